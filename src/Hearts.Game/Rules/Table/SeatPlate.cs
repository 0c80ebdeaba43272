namespace Hearts.Game.Rules;

/// <summary>A player's face, name and points. The views that know these fill them in.</summary>
public abstract class PlayerDisplay : Box
{
    private const float SmallestName = 24;

    public Picture Avatar { get; } = new(null, 0);

    public Label PlayerName { get; } = new(Theme.Strong with { SmallestSize = SmallestName }) { Wraps = false };

    public Label RoundScore { get; } = new(Theme.Strong.In(Palette.Rose)) { Text = "0" };

    public Label TotalScore { get; } = new(Theme.Strong) { Text = "0" };
}

/// <summary>A seat of the table: the avatar with its turn marks, and the name, points and title under it.</summary>
public sealed class SeatPlate : PlayerDisplay
{
    private const float AvatarSize = 144;
    private const float TextWidth = 176;

    public SeatPlate(SitPosition position)
    {
        (Name, Position) = ($"Seat.{position}", TableLayout.SeatAt(position));
        (PlayerName.Style, PlayerName.MaxWidth) = (PlayerName.Style.Sized(30), TextWidth);
        RoundScore.Style = RoundScore.Style.Sized(32).In(Palette.Ivory);
        TotalScore.Style = TotalScore.Style.Sized(32).In(Palette.Saffron);
        TimerParent = new Node(Timer).Hidden();
        if (position == SitPosition.Bot)
        {
            TurnBorder.Add(new TurnCall().At(-245, 0));
        }

        var divider = new Box { Surface = new Surface(Palette.Mist.Faded(0.4f), 0) }.Sized(2, 26);
        AddAll(
            TurnBorder,
            Ui.Medallion(Avatar, AvatarSize).With(disc => disc.Surface = Theme.Medallion.Outlined(Palette.Amber)),
            TimerParent,
            Slim(Ui.Chip(PlayerName)).At(0, 100),
            Slim(Ui.Chip(TotalScore, divider, RoundScore, Ui.Heart(28))).At(0, 154),
            Title.At(0, 201),
            RankSlot);
    }

    public Label Title { get; } = new(Theme.Strong.Sized(27).In(Palette.Saffron) with { Shadow = Palette.Midnight })
    {
        Wraps = false,
        MaxWidth = 210,
    };

    /// <summary>The centre of the league badge, about 84 across, on the avatar's shoulder.</summary>
    public Node RankSlot { get; } = new Node { Scale = new Vector2(0.85f) }.At(-60, -58);

    public Node TurnBorder { get; } = new Node(new Picture(TableArt.TurnBorder)).Hidden();

    public Node TimerParent { get; }

    public CountdownRing Timer { get; } = new CountdownRing(AvatarSize / 2).Hidden();

    private static Row Slim(Row chip)
    {
        (chip.Padding, chip.Height) = (new Vector2(20, 0), 48);
        chip.Surface = Theme.Chip with { Fill = Palette.Midnight.Mixed(Palette.Teal, 0.16f) };
        return chip;
    }

    /// <summary>Says that the table is waiting. Unlike the border, it goes when the card is played.</summary>
    private sealed class TurnCall : GameView, IUpdatable
    {
        private readonly Row words = Ui.Chip(new Label("نوبت شماست", Theme.Strong.Sized(34).In(Palette.Walnut)));

        public TurnCall() => Add(words).Surface = new Surface(Palette.Saffron, Theme.Round);

        public void Update() => words.IsActive = game.IsSelfOnTurn();
    }
}

/// <summary>A ring that empties clockwise from the top, and turns red when little is left.</summary>
public sealed class CountdownRing(float radius) : Node
{
    private const float Thickness = 13;
    private const float UrgentShare = 0.25f;

    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    protected override SKRect Reach => Painter.Around(new Vector2((2 * radius) + Thickness + 4 + (2 * SoftEdge)));

    protected override void Draw(Painter painter)
    {
        var colour = FillAmount < UrgentShare ? Palette.Rose : Palette.Mint;
        painter.Canvas.DrawCircle(0, 0, radius, painter.Stroke(Palette.Midnight, Thickness + 4));
        painter.Canvas.DrawArc(
            Painter.Around(new Vector2(2 * radius)), -90, -360 * FillAmount, false, painter.Stroke(colour, Thickness));
    }
}
