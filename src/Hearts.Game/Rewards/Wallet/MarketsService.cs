/*
 * Gives the rest of the game one place to ask for prices, fees and prizes, while the numbers
 * themselves stay in Economy. Each property forwards to Economy when it is read and stores
 * nothing, so a number is changed there and not here. Some names differ from their sources, so
 * check the right-hand side before relying on a name.
 */
namespace Hearts.Game.Rewards;

/// <summary>The prices, fees and prizes in force.</summary>
public sealed class MarketsService : Service<MarketsService>
{
    public IReadOnlyList<int> DailyRewardsList => Economy.DailyRewards;

    public int CardBackPrice_Common => Economy.CardBackPrices.Common;
    public int CardBackPrice_Rare => Economy.CardBackPrices.Rare;
    public int CardBackPrice_Epic => Economy.CardBackPrices.Epic;

    public int AvatarPrice_Common => Economy.AvatarPrices.Common;
    public int AvatarPrice_Rare => Economy.AvatarPrices.Rare;
    public int AvatarPrice_Epic => Economy.AvatarPrices.Epic;

    public int StickerPrice_Common => Economy.StickerPrices.Common;
    public int StickerPrice_Rare => Economy.StickerPrices.Rare;
    public int StickerPrice_Epic => Economy.StickerPrices.Epic;

    /// <summary>
    /// These are the phrase prices; Text is only the name used on this side.
    /// </summary>
    public int TextPrice_Common => Economy.PhrasePrices.Common;
    public int TextPrice_Rare => Economy.PhrasePrices.Rare;
    public int TextPrice_Epic => Economy.PhrasePrices.Epic;

    /// <summary>
    /// UniqueCardView passes these three to its PriceList in the order common, rare, epic.
    /// </summary>
    public int UniqueCardPrice_Common => Economy.SpecialFacePrices.Common;
    public int UniqueCardPrice_Rare => Economy.SpecialFacePrices.Rare;
    public int UniqueCardPrice_Epic => Economy.SpecialFacePrices.Epic;

    public int TitlePrice_Common => Economy.TitlePrices.Common;
    public int TitlePrice_Rare => Economy.TitlePrices.Rare;
    public int TitlePrice_Epic => Economy.TitlePrices.Epic;

    /// <summary>
    /// Used by LoadCreditAtStart when no credit is stored.
    /// </summary>
    public int StartingCredit => Economy.StartingCredit;

    /// <summary>
    /// The PrizeFee values are what first and second place win; the EntryFee values are the price
    /// of joining.
    /// </summary>
    public int OnlineNormalRoomEntryFee => Economy.NormalRoom.Entry;
    public int OnlineNormalRoomPrizeFee => Economy.NormalRoom.FirstPlace;
    public int OnlineNormalRoomSecondPlacePrizeFee => Economy.NormalRoom.SecondPlace;

    public int OnlineStandardRoomEntryFee => Economy.StandardRoom.Entry;
    public int OnlineStandardRoomPrizeFee => Economy.StandardRoom.FirstPlace;
    public int OnlineStandardRoomSecondPlacePrizeFee => Economy.StandardRoom.SecondPlace;

    public int FirstOfflineWinPrizeFee => Economy.FirstOfflineWinPrize;
    public int OnlineFriendsRoomEntryFee => Economy.FriendsRoomEntry;
    public float LootBoxDuplicateRewardCoef => Economy.DuplicateLootShare;
}
