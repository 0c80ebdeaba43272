using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>What a computer opponent is called in an offline game.</summary>
[Game, Event(Any, Added)]
public readonly record struct BotNameComponent(string Value);

/// <summary>The avatar that the player wears.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct MyAvatarComponent(int Index);

/// <summary>The back of the player's cards.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct MyCardBackComponent(int Index);

/// <summary>The title that the player wears.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct MyTitleComponent(int Index);

/// <summary>The faces of the player's queen of spades and two of clubs.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct MyUniqueCardsComponent(int QueenId, int TwoId);

/// <summary>The name that others see.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct MyNameComponent(string Value);

/// <summary>The player's contact address.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct MyEmailComponent(string Value);

/// <summary>The name that was typed in the profile.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct NameInputFieldValueComponent(string Value);

/// <summary>The address that was typed in the profile.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct EmailInputFieldValueComponent(string Value);

/// <summary>The player has left the name field.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct EditingNameFinishedComponent;

/// <summary>The player has left the address field.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct EditingEmailFinishedComponent;

/// <summary>What was typed is not an e-mail address.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct PleasePutRightEmailComponent;

/// <summary>The avatar of the seat on the left of the screen.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct LeftAvatarComponent(int Index);

/// <summary>The avatar of the seat on the right of the screen.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct RightAvatarComponent(int Index);

/// <summary>The avatar of the seat at the top of the screen.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct TopAvatarComponent(int Index);

/// <summary>The avatar of the seat at the bottom of the screen.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct BotAvatarComponent(int Index);

/// <summary>The card back of the seat on the left of the screen.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct LeftCardBackComponent(int Index);

/// <summary>The card back of the seat on the right of the screen.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct RightCardBackComponent(int Index);

/// <summary>The card back of the seat at the top of the screen.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct TopCardBackComponent(int Index);

/// <summary>The card back of the seat at the bottom of the screen.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct BotCardBackComponent(int Index);

/// <summary>The title of the seat on the left of the screen.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct LeftTitleComponent(int Index);

/// <summary>The title of the seat on the right of the screen.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct RightTitleComponent(int Index);

/// <summary>The title of the seat at the top of the screen.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct TopTitleComponent(int Index);

/// <summary>The title of the seat at the bottom of the screen.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct BotTitleComponent(int Index);
