/*
 * Shows points in two places that share PlayerDisplay: the plate at the table and the row on the
 * score board. ScoreView hears of a change, finds the player's position as seen from the local
 * seat and writes the number to both. A changed total also starts a delayed reorder, which reads
 * the ranking and lets ScoreBoard slide its rows. The board looks rows up by position, not by
 * place, so moving them leaves the lookup intact.
 */
namespace Hearts.Game.Rules;

/// <summary>Writes every seat's points, and keeps the rows of the score board in the order of the totals.</summary>
public sealed class ScoreView : GameView, IAnyScoreListener, IAnyRoundScoreListener
{
    private const float ReorderDelay = 1;

    private Routine? reordering;

    public void OnAnyScore(GameEntity entity, int value)
    {
        // Totals arrive one player at a time. The first starts the wait and later ones join it;
        // Reorder reads the ranking only when the wait ends, so one move covers them all.
        if (reordering is not { IsRunning: true })
        {
            reordering = this.After(ReorderDelay, Reorder);
        }

        foreach (var display in DisplaysOf(entity))
        {
            display.TotalScore.ShowLatin(value.ToText());
        }
    }

    public void OnAnyRoundScore(GameEntity entity, int value)
    {
        foreach (var display in DisplaysOf(entity))
        {
            display.RoundScore.ShowLatin(value.ToText());
        }
    }

    /// <summary>
    /// Empty for a player without an id or a known position, so the callers then write nothing.
    /// </summary>
    private IEnumerable<PlayerDisplay> DisplaysOf(GameEntity player) =>
        PositionOf(player) is { } position ? TableScreen.instance.Displays(position) : [];

    private SitPosition? PositionOf(GameEntity player) =>
        player.hasPlayerId ? game.PositionOf(player.playerId.Id) : null;

    private void Reorder()
    {
        foreach (var (place, player) in game.Ranking().Index())
        {
            if (PositionOf(player) is { } position)
            {
                TableScreen.instance.ScoreBoard.MoveRow(position, place);
            }
        }
    }
}

/// <summary>The four players one under another, with their points of the round and of the game.</summary>
public sealed class ScoreBoard : Node
{
    public const float RowWidth = 800;
    public const float RowHeight = 136;

    private const float RowStep = RowHeight + 16;
    private const float HeadingHeight = 56;
    private const float RoundColumn = -175;
    private const float TotalColumn = -320;
    private const float MoveSeconds = 1;

    /// <summary>
    /// Row centres from the top down. With four seats and a step of 152 they are -200, -48, 104 and
    /// 256; half the heading's height pushes them down to keep the heading free.
    /// </summary>
    private static readonly Vector2[] PlacesTransforms =
    [
        .. Enumerable.Range(0, Seats.Count).Select(i => new Vector2(0, (HeadingHeight / 2) + ((i - 1.5f) * RowStep))),
    ];

    /// <summary>
    /// Enum.GetValues sorts by value, so Row can index by position only while the SitPosition
    /// values run from 0 without gaps.
    /// </summary>
    private readonly ScoreRow[] rows = [.. Enum.GetValues<SitPosition>().Select(position => new ScoreRow(position))];

    public ScoreBoard()
    {
        Size = new Vector2(RowWidth, HeadingHeight + (Seats.Count * RowStep));
        var headings = (HeadingHeight - Height) / 2;
        Add(new Label("این دور", Theme.Hint).At(RoundColumn, headings));
        Add(new Label("مجموع", Theme.Hint).At(TotalColumn, headings));
        foreach (var (place, row) in rows.Index())
        {
            Add(row).Position = PlacesTransforms[place];
        }
    }

    public PlayerDisplay Row(SitPosition position) => rows[(int)position];

    /// <param name="place">0 for the first.</param>
    public void MoveRow(SitPosition position, int place) => Row(position).MoveTo(PlacesTransforms[place], MoveSeconds);

    private sealed class ScoreRow : PlayerDisplay
    {
        public ScoreRow(SitPosition position)
        {
            // Solid, because rows slide across each other.
            var surface = Theme.Well with { Fill = Palette.Night.Mixed(Palette.Indigo, 0.4f) };
            // Bot is the bottom seat, which is the local player's, and not a computer player.
            Surface = position == SitPosition.Bot ? surface.Outlined(Palette.Saffron) : surface;
            (Name, Size) = ($"Score.{position}", new Vector2(RowWidth, RowHeight));
            (PlayerName.Width, PlayerName.Align) = (340, Align.Start);
            TotalScore.Style = Theme.Title;
            AddAll(
                Ui.Medallion(Avatar, 108).At(326, 0),
                PlayerName.At(80, 0),
                new Row(RoundScore, Ui.Heart(32)) { Spacing = Theme.SmallGap }.At(RoundColumn, 0),
                TotalScore.At(TotalColumn, 0));
        }
    }
}
