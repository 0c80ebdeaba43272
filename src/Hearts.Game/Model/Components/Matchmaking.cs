using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Core, Cleanup(DestroyEntity)]
public readonly record struct OnOnlineMatchClickedComponent(OnlineRoomMode RoomMode);

[Core, Unique, Event(Any, Added)]
public readonly record struct RoomModeComponent(OnlineRoomMode Mode);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct OnChoseOnlineRoomClickedComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct TryingToConnectToMasterServerComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct ConnectedToMasterComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ConnectingToMasterServerFailedComponent;

[Core, Unique]
public readonly struct FakeConnectComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct PleaseWaitComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct JoinRandomRoomFailedComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct JoinSpecificRoomFailedComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CreateRoomFailedComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CreateRoomSuccessfulComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct InRoomComponent;

[Core, Unique, Event(Any, Added)]
public readonly record struct PlayersInRoomComponent(int Value);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct PlayerJoinedRoomComponent(string Id);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct PlayerLeftRoomComponent(string id);

[Core, Unique]
public readonly struct PlayerDisconnectedFromGameComponent;

[Core, Unique]
public readonly struct MatchMakingDoneComponent;

[Core, Unique, Event(Any, Added)]
public readonly struct MatchmakingFailedComponent;

[Core, Unique, Event(Any, Added)]
public readonly struct InterruptMatchMakingComponent;

[Core, Unique]
public readonly record struct DelayToAddBotToOnlineMatchComponent(float BotDelay);

[Core, Event(Any, Added)]
public readonly struct OnlineMatchCountDownComponent;

[Core, Event(Any, Added)]
public readonly struct StartOnlineMatchComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct OnlineMatchComponent;

[Core, Unique]
public readonly struct OnlineMatchIncludingRealPlayersComponent;

[Core, Unique, Event(Any, Added)]
public readonly struct ServerComponent;

[Core, Unique, Event(Any, Added)]
public readonly record struct ClientComponent(int PlayerNumber);

[Core, Unique]
public readonly struct OnMatchmakingPanelComponent;
