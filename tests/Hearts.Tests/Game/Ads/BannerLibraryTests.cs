/*
 * Runs the self-promotion library inside a test game and checks how it turns one title data entry
 * into banners. Each case gets its own device, built by LaunchWithLibrary, while the BannerSite
 * fixture that serves the images is shared. ReceiveTitleData hands the description to the game as
 * an entity and steps once, ModuleRunner lets the library's feature act on it, and the outcome is
 * read from the scene, BannerManager, the opened links and the journal. Tests that expect an image
 * have to wait for its download before they look.
 */
using Hearts.Game.Ads;
using Hearts.Protocol.Accounts;
using OrvelSelfPromotion;

namespace Hearts.Tests.Ads;

/// <summary>The game leaves the library out, so these tests wire it in themselves.</summary>
public sealed class BannerLibraryTests(BannerSite site) : IClassFixture<BannerSite>, IDisposable
{
    private const string Link = "https://example.org/app";

    private readonly TestDevice game = LaunchWithLibrary();

    [Theory]
    [InlineData("True^Top^Medium", 0, -855, 840, 210, true)]
    [InlineData("False^Bottom^Big", 0, 825, 1080, 270, false)]
    [InlineData("True^Middle^Small", 0, 0, 720, 180, true)]
    [InlineData("True^Top^Huge", -20.5f, -300, 500, 100, true)]
    public void The_standard_banner_appears_where_the_title_data_says(
        string look, float x, float y, float width, float height, bool closes)
    {
        // The part before # describes the interstitial and is empty here; the part after it
        // describes the standard banner. The last two fields, position and size, count for Huge
        // alone, and the other sizes ignore them.
        ReceiveTitleData($"#{Link}^Chess^{look}^{site["standard.png"]}^-20.5*300^500*100");
        BannerSite.AwaitDownloads(game, () => game.IsVisible("StandardBanner"));

        var banner = game.Find<Node>("StandardBanner");
        // Positions are measured from the centre with y pointing down. Medium at the top spans
        // -855 ± 105 and so starts at -960; Big at the bottom spans 825 ± 135 and ends at 960.
        // Huge takes its place from the text, where y points up, so 300 becomes -300.
        Assert.Equal((new Vector2(x, y), new Vector2(width, height)), (banner.WorldPosition, banner.Size));
        Assert.Equal(closes, game.IsVisible("StandardBanner.Close"));

        game.Click("StandardBanner.Open");
        Assert.Equal([Link], game.Platform.OpenedLinks);
        Assert.Equal(["StandardBannerClicked: Chess"], game.AnalyticsEvents("Banner"));
    }

    [Theory]
    [InlineData(Link, true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:someone@example.org", false)]
    public void The_interstitial_banner_waits_to_be_asked_for_stays_until_closed_and_opens_only_web_links(
        string link, bool opens)
    {
        // The malformed standard half must not cost the player the valid interstitial half.
        ReceiveTitleData($"{link}^Chess^{site["interstitial.png"]}#malformed");
        BannerSite.AwaitDownloads(game, () => BannerManager._interstitialBanner.Ready);
        // A finished download alone shows nothing; the entity added next is what asks for the
        // banner.
        Assert.False(game.IsVisible("InterstitialBanner"));

        game.Core.CreateEntity().isShowSelfPromotionInterstitialBanner = true;
        game.Click("InterstitialBanner.Open");
        game.Click("InterstitialBanner.Close");

        Assert.False(game.IsVisible("InterstitialBanner"));
        Assert.Equal(opens ? [link] : [], game.Platform.OpenedLinks);
        // The click is journalled even when the link is refused, so the event tells of the press
        // and not of an opened page.
        Assert.Equal(
            ["InterstitialBannerShown: Chess", "InterstitialBannerClicked: Chess"], game.AnalyticsEvents("Banner"));
    }

    [Theory]
    [InlineData("Banner")]
    [InlineData("")]
    [InlineData("a^b#a^b^True^Top^Big")]
    [InlineData("#a^b^Perhaps^Top^Big^image")]
    [InlineData("#a^b^True^Top^Huge^image")]
    [InlineData("#a^b^True^Top^Huge^image^1*x^5*5")]
    [InlineData("#a^b^True^Top^Huge^image^1*1^NaN*5")]
    public void Title_data_that_describes_no_banner_requests_none(string description)
    {
        ReceiveTitleData(description);

        // The bare word Banner is a switch to ordinary interstitials. The other cases fail as
        // descriptions: too few fields, a closing flag that is no boolean, Huge without its
        // measures, or measures that are no finite numbers.
        Assert.Equal(description == "Banner", game.Core.isPlayInterstitialInsteadOfSelfPromotionData);
        Assert.Null(BannerManager._interstitialBanner.TextureLink);
        Assert.Null(BannerManager._standardBanner.TextureLink);
    }

    [Fact]
    public void A_second_request_replaces_the_first()
    {
        game.Device.Scene.Root.Add(new DemoSelfPromoteBanner(site.Address));
        var failures = 0;
        BannerManager._interstitialBanner.OnBannerFailedAction += () => failures++;
        // This request has an unusable image address. The demo request follows before any step, so
        // the first must be dropped without reporting a failure.
        BannerManager.RequestInterstitialBanner(Link, "Lost", "no address");
        game.Get<DemoSelfPromoteBanner>().RequestAndShowDemoInterstitialBanner();

        BannerSite.AwaitDownloads(game, () => game.IsVisible("InterstitialBanner"));

        Assert.Equal(0, failures);
        Assert.Equal(["InterstitialBannerShown: TestStandardBanner"], game.AnalyticsEvents("Banner"));
    }

    public void Dispose() => game.Dispose();

    private static TestDevice LaunchWithLibrary()
    {
        var game = AdStory.Launch();
        // Launch restarts the device, so the nodes are added afterwards, to the scene of the game
        // that is then running.
        game.Device.Scene.Root.AddAll(
            new OrvelInterstitialBannerSceneObjectHandler(),
            new OrvelStandardBannerSceneObjectHandler(),
            new SelfPromoteService(),
            new ModuleRunner(new SelfPromotionModuleFeature(game.Contexts)));
        return game;
    }

    private void ReceiveTitleData(string description)
    {
        var titleData = new Dictionary<string, string> { [TitleKeys.SinglePromotion] = description };
        game.Core.CreateEntity().AddCloudTitleData(titleData);
        game.Step();
    }

    private sealed class ModuleRunner(SelfPromotionModuleFeature module) : Node, IUpdatable
    {
        public void Update() => module.Execute(Device.Current.Report);
    }
}
