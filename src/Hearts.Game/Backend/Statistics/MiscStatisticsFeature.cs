/*
 * Loads the card-event counters at start and then raises them as the game and core contexts
 * change. Most of the systems wait for one component to be added, filter out the entities that
 * don't matter, and raise one member of MiscCounter. TakenCardsSystem and RoundScoreReachedSystem
 * hold the shared rules, and their subclasses supply just the counter and the condition. Two flags
 * on the game context carry knowledge between events: that the local player dropped the queen of
 * spades, and that he held it before the pass.
 */
namespace Hearts.Game.Backend;

/// <summary>
/// Systems run in the order listed. The system that sets a flag stands before the one that removes
/// it, so a queen dropped and collected within one run is flagged and then cleared; the other way
/// round, the flag would stay up until a later collect.
/// </summary>
public sealed class MiscStatisticsFeature(Contexts contexts) : Feature(
    new LoadMiscStatisticsSystem(contexts),
    new IncreaseAndSaveMiscStatisticWonQueenOfSpadesSystem(contexts),
    new IncreaseAndSaveMiscStatisticWonAnyHeartSystem(contexts),
    new IncreaseAndSaveMiscStatisticStartedGameWithTwoOfClubsSystem(contexts),
    new IncreaseAndSaveMiscStatisticQueensWonSystem(contexts),
    new IncreaseAndSaveMiscStatisticLosesWith25PointsSystem(contexts),
    new IncreaseAndSaveMiscStatisticKingsWonSystem(contexts),
    new IncreaseAndSaveMiscStatisticJacksWonSystem(contexts),
    new IncreaseAndSaveMiscStatisticFinishedWithLastCardSystem(contexts),
    new IncreaseAndSaveMiscStatisticAcesWonSystem(contexts),
    new IncreaseAndSaveMiscStatisticKeptQueenOfSpadesUntilLastRoundSystem(contexts),
    new CreatePlayerDroppedQueenOfSpadesSystem(contexts),
    new IncreaseAndSaveMiscStatisticQueenShovedToOthersSystem(contexts),
    new RemovePlayerDroppedQueenOfSpadesSystem(contexts),
    new CreatePlayerOwnsQueenOfSpadesBeforePassSystem(contexts),
    new RemovePlayerOwnsQueenOfSpadesBeforePassSystem(contexts),
    new IncreaseAndSaveMiscStatisticKeptQueenOfSpadesAfterPassSystem(contexts),
    new IncreaseAndSaveMiscStatisticNumberOfOpenedLootBoxesSystem(contexts),
    new IncreaseAndSaveMiscStatisticNumberOfDailyRewardsObtainedSystem(contexts));

public sealed class LoadMiscStatisticsSystem(Contexts contexts) : InitializeSystem(contexts)
{
    public override void Initialize()
    {
        // Raising the flag creates the entity that each counter looks up through
        // core.miscStatisticEntity, so it has to come before the loads.
        core.isMiscStatistic = true;
        foreach (var counter in MiscCounter.All)
        {
            counter.Load(core);
        }
    }
}

/// <summary>Counts the cards of one sort as they are taken, leaving out those that a rejoin lays down again.</summary>
public abstract class TakenCardsSystem(
    Contexts contexts, StoredCounter counter, Func<int, bool> isOfSort, bool byMe = true)
    : GameReactiveSystem(contexts, GameMatcher.OutCard.Added())
{
    /// <summary>
    /// Compares the taker with `byMe`, so the same test serves both sides. If the local player
    /// takes the queen of spades, the systems for that card and for queens let it through; if an
    /// opponent takes it, the one with `byMe: false` does.
    /// </summary>
    protected override bool Filter(GameEntity card) =>
        card is { hasOutCard: true, isDontCountAsMisc: false }
        && game.IsSelf(card.outCard.id) == byMe
        && isOfSort(card.card.Id);

    /// <summary>
    /// Runs for each card and not once for the batch: a trick with three hearts adds three to
    /// HeartsWon.
    /// </summary>
    protected override void Execute(GameEntity card) => counter.Increase(core);
}

public sealed class IncreaseAndSaveMiscStatisticWonQueenOfSpadesSystem(Contexts contexts)
    : TakenCardsSystem(contexts, MiscCounter.QueenOfSpadesWon, id => id == Deck.QueenOfSpades);

public sealed class IncreaseAndSaveMiscStatisticWonAnyHeartSystem(Contexts contexts)
    : TakenCardsSystem(contexts, MiscCounter.HeartsWon, Deck.IsHeart);

