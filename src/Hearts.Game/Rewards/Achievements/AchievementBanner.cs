/*
 * Lays out an empty strip once and fills it from a row of the achievement list. The row supplies
 * finished pictures and reward text, so its own Start must have run before Fill is called.
 */
namespace Hearts.Game.Rewards;

/// <summary>An earned achievement in one strip at the top of the table, clear of the hand and the trick.</summary>
public sealed class AchievementBanner : MyCustomPanel
{
    public static readonly Vector2 Spot = new(0, -690);

    private const float WordsWidth = 560;

    /// <summary>
    /// Both pictures start without a sprite and get one in Fill.
    /// </summary>
    private readonly Picture icon = new(null, 92);
    private readonly Picture rewardImage = new(null, 80);
    private readonly Label title = new(Theme.Heading) { Width = WordsWidth, Wraps = false, Align = Align.Start };
    private readonly Label instruction = new(Theme.Small.Sized(29)) { Width = WordsWidth, Align = Align.Start };
    private readonly Label reward = new(Theme.Small.Sized(27).In(Palette.Cream)) { Width = 190, Wraps = false };

    public AchievementBanner()
        : base("AchievementBanner", new Row { Surface = Theme.Panel with { Shadow = 14 }, Spacing = Theme.Gap })
    {
        (Layer, BlackImageTransparency, Body.Position, Body.Size) = (null, 0, Spot, new Vector2(1020, 226));
        // The strip lies over the table during play, so touches must not stop at it.
        BlocksPointer = false;
        Body.AddAll(
            new Box(new Picture(PrizeArt.BadgeFrame, 170), icon),
            new Column(new Label("دستاورد تازه!", Theme.Hint.Sized(28)), title, instruction)
            {
                Align = Align.Start,
                Spacing = -6,
            },
            new Column(rewardImage, reward));
    }

    /// <summary>
    /// Overwrites everything that differs between achievements, so one banner can be filled again
    /// and again.
    /// </summary>
    public void Fill(AchievementUi row)
    {
        (icon.Sprite, rewardImage.Sprite) = (row.IconImage.Sprite, row.RewardImage.Sprite);
        TextReader.ConvertToPersian(title, row.TitleText);
        TextReader.ConvertToPersian(instruction, row.InstructionText);
        // Copied without conversion, because the row has already prepared this text for display.
        // The title and the instruction come as raw catalogue text and are converted here.
        reward.CopyText(row.RewardText);
    }
}
