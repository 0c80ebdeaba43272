/*
 * Carries an online match from its start countdown through the breaks between rounds. When the
 * start countdown runs out, a StartOnlineMatch request is created, which marks the match as online
 * and starts the game. The end of a round starts the next-round countdown, whose end starts the
 * game again through the same controller call. That countdown is a single flagged core entity, so
 * the systems here share it through core.isNextRoundCountDown, and clearing the flag cancels the
 * deal.
 */
namespace Hearts.Game.Online;

/// <summary>Fills the seats, starts the match, and deals each further round after a countdown.</summary>
public sealed class MultiPlayerFeature(Contexts contexts) : Feature(
    new CreateOnlinePlayersWithServerSystem(contexts),
    new CreateDelayToAddBotToOnlineMatchWithServerSystem(contexts),
    new AddOnlineBotAndMatchmakingDoneWithTimerSystem(contexts),
    new AddOnlineBotAndMatchmakingDoneWithServerForFriendsGamesSystem(contexts),
    new ReplacePlayersInRoomWithMatchMakingDoneSystem(contexts),
    new AddTimerToMatchMakingDoneSystem(contexts),
    new CreateStartOnlineMatchWithOnlineCountDownTimerSystem(contexts),
    new StartGameWithStartOnlineMatchSystem(contexts),
    new CreateOnlinePassWithAllPlayersHaveWaitingForPassSystem(contexts),
    new StartNextRoundWithCountdownTimerSystem(contexts),
    new CreateNextRoundCountdownSystem(contexts),
    new CreateNextRoundCountdownWithReconnectSuccessfulSystem(contexts),
    new AddRelayUniqueIdWithSelfIdSystem(contexts),
    new RemoveNextRoundCountdownWithWinnerSystem(contexts),
    new DoTheRequiredActionsWithPlayerLeftSystem(contexts),
    new CreatePassForReplacedPlayersWithSpreadAllCardSystem(contexts));

/// <summary>
/// Seconds are cut to whole numbers and held at zero or above, so 14.7 left reads as 14 and -2.5 as
/// 0.
/// </summary>
public static class NextRoundCountdown
{
    /// <summary>Null unless the countdown is running.</summary>
    public static int? SecondsToNextRound(this CoreContext core) =>
        core.nextRoundCountDownEntity is { } countdown ? Math.Max(0, (int)countdown.decreasingTimerCore.Value) : null;

    public static void CountDownToNextRound(this CoreContext core, float seconds)
    {
        // Setting the unique flag creates its entity if there is none, which is why the next line
        // can rely on it. A call during a running countdown only replaces the time left.
        core.isNextRoundCountDown = true;
        core.nextRoundCountDownEntity!.ReplaceDecreasingTimerCore(seconds);
    }
}

public sealed class CreateStartOnlineMatchWithOnlineCountDownTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    /// <summary>
    /// The trigger fires on each replacement of the timer and for other countdowns too, so both the
    /// flag and the elapsed time are tested.
    /// </summary>
    protected override bool Filter(CoreEntity countdown) => countdown.isOnlineMatchCountDown && countdown.HasRunOut();

    protected override void Execute(List<CoreEntity> countdowns)
    {
        // The countdown goes before the request is made, so that it cannot run out a second time
        // and start the match twice.
        countdowns.ForEach(countdown => countdown.Destroy());
        core.CreateEntity().isStartOnlineMatch = true;
    }
}

public sealed class StartGameWithStartOnlineMatchSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.StartOnlineMatch.Added())
{
    protected override bool Filter(CoreEntity request) => request.isStartOnlineMatch;

    protected override void Execute(List<CoreEntity> requests)
    {
        requests.ForEach(request => request.isDestroyed = true);
        // Must be true by the time the game sets a self id or ends a round, since the systems
        // below that react to these ignore them outside an online match.
        core.isOnlineMatch = true;
        GameController.instance.TestStartOnline();
    }
}

/// <summary>Idle: passes are committed seat by seat, so no seat is ever marked as waiting.</summary>
public sealed class CreateOnlinePassWithAllPlayersHaveWaitingForPassSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.WaitingForPassedPressed.Added())
{
    private const float PauseSeconds = 1.5f;

