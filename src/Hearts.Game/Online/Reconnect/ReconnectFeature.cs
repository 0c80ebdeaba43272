namespace Hearts.Game.Online;

/// <summary>Losing a match's room and getting back into it.</summary>
public sealed class ReconnectFeature(Contexts contexts) : Feature(
    new FakeReconnectFeature(contexts),
    new DisconnectePlayerReconnectFeature(contexts),
    new MainReconnectFeature(contexts));

public sealed class MainReconnectFeature(Contexts contexts) : Feature(
    new CreateEligibleForReconnectWithOnlinePlayerSystem(contexts),
    new CreateMyReconnectEntityDataWithBotSystem(contexts),
    new CreateMyReconnectEntityDataOnlinePlayerSystem(contexts),
    new DestroyMyReconnectEntityDataWithOnMainMenuSystem(contexts),
    new CreateReconnectInProgressWithAttemptingReconnectSystem(contexts),
    new CreateFinaleReconnectActionWithContinueAfterReconnect(contexts),
    new AddTurnTimerWithContinueAfterReconnectSystem(contexts),
    new RemoveReconnectInProgressWithFinalActionRemovedSystem(contexts),
    new RemoveEligibleForReconnectWithEndGameSystem(contexts),
    new RemoveEligibleForReconnectWithMenuSystem(contexts),
    new CreateOnlineLoseWithDeclineReconnectSystem(contexts));
