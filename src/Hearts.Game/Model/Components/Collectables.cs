using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>An avatar of the collection.</summary>
[Core, Event(Self, Added)]
public readonly record struct AvatarComponent(int Index);

/// <summary>A card back of the collection.</summary>
[Core, Event(Self, Added)]
public readonly record struct CardBackComponent(int Index);

/// <summary>A sticker of the collection.</summary>
[Core, Event(Self, Added)]
public readonly record struct EmojiComponent(int index);

/// <summary>A chat phrase of the collection.</summary>
[Core, Event(Self, Added)]
public readonly record struct TextComponent(int index);

/// <summary>A title of the collection.</summary>
[Core, Event(Self, Added)]
public readonly record struct TitleComponent(int Index);

/// <summary>A special card face of the collection.</summary>
[Core, Event(Self, Added)]
public readonly record struct UniqueCardComponent(int Index);

/// <summary>The family that an avatar belongs to.</summary>
[Core]
public readonly record struct AvatarTypeComponent(AvatarType Type);

/// <summary>The set that a sticker belongs to.</summary>
[Core]
public readonly record struct StickerTypeComponent(StickerType Type);

/// <summary>The card that a special face is for.</summary>
[Core]
public readonly record struct UniqueCardTypeComponent(UniqueCardType Type);

/// <summary>How an item is had: for a price, or through an achievement.</summary>
[Core, Event(Self, Added)]
public readonly record struct UnlockingMethodComponent(UnlockMethod Method, int PriceOrId);

/// <summary>A new player already owns the item.</summary>
[Core]
public readonly struct DefaultComponent;

/// <summary>The player owns the item.</summary>
[Core, Event(Self, Added)]
public readonly struct UnlockedComponent;

/// <summary>The item was tapped in its collection.</summary>
[Core, Cleanup(RemoveComponent)]
public readonly struct SelectedComponent;

/// <summary>The title or face is the one in use.</summary>
[Core, Event(Self, Added), Event(Self, Removed)]
public readonly struct ChosenComponent;

/// <summary>The player has starred the sticker or phrase.</summary>
[Core, Event(Self, Added), Event(Self, Removed)]
public readonly struct FavoriteItemComponent;

/// <summary>Gives the player this avatar.</summary>
[Core, Event(Any, Added)]
public readonly record struct UnlockAvatarComponent(int id);

/// <summary>Gives the player this card back.</summary>
[Core, Event(Any, Added)]
public readonly record struct UnlockCardBackComponent(int id);

/// <summary>Gives the player this sticker.</summary>
[Core, Event(Any, Added)]
public readonly record struct UnlockEmojiComponent(int id);

/// <summary>Gives the player this phrase.</summary>
[Core, Event(Any, Added)]
public readonly record struct UnlockTextComponent(int id);

/// <summary>Gives the player this title.</summary>
[Core, Event(Any, Added)]
public readonly record struct UnlockTitleComponent(int id);

/// <summary>Gives the player this special face.</summary>
[Core, Event(Any, Added)]
public readonly record struct UnlockUniqueCardComponent(int id);

/// <summary>This avatar is on offer to the player.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly record struct OpenAvatarPurchaseWindowComponent(int Index);

/// <summary>This card back is on offer to the player.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly record struct OpenCardBackPurchaseWindowComponent(int Index);

/// <summary>This sticker is on offer to the player.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly record struct OpenEmojiPurchaseWindowComponent(int Index);

/// <summary>This phrase is on offer to the player.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly record struct OpenTextPurchaseWindowComponent(int Index);

/// <summary>This title is on offer to the player.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly record struct OpenTitlePurchaseWindowComponent(int Index);

/// <summary>This special face is on offer to the player.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly record struct OpenUniqueCardPurchaseWindowComponent(int Index);

/// <summary>The player agrees to buy the avatar.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct PurchaseAvatarApprovedComponent(int index);

/// <summary>The player does not buy the avatar.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct PurchaseAvatarDeclinedComponent;

/// <summary>The player agrees to buy the card back.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct PurchaseCardBackApprovedComponent(int index);

/// <summary>The player does not buy the card back.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct PurchaseCardBackDeclinedComponent;

/// <summary>The player agrees to buy the sticker.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct PurchaseEmojiApprovedComponent(int index);

/// <summary>The player does not buy the sticker.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct PurchaseEmojiDeclinedComponent;

/// <summary>The player agrees to buy the phrase.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct PurchaseTextApprovedComponent(int index);

/// <summary>The player does not buy the phrase.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct PurchaseTextDeclinedComponent;

/// <summary>The player agrees to buy the title.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct PurchaseTitleApprovedComponent(int index);

/// <summary>The player does not buy the title.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct PurchaseTitleDeclinedComponent;

/// <summary>The player agrees to buy the special face.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct PurchaseUniqueCardApprovedComponent(int index);

/// <summary>The player does not buy the special face.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct PurchaseUniqueCardDeclinedComponent;
