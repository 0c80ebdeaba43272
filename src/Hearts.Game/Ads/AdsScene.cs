namespace Hearts.Game.Ads;

/// <summary>The views and services of ads and analytics.</summary>
internal sealed class AdsScene() : Node(
[
    new AnalyticsService(),
    new AdvertisementService(),
    new MyPrimaryInterstitial(),
    new MyPrimaryRewardedVideo(),
    new MyPrimaryNative(),
    new MySecondaryInterstitial(),
    new MySecondaryRewardedVideo(),
    new MarketsView(),
    new VidAlreadyBeingDownloadedView(),
    new LarkspurSelfPromotionService(),
]);
