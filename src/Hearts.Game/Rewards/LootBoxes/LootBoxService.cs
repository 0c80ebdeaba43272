namespace Hearts.Game.Rewards;

/// <summary>The odds of a loot box, and the draw of its prize.</summary>
public sealed class LootBoxService : Service<LootBoxService>
{
    public int EmojiDropChance => LootOdds.Sticker;

    public int TextDropChance => LootOdds.Phrase;

    public int CardBackDropChance => LootOdds.CardBack;

    public int UniqueCardDropChance => LootOdds.SpecialFace;

    public int NumberOfDefaultLootBoxes => LootOdds.StartingBoxes;

    public static ProductQuality QualityOf(int roll) => roll switch
    {
        < LootOdds.Common => ProductQuality.Common,
        < LootOdds.Common + LootOdds.Rare => ProductQuality.Rare,
        _ => ProductQuality.Epic,
    };

    public LootType KindOf(int roll) =>
        (roll -= EmojiDropChance) < 0 ? LootType.Emoji
        : (roll -= TextDropChance) < 0 ? LootType.Text
        : (roll -= CardBackDropChance) < 0 ? LootType.CardBack
        : roll < UniqueCardDropChance ? LootType.UniqueCard
        : LootType.Avatar;

    /// <summary>Draws a kind, then a quality, then one of the items on sale, be it owned or not.</summary>
    public (LootType Kind, int Id) Draw()
    {
        var kind = KindOf(Rng.Range(0, LootOdds.KindRolls));
        var quality = QualityOf(Rng.Range(0, LootOdds.QualityRolls));
        var candidates = kind.Collection().Views()
            .Where(item => item.UnlockMthd != UnlockMethod.Achievement && !item.Default && item.Quality == quality);
        return (kind, Rng.Pick([.. candidates]).Id);
    }
}
