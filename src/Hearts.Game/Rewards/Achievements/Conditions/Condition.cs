namespace Hearts.Game.Rewards;

public static class AchievementRequests
{
    /// <summary>Asks for an achievement. Asking for one that is already granted is harmless.</summary>
    public static void RequestAchievement(this CoreContext core, int index) =>
        core.CreateEntity().AddRequestAchievment(index);

    public static void RequestAchievements(this CoreContext core, IEnumerable<int> indices)
    {
        foreach (var index in indices)
        {
            core.RequestAchievement(index);
        }
    }
}

/// <summary>Requests one achievement if its condition holds when the watched component is added or replaced.</summary>
public abstract class Condition(Contexts contexts, int achievement, Matcher<CoreEntity> watched)
    : CoreReactiveSystem(contexts, watched.Added())
{
    protected virtual bool Holds(CoreEntity changed) => true;

    protected sealed override bool Filter(CoreEntity changed) => watched.Matches(changed) && Holds(changed);

    protected sealed override void Execute(List<CoreEntity> changed) => core.RequestAchievement(achievement);
}

/// <summary>A <see cref="Condition"/> that watches the card table.</summary>
public abstract class TableCondition(Contexts contexts, int achievement, Matcher<GameEntity> watched)
    : GameReactiveSystem(contexts, watched.Added())
{
    protected virtual bool Holds(GameEntity changed) => true;

    protected sealed override bool Filter(GameEntity changed) => watched.Matches(changed) && Holds(changed);

    protected sealed override void Execute(List<GameEntity> changed) => core.RequestAchievement(achievement);
}

/// <summary>Holds while a counter lies within bounds, both included.</summary>
public abstract class CounterCondition(
    Contexts contexts,
    int achievement,
    Matcher<CoreEntity> counter,
    Func<CoreEntity, int> read,
    int atLeast,
    int atMost = int.MaxValue) : Condition(contexts, achievement, counter)
{
    protected sealed override bool Holds(CoreEntity changed) => read(changed) >= atLeast && read(changed) <= atMost;
}

/// <summary>Requests, in order, all achievements that a changed value has earned.</summary>
public abstract class Ladder(Contexts contexts, Matcher<CoreEntity> watched)
    : CoreReactiveSystem(contexts, watched.Added())
{
    protected abstract IEnumerable<int> Earned(CoreEntity changed);

    protected sealed override bool Filter(CoreEntity changed) => watched.Matches(changed);

    protected sealed override void Execute(CoreEntity changed) => core.RequestAchievements(Earned(changed));
}

/// <summary>A step of a ladder, and the value that earns it.</summary>
public readonly record struct Rung(int Achievement, int At);

public static class Rungs
{
    /// <summary>The rung that the value stands on. A value that jumps over a rung never earns it.</summary>
    public static IEnumerable<int> Exactly(this Rung[] rungs, int value) =>
        rungs.Where(rung => value == rung.At).Select(rung => rung.Achievement);

    public static IEnumerable<int> ReachedBy(this Rung[] rungs, int value) =>
        rungs.Where(rung => value >= rung.At).Select(rung => rung.Achievement);

    public static IEnumerable<int> ExceededBy(this Rung[] rungs, int value) =>
        rungs.Where(rung => value > rung.At).Select(rung => rung.Achievement);
}
