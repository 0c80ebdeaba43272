/*
 * Connects a banner's data object with the overlay that draws it. The base class builds the
 * overlay, passes its button clicks to the banner, and runs the image download, whose outcome
 * marks the banner ready or failed. The two handlers differ in how they lay the overlay out.
 * SetAndShowBanner expects the texture to be there, so callers check the banner's Ready first.
 */
namespace OrvelSelfPromotion;

/// <summary>Downloads and shows one kind of banner. A click on the banner leaves it on the screen.</summary>
public abstract class BannerHandler<TSelf> : Service<TSelf>
    where TSelf : BannerHandler<TSelf>
{
    private readonly OrvelBanner banner;
    private Routine? _getTexterCr;

    protected BannerHandler(string name, OrvelBanner banner)
    {
        this.banner = banner;
        _canvasGroup = Add(new BannerOverlay(name));
        _canvasGroup._onClickedButton.Clicked += banner.OnBannerClicked;
        _canvasGroup._onExitButton.Clicked += banner.OnBannerClosed;
    }

    public static TSelf Instance => instance;

    public BannerOverlay _canvasGroup { get; }

    /// <summary>Downloads the banner's image, in place of any that is still on its way.</summary>
    public void RequestBannerTextuer()
    {
        // Both requests would write to the same banner, so a slow older download must not deliver
        // its image after the newer one.
        _getTexterCr?.Stop();
        _getTexterCr = this.StartRoutine(GetTexture(banner.TextureLink));
    }

    private IEnumerator<Wait> GetTexture(string? link) => BannerImages.Download(link, image =>
    {
        if (image is null)
        {
            banner.OnBannerFailed();
        }
        else
        {
            banner.Texture = image;
            banner.OnBannerReady();
        }
    });
}

public sealed class OrvelInterstitialBannerSceneObjectHandler()
    : BannerHandler<OrvelInterstitialBannerSceneObjectHandler>("InterstitialBanner", BannerManager._interstitialBanner)
{
    public void SetAndShowBanner(OrvelInterstitialBanner banner)
    {
        _canvasGroup.Show(banner.Texture!);
        banner.OnBannerShown();
    }
}

public sealed class OrvelStandardBannerSceneObjectHandler()
    : BannerHandler<OrvelStandardBannerSceneObjectHandler>("StandardBanner", BannerManager._standardBanner)
{
    public void SetAndShowBanner(OrvelStandardBanner banner)
    {
        // One Custom value is enough to use the custom pair for both. The overlay's y grows
        // downwards, so a custom position of (0, 600) becomes (0, -600), above the middle.
        if (banner is { Size: StandardBannerSize.Custom } or { Position: StandardBannerPos.Custom })
        {
            (_canvasGroup.Position, _canvasGroup.Size) = (banner.CustomPos * new Vector2(1, -1), banner.CustomSize);
        }
        else
        {
            // CorrectY reads the overlay's height, so the size comes first. A Medium banner at the
            // Bottom is centred on the lower edge, then moved up by 210 / 2 = 105.
            SetSize(banner.Size);
            SetPos(banner.Position);
            CorrectY(banner.Position);
        }

        _canvasGroup.BecomeStrip();
        // Fits the image into the overlay's current size, so the layout above must be finished.
        _canvasGroup.Show(banner.Texture!);
        _canvasGroup._onExitButton.IsActive = banner.HasCloseButton;
    }

    private static int Downwards(StandardBannerPos position) => position switch
    {
        StandardBannerPos.Bottom => 1,
        StandardBannerPos.Top => -1,
        _ => 0,
    };

    private void SetSize(StandardBannerSize size) => _canvasGroup.Size = size switch
    {
        StandardBannerSize.Big => new Vector2(1080, 270),
        StandardBannerSize.Medium => new Vector2(840, 210),
        _ => new Vector2(720, 180),
    };

    private void SetPos(StandardBannerPos position) =>
        _canvasGroup.Position = new Vector2(0, Downwards(position) * SceneTree.Height / 2);

    /// <summary>Moves a banner that is centred on the screen's edge in, until its own edge lies there.</summary>
    private void CorrectY(StandardBannerPos position) =>
        _canvasGroup.Position -= new Vector2(0, Downwards(position) * _canvasGroup.Height / 2);
}
