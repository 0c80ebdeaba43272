using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>Seconds left on the table. Its owner acts once they are below zero.</summary>
[Game]
public readonly record struct DecreasingTimerComponent(float Value);

/// <summary>Seconds counted up on the table.</summary>
[Game]
public readonly record struct IncreasingTimerComponent(float Value);

/// <summary>The entity is destroyed at the start of the next frame, after its views have been told.</summary>
[Game, Core, Event(Self, Added)]
public readonly struct DestroyedComponent;

/// <summary>The server answers.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct InternetAvailable;

/// <summary>Something that needs the server was tried without it.</summary>
[Core, Unique, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct NoInternetComponent;

/// <summary>Would announce a lost connection; never set.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct InternetDisconnectedComponent;

/// <summary>The first frame, in which loaded values must not be taken for changes.</summary>
[Core, Unique, Cleanup(DestroyEntity)]
public readonly struct LoadingFrameComponent;

/// <summary>The main menu is showing. Its arrival resets what a match left behind.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct OnMainMenuComponent;

/// <summary>An ad was shown in place of quitting, so the next press quits.</summary>
[Core, Unique]
public readonly struct WatchingQuitAppComponent;

/// <summary>Would announce the contact mail; never set.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OpenedContactUsComponent;

/// <summary>Seconds left. Its owner acts once they are below zero.</summary>
[Core, Event(Any, Added)]
public readonly record struct DecreasingTimerCoreComponent(float Value);

/// <summary>Seconds counted up.</summary>
[Core]
public readonly record struct IncreasingTimerCoreComponent(float Value);

/// <summary>The pause, in seconds, on which the pace of online turns is based.</summary>
[Core, Unique]
public readonly record struct TurnDelayComponent(float Value);
