namespace Hearts.Game.Online;

/// <summary>The views and services of online matches.</summary>
internal sealed class OnlineScene() : Node(
[
    new RelayMatchMakingService(),
    new RelayMultiPlayerService(),
    new OnlineTimerService(),
    new ReconnectService(),
    new ChoseOnlineRoomView(),
    new RelayAuthenticationView(),
    new OnlineMatchCountDownView(),
    new InternetDisconnectedView(),
    new DisconnectView(),
    new ReconnectingPlayerView(),
    new WaitingForReconnectingPlayerToSyncView(),
]);
