using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Core, Unique, Cleanup(DestroyEntity)]
public readonly record struct PlayBannerAdComponent(int delay);

[Core, Unique]
public readonly record struct PlayVideoAdComponent(Action RewardAction);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct NoVideoAvailableComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct AdAlreadyBeinDownloadedComponent;

[Core, Unique, Event(Any, Added)]
public readonly struct VideoAdAlreadyBeingDownloadedComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ShowVideoAdAlreadyBeingDownloadedWarningComponent;

[Core, Unique]
public readonly record struct BannerAdPriorityComponent(string value);

[Core, Unique]
public readonly record struct VideoAdPriorityComponent(string value);

[Core, Unique]
public readonly struct SecondaryBannerShownComponent;

[Core, Unique, Event(Any, Added)]
public readonly record struct SelfPromotionDataComponent(string DataString);

[Core, Unique, Event(Any, Added)]
public readonly struct PlayInterstitialInsteadOfSelfPromotionDataComponent;

[Core]
public readonly struct ShowSelfPromotionInterstitialBannerComponent;

[Core]
public readonly struct ShowSelfPromotionStandardBannerComponent;

[Core, Unique, Event(Any, Added)]
public readonly record struct LarkspurSelfPromotionDataListComponent(IReadOnlyList<string> DataList);

[Core, Unique]
public readonly record struct LarkspurSelfPromotionApplicationsUrlListComponent(IReadOnlyList<string> DataList);

[Core, Unique]
public readonly record struct LarkspurSelfPromotionBreakTimesToShowComponent(int Value);

[Core, Unique]
public readonly record struct LarkspurSelfPromotionCurrentCounterComponent(int Value);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ShowLarkspurSelfPromotionBannerComponent;
