namespace Hearts.Game.Backend;

/// <summary>A little cloud in the corner that tells how uploads are going. They are routine: no words.</summary>
public sealed class MyCloudView : GameView,
    IAnyUploadingDataToServerFinishedListener,
    IAnyUploadingDataToServerFailedListener,
    IAnyUploadingDataToServerStartedListener
{
    private const float PauseSeconds = 0.5f;
    private const float OutcomeSeconds = 3;

    private Routine? LoadingCoroutine;

    public MyCloudView() => AddAll(BgPanel, UploadingStartedPanel, UploadingFinishedPanel, UploadingFailedPanel);

    public MyCustomPanel BgPanel { get; } = Sign("Upload.Background", Sprite.Icon("cloud"), Palette.Mist);

    public MyCustomPanel UploadingStartedPanel { get; } =
        Sign("Upload.Started", Sprite.Icon("cloud-arrow-up"), Palette.Mist);

    public MyCustomPanel UploadingFinishedPanel { get; } =
        Sign("Upload.Finished", Sprite.Icon("cloud-check"), Palette.Turquoise);

    public MyCustomPanel UploadingFailedPanel { get; } =
        Sign("Upload.Failed", Sprite.Icon("cloud-x"), Palette.Rose);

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

    private static MyCustomPanel Sign(string name, Sprite icon, SKColor colour)
    {
        var disc = new Box(Ui.Icon(icon, 34, colour)) { Surface = new Surface(Palette.Midnight, Theme.Round) };
        return new MyCustomPanel(name, disc.Sized(48, 48).At(-510, -930))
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
