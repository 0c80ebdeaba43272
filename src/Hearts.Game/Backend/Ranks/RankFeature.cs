/*
 * Keeps the player's online rating in core.mMR and derives the rank from it. The rating is loaded
 * or drawn at the start, and then changed by online rounds and abandoned games through the
 * formulas in Rating. Each replacement of it sets off the systems that save it and split it into a
 * rank and a remainder, so code that changes the rating need not do either. RankView shows the
 * results.
 */
namespace Hearts.Game.Backend;

public sealed class RankFeature(Contexts contexts) : Feature(
    new InitilizeLoadMMR(contexts),
    new NewUpdateMMRWhenMyRoundScore(contexts),
    new UpdateMMRWhenOnlineLose(contexts),
    new SaveMMRWhenPlayerRank(contexts),
    new UpdatePlayerRankWhenMMR(contexts),
    new CreateOpponentRanksForOnlineGameSystem(contexts),
    new SetMmrToMaxIfMoreThanMaxSystem(contexts));

public sealed class InitilizeLoadMMR(Contexts contexts) : InitializeSystem(contexts)
{
    private const int LowestStart = 10;
    private const int HighestStart = 79;

    /// <summary>
    /// A stored rating is taken as it is, even 0. Otherwise a start from 10 to 79 is drawn, which
    /// lies in the lowest division, and SaveMMRWhenPlayerRank stores it in reaction to this
    /// replacement.
    /// </summary>
    public override void Initialize() => core.ReplaceMMR(
        Prefs.TryGetInt(PrefsKeys.MMR, out var stored) ? stored : Rng.Range(LowestStart, HighestStart + 1));
}

public sealed class NewUpdateMMRWhenMyRoundScore(Contexts contexts) : RoundResultSystem(contexts)
{
    protected override bool Filter(GameEntity entity) => base.Filter(entity) && core.isOnlineMatch;

    protected override void Execute(RoundResult round)
    {
        var self = game.SelfPlayer()!;
        var othersPoints = game.Players().Where(player => player != self).Select(player => player.roundScore.value);
        // The outcome of the game counts only in the round that ends it, and only once a winner
        // entity exists.
        var gameTerm = game.GetGroup(GameMatcher.EndGame).Count > 0 && game.winnerEntity is { } winner
            ? Rating.GameTerm(winner == self, self.score.value, winner.score.value, core.Mode())
            : 0;
        // Must precede the new rating: RankView subtracts this value from the current rating to
        // show the change, and with the order swapped the difference would be 0.
        core.ReplacePlayerDivisionRankValueBeforeChange(core.mMR.value);
        core.ReplaceMMR(Rating.AfterRound(core.mMR.value, round, othersPoints, gameTerm));
    }
}

/// <summary>
/// The penalty stops at zero: a rating of 20 becomes 0, not -6.
/// </summary>
public sealed class UpdateMMRWhenOnlineLose(Contexts contexts)
    : AbandonedGameSystem(contexts, isOnline: true, core => core.ReplaceMMR(Rating.AfterAbandoning(core.mMR.value)));

public abstract class RatingChangedSystem(Contexts contexts) : CoreReactiveSystem(contexts, CoreMatcher.MMR.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.hasMMR;
}

public sealed class SaveMMRWhenPlayerRank(Contexts contexts) : RatingChangedSystem(contexts)
{
    protected override void Execute(CoreEntity entity) => Prefs.SetInt(PrefsKeys.MMR, entity.mMR.value);
}

public sealed class UpdatePlayerRankWhenMMR(Contexts contexts) : RatingChangedSystem(contexts)
{
    protected override void Execute(CoreEntity entity)
    {
        // A rating of 1234 gives rank 12 and a remainder of 34 towards the next division. The cast
        // does not check that the rank is defined, so RankView does so before using it.
        entity.ReplacePlayerRank((PLayerRank)(entity.mMR.value / Rating.PerDivision));
        entity.ReplacePlayerCurrentDivisionRankValue(entity.mMR.value % Rating.PerDivision);
    }
}

/// <summary>Computer players appear in the player's own league. A stand-in keeps the person's badge.</summary>
public sealed class CreateOpponentRanksForOnlineGameSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Player4SitPosition.Added())
{
    /// <summary>
    /// Limited to the first round, so that the drawn ranks stay the same for the rest of the match.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasPlayer4SitPosition && core.isOnlineMatch && game is { hasRound: true, round.value: 1 };

    protected override void Execute(List<GameEntity> entities)
    {
        // Below the top tier this relies on MyRankMode, which RankView sets when it handles the
        // player's rank.
        var league = core.mMR.value >= Rating.TopTier ? RankMode.Master : core.myRankMode.Mode;
        foreach (var seat in core.OnlineSeats().Where(it => it.isOnlineBot && !it.isReplacedWithBotAfterDisconnect))
        {
            seat.ReplaceOnlinePlayerRank(league, Rng.Range(1, Rating.DivisionsPerLeague + 1));
        }
    }
}

/// <summary>Does nothing: the rating has no ceiling, since the top tier is ordered by it.</summary>
public sealed class SetMmrToMaxIfMoreThanMaxSystem(Contexts contexts) : RatingChangedSystem(contexts);
