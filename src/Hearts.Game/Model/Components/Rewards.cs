using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>The player's coins.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct CreditComponent(int Value);

/// <summary>Asks for coins to be paid in, or, when negative, taken out.</summary>
[Core, Event(Any, Added)]
public readonly record struct IncreaseCreditComponent(int value);

/// <summary>The balance that the counter rolls on from.</summary>
[Core, Unique, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct CreditBeforeChangeComponent(int Value);

/// <summary>Shows coins flying in from a point.</summary>
[Core, Event(Any, Added)]
public readonly record struct CreditIncreasionAnimationComponent(Vector3 Position);

/// <summary>The player cannot afford what was asked for.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct NotEnoughCreditComponent;

/// <summary>Asks for an achievement, which is granted unless the player has it.</summary>
[Core]
public readonly record struct RequestAchievmentComponent(int index);

/// <summary>The achievement is earned now.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct GrantAchievmentComponent(int index);

/// <summary>Loot boxes that are waiting to be opened.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct NumberOfOwnedLootBoxesComponent(int Value);

/// <summary>The player wants to open a box.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct OnLootBoxClickedComponent;

/// <summary>Plays the opening of a box.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct GiveLootComponent;

/// <summary>The box has finished opening.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct LootAnimationDoneComponent;

/// <summary>An opened box, which carries its prize.</summary>
[Core, Event(Any, Added)]
public readonly struct LootComponent;

/// <summary>The item that came out of a box.</summary>
[Core, Event(Any, Added)]
public readonly record struct LootTypeComponent(LootType Type, int Index);

/// <summary>The coins paid in place of an item that the player already owns.</summary>
[Core, Event(Any, Added)]
public readonly record struct DuplicateLootCreditRewardComponent(int Value);

/// <summary>Puts the opened box away, ready for the next.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ResetLootBoxComponent;

/// <summary>Today's reward is waiting.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct DailyRewardComponent;

/// <summary>When the daily reward was last collected.</summary>
[Core]
public readonly record struct DailyRewardReceivedTimeComponent(DateTime value);

/// <summary>The player collects the daily reward.</summary>
[Core]
public readonly struct ReceivedDailyRewardComponent;

/// <summary>Daily rewards collected so far, which sets the size of the next.</summary>
[Core, Unique]
public readonly record struct NumberOfCollectedDailyRewardsComponent(int Value);

/// <summary>The coins that the next daily reward pays.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct CurrentValueOfDailyRewardComponent(int Value);

/// <summary>How many more videos pay coins today.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct DailyCreditVideoComponent(int RemainingChances);

/// <summary>The coins that the next video pays.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct CurrentValueOfDailyCreditVideoComponent(int Value);

/// <summary>The player has rated the game.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct PlayerAlreadyRateUsComponent;

/// <summary>The player has taken the reward for rating.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct PlayerCollectedRateUsRewardComponent;

/// <summary>Would open the request for a rating; never set.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ShowRateUsComponent;
