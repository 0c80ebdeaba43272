using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Game, Event(Self, Added), Event(Self, Removed)]
public readonly struct SelectForPassComponent;

[Game, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct ReadyForPassComponent;

[Game]
public readonly struct BotSelectedForPassComponent;

[Game]
public readonly record struct CardChosenToBePassedComponent(int FromPlayerId, int ToPlayerId);

[Game]
public readonly record struct PassedFromOtherPlayersComponent(int SenderPlayerId);

[Game, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct PassAnimationComponent;

[Game, Unique, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct PassComponent;

[Core, Unique]
public readonly struct OnPassingPanelComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct NewPassClickedComponent;

[Core, Event(Any, Added)]
public readonly record struct PlayerPressedPassComponent(int PlayerId, int Card1Id, int Card2Id, int Card3Id);

[Core, Unique, Event(Any, Added)]
public readonly struct AllPlayersPressedPassComponent;

[Core]
public readonly struct PassProcessCompleteComponent;
