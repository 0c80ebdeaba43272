namespace Hearts.Game.Rules;

/// <summary>The cloth with the four seats around it. It is always there; the menu covers it between games.</summary>
public sealed class TableScreen : Service<TableScreen>
{
    private readonly SeatPlate[] seats = [.. Enum.GetValues<SitPosition>().Select(position => new SeatPlate(position))];

    /// <param name="onTheCloth">What lies in front of the seats, from back to front.</param>
    public TableScreen(params IEnumerable<Node> onTheCloth)
    {
        (Name, Layer, IsOpaque) = ("Table", Layers.Table, true);
        Add(new Picture(TableArt.Felt));
        AddAll(seats);
        Add(Ui.IconButton("Table.Quit", Sprite.LineIcon("sign-out"), AskToQuit, size: 104).At(-455, -868));
        AddAll(onTheCloth);
    }

    /// <summary>The rows of the panel between rounds, which show the same four players.</summary>
    public ScoreBoard ScoreBoard { get; } = new();

    public SeatPlate Seat(SitPosition position) => seats[(int)position];

    /// <summary>Every place that shows the player at a position.</summary>
    public IEnumerable<PlayerDisplay> Displays(SitPosition position) => [Seat(position), ScoreBoard.Row(position)];

    protected override void Start()
    {
        MyAvatarView.instance.ImageList.AddRange(Displays(SitPosition.Bot).Select(display => display.Avatar));
        MyTitleView.instance.MyTitleTextsList.Add(Seat(SitPosition.Bot).Title);
    }

    private static void AskToQuit() => BackButtonManager.instance.AskToQuit();
}
