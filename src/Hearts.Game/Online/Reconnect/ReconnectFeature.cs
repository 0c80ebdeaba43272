/*
 * Assembles the reconnect systems and holds no logic of its own. ReconnectFeature joins three
 * groups: the simulated reconnect, the timed window with its attempts, and the main group for the
 * rest of the process. All are built on the same Contexts, through which they see the same
 * entities.
 */
namespace Hearts.Game.Online;

/// <summary>Losing a match's room and getting back into it.</summary>
public sealed class ReconnectFeature(Contexts contexts) : Feature(
    new FakeReconnectFeature(contexts),
    new DisconnectePlayerReconnectFeature(contexts),
    new MainReconnectFeature(contexts));

/// <summary>
/// A system takes part only if a feature lists it, so a new reconnect rule has to be added here or
/// to one of the sibling features. Keep the order when inserting one, since a system may depend on
/// what an earlier one in the list has already changed. Steps that start or stop the player's own
/// countdown belong to DisconnectePlayerReconnectFeature instead.
/// </summary>
public sealed class MainReconnectFeature(Contexts contexts) : Feature(
    new MakeRoomJoinableWithPlayerLeftSystem(contexts),
    new CreateEligibleForReconnectWithOnlinePlayerSystem(contexts),
    new CreateMyReconnectEntityDataWithBotSystem(contexts),
    new CreateMyReconnectEntityDataOnlinePlayerSystem(contexts),
    new DestroyMyReconnectEntityDataWithOnMainMenuSystem(contexts),
    new SendResetBoardMessageToShouldJoinAtNextStepsWithEndRoundSystem(contexts),
    new CreateReconnectInProgressWithAttemptingReconnectSystem(contexts),
    new AddShouldRejoinToPlayerWithPlayerJoinedRoomSystem(contexts),
    new OnHandBackNoteReceivedSystem(contexts),
    new RemoveFinalActionAndSetNumberOfStepForRejoiningPlayerWithOnlineMessageReceivedSystem(contexts),
    new SendRemoveWaitingForReconnectingPlayerToSyncAsReconnectingPlayerSystem(contexts),
    new RemoveWaitingForReconnectingPlayerToSyncWithOnlineMessageReceivedSystem(contexts),
    new CreateFinaleReconnectActionWithContinueAfterReconnect(contexts),
    new AddTurnTimerWithContinueAfterReconnectSystem(contexts),
    new RemovePossibleTroubleMakingFlagsForReconnectProcessWithDisconnectSystem(contexts),
    new DoRequireActionsForShouldRejoinAtNextStepPlayersWithCollectSystem(contexts),
    new RemoveFinalActionWithWinnerSystem(contexts),
    new RemoveReconnectInProgressWithFinalActionRemovedSystem(contexts),
    new SendResetBoardMessageToShouldRejoinRightNowPlayerSystem(contexts),
    new CreateReconnectNotAllowedWithOnlineMessageReceivedSystem(contexts),
    new RemoveFinalActionAndResetReconnectingPlayersBoardWithResetMessageReceivedSystem(contexts),
    new RemoveEligibleForReconnectWithEndGameSystem(contexts),
    new RemoveEligibleForReconnectWithMenuSystem(contexts),
    new CreateOnlineLoseWithDeclineReconnectSystem(contexts));
