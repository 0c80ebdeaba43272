using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>Asks for a new round, and for a table if there is none.</summary>
[Game, Event(Any, Added)]
public readonly struct StartComponent;

/// <summary>A start request that has been accepted.</summary>
[Game, Cleanup(DestroyEntity)]
public readonly struct StartNewGameComponent;

/// <summary>Asks for a fresh deck.</summary>
[Game, Cleanup(DestroyEntity)]
public readonly struct CreateCardComponent;

/// <summary>The deck has just been made.</summary>
[Game, Cleanup(DestroyEntity)]
public readonly struct CreateAllCardComponent;

/// <summary>Asks for the round number to go up.</summary>
[Game, Cleanup(DestroyEntity)]
public readonly struct NextRoundComponent;

/// <summary>The number of the round, from 1. It decides where the pass goes.</summary>
[Game, Unique, Event(Any, Added)]
public readonly record struct RoundComponent(int value);

/// <summary>Asks for the deck to be shuffled and dealt.</summary>
[Game]
public readonly struct DistributionComponent;

/// <summary>The cards have been dealt. Raised anew at each deal.</summary>
[Game, Unique]
public readonly struct SpreadAllCardComponent;

/// <summary>The round that was just dealt opens with a pass.</summary>
[Game, Cleanup(DestroyEntity)]
public readonly struct WaitForPassComponent;

/// <summary>Trick play has begun. It stays set until the next deal.</summary>
[Game, Unique, Event(Any, Added)]
public readonly struct StartRoundComponent;

/// <summary>The last trick of the round has been taken.</summary>
[Game, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct EndRoundComponent;

/// <summary>The local player's points in the round that has just ended.</summary>
[Game, Cleanup(DestroyEntity)]
public readonly record struct MyRoundSocreComponent(int value);

/// <summary>Somebody took all 26 points in the round that has just ended.</summary>
[Game, Unique, Cleanup(DestroyEntity)]
public readonly struct OnePlayerCollectAllScoreComponent;

/// <summary>A player's total has reached the limit; one entity for each such player.</summary>
[Game]
public readonly struct EndGameComponent;

/// <summary>Asks for a saved game in place of a deal; nothing answers.</summary>
[Game]
public readonly struct ContinuesStartComponent;

/// <summary>Would ask for the offline game to be saved; never set.</summary>
[Game, Cleanup(DestroyEntity)]
public readonly struct ContinuesStorageComponent;

/// <summary>The game is against the computer on this device.</summary>
[Core, Unique]
public readonly struct OfflineMatchComponent;

/// <summary>An abandoned offline game counts as lost.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OfflineLoseComponent;

/// <summary>Would announce the offline button; never set.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnOfflineGameClickedComponent;

/// <summary>The current game is being left.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnQuitCurrentGameClickedComponent;

/// <summary>A saved offline game exists.</summary>
[Core, Unique]
public readonly struct ContinuesComponent;

/// <summary>The scores are showing between two rounds.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct OnScoreScreenComponent;

/// <summary>The local player's final place, from 1.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct MyPlaceAtTheEndOfTheGameComponent(int Value);

/// <summary>This game has paid the day's offline prize.</summary>
[Core, Unique]
public readonly struct ReceivedOfflineRewardComponent;
