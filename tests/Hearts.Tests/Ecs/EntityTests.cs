/*
 * Pins down the rules of entities, unique components and groups that game code relies on. Each
 * test starts from a fresh context, so counts begin at zero. Components are changed through an
 * entity or, for unique ones, through the context as well, and groups are then read to see which
 * entities match.
 */
using Hearts.Ecs;

namespace Hearts.Tests.Ecs;

public sealed class EntityTests
{
    private readonly GameContext game = new Contexts().game;

    [Fact]
    public void Misusing_a_component_is_an_error_that_names_it()
    {
        var player = game.CreateEntity();
        Assert.Contains("Score", Assert.Throws<EntityException>(() => player.score).Message);
        Assert.Throws<EntityException>(player.RemoveScore);

        player.AddScore(1);
        Assert.Throws<EntityException>(() => player.AddScore(2));

        player.Destroy();
        // After Destroy, asking for a component still works and says no, while replacing one
        // throws.
        Assert.False(player.hasScore);
        Assert.Throws<EntityException>(() => player.ReplaceScore(3));
    }

    [Fact]
    public void A_unique_component_has_one_holder()
    {
        Assert.Throws<EntityException>(() => game.numberOfStep);
        var holder = game.SetNumberOfStep(1);
        game.ReplaceNumberOfStep(2);
        Assert.Equal(2, holder.numberOfStep.value);
        Assert.StartsWith(
            "Could not set NumberOfStep!\nGame already has an entity with NumberOfStepComponent!",
            Assert.Throws<EntityException>(() => game.SetNumberOfStep(3)).Message);

        // Adding through the entity does not check for another holder; the clash shows only when
        // the context looks for the single one.
        game.CreateEntity().AddNumberOfStep(4);
        Assert.Throws<EntityException>(() => game.numberOfStepEntity);
    }

    [Fact]
    public void Clearing_a_unique_flag_destroys_its_holder_only_through_the_context()
    {
        var player = game.CreateEntity();
        player.isTurn = true;
        player.isTurn = false;
        Assert.True(player.IsAlive);

        player.isTurn = true;
        game.isTurn = false;
        Assert.False(player.IsAlive);
        Assert.Equal(0, game.Count);
    }

    [Fact]
    public void A_group_keeps_the_order_of_joining_and_may_be_changed_while_it_is_walked()
    {
        var cards = Enumerable.Range(0, 4).Select(_ => game.CreateEntity()).ToArray();
        var matcher = GameMatcher.AllOf(GameMatcher.Point)
            .AnyOf(GameMatcher.Hearts, GameMatcher.Spades).NoneOf(GameMatcher.Played);
        var group = game.GetGroup(matcher);
        foreach (var index in (int[])[2, 0, 3, 1])
        {
            cards[index].AddPoint(0);
            cards[index].isHearts = index != 3;
        }

        // Card 3 never matches, so the joining order 2, 0, 3, 1 leaves 2, 0, 1. Card 2 matches
        // before and after the replacement and keeps its first place.
        cards[2].ReplacePoint(5);
        Assert.Equal([cards[2], cards[0], cards[1]], group);

        foreach (var card in group)
        {
            card.isPlayed = true;
        }

        Assert.Empty(group);
    }

    [Fact]
    public void Replacing_a_watched_component_allocates_nothing()
    {
        var timers = game.GetGroup(GameMatcher.DecreasingTimer);
        game.CreateEntity().AddDecreasingTimer(1);
        // This first pass takes whatever is allocated only once, such as on first use, out of the
        // measured one.
        Tick();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Tick();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Tick()
        {
            foreach (var timer in timers)
            {
                timer.ReplaceDecreasingTimer(timer.decreasingTimer.Value - 0.1f);
            }
        }
    }
}
