/*
 * Carries a finished trick from its last card to the next lead. An end step puts a timer on its
 * entity; when that runs out, the highest card of the battle suite is flagged with isCollect,
 * which makes its player the collector. The systems that react to the collector then add the
 * points, name the next leader and turn the played cards into out cards. The order in
 * CollectorFeature matters: scoring and the isSelf reset read the played cards, so they come
 * before the system that clears isPlayed.
 */
namespace Hearts.Game.Rules;

/// <summary>Lets a full trick be seen, gives it to its winner, and lets the winner lead.</summary>
public sealed class CollectorFeature(Contexts contexts) : Feature(
    new FindCollectorWhenEndStepIsTrue(contexts),
    new AddCollectToCardWithTimerSystem(contexts),
    new RemoveFirstStepAndLastStepAndFirstPlayerWhenCollectIsTrue(contexts),
    new CreateCollectorOnPlayerWhenCollectIsTrue(contexts),
    new IncreaseRoundScoreWhenCollectorIsTrue(contexts),
    new CreateFirstStepWhenCollectorIsTrue(contexts),
    new CreateLastStepWhenFirstStepIsTrue(contexts),
    new CreateTurnOnPlayerWhenFirstStepIsTrue(contexts),
    new RemoveSelfWhenCollectorIsTrue(contexts),
    new RemovePlayedOnCardAndCreateOutCardWhenCollectorIsTrue(contexts),
    new RemoveHeartPlayedWhenEndRoundIsTrue(contexts));

/// <summary>Reacts to the player who takes a trick in this frame.</summary>
public abstract class CollectorSystem(Contexts contexts) : GameReactiveSystem(contexts, GameMatcher.Collector.Added())
{
    /// <summary>
    /// Reads the live Played group, so it yields nothing once the out-card system has cleared
    /// isPlayed.
    /// </summary>
    protected IEnumerable<GameEntity> Trick => game.GetGroup(GameMatcher.Played);

    /// <summary>
    /// False as well when no step number exists, in which case a new leader is still named.
    /// </summary>
    protected bool IsLastTrick => game.hasNumberOfStep && game.numberOfStep.value == Deck.TricksPerRound;

    protected override bool Filter(GameEntity taker) => taker.isCollector;
}

/// <summary>
/// The timer goes on the end-step entity itself, because the next system accepts only a timer whose
/// entity has isEndStep.
/// </summary>
public sealed class FindCollectorWhenEndStepIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.EndStep.Added())
{
    private const float ShowSeconds = 0.8f;

    protected override bool Filter(GameEntity trick) => trick.isEndStep;

    protected override void Execute(GameEntity trick) => trick.ReplaceDecreasingTimer(ShowSeconds);
}

public sealed class AddCollectToCardWithTimerSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.DecreasingTimer.Added())
{
    /// <summary>
    /// Both tests are needed: timers on other entities are ignored, and one still counting lets the
    /// trick lie.
    /// </summary>
    protected override bool Filter(GameEntity trick) => trick.isEndStep && trick.HasRunOut();

    protected override void Execute(GameEntity trick)
    {
        trick.Destroy();
        // Only cards of the battle suite compete. With spades 5 and 9 and a heart of higher rank
        // on the table, the 9 of spades takes the trick.
        var highest = game.GetGroup(GameMatcher.Played)
            .Where(card => card.cardSuite.value == game.battleSuite.value)
            .MaxBy(card => card.rank.value);
        // MaxBy gives null when no played card matches, and then no card is flagged and no
        // collector follows.
        highest?.isCollect = true;
    }
}

/// <summary>
/// Runs before CreateCollectorOnPlayerWhenCollectIsTrue, which lowers the isCollect flag that this
/// filter needs, and before the new leader is named.
/// </summary>
public sealed class RemoveFirstStepAndLastStepAndFirstPlayerWhenCollectIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Collect.Added())
{
    protected override bool Filter(GameEntity card) => card.isCollect;