public sealed class IncreaseAndSaveMiscStatisticQueensWonSystem(Contexts contexts)
    : TakenCardsSystem(contexts, MiscCounter.QueensWon, id => Deck.RankOf(id) == Deck.Queen);

public sealed class IncreaseAndSaveMiscStatisticKingsWonSystem(Contexts contexts)
    : TakenCardsSystem(contexts, MiscCounter.KingsWon, id => Deck.RankOf(id) == Deck.King);

public sealed class IncreaseAndSaveMiscStatisticJacksWonSystem(Contexts contexts)
    : TakenCardsSystem(contexts, MiscCounter.JacksWon, id => Deck.RankOf(id) == Deck.Jack);

public sealed class IncreaseAndSaveMiscStatisticAcesWonSystem(Contexts contexts)
    : TakenCardsSystem(contexts, MiscCounter.AcesWon, id => Deck.RankOf(id) == Deck.Ace);

/// <summary>
/// With `byMe: false` the filter asks that the taker isn't the local player; which opponent it was
/// makes no difference.
/// </summary>
public sealed class IncreaseAndSaveMiscStatisticQueenShovedToOthersSystem(Contexts contexts)
    : TakenCardsSystem(contexts, MiscCounter.QueenTakenByOthers, id => id == Deck.QueenOfSpades, byMe: false);

public sealed class IncreaseAndSaveMiscStatisticStartedGameWithTwoOfClubsSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.DropCard.Added())
{
    /// <summary>
    /// Looks at the local player's own drop, not at who takes the trick. Cards marked
    /// isDontCountAsMisc are left out here too, so a replayed drop isn't counted again.
    /// </summary>
    protected override bool Filter(GameEntity card) =>
        card is { isDropCard: true, isSelf: true, isDontCountAsMisc: false, card.Id: Deck.TwoOfClubs };

    protected override void Execute(GameEntity card) => MiscCounter.PlayedTwoOfClubs.Increase(core);
}

/// <summary>Counts every time that the local player's round score is set to one value.</summary>
public abstract class RoundScoreReachedSystem(Contexts contexts, StoredCounter counter, int points)
    : GameReactiveSystem(contexts, GameMatcher.RoundScore.Added())
{
    /// <summary>
    /// The score has to equal `points` exactly, and it is tested whenever it is set, not at the end
    /// of the round. A player whose score is set to 25 and later to 26 has already been counted for
    /// 25.
    /// </summary>
    protected override bool Filter(GameEntity player) =>
        player.hasRoundScore && player.roundScore.value == points && player == game.SelfPlayer();

    protected override void Execute(GameEntity player) => counter.Increase(core);
}

/// <summary>
/// One point short of taking everything: 26 - 1 = 25.
/// </summary>
public sealed class IncreaseAndSaveMiscStatisticLosesWith25PointsSystem(Contexts contexts)
    : RoundScoreReachedSystem(contexts, MiscCounter.Scored25, Deck.AllPoints - 1);

/// <summary>In no feature, so its counter never grows.</summary>
public sealed class IncreaseAndSaveMiscStatisticLosesWith26PointsSystem(Contexts contexts)
    : RoundScoreReachedSystem(contexts, MiscCounter.Scored26, Deck.AllPoints);

public sealed class IncreaseAndSaveMiscStatisticFinishedWithLastCardSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Turn.Added())
{
    /// <summary>
    /// Reacts to the start of the local player's turn, so the count below is made while his card is
    /// still unplayed.
    /// </summary>
    protected override bool Filter(GameEntity player) => player.isTurn && player == game.SelfPlayer();

    protected override void Execute(List<GameEntity> players)
    {
        // A card counts as remaining if it is neither taken nor played. Exactly one left as his
        // turn begins means that the local player holds the last card of the round; with two or
        // more left, somebody still plays after him.
        if (game.Cards().Count(card => card is { hasOutCard: false, isPlayed: false }) == 1)
        {
            MiscCounter.PlayedLastCard.Increase(core);
        }
    }
}

public sealed class IncreaseAndSaveMiscStatisticKeptQueenOfSpadesUntilLastRoundSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.NumberOfStep.Added())
{
    /// <summary>
    /// Lets through the one step that lies just below the number of tricks: with 13 tricks in a
    /// round, that is 12.
    /// </summary>
    protected override bool Filter(GameEntity tricks) =>
        tricks is { hasNumberOfStep: true, numberOfStep.value: Deck.TricksPerRound - 1 };

