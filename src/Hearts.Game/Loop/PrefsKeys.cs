/*
 * Names the entries that the game keeps in Prefs, among them credit, statistics, owned items and
 * settings. Callers hand a key to Prefs methods such as HasKey, SetString and DeleteKey; nothing
 * is read or written here. Apart from GetGrantedAchKey, which builds its key from a number, the
 * keys are fixed strings. The string identifies the stored entry, not the member's name: a member
 * can be renamed, but a changed string leaves the player's old value behind under the old one.
 * Each string must also be unique, or two values would overwrite each other.
 */
namespace Hearts.Game.Loop;

/// <summary>Every key of the preferences. They are stored on players' devices, so they never change.</summary>
public static class PrefsKeys
{
    /// <summary>
    /// GameController opens the privacy notice at the start when this key is absent. It asks only
    /// HasKey, so the key's presence counts there and not the "Yes" stored under it.
    /// </summary>
    public const string PrivacyPolicy = "PrivacyPolicy";
    /// <summary>
    /// Debug mode writes "true" here while GameController wakes, and the value stays in the
    /// preferences after that run. GetTutorialKey names a different entry.
    /// </summary>
    public const string HasSeenTutorial = "HasSeenTutorial";
    public const string Continues = "Continues";
    public const string RandomSeed = "RandomSeed";
    public const string TodaysFirstOfflineWin = "TodaysFirstOfflineWin";
    public const string DailyRewardReceivedTime = "DailyRewardReceivedTime";
    public const string Credit = "Credit";
    public const string MMR = "MMR";
    public const string MyMmrPosOnServer = "MyMmrPosOnServer";
    /// <summary>
    /// Offline and online figures have separate keys, so a statistic kept for both kinds of match
    /// needs two entries.
    /// </summary>
    public const string OnlineLose = "OnlineLose";
    public const string OfflineLose = "OfflineLose";
    public const string OfflineBestScore = "OfflineBestScore";
    public const string OnlineBestScore = "OnlineBestScore";
    public const string OfflineBestWinStreak = "OfflineBestWinStreak";
    public const string OfflineCleanSheet = "OfflineCleanSheet";
    public const string OfflineCollectAllScore = "OfflineCollectAllScore";
    public const string OfflineGamePlayed = "OfflineGamePlayed";
    public const string OfflineGameWon = "OfflineGameWon";
    public const string OfflineWinStreak = "OfflineWinStreak";
    public const string OfflineLoseStreak = "OfflineLoseStreak";
    public const string OfflineWorstLoseStreak = "OfflineWorstLoseStreak";
    public const string OnlineBestWinStreak = "OnlineBestWinStreak";
    public const string OnlineCleanSheet = "OnlineCleanSheet";
    public const string OnlineCollectAllScore = "OnlineCollectAllScore";
    public const string OnlineGamePlayed = "OnlineGamePlayed";
    public const string OnlineGameWon = "OnlineGameWon";
    public const string OnlineWinStreak = "OnlineWinStreak";
    public const string OnlineLoseStreak = "OnlineLoseStreak";
    public const string OnlineWorstLoseStreak = "OnlineWorstLoseStreak";
    public const string LastEnter = "LastEnter";
    public const string NumberOfSequentialEnter = "NumberOfSequentialEnter";
    public const string LootAd = "LootAd";
    public const string HasSeenOfflineBanner = "HasSeenOfflineBanner";
    public const string HasUsedVideoButtonForCurrentLootBox = "HasUsedVideoButtonForCurrentLootBox";
    public const string FixesTotalXpOnceFromCloud = "FixesTotalXpOnceFromCloud";
    /// <summary>
    /// A separate entry from the one above, despite the similar name: setting either leaves the
    /// other unset. The final 1 is part of the stored key.
    /// </summary>
    public const string FixesTotalXpOnce1 = "FixesTotalXpOnce1";
    public const string ForceStatsNumber = "ForceStatsNumber";
    public const string GrantedCredit = "GrantedCredit";
    public const string GrantedLootBox = "GrantedLootBox";
    /// <summary>
    /// Separate from GrantedCredit, so a value stored under one does not replace the other; the
    /// loot box keys are split in the same way.
    /// </summary>
    public const string PersonalGrantedCredit = "PersonalGrantedCredit";
    public const string PersonalGrantedLootBox = "PersonalGrantedLootBox";
    public const string AdminMessage = "AdminMessage";
    public const string ClientMessage = "ClientMessage";
    public const string LastClientId = "LastClientId";

