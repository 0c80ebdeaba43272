namespace Hearts.Game.Ads;

/// <summary>Chooses the network for each interstitial and video, by the priorities that the server sends.</summary>
public sealed class AdvertisementService : Service<AdvertisementService>
{
    private const string Primary = "Primary";
    private const string Secondary = "Secondary";

    public AdvertisementService() => Network = Add(new TipsNetwork());

    /// <summary>The primary network.</summary>
    public IAdNetwork Network { get; set; }

    /// <summary>Loads of an interstitial since one was last shown.</summary>
    public int BannerAdRequestCounter { get; set; }

    /// <summary>Loads of a video since the last reward, or the last request that found none.</summary>
    public int PrimaryVideoAdRequestCounter { get; set; }

    public int SecondaryVideoAdRequestCounter { get; private set; }

    /// <summary>What the video that is playing pays.</summary>
    public Action? RewardAction { get; private set; }

    public bool IsAdOnScreen => Network.IsShowing || LarkspurSelfPromotionService.instance.IsShowing;

    /// <summary>Whether asking for an interstitial now would bring one.</summary>
    public bool HasBannerAdToShow =>
        IsPrimaryBannerChosen ? MyPrimaryInterstitial.instance.Ready() : MySecondaryInterstitial.insatnce.isAvailableAd;

    private bool IsPrimaryBannerChosen => core.hasBannerAdPriority && FirstOf(core.bannerAdPriority.value) == Primary;

    private bool IsSecondaryVideoFirst => core.hasVideoAdPriority && FirstOf(core.videoAdPriority.value) == Secondary;

    public void ShowBannerAd(float delay) => this.StartRoutine(ShowBrindleCR(delay));

    public void ShowDailyCreditVideo() => core.ReplacePlayVideoAd(VideoRewards.DailyCredit);

    public void ShowLootBoxVideo() => core.ReplacePlayVideoAd(VideoRewards.LootBox);

    public void ShowTestVideo() => ShowVideoAd(static () => { });

    public void ShowVideoAd(Action rewardAction)
    {
        RewardAction = rewardAction;
        var primary = MyPrimaryRewardedVideo.instance;
        if (MySecondaryInterstitial.insatnce.isAvailableAd && (IsSecondaryVideoFirst || !primary.Ready()))
        {
            MySecondaryRewardedVideo.instance.ShowingSecondaryVideoAd();
        }
        else if (primary.Ready())
        {
            primary.ShowRewardedAd();
        }
        else
        {
            ReportNoVideo();
        }
    }

    internal void PayReward()
    {
        var reward = RewardAction;
        ForgetReward();
        reward?.Invoke();
    }

    internal void ForgetReward() => RewardAction = null;

    protected override void Start()
    {
        DailyCreditVideoView.instance.VideoButton.Clicked += ShowDailyCreditVideo;
        LootBoxView.instance.VideoButton.Clicked += ShowLootBoxVideo;
    }

    private static string? FirstOf(string? priorities) => priorities?.Split(',')[0];

    private IEnumerator<Wait> ShowBrindleCR(float delay)
    {
        yield return Wait.Seconds(delay);
        if (IsPrimaryBannerChosen)
        {
            MyPrimaryInterstitial.instance.ShowPrimaryInterstitial();
        }
        else
        {
            MySecondaryInterstitial.insatnce.ShowAd();
        }
    }

    private void ReportNoVideo()
    {
        // A video that is already playing pays the latest request; otherwise nothing is owed.
        if (!Network.IsShowing)
        {
            ForgetReward();
        }

        core.CreateEntity().isNoVideoAvailable = true;
        SecondaryVideoAdRequestCounter = PrimaryVideoAdRequestCounter = 0;
        MyPrimaryRewardedVideo.instance.LoadRewardedAd();
        MySecondaryRewardedVideo.instance.RequestSecondaryVideo();
    }
}
