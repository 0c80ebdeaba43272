/*
 * Offers three buttons that request an interstitial, a preset standard banner and a custom one
 * from a test site. The buttons only start the requests. Showing happens through the ready events
 * that Start subscribes to, once the image has arrived.
 */
namespace OrvelSelfPromotion;

/// <summary>Three buttons that try the library out. Each banner is shown as soon as it has loaded.</summary>
public sealed class DemoSelfPromoteBanner : Column
{
    private const string Product = "TestStandardBanner";

    private readonly string site;

    /// <param name="site">Serves interstitial.png, 1080 by 1920, and standard.png, 1080 by 256.</param>
    public DemoSelfPromoteBanner(string site)
    {
        (this.site, Spacing, Layer) = (site, Theme.Gap, Layers.Notices);
        AddAll(
            Ui.Button("BannerDemo.Interstitial", "بنر تمام‌صفحه", Theme.Blue, RequestAndShowDemoInterstitialBanner),
            Ui.Button("BannerDemo.Preset", "بنر آماده", Theme.Blue, RequestAndShowPreSetDemoStandardBanner),
            Ui.Button("BannerDemo.Custom", "بنر سفارشی", Theme.Blue, RequestAndShowCustomDemoStandardBanner));
    }

    public bool StandardBannerHasCloseButton { get; init; } = true;

    /// <summary>
    /// Left unset, this is Bottom, the enum's first value; the size below is Big for the same
    /// reason.
    /// </summary>
    public StandardBannerPos DemoStandardBannerPosition { get; init; }

    public StandardBannerSize DemoStandardBannerSize { get; init; }

    /// <summary>
    /// Measured from the middle with y upwards, so the banner's centre lies 600 above it.
    /// </summary>
    public Vector2 DemoStandardBannerCustomPos { get; init; } = new(0, 600);

    /// <summary>
    /// Close to the shape of the test image: 900 * 256 / 1080 is about 213.
    /// </summary>
    public Vector2 DemoStandardBannerCustomSize { get; init; } = new(900, 214);

    private string StandardImage => $"{site}/standard.png";

    public void RequestAndShowDemoInterstitialBanner() =>
        BannerManager.RequestInterstitialBanner(site, Product, $"{site}/interstitial.png");

    /// <summary>
    /// The image's address doubles as the link, so a click opens the picture itself.
    /// </summary>
    public void RequestAndShowPreSetDemoStandardBanner() => BannerManager.RequestStandardBanner(
        StandardImage,
        Product,
        StandardBannerHasCloseButton,
        DemoStandardBannerPosition,
        DemoStandardBannerSize,
        StandardImage);

    public void RequestAndShowCustomDemoStandardBanner() => BannerManager.RequestStandardBanner(
        StandardImage,
        Product,
        StandardBannerHasCloseButton,
        DemoStandardBannerCustomPos,
        DemoStandardBannerCustomSize,
        StandardImage);

    protected override void Start()
    {
        // The banner sets Ready before it raises this event, so the check in the show method
        // passes.
        BannerManager._interstitialBanner.OnBannerReadyAction += BannerManager.ShowInterstitialBanner;
        BannerManager._standardBanner.OnBannerReadyAction += BannerManager.ShowStandardBanner;
    }
}
