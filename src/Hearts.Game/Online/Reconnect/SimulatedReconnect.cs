/*
 * Plays out a lost connection locally when no room is left to return to. Losing the room turns the
 * match into one without real players, seats bots for the others and puts this device on muted
 * autoplay. A reconnect attempt then only runs a timer, whose end reports success or failure, and
 * success gives control and sound back. The feature's order matters: the match is reclassified
 * before the autoplay system tests it, and the outcome is created before the systems that react to
 * it.
 */
namespace Hearts.Game.Online;

/// <summary>
/// Without other people there is no room to return to: the match plays on by itself, muted, and an attempt to
/// reconnect is only a wait.
/// </summary>
public sealed class FakeReconnectFeature(Contexts contexts) : Feature(
    new CreateHadOnlinePlayersBeforeDisconnectWithInRoomRemovedSyste(contexts),
    new CreateFakeReconnectForOtherPlayersSystem(contexts),
    new CreateFakePlayerReturnedAfterDisconnectWithTimerSystem(contexts),
    new CreateFakeReconnectWithPlayerAttemptingToReconnectSystem(contexts),
    new AddBotToAllPlayersWithHadRealPlayersBeforeDisconnectSystem(contexts),
    new CreateAttemptingReconnectSuccessfulForFakeReconnectWithTimerSystem(contexts),
    new AddBotToSelfPlayerAkaAutoPlayAndDisableSoundForFakeReconnectSystem(contexts),
    new RemoveBotFromSelfPlayerAndEnableSoundForFakeReconnectSystem(contexts),
    new RemoveReconnectInProgressForFakeReconnectSystem(contexts),
    new CreateContinueAfterReconnectWithReconnectAttempSuccessfulSystem(contexts),
    new RemoveAutoPlaySystem(contexts));

/// <summary>A public match, or a private one that everyone else has left, goes on without its room.</summary>
public sealed class CreateHadOnlinePlayersBeforeDisconnectWithInRoomRemovedSyste(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.InRoom.Removed())
{
    /// <summary>
    /// A private room with a human opponent left fails this test, so its match keeps counting as
    /// one with real players. The same goes for a private room of computer opponents while a
    /// reconnect is in progress.
    /// </summary>
    protected override bool Filter(CoreEntity room) =>
        !core.isOnMainMenu
        && core.isOnlineMatchIncludingRealPlayers
        && (core.IsPublicRoom() || (core.HasOnlyComputerOpponents() && !core.isReconnectInProgress));

    protected override void Execute(List<CoreEntity> rooms)
    {
        // Later systems in the feature read this flag in their filters, while the next one
        // triggers the seating of bots.
        core.isOnlineMatchIncludingRealPlayers = false;
        core.isHadRealPlayersBeforeDisconnect = true;
    }
}

public sealed class CreateFakeReconnectForOtherPlayersSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ReplacedWithBotAfterDisconnect.Added())
{
    private const int ReturnPercent = 70;
    private const int SoonestSeconds = 10;
    private const int LatestSeconds = 24;

    protected override bool Filter(CoreEntity seat) => seat.isReplacedWithBotAfterDisconnect;

    protected override void Execute(CoreEntity seat)
    {
        // Draws from 0 to 69 bring the player back. On any other draw nothing is scheduled here.
        if (Rng.Range(0, 100) < ReturnPercent)
        {
            // The wait gets an entity of its own, because a seat's DecreasingTimerCore is its turn
            // countdown.
            var pending = core.CreateEntity();
            pending.AddPlayerFakeReconnectForOtherPlayers(seat.onlinePlayer.PlayerId);
            // The upper bound is treated as exclusive, hence the + 1: waits run from 10 to 24
            // seconds.
            pending.AddDecreasingTimerCore(Rng.Range(SoonestSeconds, LatestSeconds + 1));
        }
    }
}

public sealed class CreateFakePlayerReturnedAfterDisconnectWithTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    /// <summary>
    /// Turn timers and this device's own simulated attempt use the same timer component, so the
    /// filter picks out the pending returns. Replacing a component also fires Added, so unfinished
    /// countdowns are turned away here too.
    /// </summary>
    protected override bool Filter(CoreEntity pending) =>
        pending.hasPlayerFakeReconnectForOtherPlayers && pending.HasRunOut();

    protected override void Execute(CoreEntity pending)
    {
        // The player id has to be read before the pending entity is destroyed, since its
        // components go with it.
        core.CreateEntity().AddFakePlayerReturnedAfterDisconnect(pending.playerFakeReconnectForOtherPlayers.PlayerId);
        pending.Destroy();
    }
}

public sealed class CreateFakeReconnectWithPlayerAttemptingToReconnectSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.AttemptingReconnect.Added())
{
    protected override bool Filter(CoreEntity attempt) => attempt.isAttemptingReconnect && !core.HasRoomToReturnTo();

    protected override void Execute(CoreEntity attempt)
    {
        core.isFakeReconnect = true;
        // Replace rather than Add, so an attempt made while an earlier countdown is still there
        // starts the wait afresh.
        core.fakeReconnectEntity!.ReplaceDecreasingTimerCore(ReconnectService.instance.FakeReconnectDuration);
    }
}

