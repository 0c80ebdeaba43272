using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>Music is on.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct SettingMusicComponent;

/// <summary>Sound is on.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct SettingSoundComponent;

/// <summary>Reminders may be shown.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct SettingNotificationAllowedComponent;

/// <summary>Rude stickers and phrases are shown.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct SettingBadWordsComponent;

/// <summary>Cards are played by dragging and not by tapping.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct SettingDragCardsComponent;

/// <summary>Dragging is chosen in the first-run panel.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct FirstTimeSettingDragComponent;

/// <summary>Opens the first-run panel.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ShowFirstTimeSettingComponent;

/// <summary>Offers the tutorial.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ShowTutorialComponent;

/// <summary>The player does not want the tutorial offered again.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct TutorialDeclinedComponent;

/// <summary>The offer of the tutorial was turned down.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnDeclineTutorialClickedComponent;
