/*
 * Puts the player's statistics on screen. The game core announces a changed counter through a
 * listener callback, and the callback hands the new value to one of three helpers together with
 * the label that it belongs to. Show writes a plain number, ShowBestScore has a mark for a mode
 * without a win, and ShowPlayed fills two labels, the games played and the win percentage. The
 * helpers all finish in TextReader.ConvertToPersian, which takes the label and the finished text.
 * The callbacks keep no copy of a value, so what they write depends on the announced number and,
 * for the percentage, on the entity's won counter.
 */
using System.Globalization;

namespace Hearts.Game.Backend;

/// <summary>Writes each statistic into its place on the statistics screen as it changes.</summary>
public sealed partial class StatisticsView : GameView,
    IAnyOfflineBestScoreListener,
    IAnyOfflineBestWinStreakListener,
    IAnyOfflineCleanSheetListener,
    IAnyOfflineCollectAllScoreListener,
    IAnyOfflineGamePlayedListener,
    IAnyOfflineGameWonListener,
    IAnyOfflineWorstLoseStreakListener,
    IAnyOnlineBestScoreListener,
    IAnyOnlineBestWinStreakListener,
    IAnyOnlineCleanSheetListener,
    IAnyOnlineCollectAllScoreListener,
    IAnyOnlineGamePlayedListener,
    IAnyOnlineGameWonListener,
    IAnyOnlineWorstLoseStreakListener,
    IAnyMiscStatisticWonQueenOfSpadesListener,
    IAnyMiscStatisticQueenShovedToOthersListener,
    IAnyMiscStatisticKeptQueenOfSpadesUntilTheLastRoundListener,
    IAnyMiscStatisticKeptQueenOfSpadesOnPassSectionListener,
    IAnyMiscStatisticWonAnyHeartsCardListener,
    IAnyMiscStatisticKingsWonListener,
    IAnyMiscStatisticQueensWonListener,
    IAnyMiscStatisticJacksWonListener,
    IAnyMiscStatisticStartedGameWithTwoOfClubsListener,
    IAnyMiscStatisticFinishedGameWithTheLastCardListener,
    IAnyMiscStatisticLosesWith25PointsListener,
    IAnyMiscStatisticLosesWith26PointsListener,
    IAnyMiscStatisticNumberOfOpenedLootBoxesListener,
    IAnyMiscStatisticNumberOfDailyRewardsObtainedListener,
    IAnyMiscStatisticNumberOfDailyVideosWatchedListener
{
    /// <summary>
    /// Goes through ShowBestScore rather than Show, because this counter can hold the sentinel
    /// ModeStatistics.NoWinYet, which must not appear as a number.
    /// </summary>
    public void OnAnyOfflineBestScore(CoreEntity entity, int value) => ShowBestScore(OfflineBestScoreText, value);

    public void OnAnyOfflineBestWinStreak(CoreEntity entity, int value) => Show(OfflineBestWinStreakText, value);

    public void OnAnyOfflineCleanSheet(CoreEntity entity, int value) => Show(OfflineCleanSheetText, value);

    public void OnAnyOfflineCollectAllScore(CoreEntity entity, int value) => Show(OfflineCollectAllScoreText, value);

    /// <summary>
    /// The percentage combines the announced played count with the won count that the entity holds
    /// at this moment, so the won count has to be up to date before the played count is replaced.
    /// The cast makes this a floating-point division: with integers, 1 win in 3 games would give 0
    /// instead of about 33.3. A played count of zero doesn't throw here either; it gives a value
    /// that ShowPlayed ignores.
    /// </summary>
    public void OnAnyOfflineGamePlayed(CoreEntity entity, int value) => ShowPlayed(
        OfflineGamePlayedText, OfflineWinPercentageText, value, entity.offlineGameWon.value / (float)value * 100);

    /// <summary>
    /// Writes the won count alone. The percentage label is written from the played callback.
    /// </summary>
    public void OnAnyOfflineGameWon(CoreEntity entity, int value) => Show(OfflineGameWonText, value);

    public void OnAnyOfflineWorstLoseStreak(CoreEntity entity, int value) => Show(OfflineWorstLoseStreakText, value);

    public void OnAnyOnlineBestScore(CoreEntity entity, int value) => ShowBestScore(OnlineBestScoreText, value);

    public void OnAnyOnlineBestWinStreak(CoreEntity entity, int value) => Show(OnlineBestWinStreakText, value);

    public void OnAnyOnlineCleanSheet(CoreEntity entity, int value) => Show(OnlineCleanSheetText, value);

    public void OnAnyOnlineCollectAllScore(CoreEntity entity, int value) => Show(OnlineCollectAllScoreText, value);

    /// <summary>
    /// Works like its offline counterpart but divides in double precision, so the two modes can
    /// differ in the last shown digit when a share lies close to a rounding boundary.
    /// </summary>
    public void OnAnyOnlineGamePlayed(CoreEntity entity, int value) => ShowPlayed(
        OnlineGamePlayedText, OnlineWinPercentageText, value, entity.onlineGameWon.value / (double)value * 100);

    public void OnAnyOnlineGameWon(CoreEntity entity, int value) => Show(OnlineGameWonText, value);

    public void OnAnyOnlineWorstLoseStreak(CoreEntity entity, int value) => Show(OnlineWorstLoseStreakText, value);

    public void OnAnyMiscStatisticWonQueenOfSpades(CoreEntity entity, int numberOfTimes) =>
        Show(MiscWonQueenOfSpadesText, numberOfTimes);

    public void OnAnyMiscStatisticQueenShovedToOthers(CoreEntity entity, int numberOfTimes) =>
        Show(MiscQueenShovedToOthersText, numberOfTimes);

    public void OnAnyMiscStatisticKeptQueenOfSpadesUntilTheLastRound(CoreEntity entity, int numberOfTimes) =>
        Show(MiscKeptQueenOfSpadesUntilLastRoundText, numberOfTimes);

    public void OnAnyMiscStatisticKeptQueenOfSpadesOnPassSection(CoreEntity entity, int numberOfTimes) =>
        Show(MiscKeptQueenOfSpadesAfterPassText, numberOfTimes);

    public void OnAnyMiscStatisticWonAnyHeartsCard(CoreEntity entity, int numberOfTimes) =>
        Show(MiscWonAnyHeartText, numberOfTimes);

    public void OnAnyMiscStatisticKingsWon(CoreEntity entity, int numberOfTimes) =>
        Show(MiscKingsWonText, numberOfTimes);

    public void OnAnyMiscStatisticQueensWon(CoreEntity entity, int numberOfTimes) =>
        Show(MiscQueensWonText, numberOfTimes);

    public void OnAnyMiscStatisticJacksWon(CoreEntity entity, int numberOfTimes) =>
        Show(MiscJacksWonText, numberOfTimes);

    public void OnAnyMiscStatisticStartedGameWithTwoOfClubs(CoreEntity entity, int numberOfTimes) =>
        Show(MiscStartedGameWithTwoOfClubsText, numberOfTimes);

    public void OnAnyMiscStatisticFinishedGameWithTheLastCard(CoreEntity entity, int numberOfTimes) =>
        Show(MiscFinishedWithLastCardText, numberOfTimes);

    public void OnAnyMiscStatisticLosesWith25Points(CoreEntity entity, int numberOfTimes) =>
        Show(MiscLosesWith25PointsText, numberOfTimes);

    public void OnAnyMiscStatisticLosesWith26Points(CoreEntity entity, int numberOfTimes) =>
        Show(MiscLosesWith26PointsText, numberOfTimes);

    public void OnAnyMiscStatisticNumberOfOpenedLootBoxes(CoreEntity entity, int numberOfTimes) =>
        Show(MiscStatisticNumberOfOpenedLootBoxesText, numberOfTimes);

    public void OnAnyMiscStatisticNumberOfDailyRewardsObtained(CoreEntity entity, int numberOfTimes) =>
        Show(MiscStatisticNumberOfDailyRewardsObtainedText, numberOfTimes);

    public void OnAnyMiscStatisticNumberOfDailyVideosWatched(CoreEntity entity, int numberOfTimes) =>
        Show(MiscStatisticNumberOfDailyVideosWatchedText, numberOfTimes);

    /// <summary>
    /// The shared last step for plain counters: the number becomes text first, and the conversion
    /// to Persian then works on that text.
    /// </summary>
    private static void Show(Label text, int value) => TextReader.ConvertToPersian(text, value.ToText());

    /// <summary>
    /// Compares with the sentinel before formatting, so a mode without a win shows a dash and any
    /// other score shows as its number.
    /// </summary>
    private static void ShowBestScore(Label text, int score) =>
        TextReader.ConvertToPersian(text, score == ModeStatistics.NoWinYet ? "-" : score.ToText());

    // The offline share has always been worked out in single precision, which can tip a rounding the other way.
    private static void ShowPlayed(Label playedText, Label percentageText, int played, double percentage)
    {
        // The played count is written even when it is zero; only the percentage needs a special
        // case.
        Show(playedText, played);
        // Zero games would make the percentage NaN or infinite, so it is replaced by 0 here.
        // Otherwise one decimal is kept and exact halves go to the even digit: 1 win in 16 games
        // is 6.25 and shows as 6.2, while 3 in 16 is 18.75 and shows as 18.8.
        var shown = played == 0 ? 0 : Math.Round(percentage, 1, MidpointRounding.ToEven);
        // The invariant culture fixes the decimal point whatever the device's language is, so the
        // conversion gets the same form of text everywhere. Whole values carry no decimal: 1 win
        // in 2 games gives "50 %".
        TextReader.ConvertToPersian(percentageText, shown.ToString(CultureInfo.InvariantCulture) + " %");
    }
}
