/*
 * Keeps an interstitial and a rewarded video loaded ahead of need, with counts in the shared
 * Service that limit the loads. Control starts in the interstitial's Start: the network is
 * initialized, and its callback asks for both first ads. Showing takes the held ad, and OnFinished
 * asks for the next one. The native banner waits for the internet on its own and then calls a
 * request with an empty body.
 */
using Microsoft.Extensions.Logging;

namespace Hearts.Game.Ads;

/// <summary>The primary network's interstitial. It also starts that network.</summary>
public sealed class MyPrimaryInterstitial()
    : AdHolder<MyPrimaryInterstitial>(AdFormat.Interstitial, InterstitialAdUnitId)
{
    public const string InterstitialAdUnitId = "tips/interstitial";

    private const int MostLoadsBetweenShowings = 10;
    private const float ValueOfShowing = 5.2f;

    protected override string LoadFailureText => "interstitial ad failed to load an ad with error : ";

    public void LoadInterstitialAd()
    {
        // Each load is counted here, but the limit is checked in ShowPrimaryInterstitial, so the
        // loads from Start and OnFinished go out whatever the count.
        Service.BannerAdRequestCounter++;
        Load();
    }

    /// <summary>Shows the loaded ad. Without one it shows nothing now, and loads one for the next time.</summary>
    public void ShowPrimaryInterstitial()
    {
        // The pattern fails for a missing ad and also for one that cannot be shown now; both cases
        // go on to the branch that loads.
        if (Held is { CanShow: true } interstitialAd)
        {
            Log.LogInformation("Showing interstitial ad.");
            Service.BannerAdRequestCounter = 0;
            AnalyticsService.instance.SendMoneyEvent("PrimaryBanner", ValueOfShowing);
            interstitialAd.Show();
        }
        else if (Service.BannerAdRequestCounter < MostLoadsBetweenShowings)
        {
            // The count is read before the load raises it: at 9 a tenth load goes out, at 10
            // nothing happens.
            LoadInterstitialAd();
        }
    }

    protected override void Start() => Service.Network.Initialize(() =>
    {
        MyPrimaryRewardedVideo.instance.LoadRewardedAd();
        LoadInterstitialAd();
    });

    protected override void OnFinished() => LoadInterstitialAd();
}

/// <summary>The primary network's rewarded video.</summary>
public sealed class MyPrimaryRewardedVideo() : AdHolder<MyPrimaryRewardedVideo>(AdFormat.Rewarded, PrimaryVideoUnitId)
{
    public const string PrimaryVideoUnitId = "tips/video";

    private const int MostLoadsBetweenRewards = 10;

    public void LoadRewardedAd()
    {
        // The count rises before the test, so calls 1 to 10 load and the eleventh does not.
        // OnRewarded sets it back to 0; a video left early keeps it.
        if (++Service.PrimaryVideoAdRequestCounter <= MostLoadsBetweenRewards)
        {
            Load();
        }
    }

    public void ShowRewardedAd()
    {
        if (Held is { CanShow: true } rewardedAd)
        {
            rewardedAd.Show(OnRewarded);
        }
    }

    protected override void OnFinished()
    {
        Service.ForgetReward();
        LoadRewardedAd();
    }

    private static void OnRewarded(AdReward reward)
    {
        Service.PrimaryVideoAdRequestCounter = 0;
        Log.LogInformation(
            "Rewarded ad rewarded the user. Type: {Type}, amount: {Amount}.", reward.Type, reward.Amount);
        Service.PayReward();
    }
}

/// <summary>The place of a native banner. No network supplies one, so it never loads and nothing is shown.</summary>
public sealed class MyPrimaryNative : Service<MyPrimaryNative>
{
    private const float HideSeconds = 1;

    private Routine? RequestRoutine;

    public string NativeBannerAdUnitId { get; init; } = "hearts-own-0000000000000000/0000000000";

    /// <summary>
    /// Turns true in HandleOnAdLoaded and is never set back.
    /// </summary>
    public bool isPrimaryNativeBannerReady { get; private set; }

    public void RequestBannerCoroutinMethode()
    {
        // Stopping the earlier wait keeps repeated calls from leaving several routines that would
        // each make the request.
        RequestRoutine?.Stop();
        RequestRoutine = this.StartRoutine(core.OnceOnline(RequestBanner));
    }

    public void RequestBanner()
    {
    }

    public void ShowBanner()
    {
        if (isPrimaryNativeBannerReady)
        {
            Log.LogWarning("COMES TO SHOW BANNER");
        }
    }

    public void HideBanner()
    {
    }

    public void HandleOnAdLoaded()
    {
        Log.LogInformation("HandleAdLoaded event received");
        isPrimaryNativeBannerReady = true;
        this.After(HideSeconds, HideBanner);
    }

    public void HandleOnAdOpened() => Log.LogInformation("HandleAdOpened event received");

    public void HandleOnAdClosed() => Log.LogInformation("HandleAdClosed event received");

    public void HandleOnAdLeavingApplication() => Log.LogInformation("HandleAdLeavingApplication event received");

    protected override void Start() => RequestBannerCoroutinMethode();
}
