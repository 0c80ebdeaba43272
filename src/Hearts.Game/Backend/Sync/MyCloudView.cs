/*
 * Shows the state of an upload with four panels that share one corner: a background, and one sign
 * each for started, finished and failed. The started callback opens the background and its own
 * sign; the finished and failed callbacks both go through ShowOutcome, which closes the started
 * sign and runs a routine that shows the result for a while and then clears the corner.
 * LoadingCoroutine is the shared state that keeps two results from being shown at once.
 */
namespace Hearts.Game.Backend;

/// <summary>A little cloud in the corner that tells how uploads are going. Only a failure gets words.</summary>
public sealed class MyCloudView : GameView,
    IAnyUploadingDataToServerFinishedListener,
    IAnyUploadingDataToServerFailedListener,
    IAnyUploadingDataToServerStartedListener
{
    private const float PauseSeconds = 0.5f;
    private const float OutcomeSeconds = 3;
    private const float SignHeight = 48;
    private const float WordedSignWidth = 350;

    /// <summary>
    /// Coordinates have their origin in the middle of the scene, so subtracting half its size
    /// reaches the edge, and the 6 leaves a margin on both axes.
    /// </summary>
    private static readonly Vector2 Corner = new Vector2(6) - (SceneTree.Size / 2);

    /// <summary>
    /// The latest outcome routine, null until the first result. ShowOutcome tests whether it still
    /// runs.
    /// </summary>
    private Routine? LoadingCoroutine;

    public MyCloudView() => AddAll(BgPanel, UploadingStartedPanel, UploadingFinishedPanel, UploadingFailedPanel);

    public MyCustomPanel BgPanel { get; } = Sign("Upload.Background", Sprite.Icon("cloud"), Palette.Mist);

    public MyCustomPanel UploadingStartedPanel { get; } =
        Sign("Upload.Started", Sprite.Icon("cloud-arrow-up"), Palette.Mist);

    public MyCustomPanel UploadingFinishedPanel { get; } =
        Sign("Upload.Finished", Sprite.Icon("cloud-check"), Palette.Turquoise);

    public MyCustomPanel UploadingFailedPanel { get; } =
        Sign("Upload.Failed", Sprite.Icon("cloud-x"), Palette.Rose, "روی سرور ذخیره نشد");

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
        // Exactly one of the two flags ends up true, so a request never asks for both directions.
        var request = core.CreateEntity();
        (request.isSendCloudStatistics, request.isRecieveCloudStatistics) = (isSend, !isSend);
    }

    private static MyCustomPanel Sign(string name, Sprite icon, SKColor colour, string? words = null)
    {
        // A sign without words is a square that just holds the icon.
        var width = words is null ? SignHeight : WordedSignWidth;
        var sign = new Row { Surface = new Surface(Palette.Midnight, Theme.Round), Size = new(width, SignHeight) };
        if (words is not null)
        {
            sign.Add(new Label(words, Theme.Strong.Sized(30).In(colour)) { Grows = true, Wraps = false });
        }

        sign.Add(new Box(Ui.Icon(icon, 36, colour)).Sized(SignHeight, SignHeight));
        // A panel is placed by its centre, so half its size is added to the corner. Signs of 48
        // and 350 units therefore start at the same edge.
        return new MyCustomPanel(name, sign.At(Corner.X + (width / 2), Corner.Y + (SignHeight / 2)))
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
        // A result that arrives while another is on show is dropped, not queued. The routine takes
        // 3.5 seconds in all: a pause of 0.5, then 3 with the sign open.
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
        // The background closes last, since it stays behind the signs for the whole upload.
        BgPanel.ClosePanel();
    }
}
