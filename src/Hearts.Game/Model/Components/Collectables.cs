using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Core, Event(Self, Added)]
public readonly record struct AvatarComponent(int Index);

[Core, Event(Self, Added)]
public readonly record struct CardBackComponent(int Index);

[Core, Event(Self, Added)]
public readonly record struct EmojiComponent(int index);

[Core, Event(Self, Added)]
public readonly record struct TextComponent(int index);

[Core, Event(Self, Added)]
public readonly record struct TitleComponent(int Index);

[Core, Event(Self, Added)]
public readonly record struct UniqueCardComponent(int Index);

[Core]
public readonly record struct AvatarTypeComponent(AvatarType Type);

[Core]
public readonly record struct StickerTypeComponent(StickerType Type);

[Core]
public readonly record struct UniqueCardTypeComponent(UniqueCardType Type);

[Core, Event(Self, Added)]
public readonly record struct UnlockingMethodComponent(UnlockMethod Method, int PriceOrId);

[Core]
public readonly struct DefaultComponent;

[Core, Event(Self, Added)]
public readonly struct UnlockedComponent;

[Core, Cleanup(RemoveComponent)]
public readonly struct SelectedComponent;

[Core, Event(Self, Added), Event(Self, Removed)]
public readonly struct ChosenComponent;

[Core, Event(Self, Added), Event(Self, Removed)]
public readonly struct FavoriteItemComponent;

[Core, Event(Any, Added)]
public readonly record struct UnlockAvatarComponent(int id);

[Core, Event(Any, Added)]
public readonly record struct UnlockCardBackComponent(int id);

[Core, Event(Any, Added)]
public readonly record struct UnlockEmojiComponent(int id);

[Core, Event(Any, Added)]
public readonly record struct UnlockTextComponent(int id);

[Core, Event(Any, Added)]
public readonly record struct UnlockTitleComponent(int id);

[Core, Event(Any, Added)]
public readonly record struct UnlockUniqueCardComponent(int id);

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly record struct OpenAvatarPurchaseWindowComponent(int Index);

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly record struct OpenCardBackPurchaseWindowComponent(int Index);

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly record struct OpenEmojiPurchaseWindowComponent(int Index);

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly record struct OpenTextPurchaseWindowComponent(int Index);

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly record struct OpenTitlePurchaseWindowComponent(int Index);

[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly record struct OpenUniqueCardPurchaseWindowComponent(int Index);

[Core, Cleanup(DestroyEntity)]
public readonly record struct PurchaseAvatarApprovedComponent(int index);

[Core, Cleanup(DestroyEntity)]
public readonly struct PurchaseAvatarDeclinedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly record struct PurchaseCardBackApprovedComponent(int index);

[Core, Cleanup(DestroyEntity)]
public readonly struct PurchaseCardBackDeclinedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly record struct PurchaseEmojiApprovedComponent(int index);

[Core, Cleanup(DestroyEntity)]
public readonly struct PurchaseEmojiDeclinedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly record struct PurchaseTextApprovedComponent(int index);

[Core, Cleanup(DestroyEntity)]
public readonly struct PurchaseTextDeclinedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly record struct PurchaseTitleApprovedComponent(int index);

[Core, Cleanup(DestroyEntity)]
public readonly struct PurchaseTitleDeclinedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly record struct PurchaseUniqueCardApprovedComponent(int index);

[Core, Cleanup(DestroyEntity)]
public readonly struct PurchaseUniqueCardDeclinedComponent;
