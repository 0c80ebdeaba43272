/*
 * Runs the countdown that starts when an eligible player loses the room, and the attempts made
 * during it. A click on the offer sets AttemptingReconnect, at once or after a network check, and
 * that flag makes the matchmaking service reconnect if there is a real room. Success, failure or
 * refusal clears the flag. A failed attempt leaves the countdown running, so the player can try
 * again, while success, refusal or declining stops it. Running out counts as declining.
 */
namespace Hearts.Game.Online;

/// <summary>After losing the room, the player has a while in which to try to get back in.</summary>
public sealed class DisconnectePlayerReconnectFeature(Contexts contexts) : Feature(
    new CreateDeclineReconnectWithTimerSystem(contexts),
    new CreateMyReconnectTimerSystem(contexts),
    new CreateAttemptingToReconnectWithAttemptingToReconnectClickedSystem(contexts),
    new RemoveAttemptingToReconnectSystem(contexts),
    new ConnectToRoomWithAttemptingReconnectSystem(contexts),
    new RemoveMyRemainingReconnectTimerSystem(contexts),
    new RemoveMyRemainingReconnectTimerWithNotAllowedSystem(contexts),
    new RemoveMyRemainingReconnectTimerWithReconnectDeclineSystem(contexts));

public sealed class CreateDeclineReconnectWithTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    protected override bool Filter(CoreEntity window) => window.isMyRemainingReconnectTimer && window.HasRunOut();

    protected override void Execute(CoreEntity window)
    {
        // Destroying the entity first closes the window, so the system that stops it on a decline
        // finds no timer to remove.
        window.Destroy();
        core.isEligibleForReconnect = false;
        // Raises the same event as the decline button, so the panels close and the menu opens in
        // the same way.
        core.CreateEntity().isOnDeclineReconnectClicked = true;
    }
}

public sealed class CreateMyReconnectTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.InRoom.Removed())
{
    protected override bool Filter(CoreEntity room) => core.isEligibleForReconnect;

    protected override void Execute(List<CoreEntity> rooms)
    {
        // Setting the flag makes sure that the entity exists, which the next line relies on.
        // Replacing the timer gives the full time again on every new loss of the room.
        core.isMyRemainingReconnectTimer = true;
        core.myRemainingReconnectTimerEntity!.ReplaceDecreasingTimerCore(ReconnectService.instance.ReconnectTime);
    }
}

public sealed class CreateAttemptingToReconnectWithAttemptingToReconnectClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnAttemptingReconnectClicked.Added())
{
    // The offer stays on screen for a moment after the player is back.
    protected override bool Filter(CoreEntity click) => click.isOnAttemptingReconnectClicked && !core.isInRoom;

    protected override void Execute(List<CoreEntity> clicks)
    {
        if (core.IsServerUp())
        {
            core.isAttemptingReconnect = true;
            return;
        }

        // The last regular check may be seconds old, and the network back since then.
        var attempt = ReconnectingPlayerView.instance;
        // The check can take a while, so the player sees the attempt's panel from the click on.
        attempt.ShowCheck();
        AppLifeCycleService.instance.CheckNow(isUp =>
        {
            if (!isUp)
            {
                core.isNoInternet = true;
            }
            else if (ReconnectService.instance.IsWindowOpen && !core.isInRoom)
            {
                core.isAttemptingReconnect = true;
            }

            // Must come after the flag is set, because EndCheck leaves the panel open only for an
            // attempt that is under way.
            attempt.EndCheck();
        });
    }
}

public sealed class RemoveAttemptingToReconnectSystem(Contexts contexts) : CoreReactiveSystem(
    contexts,
    CoreMatcher.AttemptingReconnectFailed.Added(),
    CoreMatcher.AttemptingReconnectSuccessful.Added(),
    CoreMatcher.ReconnectNotAllowed.Added())
{
    /// <summary>
    /// Connecting is triggered by the flag being added, so it has to be cleared before a retry can
    /// trigger it again.
    /// </summary>
    protected override void Execute(List<CoreEntity> outcomes) => core.isAttemptingReconnect = false;
}

public sealed class ConnectToRoomWithAttemptingReconnectSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.AttemptingReconnect.Added())
{
    /// <summary>
    /// A simulated attempt sets the same flag but has no room to connect to, so it is kept away
    /// from the service.
    /// </summary>
    protected override bool Filter(CoreEntity attempt) => attempt.isAttemptingReconnect && core.HasRoomToReturnTo();

    protected override void Execute(CoreEntity attempt) => RelayMatchMakingService.instance.Reconnect();
}

/// <summary>
/// Shared by the three outcomes that end the window. A failed attempt is not among them, so its
/// time runs on.
/// </summary>
public abstract class StopReconnectWindowSystem(Contexts contexts, Trigger<CoreEntity> trigger)
    : CoreReactiveSystem(contexts, trigger)
{
    /// <summary>
    /// Removing a timer that is not there would fail, and these events can also come when no window
    /// is open.
    /// </summary>
    protected override bool Filter(CoreEntity cause) => ReconnectService.instance.IsWindowOpen;

    /// <summary>
    /// Only the timer is removed. The entity stays, and a later loss of the room gives it a new
    /// timer.
    /// </summary>
    protected override void Execute(List<CoreEntity> causes) =>
        core.myRemainingReconnectTimerEntity!.RemoveDecreasingTimerCore();
}

public sealed class RemoveMyRemainingReconnectTimerSystem(Contexts contexts)
    : StopReconnectWindowSystem(contexts, CoreMatcher.AttemptingReconnectSuccessful.Added());

public sealed class RemoveMyRemainingReconnectTimerWithNotAllowedSystem(Contexts contexts)
    : StopReconnectWindowSystem(contexts, CoreMatcher.ReconnectNotAllowed.Added());

public sealed class RemoveMyRemainingReconnectTimerWithReconnectDeclineSystem(Contexts contexts)
    : StopReconnectWindowSystem(contexts, CoreMatcher.OnDeclineReconnectClicked.Added());
