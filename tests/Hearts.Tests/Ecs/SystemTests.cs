/*
 * Tests how changes to entities reach reactive systems and listeners, and when. A Probe or the
 * event systems must exist before the change, since they gather changes from then on; the next
 * frame hands over what was gathered, each entity once. RunFrame executes a feature, cleans it up
 * and fails on any reported error, so the test of failures calls Execute itself. Probe records the
 * entities it is given, and View records the calls it hears as text.
 */
using Hearts.Ecs;

namespace Hearts.Tests.Ecs;

public sealed class SystemTests
{
    private readonly Contexts contexts = new();
    private readonly List<Exception> errors = [];

    private GameContext Game => contexts.game;

    [Fact]
    public void A_replacement_counts_as_added_and_removed_but_an_unchanged_flag_as_nothing()
    {
        var player = Game.CreateEntity();
        player.AddScore(1);
        player.isTurn = true;
        var added = new Probe(contexts, GameMatcher.Score.Added());
        var removed = new Probe(contexts, GameMatcher.Score.Removed());
        var turn = new Probe(contexts, GameMatcher.Turn.AddedOrRemoved());

        player.ReplaceScore(1);
        player.ReplaceScore(1);
        // The flag is already set, so this is no change; replacing a score by the same value above
        // is one.
        player.isTurn = true;
        RunFrame(new Feature(added, removed, turn));

        Assert.Equal([player], added.Seen);
        Assert.Equal([player], removed.Seen);
        Assert.Empty(turn.Seen);
    }

    [Fact]
    public void A_trigger_on_either_of_two_components_wakes_only_when_the_entity_joins_leaves_or_has_one_replaced()
    {
        var card = Game.CreateEntity();
        card.isHearts = true;
        card.AddPoint(1);
        var either = new Probe(contexts, GameMatcher.AnyOf(GameMatcher.Hearts, GameMatcher.Point).AddedOrRemoved());

        // Point alone keeps the card matching, so it neither leaves nor joins.
        card.isHearts = false;
        card.isHearts = true;
        RunFrame(new Feature(either));
        Assert.Empty(either.Seen);

        card.ReplacePoint(1);
        RunFrame(new Feature(either));
        // Hearts still holds the card in the group here; it leaves with the next line, which gives
        // the second sighting.
        card.RemovePoint();
        card.isHearts = false;
        RunFrame(new Feature(either));
        Assert.Equal([card, card], either.Seen);
    }

    [Fact]
    public void An_event_that_was_cleaned_up_still_reaches_an_earlier_system_in_the_next_frame()
    {
        var earlier = new Probe(contexts, GameMatcher.EndRound.Added());
        var end = Game.CreateEntity();
        end.isEndRound = true;
        RunFrame(new GameCleanupSystems(contexts));
        // This entity must not bring the destroyed one back to life while the probe has yet to see
        // it.
        Game.CreateEntity();
        RunFrame(new Feature(earlier));

        Assert.False(Assert.Single(earlier.Seen).IsAlive);
    }

    [Fact]
    public void What_a_system_changes_itself_waits_for_its_next_run()
    {
        // The score goes 0, 1, 2 over two frames: each run's own change triggers the probe again,
        // but only for the next run.
        var ticker = new Probe(contexts, GameMatcher.Score.Added(), e => e.ReplaceScore(e.score.value + 1));
        var player = Game.CreateEntity();
        player.AddScore(0);

        RunFrame(new Feature(ticker));
        RunFrame(new Feature(ticker));

        Assert.Equal(2, player.score.value);
    }

    [Fact]
    public void Listeners_hear_how_the_frame_ended()
    {
        var events = new GameEventSystems(contexts);
        var view = new View();
        var card = Game.CreateEntity();
        card.AddListeners(view);
        var player = Game.CreateEntity();

        player.ReplaceScore(1);
        player.ReplaceScore(2);
        // The view listens on the card, so hiding the player tells it nothing; the card's two
        // changes come down to the last one.
        player.isHiddenCard = true;
        card.isHiddenCard = true;
        card.isHiddenCard = false;
        RunFrame(events);

        Assert.Equal(["shown", "score 2"], view.Heard);
    }

