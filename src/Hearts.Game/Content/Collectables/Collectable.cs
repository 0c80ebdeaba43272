namespace Hearts.Game.Content;

/// <summary>How a player comes to own an item.</summary>
public readonly record struct Offer(UnlockMethod Method, ProductQuality Quality, int Achievement, bool Default)
{
    /// <summary>Owned from the first start.</summary>
    public static Offer Free => Common with { Default = true };

    public static Offer Common => Sold(ProductQuality.Common);

    public static Offer Rare => Sold(ProductQuality.Rare);

    public static Offer Epic => Sold(ProductQuality.Epic);

    /// <summary>Whether the item can be bought, and so also found in a loot box.</summary>
    public bool IsForSale => Method == UnlockMethod.Credit && !Default;

    public static Offer AwardOf(int achievement) =>
        new(UnlockMethod.Achievement, ProductQuality.Epic, achievement, Default: false);

    private static Offer Sold(ProductQuality quality) =>
        new(UnlockMethod.Credit, quality, Achievement: 0, Default: false);
}

/// <summary>An item of a catalogue. Ids are stored and sent to other players, so they never change.</summary>
public abstract record Collectable(int Id, Offer Offer);

public sealed record AvatarItem(int Id, AvatarType Type, Offer Offer, Sprite Picture) : Collectable(Id, Offer);

public sealed record CardBackItem(int Id, Offer Offer) : Collectable(Id, Offer);

public sealed record SpecialFaceItem(int Id, UniqueCardType Type, Offer Offer) : Collectable(Id, Offer);

public sealed record TitleItem(int Id, Offer Offer, string Text) : Collectable(Id, Offer);

/// <summary>Something that a player can say at the table.</summary>
public abstract record ChatItem(int Id, Offer Offer, bool BadWord) : Collectable(Id, Offer)
{
    /// <summary>Stickers and phrases up to this id are everyone's, whatever their device has stored.</summary>
    public const int LastBasicId = 8;

    public bool IsBasic => Id <= LastBasicId;
}

public sealed record StickerItem(int Id, StickerType Type, Offer Offer, Sprite Picture, bool BadWord = false)
    : ChatItem(Id, Offer, BadWord);

public sealed record PhraseItem(int Id, Offer Offer, string Text, bool BadWord = false) : ChatItem(Id, Offer, BadWord);
