/*
 * Shows one leaderboard as a scrolling list with a fixed number of rows. LeaderboardList creates
 * its rows once, hidden, and its Show fills them from a Board by index and hides those left over.
 * Each row marks whether it belongs to the player by its border, and ScrollToOwnRow later finds
 * the row by that mark, so Show must come first.
 */
using Hearts.Protocol.Accounts;

namespace Hearts.Game.Backend;

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderboardElement : Row
{
    private const float rankTextSize = 38;
    private const float nameTextSize = 38;
    private const float scoreTextSize = 42;
    private const float SmallestName = 30;
    private const float RowHeight = 92;
    private const float RankWidth = 110;

    private static readonly Surface OwnBorder =
        new Surface(Palette.Saffron.Faded(0.12f), Theme.Radius).Outlined(Palette.Saffron);

    /// <summary>Behind the first three places.</summary>
    private static readonly SKColor[] Metals = [Palette.Saffron, Colours.Rgb(0xd3dcef), Colours.Rgb(0xdd9a5f)];

    private readonly Picture medal = new(RankArt.Medal, RowHeight - Theme.SmallGap);

    public LeaderboardElement(float width)
    {
        (Size, Surface, IsActive) = (new Vector2(width, RowHeight), Theme.Well, false);
        (Spacing, Padding) = (Theme.SmallGap, new Vector2(Theme.SmallGap, 0));
        // Size has to be set before this, since the border copies it.
        MyBorder = Add(new Box { Surface = OwnBorder, Size = Size }.At(0, 0));
        AddAll(new Box(medal, rankText).Wide(RankWidth), nameText, scoreText);
    }

    public Label rankText { get; } = new(Theme.Strong) { Wraps = false, MaxWidth = RankWidth };

    public Label nameText { get; } = Ui.Line("", Theme.Body with { SmallestSize = SmallestName });

    public Label scoreText { get; } = new(Theme.Heading) { Wraps = false, Width = 150 };

    public Node MyBorder { get; }

    public void Show(BoardRow entry, bool isOwn)
    {
        var name = entry.DisplayName ?? "";
        nameText.ShowWithArabicYeh(name);
        scoreText.Show(entry.Value.ToText());
        rankText.Show((entry.Position + 1).ToText());
        // Positions count from zero: 0 to 2 get a medal and show as 1 to 3, while 3 shows as a
        // plain 4.
        medal.IsActive = entry.Position >= 0 && entry.Position < Metals.Length;
        // Outside the three metals this gives the default colour, which doesn't matter as the
        // medal is then hidden.
        medal.Tint = Metals.ElementAtOrDefault(entry.Position);
        rankText.Colour = medal.IsActive ? Palette.Walnut : Palette.Mist;
        MyBorder.IsActive = isOwn;
        SetFontSize();
    }

    /// <summary>
    /// Puts 38, 38 and 42 in place of the theme's 40, 40 and 46, keeping the rest of each style. It
    /// runs at the start and after each Show, so a size set elsewhere lasts only until the next
    /// one.
    /// </summary>
    public void SetFontSize()
    {
        rankText.Style = rankText.Style.Sized(rankTextSize);
        nameText.Style = nameText.Style.Sized(nameTextSize);
        scoreText.Style = scoreText.Style.Sized(scoreTextSize);
        Scale = Vector2.One;
    }

    protected override void Start() => SetFontSize();
}

/// <summary>The rows of one list, of which exactly those with an entry show.</summary>
public sealed class LeaderboardList : Node
{
    public const float ListWidth = Dialog.FullWidth - (2 * Dialog.Margin);

    private const float ListHeight = 990;

    private readonly ScrollView scroll;
    private readonly Column emptyNote;
    private readonly Label emptyText = new("هنوز جدولی از سرور نرسیده است.", Theme.Body.In(Palette.Mist));

    public LeaderboardList(int rows)
    {
        Size = new Vector2(ListWidth, ListHeight);
        Rows = [.. Enumerable.Range(0, rows).Select(_ => new LeaderboardElement(ListWidth))];
        scroll = Add(Ui.List(ListWidth, ListHeight, Rows));
        emptyNote = Add(new Column(new Picture(Sprite.Emoji("trophy"), 200), emptyText) { Spacing = Theme.Gap });
    }

    public IReadOnlyList<LeaderboardElement> Rows { get; }

    public void Show(Board board, string? ownId)
    {
        foreach (var (index, row) in Rows.Index())
        {
            // Null past the end of the board: with 3 entries, rows 0 to 2 show and the rest hide.
            // Entries beyond the last row are left out.
            var entry = board.Rows.ElementAtOrDefault(index);
            row.IsActive = entry is not null;
            if (entry is not null)
            {
                row.Show(entry, isOwn: entry.AccountId == ownId);
            }
        }

        emptyNote.IsActive = board.Rows.Count == 0;
        // An answer has come by now, so the first text, which says that no table has arrived yet,
        // gives way to a hint to play online and refresh.
        emptyText.Show("آنلاین بازی کنید و جدول را تازه کنید\nتا نامتان اینجا بیاید.");
    }

    public void ScrollToOwnRow()
    {
        // Both checks are needed, because a row that Show hides keeps its border as the previous
        // board left it. Without an own row the list stays where it is.
        if (Rows.FirstOrDefault(row => row.IsActive && row.MyBorder.IsActive) is { } own)
        {
            scroll.ScrollTo(own);
        }
    }
}