    /// <summary>
    /// The fixed keys from here on are properties, not constants, so they can't serve where C#
    /// demands a constant, such as a case label or an attribute argument.
    /// </summary>
    public static string GetOwnedAvatarsKey => "OwnedAvatars";
    public static string GetMyAvatarKey => "MyAvatar";
    public static string GetOwnedCardBacksKey => "OwnedCardBacks";
    public static string GetMyCardBackKey => "MyCardBack";
    public static string GetOwnedEmojisKey => "OwnedEmojis";
    public static string GetFavoriteEmojisKey => "FavoriteEmojis";
    public static string GetOwnedTextsKey => "OwnedTexts";
    public static string GetFavoriteTextsKey => "FavoriteTexts";
    public static string GetNumberOfCollectedDailyRewardsKey => "NumberOfCollectedDailyRewards";
    /// <summary>
    /// The stored key differs from the member's name here, so look for
    /// DailyCreditVideoRemainingChances when inspecting preferences.
    /// </summary>
    public static string GetDailyCreditVideoKey => "DailyCreditVideoRemainingChances";
    public static string GetCurrentLevelKey => "CurrentLevel";
    public static string GetTotalXpKey => "TotalXp";
    /// <summary>
    /// Stored without the word Owned, as NumberOfLootBoxes.
    /// </summary>
    public static string GetNumberOfOwnedLootBoxKey => "NumberOfLootBoxes";
    public static string GetMyNameKey => "MyName";
    public static string GetMyEmailKey => "MyEmail";
    public static string GetAlreadyRatedKey => "AlreadyRated";
    public static string GetAlreadyCollectedRateRewardKey => "AlreadyCollectedRateReward";
    public static string GetSettingsSoundKey => "SettingsSound";
    public static string GetSettingsMusicKey => "SettingsMusic";
    public static string GetSettingsNotificationKey => "SettingsNotification";
    public static string GetSettingsBadWordsKey => "SettingsBadWords";
    public static string GetSettingsDragCardsKey => "SettingsDragCards";
    /// <summary>
    /// Stored with HasSeen in front, unlike the settings keys above, whose strings match their
    /// members.
    /// </summary>
    public static string GetFirstTimeSettingsKey => "HasSeenFirstTimeSettings";
    public static string GetMiscStatisticKeptQueenOfSpadesOnPassSectionKey =>
        "MiscStatisticKeptQueenOfSpadesOnPassSection";
    public static string GetMiscStatisticKeptQueenOfSpadesUntilTheLastRoundKey =>
        "MiscStatisticKeptQueenOfSpadesUntilTheLastRound";
    public static string GetMiscStatisticWonQueenOfSpadesKey => "MiscStatisticWonQueenOfSpades";
    public static string GetMiscStatisticWonAnyHeartsCardKey => "MiscStatisticWonAnyHeartsCard";
    public static string GetMiscStatisticStartedGameWithTwoOfClubsKey => "MiscStatisticStartedGameWithTwoOfClubs";
    public static string GetMiscStatisticFinishedGameWithTheLastCardKey => "MiscStatisticFinishedGameWithTheLastCard";
    public static string GetMiscStatisticLosesWith25PointsKey => "MiscStatisticLosesWith25Points";
    public static string GetMiscStatisticLosesWith26PointsKey => "MiscStatisticLosesWith26Points";
    public static string GetMiscStatisticJacksWonKey => "MiscStatisticJacksWon";
    public static string GetMiscStatisticKingsWonKey => "MiscStatisticKingsWon";
    public static string GetMiscStatisticQueensWonKey => "MiscStatisticQueensWon";
    public static string GetMiscStatisticAcesWonKey => "MiscStatisticAcesWon";
    public static string GetMiscStatisticQueenShovedToOthersKey => "MiscStatisticQueenShovedToOthers";
    public static string GetMiscStatisticNumberOfDailyRewardsObtainedKey => "MiscStatisticNumberOfDailyRewardsObtained";
    public static string GetMiscStatisticNumberOfDailyVideosWatchedKey => "MiscStatisticNumberOfDailyVideosWatched";
    public static string GetMiscStatisticNumberOfOpenedLootBoxesKey => "MiscStatisticNumberOfOpenedLootBoxes";
    public static string GetOwnedTitlesKey => "OwnedTitles";
    public static string GetMyTitleKey => "MyTitle";
    /// <summary>
    /// Here the word Key belongs to the stored string itself, so trimming it to match its
    /// neighbours would lose the saved value.
    /// </summary>
    public static string GetTutorialKey => "TutorialKey";
    public static string GetOwnedUniqueCardsKey => "OwnedUniqueCards";
    public static string GetMyUniqueCardsKey => "MyUniqueCards";

    /// <summary>
    /// Gives each achievement its own entry, so 1 leads to "Ach1". No fixed key above starts with
    /// "Ach", which keeps the numbered ones from clashing with them. The number is part of the
    /// stored key, so renumbering achievements would attach old entries to different ones.
    /// TestGrantAch deletes this key before it raises the grant event.
    /// </summary>
    public static string GetGrantedAchKey(int achIndex) => "Ach" + achIndex.ToText();
}
