/*
 * Plays cards without a tap by setting isClicked, so that they take the same path and checks as a
 * card clicked by hand. Cards with a countdown are clicked when it runs out. With AutoPlay on, or
 * when the room is left in a match without real players, a delayed action clicks for the local
 * seat; it holds no card, only the conditions to look up when it runs.
 */
namespace Hearts.Game.Rules;

/// <summary>Plays a card when its countdown runs out, which is how the computer players play.</summary>
public sealed class PlayRandom(Contexts contexts) : GameReactiveSystem(contexts, GameMatcher.DecreasingTimer.Added())
{
    protected override bool Filter(GameEntity card) => card.hasCard && card.HasRunOut();

    protected override void Execute(GameEntity card)
    {
        // Removed so that the card does not keep a spent countdown, which is what the filter looks
        // for.
        card.RemoveDecreasingTimer();
        card.isClicked = true;
    }
}

public sealed class RandomlyPlayForPlayersWhenPossibleToDrop(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.PossibleToDrop.Added())
{
    protected override bool Filter(GameEntity card) =>
        card.isPossibleToDrop && card.isSelf && GameController.instance.AutoPlay && game.IsSelfOnTurn();

    /// <summary>
    /// One call for the whole batch of newly marked cards, so five legal cards lead to one delayed
    /// play, not five.
    /// </summary>
    protected override void Execute(List<GameEntity> cards) => AutomaticPlays.PlayAnyCardSoon(contexts);
}

public sealed class RandomlyPlay2ofclubsForPlayersWhenPossibleToDrop(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.StartRound.Added())
{
    private const float DelaySeconds = 4;

    protected override bool Filter(GameEntity play) => play.isStartRound && GameController.instance.AutoPlay;

    protected override void Execute(List<GameEntity> plays) => AutomaticPlays.OpenAfter(game, DelaySeconds);
}

public sealed class Play2ofclubsForSelfWhenDcOnFakeGame(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.InRoom.Removed())
{
    private const float DelaySeconds = 1;

    /// <summary>
    /// Works with AutoPlay off as well, but leaves matches with real players alone.
    /// </summary>
    protected override bool Filter(CoreEntity room) => !core.isOnlineMatchIncludingRealPlayers;

    protected override void Execute(List<CoreEntity> rooms) => AutomaticPlays.OpenAfter(game, DelaySeconds);
}

/// <summary>Delayed plays for the local seat. The table may move on meanwhile, so each looks again when due.</summary>
public static class AutomaticPlays
{
    private const float ThinkingSeconds = 2;

    public static void PlayAnyCardSoon(Contexts contexts) => BotService.instance.DoActWithDelay(
        () =>
        {
            if (contexts.game.IsSelfOnTurn() && !contexts.core.isReconnectInProgress)
            {
                // Whichever marked card comes first is taken; with none marked, nothing happens.
                contexts.game.GetGroup(GameMatcher.PossibleToDrop).FirstOrDefault()?.isClicked = true;
            }
        },
        ThinkingSeconds);

    /// <summary>
    /// Does nothing if the two of clubs is missing, in another hand or not marked when the delay
    /// ends, so it can be scheduled without knowing who leads.
    /// </summary>
    public static void OpenAfter(GameContext game, float seconds) => BotService.instance.DoActWithDelay(
        () =>
        {
            // Before play has begun, the click would pick the card for the pass.
            if (game.isStartRound && game.CardById(Deck.TwoOfClubs) is { isSelf: true, isPossibleToDrop: true } opener)
            {
                opener.isClicked = true;
            }
        },
        seconds);
}
