/*
 * Builds one row per catalogue entry and shows the rows in a dialog under a tally and a progress
 * bar. AchievementUiList keeps the catalogue's order for lookups, while the same rows are
 * rearranged under MainParentForSortingOut for display. The grant systems mark rows first and then
 * call SortOutGrantedAchievementsGrid to bring order, tally and bar up to date.
 */
namespace Hearts.Game.Rewards;

/// <summary>The list of achievements, with the granted ones first.</summary>
public sealed class AchievementService : Service<AchievementService>
{
    /// <summary>
    /// These constants are shown to the player: AchievementUi.RewardModel uses them as the names of
    /// the kinds of reward.
    /// </summary>
    public const string AchRewardTypeCardBack = "پشت کارت";
    public const string AchRewardTypeAvatar = "عکس پروفایل";
    public const string AchRewardTypeSticker = "استیکر";
    public const string AchRewardTypeTitle = "لقب";
    public const string AchRewardTypeUniqueCard = "کارت خاص";

    private const float ListWidth = Dialog.FullWidth - (2 * Dialog.Margin);
    private const float ListHeight = 1330;

    private readonly Label tally = new(Theme.Strong);
    private readonly Bar progress = Ui.Bar(0).Growing();

    public AchievementService()
    {
        AchievementUiList = [.. Achievements.All.Select(entry => new AchievementUi(entry))];
        var list = Ui.List(ListWidth, ListHeight, AchievementUiList);
        // Sorting works on the list's content node, the direct parent of the rows.
        MainParentForSortingOut = list.Content;
        var medal = Ui.Icon(Sprite.Icon("medal"), 56, Palette.Saffron);
        var header = new Row(medal, tally, progress) { Spacing = Theme.Gap };
        Panel = Add(new Dialog("Achievements", "دستاوردها", header.Stretched(), list)
        {
            IsScreen = true,
            EventName = "Achievements_Opened",
            HasGridInChildrenThatNeedsToMove = true,
            IsShowingInterstitialSelfBannerOnClose = true,
        });
    }

    public static Sprite GoldRewardSprite => PrizeArt.Heart;

    public static Sprite TextRewardSprite => PrizeArt.Phrase;

    public static Sprite TitleRewardSprite => PrizeArt.Title;

    public Dialog Panel { get; }

    /// <summary>Every row, in the order of the catalogue.</summary>
    public IReadOnlyList<AchievementUi> AchievementUiList { get; }

    /// <summary>Holds the rows in the order in which they are shown.</summary>
    public Node MainParentForSortingOut { get; }

    /// <summary>
    /// Gives null for an index that the catalogue doesn't have, which callers must allow for.
    /// </summary>
    public AchievementUi? FindRow(int index) => AchievementUiList.FirstOrDefault(row => row.index == index);

    /// <summary>
    /// Moves only the rows not yet granted. With rows 0 to 3 and only 2 granted, 0, 1 and 3 are
    /// added again and the order becomes 2, 0, 1, 3. If 0 is granted next, 1 and 3 move and 0 stays
    /// behind 2, so later grants line up after earlier ones.
    /// </summary>
    public void SortOutGrantedAchievementsGrid()
    {
        // Adding a row again moves it behind all others.
        MainParentForSortingOut.AddAll(AchievementUiList.Where(row => !row.IsGranted));

        var granted = AchievementUiList.Count(row => row.IsGranted);
        tally.Show($"{granted.ToText()} از {AchievementUiList.Count.ToText()}");
        // Without the cast, whole-number division would keep the bar at 0 until everything is
        // granted; 3 of 12 gives 0.25.
        progress.Value = (float)granted / AchievementUiList.Count;
    }

    /// <summary>
    /// Subscribed here rather than in the constructor, because it needs the menu's instance.
    /// </summary>
    protected override void Start() => MenuClass.instance.AchievementsButton.Clicked += Panel.OpenPanel;
}