    [Fact]
    public void A_destroyed_entity_is_reported_to_the_listeners_of_any_entity_but_not_to_its_own()
    {
        var events = new GameEventSystems(contexts);
        var (own, other) = (new View(), new View());
        var entity = Game.CreateEntity();
        entity.AddListeners(own);
        Game.CreateEntity().AddListeners(other);
        entity.isHiddenCard = true;
        entity.isFirstStep = true;

        // Destroying removes FirstStep too, which listeners for any entity hear about; the hidden
        // mark goes unreported, since its listener went with the entity.
        entity.Destroy();
        RunFrame(events);

        Assert.Empty(own.Heard);
        Assert.Equal(["no lead"], other.Heard);
    }

    [Fact]
    public void A_failing_system_or_listener_is_reported_and_the_frame_goes_on()
    {
        var failing = new Probe(contexts, GameMatcher.Score.Added(), _ => throw new InvalidOperationException());
        var frame = new Feature(failing, new GameEventSystems(contexts));
        var view = new View();
        Game.CreateEntity().AddListeners(new View { Fails = true });
        Game.CreateEntity().AddListeners(view);

        Game.CreateEntity().AddScore(7);
        frame.Execute(errors.Add);
        // The probe and the failing view gave one error each in the first frame. A second frame
        // adds no error and no repeat of the score, so failed work is not tried again.
        frame.Execute(errors.Add);

        Assert.Equal(2, errors.Count);
        Assert.Equal(["score 7"], view.Heard);
    }

    [Fact]
    public void Clean_up_takes_a_mark_off_a_card_but_destroys_an_event()
    {
        var (card, request) = (Game.CreateEntity(), Game.CreateEntity());
        card.isClicked = true;
        request.isNextRound = true;

        RunFrame(new GameCleanupSystems(contexts));

        Assert.Equal((true, false, false), (card.IsAlive, card.isClicked, request.IsAlive));
    }

    [Fact]
    public void Events_are_announced_by_name_and_then_as_declared()
    {
        var order = new CoreEventSystems(contexts).Systems.Select(system => system.GetType()).ToList();
        // Without their Any or Core prefix the components go by alphabet, so Destroyed falls
        // between AttemptingReconnectFailed and InRoom. Added and removed follow each component's
        // declaration, hence removed comes first for ReadyToPass.
        Type[] expected =
        [
            typeof(AnyAttemptingReconnectEventSystem),
            typeof(AnyAttemptingReconnectFailedEventSystem),
            typeof(CoreDestroyedEventSystem),
            typeof(AnyInRoomEventSystem),
            typeof(AnyInRoomRemovedEventSystem),
            typeof(AnyReadyToPassRemovedEventSystem),
            typeof(AnyReadyToPassEventSystem),
        ];

        Assert.Equal(expected, order.Where(expected.Contains));
    }

    private void RunFrame(Feature feature)
    {
        feature.Execute(errors.Add);
        feature.Cleanup(errors.Add);
        Assert.Empty(errors);
    }

    private sealed class Probe(Contexts contexts, Trigger<GameEntity> trigger, Action<GameEntity>? step = null)
        : GameReactiveSystem(contexts, trigger)
    {
        public List<GameEntity> Seen { get; } = [];

        protected override void Execute(GameEntity entity)
        {
            // Recorded before the step, so an entity counts as seen even if the step throws.
            Seen.Add(entity);
            step?.Invoke(entity);
        }
    }

    private sealed class View
        : IAnyScoreListener, IHiddenCardListener, IHiddenCardRemovedListener, IAnyFirstStepRemovedListener
    {
        public List<string> Heard { get; } = [];

        public bool Fails { get; init; }

        /// <summary>
        /// The throw comes before Add is called, so a failing view hears nothing.
        /// </summary>
        public void OnAnyScore(GameEntity entity, int value) =>
            Heard.Add(Fails ? throw new InvalidOperationException() : $"score {value}");

        public void OnHiddenCard(GameEntity entity) => Heard.Add("hidden");

        public void OnHiddenCardRemoved(GameEntity entity) => Heard.Add("shown");

        public void OnAnyFirstStepRemoved(GameEntity entity) => Heard.Add("no lead");
    }
}