    protected override void Execute(GameEntity card) => game.ClearTrickRoles();
}

public sealed class CreateCollectorOnPlayerWhenCollectIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Collect.Added())
{
    protected override bool Filter(GameEntity card) => card.isCollect;

    protected override void Execute(GameEntity card)
    {
        game.Player(card.HandSeat())?.isCollector = true;
        card.isCollect = false;
    }
}

public sealed class IncreaseRoundScoreWhenCollectorIsTrue(Contexts contexts) : CollectorSystem(contexts)
{
    /// <summary>
    /// Adds to the running score, so the taker must already have one: 3 points before and 5 in the
    /// trick give 8.
    /// </summary>
    protected override void Execute(GameEntity taker) =>
        taker.ReplaceRoundScore(taker.roundScore.value + Trick.Sum(card => Deck.PointsOf(card.card.Id)));
}

public sealed class CreateFirstStepWhenCollectorIsTrue(Contexts contexts) : CollectorSystem(contexts)
{
    /// <summary>
    /// After the last trick no isFirstStep is set here, so the last-step and turn systems below
    /// have nothing to react to.
    /// </summary>
    protected override bool Filter(GameEntity taker) => taker.isCollector && !IsLastTrick;

    protected override void Execute(GameEntity taker) => taker.isFirstStep = true;
}

public sealed class CreateLastStepWhenFirstStepIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.FirstStep.Added())
{
    protected override bool Filter(GameEntity leader) => leader.isFirstStep;

    /// <summary>
    /// Play goes round from the leader, so the seat just before the leader's is the last to play.
    /// </summary>
    protected override void Execute(GameEntity leader) =>
        game.Player(Seats.Previous(leader.playerId.Id))?.isLastStep = true;
}

public sealed class CreateTurnOnPlayerWhenFirstStepIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.FirstStep.Added())
{
    // A leader who is named by a snapshot, not by taking the trick, has played already.
    protected override bool Filter(GameEntity leader) => leader.isFirstStep && leader.isCollector;

    protected override void Execute(GameEntity leader) => game.GiveTurn(leader);
}

public sealed class RemoveSelfWhenCollectorIsTrue(Contexts contexts) : CollectorSystem(contexts)
{
    protected override void Execute(GameEntity taker)
    {
        // Changing isSelf doesn't alter membership of the Played group, so the loop can run over
        // it without a copy.
        foreach (var card in Trick.Where(card => card.isSelectForPass))
        {
            card.isSelf = false;
        }
    }
}

public sealed class RemovePlayedOnCardAndCreateOutCardWhenCollectorIsTrue(Contexts contexts) : CollectorSystem(contexts)
{
    private const float GatherSoundSeconds = 0.5f;
    /// <summary>
    /// Both delays are handed over at the same moment, so this sound is due one second after the
    /// first.
    /// </summary>
    private const float PileSoundSeconds = 1.5f;

    protected override void Execute(GameEntity taker)
    {
        var audio = AudioService.instance;
        audio.PlayeSoundAfterDelay(audio.Collect1Sound, GatherSoundSeconds);
        audio.PlayeSoundAfterDelay(audio.Collect2Sound, PileSoundSeconds);

        // The list is complete before the loop starts, since clearing isPlayed takes cards out of
        // the group being read. Places count from 0 for the lowest rank, whatever the suit.
        foreach (var (place, card) in Trick.OrderBy(card => card.rank.value).Index().ToList())
        {
            card.ReplaceOutCard(taker.playerId.Id, place, false);
            card.isPlayed = false;
        }
    }
}

/// <summary>
/// Lowers the flag once per batch of round ends, so that the first heart of the next round can
/// raise it afresh.
/// </summary>
public sealed class RemoveHeartPlayedWhenEndRoundIsTrue(Contexts contexts) : EndRoundSystem(contexts)
{
    protected override void Execute(List<GameEntity> ends) => game.isHeartPlayed = false;
}
