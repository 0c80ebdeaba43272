/*
 * Runs two fallback countdowns that get a card played when a turn stalls. One starts when a turn
 * is given and serves the local player; the other starts after a successful reconnect, serves
 * whichever seat is due, and is dropped once somebody gets a turn. Both outlast the online turn
 * time, and HiddenTimerSystem destroys an expired one before its subclass decides what to do. That
 * decision ends in a delayed click on a legal card, with the state of the table checked again
 * after the delay.
 */
using Microsoft.Extensions.Logging;

namespace Hearts.Game.Bots;

/// <summary>Countdowns that no view shows, which keep a game from standing still on an unplayed turn.</summary>
public sealed class BotNewLastResortFeature(Contexts contexts) : Feature(
    new RemoveHiddenTimerAfterReconnectWithTurnSystem(contexts),
    new CreateHiddenTurnTimerWithTurnSystem(contexts),
    new CreateHiddenTimerToReactAfterReconnectSystem(contexts),
    new PlayCardWithHiddenTurnTimerSystem(contexts),
    new PlayCardWithHiddenTimerAfterRecconnectSystem(contexts));

public sealed class RemoveHiddenTimerAfterReconnectWithTurnSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Turn.Added())
{
    protected override bool Filter(GameEntity player) => player.isTurn;

    /// <summary>
    /// Clearing the flag removes the entity that carries the countdown. A turn just given shows
    /// that play is moving, and the hidden turn countdown watches it from here.
    /// </summary>
    protected override void Execute(List<GameEntity> players) => core.isHiddenTimerToReactAfterReconnect = false;
}

public sealed class CreateHiddenTurnTimerWithTurnSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Turn.Added())
{
    private const float GraceSeconds = 1;

    protected override void Execute(List<GameEntity> players)
    {
        // The flag comes first, since setting it creates the entity that the next statement needs.
        // A countdown left from an earlier turn starts over.
        core.isHiddenTurnTimer = true;
        core.hiddenTurnTimerEntity!.ReplaceDecreasingTimerCore(
            OnlineTimerService.instance.onlineTurnTime + GraceSeconds);
    }
}

public sealed class CreateHiddenTimerToReactAfterReconnectSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.AttemptingReconnectSuccessful.Added())
{
    /// <summary>
    /// With a turn time of 20 seconds this countdown ends after 23, and the one for a turn after
    /// 21.
    /// </summary>
    private const float GraceSeconds = 3;

    protected override void Execute(List<CoreEntity> successes)
    {
        core.isHiddenTimerToReactAfterReconnect = true;
        core.hiddenTimerToReactAfterReconnectEntity!.ReplaceDecreasingTimerCore(
            OnlineTimerService.instance.onlineTurnTime + GraceSeconds);
    }
}

/// <summary>Acts once when a hidden countdown runs out during trick play.</summary>
public abstract class HiddenTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    private const float ReactionSeconds = 2;

    /// <summary>
    /// Asked at expiry and again after the delay, because the round or the table can end in
    /// between.
    /// </summary>
    private bool CanAct => game.isStartRound && game.Cards().Any() && core.HasCurrentTable();

    protected sealed override void Execute(CoreEntity timer)
    {
        // Destroyed even when nothing can be done, so a countdown acts at most once. A later turn
        // or reconnect creates a new one.
        timer.Destroy();
        if (CanAct)
        {
            OnExpired();
        }
    }

    protected abstract void OnExpired();

    /// <summary>Starts the player's turn afresh, which marks the legal cards again.</summary>
    protected static void GiveTurnAgain(GameEntity player)
    {
        // The turn is taken away first, because setting a flag that is already set raises no
        // event. The new turn also restarts the hidden turn countdown.
        player.isTurn = false;
        player.isShouldGetTurn = true;
    }

    /// <summary>Plays the first legal card shortly, if the turn still stands and is this device's to play.</summary>
    protected void PlayFirstLegalCardSoon(GameEntity player, string logText)
    {
        // With 5 cards played in round 2 this is (2, 5). A card played during the delay makes it
        // (2, 6), and the callback then does nothing.
        var turn = TurnNumber();
        BotService.instance.DoActWithDelay(
            () =>
            {
                // Legal cards are looked up only now, because a turn given again marks them after
                // this method has returned.
                if (player.isTurn && CanAct && !core.isReconnectInProgress && TurnNumber() == turn
                    && (game.IsSelf(player.playerId.Id) || core.MayDecideFor(player))
                    && game.GetGroup(GameMatcher.PossibleToDrop) is [var card, ..])
                {
                    card.isClicked = true;
                    Log.LogInformation("{Fallback}", logText);
                }
            },
            ReactionSeconds);
    }

    private (int Round, int CardsPlayed) TurnNumber() =>
        (game.round.value, game.Cards().Count(card => card.isPlayed || card.hasOutCard));
}

/// <summary>Plays for a local player who has let the turn pass.</summary>
public sealed class PlayCardWithHiddenTurnTimerSystem(Contexts contexts) : HiddenTimerSystem(contexts)
{
    /// <summary>
    /// Each subclass is told of changes to either countdown, so the flag picks out its own.
    /// </summary>
    protected override bool Filter(CoreEntity timer) => timer.isHiddenTurnTimer && timer.HasRunOut();

    protected override void OnExpired()
    {
        // The turn can still stand when the card already lies in the trick, so both are checked.
        if (game.SelfPlayer() is not { isTurn: true } self || game.HasCardInTrick(self.playerId.Id))
        {
            return;
        }

        if (game.GetGroup(GameMatcher.PossibleToDrop).Count > 0)
        {
            PlayFirstLegalCardSoon(self, "PlayedFromHiddenTurnTimer1");
            return;
        }

        GiveTurnAgain(self);
        PlayFirstLegalCardSoon(self, "PlayedFromHiddenTurnTimer2");
    }
}

/// <summary>Gets play going again when nothing has moved since a reconnect.</summary>
public sealed class PlayCardWithHiddenTimerAfterRecconnectSystem(Contexts contexts) : HiddenTimerSystem(contexts)
{
    protected override bool Filter(CoreEntity timer) => timer.isHiddenTimerToReactAfterReconnect && timer.HasRunOut();

    protected override void OnExpired()
    {
        if (game.turnEntity is not { } player)
        {
            if (PlayerDueToPlay() is { } due)
            {
                // The turn must have reached this player when the delay ends, or no card is
                // clicked.
                due.isShouldGetTurn = true;
                PlayFirstLegalCardSoon(due, "PlayedFromHiddenTurnTimer3");
            }
        }
        else if (!game.HasCardInTrick(player.playerId.Id))
        {
            GiveTurnAgain(player);
            Log.LogInformation("PlayedFromHiddenTurnTimer2");
            PlayFirstLegalCardSoon(player, "PlayedFromHiddenTurnTimer1");
        }
    }

    private GameEntity? PlayerDueToPlay()
    {
        if (game.GetGroup(GameMatcher.Played).Count == 0)
        {
            return game.Players().FirstOrDefault(player => player.isFirstPlayer || player.isFirstStep);
        }

        // The seat due is the one without a card whose predecessor has one. If two neighbours have
        // played, only the seat after them fits. An empty or full trick gives no match, and so
        // null.
        var next = Seats.All.Where(seat => !game.HasCardInTrick(seat) && game.HasCardInTrick(Seats.Previous(seat)));
        return next.ToList() is [var only] ? game.Player(only) : null;
    }
}
