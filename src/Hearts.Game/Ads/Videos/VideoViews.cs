/*
 * Gives the player two kinds of feedback on videos: a panel with the amount paid, and a short note
 * that the video is not ready. VideoReward writes the amount into a label that lives in the panel,
 * then opens it and plays the particles. The note is driven by a warning event, and a routine
 * fades it in, waits and fades it out.
 */
namespace Hearts.Game.Ads;

/// <summary>Tells the player what a video has paid.</summary>
public sealed class MarketsView : Service<MarketsView>
{
    public MarketsView()
    {
        SuccessfulPanel =
            Add(new Notice("VideoPaid", "نوش جان!", Sprite.Emoji("party-popper"), "به اعتبارتان اضافه شد"));
        SuccessfulPanel.Content.Add(new Row(SuccessTextValue, Ui.Heart(96)) { Spacing = Theme.Gap });
        SuccessfulPanel.WithOk().Add(HappyParticleSystem.At(0, -300));
    }

    public Notice SuccessfulPanel { get; }

    public Label SuccessTextValue { get; } = new(Theme.Display);

    public Particles HappyParticleSystem { get; } = new(Palette.Festive) { Speed = 1400 };

    public void VideoReward(int value)
    {
        TextReader.ConvertToPersian(SuccessTextValue, value.ToText());
        SuccessfulPanel.OpenPanel();
        HappyParticleSystem.Play();
    }
}

/// <summary>A passing note that the video is not ready yet.</summary>
public sealed class VidAlreadyBeingDownloadedView : GameView, IAnyShowVideoAdAlreadyBeingDownloadedWarningListener
{
    private const float FadeSeconds = 0.3f;
    private const float StaySeconds = 3;

    private Routine? WarningRoutine;

    public VidAlreadyBeingDownloadedView()
    {
        var note = Ui.Chip(
            new Picture(Sprite.Emoji("hourglass-not-done"), 56), new Label("ویدیو هنوز آماده نیست", Theme.Body));
        (note.Alpha, note.Padding) = (0, new Vector2(Theme.WideGap, Theme.Gap));
        PanelCanvasGroup = Add(note.Named("VideoNotReady").At(0, -720).OnLayer(Layers.Toasts).Hidden());
    }

    public Node PanelCanvasGroup { get; }

    public void OnAnyShowVideoAdAlreadyBeingDownloadedWarning(CoreEntity entity) => ShowWarning();

    public void ShowWarning()
    {
        // Both halves of an earlier note are stopped: the routine, and the fade-out that would
        // otherwise switch the node off while the new note is showing.
        WarningRoutine?.Stop();
        PanelCanvasGroup.KillTweens();
        WarningRoutine = this.StartRoutine(WarningCr());
    }

    private IEnumerator<Wait> WarningCr()
    {
        PanelCanvasGroup.IsActive = true;
        PanelCanvasGroup.FadeTo(1, FadeSeconds);
        // Counted from the start of the fade-in, so the note is fully visible for about 2.7 of the
        // 3 seconds.
        yield return Wait.Seconds(StaySeconds);
        // The node is switched off only after the fade, or it would vanish at once.
        PanelCanvasGroup.FadeTo(0, FadeSeconds).Then(() => PanelCanvasGroup.IsActive = false);
    }
}