    protected override bool Filter(CoreEntity seat) => seat.isWaitingForPassedPressed && seat.hasOnlinePlayer;

    /// <summary>
    /// Against computers alone the bots pass at once and the marks are cleared. Otherwise the pass
    /// waits until all online seats are marked, then for the pause.
    /// </summary>
    protected override void Execute(List<CoreEntity> seats)
    {
        if (core.HasOnlyComputerOpponents())
        {
            RelayMultiPlayerService.instance.OnlineBotsPass();
            seats.ForEach(seat => seat.isWaitingForPassedPressed = false);
        }
        else if (core.OnlineSeats().All(seat => seat.isWaitingForPassedPressed))
        {
            RelayMultiPlayerService.instance.DoActionWithDelay(
                PauseSeconds, () => core.CreateEntity().isOnlinePass = true);
        }
    }
}

public sealed class StartNextRoundWithCountdownTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    /// <summary>
    /// With real players a finished timer is not enough: the deal call must have been heard too, so
    /// a device does not deal on its own clock alone.
    /// </summary>
    protected override bool Filter(CoreEntity countdown) =>
        countdown.isNextRoundCountDown
        && countdown.HasRunOut()
        && (countdown.isDealCallHeard || !core.isOnlineMatchIncludingRealPlayers);

    protected override void Execute(CoreEntity countdown)
    {
        // Destroying the entity also clears isNextRoundCountDown. Were it to stay set,
        // CreateNextRoundCountdownSystem would take the next break for one already running.
        countdown.Destroy();
        GameController.instance.TestStartOnline();
    }
}

/// <summary>Runs in the frame after a round's end, when its marker is already gone.</summary>
public sealed class CreateNextRoundCountdownSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.EndRound.Added())
{
    private const float BreakSeconds = 15;

    // A countdown that runs already is the host's, sent to a returning player. A device that has lost its peers
    // must not deal without them.
    protected override bool Filter(GameEntity end) =>
        core.isOnlineMatch && !core.isNextRoundCountDown && core.HasCurrentTable();

    protected override void Execute(List<GameEntity> ends) => core.CountDownToNextRound(BreakSeconds);
}

/// <summary>
/// After a reconnect on the score screen of a match without real players, the break is set to one
/// second, replacing whatever time was left.
/// </summary>
public sealed class CreateNextRoundCountdownWithReconnectSuccessfulSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.AttemptingReconnectSuccessful.Added())
{
    private const float ShortBreakSeconds = 1;

    // With real players the host tells how long is left.
    protected override bool Filter(CoreEntity success) =>
        core.isOnScoreScreen && !core.isOnlineMatchIncludingRealPlayers;

    protected override void Execute(List<CoreEntity> successes) => core.CountDownToNextRound(ShortBreakSeconds);
}

public sealed class AddRelayUniqueIdWithSelfIdSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SelfId.Added())
{
    protected override bool Filter(GameEntity self) => self.hasSelfId && core.isOnlineMatch;

    /// <summary>
    /// If no online seat matches the self id, nothing is written.
    /// </summary>
    protected override void Execute(GameEntity self) =>
        core.OnlineSeat(self.selfId.Id)?.ReplaceRelayUniquId(RelayMatchMakingService.instance.GetOnlineUniqueId());
}

/// <summary>
/// A winner means no further round. Clearing the flag destroys the countdown with its timer, so
/// StartNextRoundWithCountdownTimerSystem has nothing left to react to.
/// </summary>
public sealed class RemoveNextRoundCountdownWithWinnerSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Winner.Added())
{
    protected override bool Filter(GameEntity winner) => core.isOnlineMatch;

    protected override void Execute(List<GameEntity> winners) => core.isNextRoundCountDown = false;
}

/// <summary>
/// Losing the connection cancels the coming deal in the same way, so this device does not start a
/// round while cut off.
/// </summary>
public sealed class RemoveNextRoundCountDownTimerWithPlayerDisconnectedFromGameSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.PlayerDisconnectedFromGame.Added())
{
    /// <summary>
    /// Tested again here because the flag may have been cleared between the trigger and this run.
    /// </summary>
    protected override bool Filter(CoreEntity loss) => loss.isPlayerDisconnectedFromGame;

    protected override void Execute(CoreEntity loss) => core.isNextRoundCountDown = false;
}
