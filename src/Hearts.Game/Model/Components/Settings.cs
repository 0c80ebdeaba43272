using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct SettingMusicComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct SettingSoundComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct SettingNotificationAllowedComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct SettingBadWordsComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct SettingDragCardsComponent;

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct FirstTimeSettingDragComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ShowFirstTimeSettingComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ShowTutorialComponent;

[Core, Unique, Event(Any, Added)]
public readonly struct TutorialDeclinedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct OnDeclineTutorialClickedComponent;
