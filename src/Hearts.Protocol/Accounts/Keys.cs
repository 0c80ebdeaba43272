using System.Collections.Frozen;

namespace Hearts.Protocol.Accounts;

/// <summary>The names under which the server keeps a player's counters.</summary>
public static class StatisticNames
{
    public const string Rating = "MMR";
    public const string Credit = "Credit";
    public const string OfflinePlayed = "Offline_GamePlayed";
    public const string OfflineWon = "Offline_GameWon";
    public const string OnlinePlayed = "Online_GamePlayed";
    public const string OnlineWon = "Online_GameWon";
    public const string TotalXp = "TotalXpEarned";
    public const string Level = "CurrentLevel";
    public const string OnlineCollectAll = "CollectAllScoreOnline";
    public const string OnlineWinStreak = "OnlineWinStreak";
    public const string OnlineLoseStreak = "OnlineLoseStreak";
    public const string WeeklyWins = "WeeklyWins";

    /// <summary>An administrator gives this a new value to make the server's counters overwrite the device's.</summary>
    public const string ForceMarker = "ForceStats";

    public static FrozenSet<string> All { get; } =
    [
        Rating, Credit, OfflinePlayed, OfflineWon, OnlinePlayed, OnlineWon, TotalXp, Level, OnlineCollectAll,
        OnlineWinStreak, OnlineLoseStreak, WeeklyWins, ForceMarker,
    ];

    /// <summary>The statistics that have a leaderboard.</summary>
    public static FrozenSet<string> Ranked { get; } = [Rating, OnlineWon, OnlineCollectAll, WeeklyWins];
}

/// <summary>The keys of a player's user data.</summary>
public static class UserKeys
{
    public const string Avatars = "Avatars";
    public const string CardBacks = "CardBacks";
    public const string UniqueCards = "UniqueCards";
    public const string Stickers = "Stickers";
    public const string Texts = "Texts";
    public const string Achievements = "Achievements";
    public const string Titles = "Titles";
    public const string PushId = "PushId";
    public const string OwnedLootBoxes = "OwnedLootBoxes";
    public const string LastTimeOnline = "LastTimeOnline";
    public const string DailyRewardsOpened = "TotalDailyRewardsOpened";
    public const string Counters = "MiscStatistics";

    public const string CountersCorrection = "MiscSts";
    public const string Email = "Email";
    public const string SpecialPerson = "SpecialPerson";
    public const string Message = "ClientMessage";
    public const string Grant = "Granted";
    public const string Ban = "Ban";

    /// <summary>Only an administrator writes these, and only their owner reads them.</summary>
    public static FrozenSet<string> Administrative { get; } =
        [CountersCorrection, Email, SpecialPerson, Message, Grant, Ban, StatisticNames.ForceMarker];
}

/// <summary>The keys of the title data, which every player receives at login.</summary>
public static class TitleKeys
{
    public const string StoreUpdate = "StoreUpdate";
    public const string Grant = "Granted";
    public const string Message = "AdminMessage";
    public const string BannerPriority = "BannerPriority";
    public const string VideoPriority = "VideoPriority";
    public const string PromotionImages = "LarkspurSelfPromotionData";
    public const string PromotionLinks = "LarkspurSelfPromotionUrl";
    public const string PromotionBreak = "LarkspurSelfPromotionBreakTime";
    public const string SinglePromotion = "SelfPromotionData";
}
