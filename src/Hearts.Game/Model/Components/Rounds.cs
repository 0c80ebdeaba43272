using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Game, Event(Any, Added)]
public readonly struct StartComponent;

[Game, Cleanup(DestroyEntity)]
public readonly struct StartNewGameComponent;

[Game, Cleanup(DestroyEntity)]
public readonly struct CreateCardComponent;

[Game, Cleanup(DestroyEntity)]
public readonly struct CreateAllCardComponent;

[Game, Cleanup(DestroyEntity)]
public readonly struct NextRoundComponent;

[Game, Unique, Event(Any, Added)]
public readonly record struct RoundComponent(int value);

[Game]
public readonly struct DistributionComponent;

[Game, Unique]
public readonly struct SpreadAllCardComponent;

[Game, Cleanup(DestroyEntity)]
public readonly struct WaitForPassComponent;

[Game, Unique, Event(Any, Added)]
public readonly struct StartRoundComponent;

[Game, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct EndRoundComponent;

[Game, Cleanup(DestroyEntity)]
public readonly record struct MyRoundSocreComponent(int value);

[Game, Unique, Cleanup(DestroyEntity)]
public readonly struct OnePlayerCollectAllScoreComponent;

[Game]
public readonly struct EndGameComponent;

[Game]
public readonly struct ContinuesStartComponent;

[Game, Cleanup(DestroyEntity)]
public readonly struct ContinuesStorageComponent;

[Core, Unique]
public readonly struct OfflineMatchComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct OfflineLoseComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct OnOfflineGameClickedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct OnQuitCurrentGameClickedComponent;

[Core, Unique]
public readonly struct ContinuesComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct OnScoreScreenComponent;

[Core, Cleanup(DestroyEntity)]
public readonly record struct MyPlaceAtTheEndOfTheGameComponent(int Value);

[Core, Unique]
public readonly struct ReceivedOfflineRewardComponent;
