using System.Numerics;
using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Core, Unique, Event(Any, Added)]
public readonly record struct CreditComponent(int Value);

[Core, Event(Any, Added)]
public readonly record struct IncreaseCreditComponent(int value);

[Core, Unique, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct CreditBeforeChangeComponent(int Value);

[Core, Event(Any, Added)]
public readonly record struct CreditIncreasionAnimationComponent(Vector3 Position);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct NotEnoughCreditComponent;

[Core]
public readonly record struct RequestAchievmentComponent(int index);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct GrantAchievmentComponent(int index);

[Core, Unique, Event(Any, Added)]
public readonly record struct NumberOfOwnedLootBoxesComponent(int Value);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct OnLootBoxClickedComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct GiveLootComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct LootAnimationDoneComponent;

[Core, Event(Any, Added)]
public readonly struct LootComponent;

[Core, Event(Any, Added)]
public readonly record struct LootTypeComponent(LootType Type, int Index);

[Core, Event(Any, Added)]
public readonly record struct DuplicateLootCreditRewardComponent(int Value);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ResetLootBoxComponent;

[Core, Unique, Event(Any, Added)]
public readonly struct DailyRewardComponent;

[Core]
public readonly record struct DailyRewardReceivedTimeComponent(DateTime value);

[Core]
public readonly struct ReceivedDailyRewardComponent;

[Core, Unique]
public readonly record struct NumberOfCollectedDailyRewardsComponent(int Value);

[Core, Unique, Event(Any, Added)]
public readonly record struct CurrentValueOfDailyRewardComponent(int Value);

[Core, Unique, Event(Any, Added)]
public readonly record struct DailyCreditVideoComponent(int RemainingChances);

[Core, Unique, Event(Any, Added)]
public readonly record struct CurrentValueOfDailyCreditVideoComponent(int Value);

[Core, Unique, Event(Any, Added)]
public readonly struct PlayerAlreadyRateUsComponent;

[Core, Unique, Event(Any, Added)]
public readonly struct PlayerCollectedRateUsRewardComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ShowRateUsComponent;