    protected override void Execute(List<GameEntity> entities)
    {
        // Both conditions are needed: the queen belongs to the local player, and nobody has taken
        // it in an earlier trick. If no such card is found, the pattern fails and nothing is
        // counted.
        if (game.CardById(Deck.QueenOfSpades) is { isSelf: true, hasOutCard: false })
        {
            MiscCounter.KeptQueenToLastTrick.Increase(core);
        }
    }
}

public sealed class CreatePlayerDroppedQueenOfSpadesSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.DropCard.Added())
{
    /// <summary>
    /// Has no isDontCountAsMisc test, unlike the counting systems: this raises a flag and no
    /// counter, so a card laid down again after a rejoin raises it too.
    /// </summary>
    protected override bool Filter(GameEntity card) =>
        card is { isDropCard: true, isSelf: true, card.Id: Deck.QueenOfSpades };

    protected override void Execute(GameEntity card) => game.isPlayerDroppedQueenOfSpades = true;
}

public sealed class RemovePlayerDroppedQueenOfSpadesSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Collect.Added())
{
    /// <summary>
    /// Testing the flag as well keeps the system idle for tricks in which the local player didn't
    /// drop the queen.
    /// </summary>
    protected override bool Filter(GameEntity card) => card.isCollect && game.isPlayerDroppedQueenOfSpades;

    protected override void Execute(List<GameEntity> cards) => game.isPlayerDroppedQueenOfSpades = false;
}

public sealed class CreatePlayerOwnsQueenOfSpadesBeforePassSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Self.Added())
{
    /// <summary>
    /// The queen can also reach the local player after the round has started. The isStartRound test
    /// keeps the flag to a queen held before that point.
    /// </summary>
    protected override bool Filter(GameEntity card) =>
        card is { isSelf: true, hasCard: true, card.Id: Deck.QueenOfSpades } && !game.isStartRound;

    protected override void Execute(GameEntity card) => game.isPlayerOwnsQueenOfSpadesBeforePassingSection = true;
}

public sealed class RemovePlayerOwnsQueenOfSpadesBeforePassSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Start.Added())
{
    /// <summary>
    /// Drops the flag once play starts, so that it can't carry over into the next round's pass.
    /// </summary>
    protected override bool Filter(GameEntity start) =>
        start.isStart && game.isPlayerOwnsQueenOfSpadesBeforePassingSection;

    protected override void Execute(List<GameEntity> starts) =>
        game.isPlayerOwnsQueenOfSpadesBeforePassingSection = false;
}

/// <summary>Nothing raises <c>Pass</c>, so its counter never grows.</summary>
public sealed class IncreaseAndSaveMiscStatisticKeptQueenOfSpadesAfterPassSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Pass.Added())
{
    protected override bool Filter(GameEntity pass) =>
        pass.isPass && game.isPlayerOwnsQueenOfSpadesBeforePassingSection;

    protected override void Execute(List<GameEntity> passes)
    {
        // Cleared before the test and whatever its outcome, so one flag answers for one pass at
        // most.
        game.isPlayerOwnsQueenOfSpadesBeforePassingSection = false;
        // The flag says that the queen was held before the pass; the card's isSelf now tells
        // whether it is still held. A queen passed on fails here.
        if (game.CardById(Deck.QueenOfSpades) is { isSelf: true })
        {
            MiscCounter.KeptQueenInPass.Increase(core);
        }
    }
}

public sealed class IncreaseAndSaveMiscStatisticNumberOfOpenedLootBoxesSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.LootType.Added())
{
    protected override bool Filter(CoreEntity prize) => prize.hasLootType;

    /// <summary>
    /// Adds one for the whole batch, so several prizes that arrive together count as one opened
    /// box.
    /// </summary>
    protected override void Execute(List<CoreEntity> prizes) => MiscCounter.LootBoxesOpened.Increase(core);
}

public sealed class IncreaseAndSaveMiscStatisticNumberOfDailyRewardsObtainedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.NumberOfCollectedDailyRewards.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.hasNumberOfCollectedDailyRewards;

    /// <summary>
    /// Copies the total and doesn't add to it: a value of 7 makes the counter 7, whatever it held
    /// before. Receiving the same total twice therefore changes nothing.
    /// </summary>
    protected override void Execute(CoreEntity entity) =>
        MiscCounter.DailyRewardsObtained.SetAndSave(core, entity.numberOfCollectedDailyRewards.Value);
}
