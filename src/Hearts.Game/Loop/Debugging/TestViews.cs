/*
 * Shows the state of the running trick as text for debugging. The base class registers this view
 * as a listener on waking, after which each callback rewrites one label from the entity or value
 * that it is given. The constructor only lays the labels out, with a caption beside each, and adds
 * the view of the relay id.
 */
namespace Hearts.Game.Loop;

/// <summary>
/// Small labels that follow the turn, the roles of the trick and the seed. They are kept up in any mode.
/// </summary>
public sealed class TestViews : Service<TestViews>,
    IAnyTurnListener, IAnyLastStepListener, IAnyLastStepRemovedListener, IAnyFirstStepListener,
    IAnyFirstStepRemovedListener, IAnyCollectRemovedListener, IAnyCollectorListener, IAnyAgreedSeedListener
{
    /// <summary>
    /// Shared by the other debug views, so a change here restyles the log, the pace reading and the
    /// vision bot's label as well.
    /// </summary>
    internal static readonly TextStyle Style = Theme.Small.Sized(24).In(Palette.Mint);

    private const string Removed = "Removed";

    public TestViews()
    {
        // The labels used below already exist, because property initializers run before the
        // constructor's body, wherever they are declared.
        Layer = Layers.Debug;
        (string Name, Label Value)[] readings =
        [
            ("Self", SelfText), ("Turn", TurnText), ("Last", LastStepText), ("First", FirstStepText),
            ("Collect", CollectText), ("Collector", CollectorText), ("Seed", SeedText),
        ];
        var rows = readings.Select(reading =>
            new Row(reading.Value, new Label(Style.In(Palette.Mist)) { Text = reading.Name })
            {
                Spacing = Theme.SmallGap,
            });
        Add(new Column(rows)
        {
            Surface = Theme.Well with { Radius = Theme.SmallGap },
            Padding = new Vector2(Theme.SmallGap),
            Align = Align.End,
            Width = 340,
        }.At(-360, 330));
        Add(new RelayUniqueIdTestView().At(330, 330));
    }

    public Label SelfText { get; } = new(Style);

    public Label TurnText { get; } = new(Style);

    public Label LastStepText { get; } = new(Style);

    public Label FirstStepText { get; } = new(Style);

    public Label CollectText { get; } = new(Style);

    public Label CollectorText { get; } = new(Style);

    public Label SeedText { get; } = new(Style);

    public void OnAnyTurn(GameEntity entity)
    {
        // The player's own seat has no callback here, so it is refreshed with each turn, and keeps
        // its earlier text while there is no self id.
        ShowSeat(TurnText, entity);
        if (game.hasSelfId)
        {
            SelfText.Text = game.selfId.Id.ToText();
        }
    }

    public void OnAnyLastStep(GameEntity entity) => ShowSeat(LastStepText, entity);

    /// <summary>
    /// The seat stays readable after the removal: "2" becomes "2Removed", until the next last step
    /// overwrites it.
    /// </summary>
    public void OnAnyLastStepRemoved(GameEntity entity) => LastStepText.Text += Removed;

    public void OnAnyFirstStep(GameEntity entity) => ShowSeat(FirstStepText, entity);

    public void OnAnyFirstStepRemoved(GameEntity entity) => FirstStepText.Text += Removed;

    public void OnAnyCollectRemoved(GameEntity entity)
    {
        // Without a step number there is nothing to report, and the earlier text stays.
        if (game.hasNumberOfStep)
        {
            CollectText.Text = "removed on step: " + game.numberOfStep.value.ToText();
        }
    }

    public void OnAnyCollector(GameEntity entity) => ShowSeat(CollectorText, entity);

    public void OnAnyAgreedSeed(CoreEntity entity, int value) => SeedText.Text = value.ToText();

    /// <summary>
    /// Expects an entity that has a playerId, as it is read without a check.
    /// </summary>
    private static void ShowSeat(Label label, GameEntity player) => label.Text = player.playerId.Id.ToText();
}
