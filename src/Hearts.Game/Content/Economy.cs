namespace Hearts.Game.Content;

public enum ProductQuality
{
    Common,
    Rare,
    Epic,
}

/// <summary>What one kind of collectable costs at each quality.</summary>
public readonly record struct PriceList(int Common, int Rare, int Epic)
{
    public int Of(ProductQuality quality) => quality switch
    {
        ProductQuality.Common => Common,
        ProductQuality.Rare => Rare,
        _ => Epic,
    };
}

/// <summary>What a public room takes at the start of a match, and what it pays the two best players.</summary>
public readonly record struct Stakes(int Entry, int FirstPlace, int SecondPlace);

/// <summary>Every way in which credit enters or leaves a player's wallet.</summary>
public static class Economy
{
    public const int StartingCredit = 2000;
    public const int FriendsRoomEntry = 100;
    public const int FirstOfflineWinPrize = 500;

    /// <summary>The share of its price that a loot prize pays when the player already owns it.</summary>
    public const float DuplicateLootShare = 0.25f;

    /// <summary>A larger balance earns the first title for wealth, which a new player must not start with.</summary>
    private const int LargestModestBalance = 10_000;

    public static readonly Stakes NormalRoom = new(Entry: 100, FirstPlace: 300, SecondPlace: 100);
    public static readonly Stakes StandardRoom = new(Entry: 500, FirstPlace: 1400, SecondPlace: 600);

    public static readonly PriceList AvatarPrices = new(300, 600, 1000);
    public static readonly PriceList CardBackPrices = new(400, 800, 1500);
    public static readonly PriceList StickerPrices = new(150, 300, 600);
    public static readonly PriceList PhrasePrices = new(100, 200, 400);
    public static readonly PriceList SpecialFacePrices = new(500, 1000, 2000);
    public static readonly PriceList TitlePrices = new(1000, 2500, 5000);

    /// <summary>The first daily reward, the second and so on; the last one repeats.</summary>
    public static readonly IReadOnlyList<int> DailyRewards = [100, 150, 200, 250, 300, 400, 500];

    static Economy()
    {
        PriceList[] priceLists =
            [AvatarPrices, CardBackPrices, StickerPrices, PhrasePrices, SpecialFacePrices, TitlePrices];

        ContentCheck.That(StartingCredit <= LargestModestBalance, "The starting credit is too high.");
        ContentCheck.That(DailyRewards.Count > 0 && DailyRewards.Min() > 0, "Every daily reward must pay something.");
        ContentCheck.That(
            priceLists.All(prices => 0 < prices.Common && prices.Common <= prices.Rare && prices.Rare <= prices.Epic),
            "Prices must be positive and rise with quality.");
    }
}
