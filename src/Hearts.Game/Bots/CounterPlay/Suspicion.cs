/*
 * Marks one player at a time as a suspect by adding AwakeBot, and takes the mark away when the
 * evidence fails or a new deal begins. Detectors react to passes, tricks and scores and add the
 * mark with the value 0; a leaf of the decision tree later replaces that value with its own
 * number, which can wake a counter-play mode. The clearing systems come after the detectors, so
 * they can drop a fresh mark in the same pass. Evidence is shared through PassedCard and
 * MaxPossibleRank.
 */
namespace Hearts.Game.Bots;

/// <summary>
/// Watches for a person who is trying to take all the points. The detectors are listed only if the computer seats
/// were counted before the feature is built; the game builds it before any table exists, so they stay switched off.
/// </summary>
public sealed class AwakeFeature(Contexts contexts) : Feature(
[
    .. Detectors(contexts),
    new RemoveAwakeWhenRoundScore(contexts),
    new RemoveAwakeWhenAwake(contexts),
    new RemoveAwakeWhenSpreadAllCard(contexts),
])
{
    /// <summary>
    /// Evaluated once, while the feature is constructed, so a later change of the count adds no
    /// detectors. A count of 2 lists them; a missing count, 1 or Seats.Count gives none. The
    /// systems that store passed cards and the highest rank stand before the detectors that read
    /// them.
    /// </summary>
    private static ISystem[] Detectors(Contexts contexts) =>
        contexts.core is { hasNumberOfCurrentBots: true, numberOfCurrentBots.Value: not (1 or Seats.Count) }
            ?
            [
                new CreatePassedCardForAwakeWhenSelectForPass(contexts),
                new CreateAwakeWhenPassSmallCard(contexts),
                new CreateAwakeWithPassWhenTooMoreOneCardSuite(contexts),
                new FindMaxRankForAwake(contexts),
                new CreateAwakeWhenPlayerDropSmallCard(contexts),
                new CreateAwakeWhenNumberOfStepIs6(contexts),
                new CreateAwakeWhenRoundScoreWhenAllScoreforOnePLayer(contexts),
            ]
            : [];
}

/// <summary>Looks for a suspect while there is none, and marks the one that it finds.</summary>
public abstract class DetectorSystem(Contexts contexts, Trigger<GameEntity> trigger)
    : GameReactiveSystem(contexts, trigger)
{
    protected sealed override void Execute(List<GameEntity> entities)
    {
        if (!game.hasAwakeBot)
        {
            // Zero belongs to no counter-play leaf, so the mark alone wakes no play mode.
            FindSuspect(entities)?.AddAwakeBot(0);
        }
    }

    protected abstract GameEntity? FindSuspect(List<GameEntity> changed);

    protected bool IsPerson(int seat) => game.Player(seat) is { hasBot: false };
}

/// <summary>
/// Notes which seat each chosen card came from, because the pass changes the card's holder and the
/// detector needs the giver.
/// </summary>
public sealed class CreatePassedCardForAwakeWhenSelectForPass(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SelectForPass.Added())
{
    protected override bool Filter(GameEntity card) => card.isSelectForPass;

    protected override void Execute(List<GameEntity> cards)
    {
        foreach (var card in game.Cards())
        {
            if (card.isSelectForPass)
            {
                card.ReplacePassedCard(card.playerCardId.Id);
            }
            else if (card.hasPassedCard)
            {
                card.RemovePassedCard();
            }
        }
    }
}

/// <summary>Only somebody who wants to win tricks gives a low heart, or three low cards, away.</summary>
public sealed class CreateAwakeWhenPassSmallCard(Contexts contexts) : DetectorSystem(contexts, GameMatcher.Pass.Added())
{
    private const int LowHeart = 5;
    /// <summary>
    /// Inclusive, as is LowHeart: ranks 4, 6 and 7 add up to 17 and are suspicious, while 5, 6 and
    /// 7 make 18 and are not.
    /// </summary>
    private const int LowRankSum = 17;
    private const int PassesExamined = 2;

    protected override bool Filter(GameEntity pass) => pass.isPass;

    protected override GameEntity? FindSuspect(List<GameEntity> changed)
    {
        var passed = Situation.Seen(game.GetGroup(GameMatcher.PassedCard)).Where(c => IsPerson(Passer(c))).ToList();
        var lowHearts = passed.Where(card => card.IsHeart && card.Rank <= LowHeart).LowestFirst().Select(Passer);
        // Take comes before the sum test, so only the two lowest seats among the people who passed
        // are weighed, whatever their sums.
        var lowPasses = passed.GroupBy(Passer).OrderBy(pass => pass.Key).Take(PassesExamined)
            .Where(pass => pass.Sum(card => card.Rank) <= LowRankSum).Select(pass => pass.Key);
        // A low heart outranks a low sum, and the lowest heart decides between several people.
        // With neither, the result is null.
        return lowHearts.Concat(lowPasses).Select(game.Player).FirstOrDefault();
    }

    private static int Passer(SeenCard card) => card.Entity.passedCard.value;
}

