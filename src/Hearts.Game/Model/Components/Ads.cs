using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>Asks for a full-screen ad after some seconds.</summary>
[Core, Unique, Cleanup(DestroyEntity)]
public readonly record struct PlayBannerAdComponent(int delay);

/// <summary>Asks for a video, with what to do if it is watched to the end.</summary>
[Core, Unique]
public readonly record struct PlayVideoAdComponent(Action RewardAction);

/// <summary>There was no video to show.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct NoVideoAvailableComponent;

/// <summary>Would say that an ad is still loading; never set.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct AdAlreadyBeinDownloadedComponent;

/// <summary>Would say that a video is still loading; never set.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct VideoAdAlreadyBeingDownloadedComponent;

/// <summary>Would warn of a video that is still loading; never set.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ShowVideoAdAlreadyBeingDownloadedWarningComponent;

/// <summary>The order in which ad networks are asked for a full-screen ad.</summary>
[Core, Unique]
public readonly record struct BannerAdPriorityComponent(string? value);

/// <summary>The order in which ad networks are asked for a video.</summary>
[Core, Unique]
public readonly record struct VideoAdPriorityComponent(string? value);

/// <summary>The secondary network's ad is on the screen.</summary>
[Core, Unique]
public readonly struct SecondaryBannerShownComponent;

/// <summary>Would describe a banner of our own; never set.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct SelfPromotionDataComponent(string DataString);

/// <summary>Would show ordinary ads in place of our own banners; never set.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct PlayInterstitialInsteadOfSelfPromotionDataComponent;

/// <summary>Would ask for a full-screen banner of our own; never set.</summary>
[Core]
public readonly struct ShowSelfPromotionInterstitialBannerComponent;

/// <summary>Would ask for a small banner of our own; never set.</summary>
[Core]
public readonly struct ShowSelfPromotionStandardBannerComponent;

/// <summary>Where the pictures of our own banners are.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct LarkspurSelfPromotionDataListComponent(IReadOnlyList<string>? DataList);

/// <summary>Where a click on each of those banners leads.</summary>
[Core, Unique]
public readonly record struct LarkspurSelfPromotionApplicationsUrlListComponent(IReadOnlyList<string>? DataList);

/// <summary>One request in so many gives the player a rest from banners.</summary>
[Core, Unique]
public readonly record struct LarkspurSelfPromotionBreakTimesToShowComponent(int Value);

/// <summary>How many banners have been asked for.</summary>
[Core, Unique]
public readonly record struct LarkspurSelfPromotionCurrentCounterComponent(int Value);

/// <summary>Asks for the next of our own banners.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ShowLarkspurSelfPromotionBannerComponent;
