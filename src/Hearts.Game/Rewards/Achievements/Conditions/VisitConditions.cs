namespace Hearts.Game.Rewards;

/// <summary>Starting the game at a notable hour, or else during the new-year holidays.</summary>
public sealed class RequestAch29T32(Contexts contexts) : InitializeSystem(contexts)
{
    public override void Initialize() => core.RequestAchievements(Time.Now switch
    {
        { Hour: 2 or 3 } => [29],
        { Hour: 6 or 7 } => [30],
        { Hour: 10 or 11 } => [31],
        { Month: 3, Day: >= 20 and <= 29 } or { Month: 4, Day: <= 3 } => [32],
        _ => [],
    });
}

/// <summary>Starts on consecutive days. The run grows when two starts lie from 24 to 48 hours apart.</summary>
public sealed class RequestAch33T35(Contexts contexts) : InitializeSystem(contexts)
{
    private static readonly Rung[] Runs = [new(33, At: 2), new(34, At: 3), new(35, At: 10)];

    public override void Initialize()
    {
        var now = Time.Now;
        var storedRun = InvariantText.TryParseInt(Prefs.GetString(PrefsKeys.NumberOfSequentialEnter), out var days)
            ? days
            : 1;

        // A first start has no date stored, which reads as long ago.
        var run = (now - DataTimeVuvedova.Parse(Prefs.GetString(PrefsKeys.LastEnter))).Days switch
        {
            < 1 => storedRun,
            1 => storedRun + 1,
            _ => 1,
        };

        Prefs.SetString(PrefsKeys.LastEnter, InvariantText.Date(now));
        Prefs.SetString(PrefsKeys.NumberOfSequentialEnter, run.ToText());
        core.RequestAchievements(Runs.Exactly(run));
    }
}

/// <summary>Logging in during some months of the game's first year.</summary>
public abstract class EarlyLoginCondition(Contexts contexts, int achievement, int firstMonth, int lastMonth)
    : Condition(contexts, achievement, CoreMatcher.CloudAuthenticate)
{
    private const int FirstYear = 2019;

    protected sealed override bool Holds(CoreEntity account) =>
        Time.Now is { Year: <= FirstYear, Month: var month } && month >= firstMonth && month <= lastMonth;
}

public sealed class RequestAch81Title40ArtifactPlayersSystem(Contexts contexts)
    : EarlyLoginCondition(contexts, 81, firstMonth: 1, lastMonth: 6);

public sealed class RequestAch85and86Titles44and45NumberOfObtainedAchievementsSystem(Contexts contexts)
    : Ladder(contexts, CoreMatcher.CloudAuthenticate)
{
    private static readonly Rung[] Granted = [new(85, At: 30), new(86, At: 50)];

    protected override IEnumerable<int> Earned(CoreEntity account) => Granted.ReachedBy(GrantedAchievements.Count);
}

public sealed class RequestAch88Title47FreedFromQuarantineSystem(Contexts contexts)
    : EarlyLoginCondition(contexts, 88, firstMonth: 7, lastMonth: 9);
