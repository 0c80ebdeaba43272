namespace Hearts.Game.Content;

/// <summary>How the computer players dress. Chances are percentages.</summary>
public static class OpponentLooks
{
    public const int ChanceForOfflineBotToHaveTitle = 30;
    public const int ChanceForOnlineBotToHaveTitle = 30;

    /// <summary>How often a computer player keeps to the free avatars and card backs, as most people do.</summary>
    public const int PlainChance = 70;

    /// <summary>How much more often than elsewhere a player in the standard room owns something special.</summary>
    public const int StandardRoomBonus = 20;

    /// <summary>The avatars of players 1 to 4 in an offline game.</summary>
    public static readonly IReadOnlyList<int> OfflineAvatars = [10, 5, 7, 32];

    public static readonly IReadOnlyList<int> PlainCardBacks = [0, 1];

    public static readonly IReadOnlyList<int> IndexesOfTitlesForOfflineBots = [.. Enumerable.Range(0, 11)];

    public static readonly IReadOnlyList<int> IndexesOfTitlesForOnlineBots =
        [.. Enumerable.Range(0, 28), .. Enumerable.Range(50, 6)];

    static OpponentLooks()
    {
        ContentCheck.That(
            OfflineAvatars.All(id => Avatars.All.Find(id) is not null), "An offline opponent's avatar is missing.");
        ContentCheck.That(
            IndexesOfTitlesForOfflineBots.Concat(IndexesOfTitlesForOnlineBots)
                .All(id => Titles.All.Find(id) is not null),
            "A computer player's title is missing.");
    }
}
