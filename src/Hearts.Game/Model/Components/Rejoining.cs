using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Game]
public readonly struct OnlineDroppedComponent;

[Game]
public readonly record struct ShouldRejoinAtNextStepComponent(int AfterSteps);

[Game]
public readonly struct ShouldRejoinRightNowComponent;

[Game]
public readonly record struct StateOfGameWhenPlayerDisconnectedComponent(int RoundNumber);

[Game, Unique]
public readonly struct OnlineAvatarRecievedComponent;

[Game, Unique]
public readonly struct OnlineCardBackRecievedComponent;

[Core, Unique]
public readonly struct EligibleForReconnectComponent;

[Core, Unique]
public readonly struct MyReconnectDataComponent;

[Core]
public readonly record struct MyLastRoomNameComponent(string Value);

[Core, Unique, Event(Any, Added)]
public readonly struct MyRemainingReconnectTimerComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct OnAttemptingReconnectClickedComponent;

[Core, Event(Any, Added)]
public readonly struct OnDeclineReconnectClickedComponent;

[Core, Unique, Event(Any, Added)]
public readonly struct AttemptingReconnectComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct AttemptingReconnectFailedComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct AttemptingReconnectSuccessfulComponent;

[Core, Unique, Event(Any, Added)]
public readonly struct ReconnectInProgressComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct ReconnectNotAllowedComponent(string Reason);

[Core, Event(Any, Added)]
public readonly struct ContinueGameAfterReconnectComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct FinalReconnectActionComponent;

[Core, Unique, Event(Any, Added)]
public readonly struct FakeReconnectComponent;

[Core, Unique]
public readonly struct TemporarilyDisableSoundForFakeReconnectComponent;

[Core, Unique]
public readonly struct HadRealPlayersBeforeDisconnectComponent;

[Core, Event(Any, Added), Event(Any, Removed)]
public readonly struct ReplacedWithBotAfterDisconnectComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct FakePlayerReturnedAfterDisconnectComponent(int PlayerId);

[Core]
public readonly record struct PlayerFakeReconnectForOtherPlayersComponent(int PlayerId);

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct WaitingForReconnectingPlayerToSyncComponent;
