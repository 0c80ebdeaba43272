using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Game, Event(Any, Added)]
public readonly record struct BotNameComponent(string Value);

[Core, Unique, Event(Any, Added)]
public readonly record struct MyAvatarComponent(int Index);

[Core, Unique, Event(Any, Added)]
public readonly record struct MyCardBackComponent(int Index);

[Core, Unique, Event(Any, Added)]
public readonly record struct MyTitleComponent(int Index);

[Core, Unique, Event(Any, Added)]
public readonly record struct MyUniqueCardsComponent(int QueenId, int TwoId);

[Core, Unique, Event(Any, Added)]
public readonly record struct MyNameComponent(string Value);

[Core, Unique, Event(Any, Added)]
public readonly record struct MyEmailComponent(string Value);

[Core, Cleanup(DestroyEntity)]
public readonly record struct NameInputFieldValueComponent(string Value);

[Core, Cleanup(DestroyEntity)]
public readonly record struct EmailInputFieldValueComponent(string Value);

[Core, Cleanup(DestroyEntity)]
public readonly struct EditingNameFinishedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct EditingEmailFinishedComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct PleasePutRightEmailComponent;

[Core, Unique, Event(Any, Added)]
public readonly record struct LeftAvatarComponent(int Index);

[Core, Unique, Event(Any, Added)]
public readonly record struct RightAvatarComponent(int Index);

[Core, Unique, Event(Any, Added)]
public readonly record struct TopAvatarComponent(int Index);

[Core, Unique, Event(Any, Added)]
public readonly record struct BotAvatarComponent(int Index);

[Core, Unique, Event(Any, Added)]
public readonly record struct LeftCardBackComponent(int Index);

[Core, Unique, Event(Any, Added)]
public readonly record struct RightCardBackComponent(int Index);

[Core, Unique, Event(Any, Added)]
public readonly record struct TopCardBackComponent(int Index);

[Core, Unique, Event(Any, Added)]
public readonly record struct BotCardBackComponent(int Index);

[Core, Unique, Event(Any, Added)]
public readonly record struct LeftTitleComponent(int Index);

[Core, Unique, Event(Any, Added)]
public readonly record struct RightTitleComponent(int Index);

[Core, Unique, Event(Any, Added)]
public readonly record struct TopTitleComponent(int Index);

[Core, Unique, Event(Any, Added)]
public readonly record struct BotTitleComponent(int Index);