/// <summary>Suspects a hand with many hearts, or with high hearts and any long suit.</summary>
public sealed class CreateAwakeWithPassWhenTooMoreOneCardSuite(Contexts contexts)
    : DetectorSystem(contexts, GameMatcher.Pass.Added())
{
    private const int HighAverage = 8;
    private const int LongSuit = 6;

    protected override bool Filter(GameEntity pass) => pass.isPass;

    protected override GameEntity? FindSuspect(List<GameEntity> changed) =>
        game.Players().FirstOrDefault(player =>
            !player.hasBot && IsSuspect([.. Situation.Seen(game.Cards()).Where(c => c.Owner == player.playerId.Id)]));

    /// <summary>
    /// Comparing the sum with 8 times the count tests the average without dividing, so a hand
    /// without hearts is simply not suspected. Hearts 7, 9, 10, 11 and 12 give 49 against 40, and
    /// five are enough; hearts 2 to 6 give 20 and would need a sixth.
    /// </summary>
    private static bool IsSuspect(List<SeenCard> hand)
    {
        var hearts = hand.FindAll(card => card.IsHeart);
        return hearts.Sum(card => card.Rank) > HighAverage * hearts.Count
            ? hearts.Count >= LongSuit - 1 || hand.CountBy(card => card.Suit).Any(suit => suit.Value >= LongSuit)
            : hearts.Count >= LongSuit;
    }
}

public sealed class FindMaxRankForAwake(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.PossibleToDrop.Added())
{
    protected override bool Filter(GameEntity card) => card.isPossibleToDrop;

    /// <summary>
    /// The filter lets through only cards still in the group, so Max has something to work on. The
    /// result outlasts the card's play, which lets the drop detector read it at the end of the
    /// trick.
    /// </summary>
    protected override void Execute(List<GameEntity> cards) =>
        game.ReplaceMaxPossibleRank(game.GetGroup(GameMatcher.PossibleToDrop).Max(card => card.rank.value));
}

/// <summary>Suspects somebody who, last to a harmless trick, passes up the chance to get rid of a high card.</summary>
public sealed class CreateAwakeWhenPlayerDropSmallCard(Contexts contexts)
    : DetectorSystem(contexts, GameMatcher.EndStep.Added())
{
    private const int SmallRank = 6;

    protected override bool Filter(GameEntity trick) => trick.isEndStep;

    /// <summary>
    /// A card of rank 5 played when a queen was playable marks its person, unless a heart or the
    /// king of spades is among the played cards. A missing dropped card or maximum gives null.
    /// </summary>
    protected override GameEntity? FindSuspect(List<GameEntity> changed) =>
        game is { hasMaxPossibleRank: true, maxPossibleRank.value: >= Deck.Jack }
        && game.dropCardEntity is { rank.value: <= SmallRank, playerCardId.Id: var seat }
        && IsPerson(seat)
        && !game.GetGroup(GameMatcher.Played).Any(IsWorthDucking)
            ? game.Player(seat)
            : null;

    private static bool IsWorthDucking(GameEntity card) =>
        card is { isHearts: true } or { isSpades: true, rank.value: Deck.King };
}

/// <summary>
/// Asks at a count of 6 whether one player alone has points. A computer player may be marked here,
/// but RemoveAwakeWhenAwake then clears it.
/// </summary>
public sealed class CreateAwakeWhenNumberOfStepIs6(Contexts contexts)
    : DetectorSystem(contexts, GameMatcher.NumberOfStep.Added())
{
    protected override bool Filter(GameEntity count) => count is { hasNumberOfStep: true, numberOfStep.value: 6 };

    protected override GameEntity? FindSuspect(List<GameEntity> changed) =>
        game.PlayersWithPoints() is [var alone] ? alone : null;
}

public sealed class CreateAwakeWhenRoundScoreWhenAllScoreforOnePLayer(Contexts contexts)
    : DetectorSystem(contexts, GameMatcher.RoundScore.Added())
{
    private const int InnocentPoints = 6;

    protected override bool Filter(GameEntity player) => player.hasRoundScore;

    protected override GameEntity? FindSuspect(List<GameEntity> changed) =>
        game.PlayersWithPoints() is [{ hasBot: false, roundScore.value: > InnocentPoints } alone]
        && changed.Contains(alone)
            ? alone
            : null;
}

/// <summary>Clears a suspect who can no longer take all the points.</summary>
public abstract class AcquittalSystem(Contexts contexts, Trigger<GameEntity> trigger)
    : GameReactiveSystem(contexts, trigger)
{
    protected sealed override void Execute(List<GameEntity> players)
    {
        if (IsCleared(players))
        {
            game.awakeBotEntity?.RemoveAwakeBot();
        }
    }

    /// <summary>
    /// No points at all, or points with one person only, leave the mark in place.
    /// </summary>
    protected virtual bool IsCleared(List<GameEntity> changed) =>
        game.PlayersWithPoints() is { Count: > 1 } or [{ hasBot: true }];
}

public sealed class RemoveAwakeWhenRoundScore(Contexts contexts)
    : AcquittalSystem(contexts, GameMatcher.RoundScore.Added())
{
    protected override bool Filter(GameEntity player) => player.hasRoundScore && game.hasAwakeBot;

    /// <summary>
    /// A single changed score above 0 that is not the suspect's clears at once; a score set to 0
    /// does not. Several changes together fall back on the shared test.
    /// </summary>
    protected override bool IsCleared(List<GameEntity> changed) =>
        changed is [var taker] ? !taker.hasAwakeBot && taker.roundScore.value > 0 : base.IsCleared(changed);
}

public sealed class RemoveAwakeWhenAwake(Contexts contexts) : AcquittalSystem(contexts, GameMatcher.AwakeBot.Added())
{
    protected override bool Filter(GameEntity player) => player.hasAwakeBot;
}

public sealed class RemoveAwakeWhenSpreadAllCard(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SpreadAllCard.Added())
{
    protected override bool Filter(GameEntity deal) => deal.isSpreadAllCard;

    /// <summary>
    /// The mark and the notes about passed cards belong to one deal, so that old passes do not
    /// count as evidence in the next.
    /// </summary>
    protected override void Execute(List<GameEntity> deals)
    {
        game.awakeBotEntity?.RemoveAwakeBot();
        foreach (var card in game.GetGroup(GameMatcher.PassedCard))
        {
            card.RemovePassedCard();
        }
    }
}
