namespace Hearts.Game.Backend;

/// <summary>The online skill rating: how it changes, and the ladder of leagues and divisions that it climbs.</summary>
public static class Rating
{
    public const int PerDivision = 100;
    public const int DivisionsPerLeague = 5;

    /// <summary>From here on a player is shown by their place on the board, not by a division.</summary>
    public const int TopTier = 2499;

    private const int AbandonPenalty = 26;

    /// <summary>Taking fewer points than this gains rating, and taking more loses it.</summary>
    private const int ParPoints = 6;

    private const int TookAllBonus = 30;
    private const int CleanSheetBonus = 3;
    private const int SufferedMoonPenalty = 12;
    private const int NormalRoomWinBonus = 50;
    private const int StandardRoomWinBonus = 100;

    /// <summary>One for each league, and the last for all ratings above them.</summary>
    private static readonly Tier[] Tiers =
        [new(20, 3, 1f), new(13, 10, 1.3f), new(10, 10, 1.5f), new(10, 10, 1.7f), new(10, 10, 2f), new(10, 10, 3f)];

    public static RankMode LeagueOf(PLayerRank rank) => (RankMode)((int)rank / DivisionsPerLeague);

    /// <summary>From 5, the lowest of a league, to 1.</summary>
    public static int DivisionOf(PLayerRank rank) => DivisionsPerLeague - ((int)rank % DivisionsPerLeague);

    /// <param name="othersPoints">What each of the other three took in the round.</param>
    /// <param name="gameTerm">From <see cref="GameTerm"/> if the round ended the game, and otherwise 0.</param>
    public static int AfterRound(int rating, RoundResult round, IEnumerable<int> othersPoints, int gameTerm = 0)
    {
        var (gain, loss, divisor) = Tiers[Math.Clamp(rating / (PerDivision * DivisionsPerLeague), 0, Tiers.Length - 1)];
        var placing = round switch
        {
            { SomebodyTookAll: true, TookAll: true } => 3 * gain,
            { SomebodyTookAll: true } => -((2 * loss) + SufferedMoonPenalty),
            _ => othersPoints.Sum(points => points > round.Points ? gain : points < round.Points ? -loss : 0),
        };
        var bonus = round.TookAll ? TookAllBonus : round.IsCleanSheet ? CleanSheetBonus : 0;
        var change = ((placing + ParPoints - round.Points + bonus) / 2) + gameTerm;
        return Math.Max(0, (int)(rating + (change / divisor)));
    }

    /// <summary>What the outcome of a whole game adds to the change of its last round.</summary>
    public static int GameTerm(bool isWon, int ownScore, int winnerScore, OnlineRoomMode? room) => (isWon, room) switch
    {
        (true, OnlineRoomMode.NormalRoom) => NormalRoomWinBonus - ownScore,
        (true, OnlineRoomMode.Standard) => StandardRoomWinBonus - ownScore,
        (true, _) => -ownScore,
        _ => winnerScore - ownScore,
    };

    public static int AfterAbandoning(int rating) => Math.Max(0, rating - AbandonPenalty);

    /// <param name="Gain">For each opponent who took more points.</param>
    /// <param name="Loss">For each opponent who took fewer.</param>
    private readonly record struct Tier(int Gain, int Loss, float Divisor);
}
