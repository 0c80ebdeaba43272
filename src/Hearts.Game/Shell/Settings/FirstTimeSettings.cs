/*
 * Raises the question of how cards are played and carries the answer into the settings. At startup
 * the first system sets isShowFirstTimeSetting if the stored key is missing, and the view opens
 * its dialog in response. Choosing a tab reports to InputService; when the FirstTimeSettingDrag
 * flag then changes, the second system copies it to isSettingDragCards and the view swaps its
 * demonstration.
 */
namespace Hearts.Game.Shell;

/// <summary>Asks, once for each installation, whether cards are to be dragged or tapped.</summary>
public sealed class FirstTimeSettingsMiniFeature(Contexts contexts) : Feature(
    new ShowFirstTImeSettingsForFirstTimeSystem(contexts),
    new ChangeSettingDragWithFirstTimeSystem(contexts));

public sealed class ShowFirstTImeSettingsForFirstTimeSystem(Contexts contexts) : InitializeSystem(contexts)
{
    public override void Initialize()
    {
        if (!Prefs.HasKey(PrefsKeys.GetFirstTimeSettingsKey))
        {
            core.CreateEntity().isShowFirstTimeSetting = true;
            // The key is stored as soon as the question is raised, not when it is answered, so a
            // player who leaves with the dialog open isn't asked at the next start.
            Prefs.SetInt(PrefsKeys.GetFirstTimeSettingsKey, 1);
        }
    }
}

/// <summary>
/// Watches removal as well as addition, because going back to tapping removes the flag; with
/// additions alone the setting would stay on dragging. It reads the flag from the context, not from
/// the collected entities, so one line serves both directions.
/// </summary>
public sealed class ChangeSettingDragWithFirstTimeSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.FirstTimeSettingDrag.AddedOrRemoved())
{
    protected override void Execute(List<CoreEntity> answers) => core.isSettingDragCards = core.isFirstTimeSettingDrag;
}

public sealed class FirstTimeSettingView : GameView,
    IAnyShowFirstTimeSettingListener, IAnyFirstTimeSettingDragListener, IAnyFirstTimeSettingDragRemovedListener
{
    private readonly PlayDemonstration TapAnimator = new(isDragging: false);
    private readonly PlayDemonstration DragAnimator = new(isDragging: true);
    private readonly Node TapStage;
    private readonly Node DragStage;
    private readonly Dialog Panel;

    public FirstTimeSettingView()
    {
        TapStage = Stage(TapAnimator, "روی کارت کلیک کنید تا بازی شود.");
        // Hidden at first to match the first tab, tapping. ShowAnswer runs only when the flag
        // changes, so the starting state has to be right by itself.
        DragStage = Stage(DragAnimator, "کارت را بگیرید و به وسط میز بکشید.").Hidden();
        var question = Ui.Paragraph("کارت‌ها را چطور بازی می‌کنید؟", Theme.Heading);
        var choice = new Tabs("FirstRun.Way", new Label("با کلیک", Theme.Strong), new Label("با کشیدن", Theme.Strong));
        // The index follows the order of the labels: 0 is tapping and 1 is dragging. Reordering
        // them would turn the answer round.
        choice.Changed += index => InputService.instance.OnFirstTimeSettingDragClicked(on: index == 1);

        // Above the tutorial's offer, which may arrive while this is being answered.
        Panel = Add(new Dialog("FirstRun", "روش بازی", question, choice)
        {
            Layer = Layers.Panels + 2,
            HasCloseButton = false,
        });
        Panel.Content.AddAll(TapStage, DragStage, Ui.Paragraph("هر وقت خواستید در تنظیمات عوضش کنید.", Theme.Hint));
        Panel.AddButton("Done", "همین خوب است", Theme.Gold);
    }

    public void OnAnyShowFirstTimeSetting(CoreEntity entity) => Panel.OpenPanel();

    public void OnAnyFirstTimeSettingDrag(CoreEntity entity) => ShowAnswer();

    public void OnAnyFirstTimeSettingDragRemoved(CoreEntity entity) => ShowAnswer();

    private static Column Stage(Node demonstration, string caption) =>
        new(demonstration, new Label(caption, Theme.Body)) { Spacing = Theme.Gap };

    /// <summary>
    /// Both stages are set from the same flag, so exactly one is visible afterwards. Showing a
    /// stage also starts its demonstration afresh, since PlayDemonstration begins its routine when
    /// it is enabled.
    /// </summary>
    private void ShowAnswer() =>
        (DragStage.IsActive, TapStage.IsActive) = (core.isFirstTimeSettingDrag, !core.isFirstTimeSettingDrag);
}
