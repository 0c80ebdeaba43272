using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Game]
public readonly record struct DecreasingTimerComponent(float Value);

[Game]
public readonly record struct IncreasingTimerComponent(float Value);

[Game, Core, Event(Self, Added)]
public readonly struct DestroyedComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct InternetAvailable;

[Core, Unique, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct NoInternetComponent;

[Core, Unique, Event(Any, Added)]
public readonly struct InternetDisconnectedComponent;

[Core, Unique, Cleanup(DestroyEntity)]
public readonly struct LoadingFrameComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct OnMainMenuComponent;

[Core, Unique]
public readonly struct WatchingQuitAppComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct OpenedContactUsComponent;

[Core, Event(Any, Added)]
public readonly record struct DecreasingTimerCoreComponent(float Value);

[Core]
public readonly record struct IncreasingTimerCoreComponent(float Value);

[Core, Unique]
public readonly record struct TurnDelayComponent(float Value);
