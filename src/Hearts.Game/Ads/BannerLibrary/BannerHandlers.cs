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
        if (banner is { Size: StandardBannerSize.Custom } or { Position: StandardBannerPos.Custom })
        {
            _canvasGroup.ShrinkTo(banner.CustomPos with { Y = -banner.CustomPos.Y }, banner.CustomSize);
        }
        else
        {
            var size = PresetSize(banner.Size);
            _canvasGroup.ShrinkTo(new Vector2(0, PresetY(banner.Position, size.Y)), size);
        }

        _canvasGroup.Show(banner.Texture!);
        _canvasGroup._onExitButton.IsActive = banner.HasCloseButton;
    }

    private static Vector2 PresetSize(StandardBannerSize size) => size switch
    {
        StandardBannerSize.Big => new Vector2(1080, 270),
        StandardBannerSize.Medium => new Vector2(840, 210),
        _ => new Vector2(720, 180),
    };

    /// <summary>At the top or the bottom, the banner's edge lies on the screen's.</summary>
    private static float PresetY(StandardBannerPos position, float height) => position switch
    {
        StandardBannerPos.Bottom => (SceneTree.Height - height) / 2,
        StandardBannerPos.Top => (height - SceneTree.Height) / 2,
        _ => 0,
    };
}
