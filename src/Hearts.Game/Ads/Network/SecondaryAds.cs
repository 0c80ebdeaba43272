/*
 * Holds the overlay and the request hooks for a second network, whose request and show methods
 * have empty bodies. The first overlay to wake publishes itself on the device, where insatnce
 * finds it, and starts hidden. EnableCanvas and DisableCanvas switch it, and Close hides it and
 * may end the game. OnceOnline is the routine that banner requests wait in.
 */
namespace Hearts.Game.Ads;

/// <summary>The overlay for a second network's interstitial. None is connected, so it shows nothing.</summary>
public sealed class MySecondaryInterstitial : GameView
{
    private readonly Node canvasGroup;
    private readonly Button closeBtn;
    private Routine? RequestRoutine;

    public MySecondaryInterstitial()
    {
        closeBtn = AdChrome.CloseButton("SecondaryAd").OnClick(Close);
        // Fills the scene and blocks the pointer, so that touches do not reach the game beneath
        // while it is active.
        canvasGroup = Add(new Node(closeBtn) { Size = SceneTree.Size, Layer = Layers.Ads, BlocksPointer = true });
    }

    public static MySecondaryInterstitial insatnce => Device.Current.Get<MySecondaryInterstitial>();

    public bool isAvailableAd { get; init; }

    public bool isAdPlaying { get; private set; }

    public void RequestBannerCoroutinMethode()
    {
        RequestRoutine?.Stop();
        RequestRoutine = this.StartRoutine(core.OnceOnline(RequestBannerAd));
    }

    public void RequestBannerAd()
    {
    }

    public void ShowAd()
    {
    }

    public void Clicked()
    {
    }

    public void Close()
    {
        DisableCanvas();
        // The flag is read after hiding, so closing during a quit takes the overlay away first and
        // then ends the game.
        if (core.isWatchingQuitApp)
        {
            Platform.Quit();
        }
    }

    public void EnableCanvas() => canvasGroup.IsActive = true;

    public void DisableCanvas()
    {
        canvasGroup.IsActive = closeBtn.IsActive = isAdPlaying = false;
        core.isSecondaryBannerShown = false;
    }

    protected override void Awake()
    {
        base.Awake();
        // A second overlay finds the published one and removes itself, which leaves the one behind
        // insatnce in place.
        if (Device.Current.Find<MySecondaryInterstitial>() is null)
        {
            Device.Current.Publish(this).DisableCanvas();
        }
        else
        {
            Destroy();
        }
    }
}

/// <summary>The place of a second network's rewarded video. No such network is connected.</summary>
public sealed class MySecondaryRewardedVideo : Service<MySecondaryRewardedVideo>
{
    private const float StartSeconds = 2;

    public IEnumerator<Wait> AdStartRoutine()
    {
        yield return Wait.Seconds(StartSeconds);
        RequestSecondaryVideo();
    }

    public void RequestSecondaryVideo()
    {
    }

    public void ShowingSecondaryVideoAd()
    {
    }
}

internal static class AdRequests
{
    /// <summary>A routine that holds a request back until the internet is reachable.</summary>
    public static IEnumerator<Wait> OnceOnline(this CoreContext core, Action request)
    {
        // The test comes before the first wait, so a device already online makes the request
        // without losing a frame.
        while (!core.isInternetAvailable)
        {
            yield return Wait.NextFrame;
        }

        request();
    }
}
