/*
 * Shows a catalogue entry as a row that starts out faint and lights up when OnGranted is called.
 * The constructor lays out the parts, and Start fills in the texts and looks up the reward's
 * picture and wording in its collection. The banner copies the finished pictures and reward text,
 * and the service reads IsGranted to sort the rows.
 */
namespace Hearts.Game.Rewards;

/// <summary>One achievement in the list: how it is earned, what it pays and, once granted, when that was.</summary>
public sealed class AchievementUi : Row
{
    /// <summary>
    /// The alpha of the icon and its frame until OnGranted sets both to 1.
    /// </summary>
    private const float FaintAlpha = 0.45f;
    private const float IconSize = 150;
    private const float WordsWidth = 470;
    private const float RewardWidth = 190;

    private readonly AchievementEntry entry;

    public AchievementUi(AchievementEntry entry)
    {
        // Must come first, since the row's name below reads index, which comes from the entry.
        this.entry = entry;
        (Name, Surface, Stretches, Height) = ($"Achievement.{index.ToText()}", Theme.Well, true, 228);
        (Spacing, Padding) = (Theme.Gap - 4, new Vector2(Theme.Gap, 0));
        // The icon takes up 78 of the frame's 150 units, which leaves the frame's edge visible
        // around it.
        IconImage = new Picture(entry.Icon, IconSize * 0.52f) { Alpha = FaintAlpha };
        AddAll(
            new Box(IconBorder, IconImage),
            new Column(TitleTextMesh, InstructionTextMesh, GrantedDateText) { Align = Align.Start, Spacing = -4 },
            new Column(RewardImage, RewardText) { Spacing = 4 });
    }

    public int index => entry.Index;

    public string TitleText => entry.Title;

    public string InstructionText => entry.Instruction;

    public AchRewardType RewardType => entry.RewardType;

    /// <summary>
    /// An amount if the reward is credit, otherwise the number of the item within its collection.
    /// </summary>
    public int RewardIndex => entry.RewardIndex;

    /// <summary>
    /// Set by OnGranted and never taken back.
    /// </summary>
    public bool IsGranted { get; private set; }

    public Picture IconImage { get; }

    /// <summary>
    /// Has no sprite until SetAchievementUi has looked up the reward.
    /// </summary>
    public Picture RewardImage { get; } = new(null, 84);

    public Label RewardText { get; } =
        new(Theme.Small.Sized(27).In(Palette.Cream)) { Width = RewardWidth, Wraps = false };

    /// <summary>
    /// Stays hidden until a grant comes with a date that can be shown.
    /// </summary>
    public Label GrantedDateText { get; } = new Label(Theme.Small.Sized(24).In(Palette.Mint)).Hidden();

    /// <summary>What kind of reward it is, in words.</summary>
    public string RewardModel => RewardType switch
    {
        AchRewardType.Credit => "اعتبار",
        AchRewardType.Avatar => AchievementService.AchRewardTypeAvatar,
        AchRewardType.CardBack => AchievementService.AchRewardTypeCardBack,
        AchRewardType.Emoji => AchievementService.AchRewardTypeSticker,
        AchRewardType.Text => "جمله چت",
        AchRewardType.CardFront => AchievementService.AchRewardTypeUniqueCard,
        _ => AchievementService.AchRewardTypeTitle,
    };

    private static Surface GrantedBorder => Theme.ChosenWell;

    /// <summary>
    /// Initialised before the constructor's body runs, so the layout there can already use it, like
    /// the labels below.
    /// </summary>
    private Picture IconBorder { get; } = new(PrizeArt.BadgeFrame, IconSize) { Alpha = FaintAlpha };

    private Label TitleTextMesh { get; } = new(Theme.Strong) { Width = WordsWidth, Wraps = false, Align = Align.Start };

    private Label InstructionTextMesh { get; } = new(Theme.Hint.Sized(29)) { Width = WordsWidth, Align = Align.Start };

    /// <summary>Lights the row up, with the date of the grant in the solar calendar if that is known.</summary>
    public void OnGranted(DateTime date)
    {
        IconImage.Alpha = IconBorder.Alpha = 1;
        (Surface, TitleTextMesh.Colour, IsGranted) = (GrantedBorder, Palette.Saffron, true);
        // Null if the date has no solar form. The row still lights up, but the date label is
        // hidden again after Show.
        var words = SolarDates.Of(date);
        GrantedDateText.Show(words ?? "");
        GrantedDateText.IsActive = words is not null;
    }

    /// <summary>
    /// Shows what the reward's picture can't: an amount of credit, or the words of a phrase or a title.
    /// </summary>
    public void ShowRewardDetail(Label label)
    {
        // Other kinds of reward are recognised by their picture. Their label is still filled
        // below, but stays inactive.
        label.IsActive = RewardType is AchRewardType.Credit or AchRewardType.Text or AchRewardType.Title;
        if (RewardType == AchRewardType.Credit)
        {
            // Only the number, without the word for credit that precedes it in RewardText.
            TextReader.ConvertToPersian(label, RewardIndex.ToText());
        }
        else
        {
            label.CopyText(RewardText);
        }
    }

    /// <summary>
    /// The conversion has to come before FixYeh, which works on the text that the labels hold by
    /// then.
    /// </summary>
    protected override void Start()
    {
        TextReader.ConvertToPersian(InstructionTextMesh, InstructionText);
        TextReader.ConvertToPersian(TitleTextMesh, TitleText);
        PersianLanguage.FixYeh(InstructionTextMesh);
        PersianLanguage.FixYeh(TitleTextMesh);
        SetAchievementUi();
    }

    private void SetAchievementUi()
    {
        // Null when the kind of reward has no collection or the item isn't found in it; everything
        // below copes with that.
        var item = RewardType.Collection()?.Views().Find(RewardIndex);
        // Credit, phrases and titles share one picture per kind, while other rewards show the
        // item's own.
        RewardImage.Sprite = RewardType switch
        {
            AchRewardType.Credit => AchievementService.GoldRewardSprite,
            AchRewardType.Text => AchievementService.TextRewardSprite,
            AchRewardType.Title => AchievementService.TitleRewardSprite,
            _ => item?.MyImage.Sprite,
        };

        // Only phrases and titles have words of their own to show. Any other item matches neither
        // cast and falls through to the general wording.
        if (((item as TextView)?.MyText ?? (item as TitleView)?.MyText) is { } words)
        {
            RewardText.CopyText(words);
        }
        else
        {
            // A reward of 500 credit shows the word for credit and the number; a card back or an
            // avatar shows just the name of its kind.
            TextReader.ConvertToPersian(
                RewardText, RewardType == AchRewardType.Credit ? "اعتبار: " + RewardIndex.ToText() : RewardModel);
        }
    }
}
