/*
 * Shows the digits before an online match and hides the change to the table behind a black panel.
 * The countdown event opens the panels and starts Beat, which calls itself at the end of each
 * digit's animation. The start event runs the fade, and an interruption stops the digits. The
 * beats run on tweens, not on the core countdown's timer, so the two have to keep the same length.
 */
namespace Hearts.Game.Online;

/// <summary>Three, two, one, and a fade through black to the table.</summary>
public sealed class OnlineMatchCountDownView : GameView,
    IAnyOnlineMatchCountDownListener, IAnyStartOnlineMatchListener, IAnyInterruptMatchMakingListener
{
    /// <summary>The volume of each beat's sound, whose clips are made to be played at it.</summary>
    public const float BeatVolume = 0.3f;

    /// <summary>
    /// A digit grows in for one half and leaves in the other, so a beat lasts one second.
    /// </summary>
    private const float HalfBeatSeconds = 0.5f;
    private const float LeavingScale = 1.5f;
    private const float DarkeningSeconds = 1.5f;
    private const float DarkSeconds = 1.5f;
    private const float BrighteningSeconds = 0.5f;

    private readonly Label digit = new(Theme.Display.Sized(380));
    private readonly MyCustomPanel CountDownPanel;
    private readonly Box BlackPanel;

    public OnlineMatchCountDownView()
    {
        var face = new Node(
            new Picture(Tilework.Halo, 900), digit.At(0, 20), new Label("آماده باشید!", Theme.Title).At(0, 560));
        CountDownPanel = Add(new MyCustomPanel("StartCountdown", face) { BlackImageTransparency = 0 });
        BlackPanel = Add(new Box
        {
            Surface = new Surface(Palette.Midnight, 0),
            Size = SceneTree.Size,
            Layer = Layers.Panels,
            BlocksPointer = true,
        }.Hidden());
    }

    private static MyCustomPanel BackgroundPanel => RelayAuthenticationView.instance.BGPanel;

    public void OnAnyOnlineMatchCountDown(CoreEntity entity)
    {
        RelayAuthenticationView.instance.HideContent();
        BackgroundPanel.OpenPanel();
        CountDownPanel.OpenPanel();
        // Stops the beats of an earlier countdown, which would otherwise go on changing the same
        // label beside the new ones.
        digit.KillTweens();
        Beat(0);
    }

    public void OnAnyStartOnlineMatch(CoreEntity entity)
    {
        (BlackPanel.IsActive, BlackPanel.Alpha) = (true, 0);
        BlackPanel.Raise();
        // Dark after 1.5 seconds, the panels close unseen, black holds for 1.5 more and lifts in
        // 0.5. The panel blocks the pointer for these 3.5 seconds.
        BlackPanel.FadeTo(1, DarkeningSeconds).Then(() =>
        {
            BackgroundPanel.ClosePanel();
            CountDownPanel.ClosePanel();
            BlackPanel.FadeTo(0, BrighteningSeconds).Delayed(DarkSeconds).Then(() => BlackPanel.IsActive = false);
        });
    }

    public void OnAnyInterruptMatchMaking(CoreEntity entity)
    {
        digit.KillTweens();
        CountDownPanel.ClosePanel();
    }

    private void Beat(int beat)
    {
        // With three seconds, beats 0, 1 and 2 show 3, 2 and 1, and beat 3 only closes the panel.
        // MatchStartSounds needs a clip for each shown beat.
        if (beat == StartCountdown.Seconds)
        {
            CountDownPanel.ClosePanel();
            return;
        }

        AudioService.instance.PlaySound(AudioService.instance.MatchStartSounds[beat], BeatVolume);
        digit.Show((StartCountdown.Seconds - beat).ToText());
        (digit.Alpha, digit.Scale) = (0, Vector2.Zero);
        digit.FadeTo(1, HalfBeatSeconds);
        digit.ScaleTo(1, HalfBeatSeconds).Then(() =>
        {
            digit.FadeTo(0, HalfBeatSeconds);
            digit.ScaleTo(LeavingScale, HalfBeatSeconds).Then(() => Beat(beat + 1));
        });
    }
}
