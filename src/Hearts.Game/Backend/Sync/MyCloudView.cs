namespace Hearts.Game.Backend;

/// <summary>A small notice at the top edge that tells how uploads are going, and blocks nothing.</summary>
public sealed class MyCloudView : GameView,
    IAnyUploadingDataToServerFinishedListener,
    IAnyUploadingDataToServerFailedListener,
    IAnyUploadingDataToServerStartedListener
{
    private const float PauseSeconds = 0.5f;
    private const float OutcomeSeconds = 3;

    private Routine? LoadingCoroutine;

    public MyCloudView() => AddAll(BgPanel, UploadingStartedPanel, UploadingFinishedPanel, UploadingFailedPanel);

    public MyCustomPanel BgPanel { get; } = Pill("Upload.Background", Sprite.Icon("cloud"), Palette.Mist, "");

    public MyCustomPanel UploadingStartedPanel { get; } =
        Pill("Upload.Started", Sprite.Icon("cloud-arrow-up"), Palette.Mist, "در حال ذخیره");

    public MyCustomPanel UploadingFinishedPanel { get; } =
        Pill("Upload.Finished", Sprite.Icon("cloud-check"), Palette.Turquoise, "ذخیره شد");

    public MyCustomPanel UploadingFailedPanel { get; } =
        Pill("Upload.Failed", Sprite.Icon("cloud-x"), Palette.Rose, "ارسال نشد");

    public void OnAnyUploadingDataToServerFinished(CoreEntity entity) => ShowOutcome(UploadingFinishedPanel);

    public void OnAnyUploadingDataToServerFailed(CoreEntity entity) => ShowOutcome(UploadingFailedPanel);

    public void OnAnyUploadingDataToServerStarted(CoreEntity entity)
    {
        BgPanel.OpenPanel();
        UploadingStartedPanel.OpenPanel();
    }

    /// <summary>For debugging: asks for an upload of the statistics, or for a merge.</summary>
    public void TestSendAndRecieveStatistics(bool isSend)
    {
        var request = core.CreateEntity();
        (request.isSendCloudStatistics, request.isRecieveCloudStatistics) = (isSend, !isSend);
    }

    private static MyCustomPanel Pill(string name, Sprite icon, SKColor colour, string text)
    {
        var pill = Ui.Chip(Ui.Icon(icon, 36, colour), Ui.Line(text, Theme.Small.Sized(26))).Sized(240, 48).At(0, -932);
        pill.Surface = new Surface(Palette.Midnight, Theme.Round);
        return new MyCustomPanel(name, pill)
        {
            Layer = Layers.Toasts,
            BlocksPointer = false,
            BlackImageTransparency = 0,
            PanelOpenAnimation = OpeningEnum.Fade,
            PanelCloseAnimation = OpeningEnum.Fade,
        };
    }

    private void ShowOutcome(MyCustomPanel outcome)
    {
        // Also for an answer that isn't shown, or the notice of its upload would stay for good.
        UploadingStartedPanel.ClosePanel();
        if (LoadingCoroutine is not { IsRunning: true })
        {
            LoadingCoroutine = this.StartRoutine(OutcomeCr(outcome));
        }
    }

    private IEnumerator<Wait> OutcomeCr(MyCustomPanel outcome)
    {
        yield return Wait.Seconds(PauseSeconds);
        outcome.OpenPanel();
        yield return Wait.Seconds(OutcomeSeconds);
        outcome.ClosePanel();
        BgPanel.ClosePanel();
    }
}