public sealed class AddBotToAllPlayersWithHadRealPlayersBeforeDisconnectSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.HadRealPlayersBeforeDisconnect.Added())
{
    protected override bool Filter(CoreEntity loss) => loss.isHadRealPlayersBeforeDisconnect;

    protected override void Execute(CoreEntity loss)
    {
        foreach (var player in game.Players().Where(player => !game.IsSelf(player.playerId.Id)))
        {
            core.OnlineSeat(player.playerId.Id)?.isOnlineBot = true;
            // Adding a component that is already present throws, so a seat the computer already
            // plays keeps the bot it has.
            if (!player.hasBot)
            {
                player.AddBot(PlayerBot.Normal);
            }
        }

        // Comes after the loop so that the next player, unless it is this device, already has a
        // bot when the turn arrives.
        PassTurnThatWaitedForTheRoom();
    }

    // The room's echo of the last card, which would have moved the turn on, will never come.
    private void PassTurnThatWaitedForTheRoom()
    {
        // A card marked as played but still in the hand of the player on turn shows that the move
        // was made and the turn never passed on.
        if (game.turnEntity is { } player && game.Hand(player.playerId.Id).Any(card => card.isPlayed))
        {
            player.isTurn = false;
            // If seat 1 has played and is not on its last step, the seat after it is flagged to
            // get the turn. On the last step that flag is set to false, so no turn is passed
            // within the trick.
            game.Player(Seats.Next(player.playerId.Id))?.isShouldGetTurn = !player.isLastStep;
        }
    }
}

public sealed class CreateAttemptingReconnectSuccessfulForFakeReconnectWithTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    protected override bool Filter(CoreEntity attempt) => attempt.isFakeReconnect && attempt.HasRunOut();

    protected override void Execute(CoreEntity attempt)
    {
        // Taking the timer off ends this countdown while the entity keeps its isFakeReconnect
        // flag, which a later filter needs.
        attempt.RemoveDecreasingTimerCore();
        // The window is checked when the wait ends, so one that closes during the countdown still
        // makes the attempt fail.
        if (!ReconnectService.instance.IsWindowOpen)
        {
            core.CreateEntity().isAttemptingReconnectFailed = true;
            return;
        }

        core.CreateEntity().isAttemptingReconnectSuccessful = true;
        core.isFakeConnect = true;
        // Being in the room again lets a second loss raise InRoom.Removed and start autoplay once
        // more.
        core.isInRoom = true;
    }
}

public sealed class AddBotToSelfPlayerAkaAutoPlayAndDisableSoundForFakeReconnectSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.InRoom.Removed())
{
    /// <summary>
    /// Relies on the reclassifying system having run earlier in the pass. A match that still counts
    /// real players is not put on autoplay.
    /// </summary>
    protected override bool Filter(CoreEntity room) =>
        !core.isOnlineMatchIncludingRealPlayers && core.isEligibleForReconnect;

    protected override void Execute(List<CoreEntity> rooms)
    {
        core.isTemporarilyDisableSoundForFakeReconnect = true;
        GameController.instance.AutoPlay = true;
        // If this player's card was already waiting for the room, the turn has been passed on by
        // now, so no second card is played.
        if (game.SelfPlayer() is not { isTurn: true } self)
        {
            return;
        }

        // On turn but with no card marked as possible to drop, there is nothing to choose from.
        // The turn is given up and requested again.
        if (game.GetGroup(GameMatcher.PossibleToDrop).Count == 0)
        {
            self.isTurn = false;
            self.isShouldGetTurn = true;
        }

        AutomaticPlays.PlayAnyCardSoon(contexts);
    }
}

public sealed class RemoveBotFromSelfPlayerAndEnableSoundForFakeReconnectSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.AttemptingReconnectSuccessful.Added())
{
    /// <summary>
    /// Mirrors the filter that switched autoplay on, so a success in a match with real players
    /// leaves both settings alone.
    /// </summary>
    protected override bool Filter(CoreEntity success) =>
        !core.isOnlineMatchIncludingRealPlayers && core.isEligibleForReconnect;

    protected override void Execute(List<CoreEntity> successes)
    {
        core.isTemporarilyDisableSoundForFakeReconnect = false;
        GameController.instance.AutoPlay = false;
    }
}

public sealed class RemoveReconnectInProgressForFakeReconnectSystem(Contexts contexts) : CoreReactiveSystem(
    contexts, CoreMatcher.AttemptingReconnectSuccessful.Added(), CoreMatcher.AttemptingReconnectFailed.Added())
{
    /// <summary>
    /// Failure ends the progress mark as well as success, but only for a simulated attempt. A real
    /// one ends through the final reconnect action.
    /// </summary>
    protected override bool Filter(CoreEntity outcome) => core.isFakeReconnect;

    protected override void Execute(List<CoreEntity> outcomes) => core.isReconnectInProgress = false;
}

public sealed class RemoveAutoPlaySystem(Contexts contexts) : MainMenuSystem(contexts)
{
    /// <summary>
    /// In debug mode autoplay is left as it is, so it can carry on from one match to the next.
    /// </summary>
    protected override bool Filter(CoreEntity menu) => menu.isOnMainMenu && !GameController.instance.DebugMode;

    protected override void Execute(CoreEntity menu)
    {
        GameController.instance.AutoPlay = false;
        core.isTemporarilyDisableSoundForFakeReconnect = false;
    }
}
