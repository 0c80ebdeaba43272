namespace Hearts.Game.Rewards;

/// <summary>The collections that the prizes of loot boxes and achievements belong to.</summary>
public static class PrizeKinds
{
    public static CollectableKind Collection(this LootType type) => type switch
    {
        LootType.CardBack => CardBackFeature.Kind,
        LootType.Avatar => AvatarFeature.Kind,
        LootType.Emoji => EmojiFeature.Kind,
        LootType.Text => TextFeature.Kind,
        LootType.UniqueCard => UniqueCardFeature.Kind,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>Null for a reward that is not an item.</summary>
    public static CollectableKind? Collection(this AchRewardType type) => type switch
    {
        AchRewardType.Avatar => AvatarFeature.Kind,
        AchRewardType.CardBack => CardBackFeature.Kind,
        AchRewardType.Emoji => EmojiFeature.Kind,
        AchRewardType.Text => TextFeature.Kind,
        AchRewardType.CardFront => UniqueCardFeature.Kind,
        AchRewardType.Title => TitleFeature.Kind,
        _ => null,
    };
}
