using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>The player has asked for a match of this kind.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct OnOnlineMatchClickedComponent(OnlineRoomMode RoomMode);

/// <summary>The kind of online match that was chosen last.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct RoomModeComponent(OnlineRoomMode Mode);

/// <summary>Would announce the choice of a room; never set.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct OnChoseOnlineRoomClickedComponent;

/// <summary>A connection for a match is being made.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct TryingToConnectToMasterServerComponent;

/// <summary>Connected, and free to create or join a room.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct ConnectedToMasterComponent;

/// <summary>The connection could not be made.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ConnectingToMasterServerFailedComponent;

/// <summary>The connection is only simulated: nothing leaves the device.</summary>
[Core, Unique]
public readonly struct FakeConnectComponent;

/// <summary>A match was asked for while the last request was still connecting.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct PleaseWaitComponent;

/// <summary>No open room was found.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct JoinRandomRoomFailedComponent;

/// <summary>The named room could not be joined.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct JoinSpecificRoomFailedComponent;

/// <summary>A public room could not be created.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CreateRoomFailedComponent;

/// <summary>Would announce a new public room; never set.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct CreateRoomSuccessfulComponent;

/// <summary>This device is in the room of a match.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct InRoomComponent;

/// <summary>How many seats of the room are taken.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct PlayersInRoomComponent(int Value);

/// <summary>The user with this id has entered the room.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct PlayerJoinedRoomComponent(string Id);

/// <summary>The user with this id has left the match.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct PlayerLeftRoomComponent(string id);

/// <summary>This device lost its room during the match.</summary>
[Core, Unique]
public readonly struct PlayerDisconnectedFromGameComponent;

/// <summary>The seats are settled. Its entity counts down to the start countdown.</summary>
[Core, Unique]
public readonly struct MatchMakingDoneComponent;

/// <summary>Somebody left before the seats were settled.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct MatchmakingFailedComponent;

/// <summary>Matchmaking was broken off; the room's reports are ignored until the next try.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct InterruptMatchMakingComponent;

/// <summary>Seconds that the host waits before giving empty seats to the computer.</summary>
[Core, Unique]
public readonly record struct DelayToAddBotToOnlineMatchComponent(float BotDelay);

/// <summary>The three-two-one before a match.</summary>
[Core, Event(Any, Added)]
public readonly struct OnlineMatchCountDownComponent;

/// <summary>The countdown is over and the first deal is due.</summary>
[Core, Event(Any, Added)]
public readonly struct StartOnlineMatchComponent;

/// <summary>The game is an online match, real or simulated.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct OnlineMatchComponent;

/// <summary>Other people share this match.</summary>
[Core, Unique]
public readonly struct OnlineMatchIncludingRealPlayersComponent;

/// <summary>This device is the match's host, whose word the others take.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct ServerComponent;

/// <summary>This device is a guest of the match, on this seat.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct ClientComponent(int PlayerNumber);

/// <summary>The matchmaking panel is showing.</summary>
[Core, Unique]
public readonly struct OnMatchmakingPanelComponent;
