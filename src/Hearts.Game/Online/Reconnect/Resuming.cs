/*
 * Carries a reconnect attempt from its start back into play through flags on the core context. An
 * attempt in a friends' room marks a reconnect as in progress. A successful one creates a
 * ContinueGameAfterReconnect entity, which raises the final reconnect action and renews turn
 * timers. Removing that action ends the progress mark.
 */
namespace Hearts.Game.Online;

public sealed class CreateReconnectInProgressWithAttemptingReconnectSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.AttemptingReconnect.Added())
{
    protected override bool Filter(CoreEntity attempt) => attempt.isAttemptingReconnect && core.IsFriendsRoom();

    protected override void Execute(CoreEntity attempt) => core.isReconnectInProgress = true;
}

public sealed class CreateContinueAfterReconnectWithReconnectAttempSuccessfulSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.AttemptingReconnectSuccessful.Added())
{
    protected override bool Filter(CoreEntity success) => success.isAttemptingReconnectSuccessful;

    protected override void Execute(List<CoreEntity> successes)
    {
        // One resumption serves the whole batch, so several successes collected together still
        // resume the game once.
        var resumption = core.CreateEntity();
        resumption.isContinueGameAfterReconnect = true;
        resumption.isDestroyed = true;
    }
}

public sealed class CreateFinaleReconnectActionWithContinueAfterReconnect(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ContinueGameAfterReconnect.Added())
{
    protected override bool Filter(CoreEntity resumption) => resumption.isContinueGameAfterReconnect;

    protected override void Execute(CoreEntity resumption) => core.isFinalReconnectAction = true;
}

/// <summary>A player who is back gets a fresh countdown, with a little extra to take in the table.</summary>
public sealed class AddTurnTimerWithContinueAfterReconnectSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ContinueGameAfterReconnect.Added())
{
    private const float ExtraSeconds = 5;

    /// <summary>
    /// The self id must be known first, because the seat test below compares each seat with it.
    /// </summary>
    protected override bool Filter(CoreEntity resumption) => resumption.isContinueGameAfterReconnect && game.hasSelfId;

    protected override void Execute(CoreEntity resumption)
    {
        foreach (var seat in core.OnlineSeats())
        {
            // Before the round starts every online seat gets a new countdown. After that only this
            // device's own seat does, and only on its turn, so the others' clocks are left alone.
            // With a SectionTime of 15 the timer would start at 20.
            if (!game.isStartRound || (game.IsSelf(seat.onlinePlayer.PlayerId) && game.IsSelfOnTurn()))
            {
                seat.ReplaceDecreasingTimerCore(OnlineTimerService.instance.SectionTime + ExtraSeconds);
            }
        }
    }
}

public sealed class RemoveReconnectInProgressWithFinalActionRemovedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.FinalReconnectAction.Removed())
{
    /// <summary>
    /// RemoveFinalActionWithWinnerSystem clears only the final action and relies on this step to
    /// end the progress mark.
    /// </summary>
    protected override void Execute(List<CoreEntity> waits) => core.isReconnectInProgress = false;
}
