/*
 * Draws a table with four seats and keeps it in line with the room's mode and number of players.
 * The constructor lays everything out once and records both faces of each seat in a list.
 * OnAnyRoomMode then fills in the table's cloth, name and amounts, and OnAnyPlayersInRoom picks
 * the faces and makes the view visible. Failure, or the main menu event, hides it again.
 */
namespace Hearts.Game.Online;

/// <summary>The public room while it fills: its table, its stakes and who is seated so far.</summary>
public sealed class RelayRoomView : GameView,
    IAnyPlayersInRoomListener, IAnyMatchmakingFailedListener, IAnyRoomModeListener, IAnyOnMainMenuListener
{
    private const float SeatSize = 170;

    private readonly Picture TableBgImage = new(MatchmakingArt.NormalTableSprite);
    private readonly Label RoomModeText = new(Theme.Title);
    private readonly Label EntryFeeText = new(Theme.Strong);
    private readonly Label RewardFeeText = new(Theme.Strong);
    private readonly Label progress = new(Theme.Heading);
    private readonly Picture myAvatar = new(null, SeatSize);
    /// <summary>
    /// Both nodes of a seat share one spot and exactly one is shown once players have been counted.
    /// Index 0 is the local player, and the rest fill in the order in which they were added.
    /// </summary>
    private readonly List<(Node Taken, Node Free)> seats = [];

    public RelayRoomView()
    {
        (Name, IsActive) = ("PublicRoom", false);
        var table = new Node(TableBgImage).Sized(800, 2 * MatchmakingArt.TableRadius + SeatSize + Theme.Gap);
        // The local player must be added first: seats are taken from index 0 upwards, so this one
        // is occupied whenever anyone is shown.
        AddSeat(table, 0, 1, myAvatar);
        AddSeat(table, -1, 0, Stranger(Palette.Teal));
        AddSeat(table, 0, -1, Stranger(Palette.Pomegranate));
        AddSeat(table, 1, 0, Stranger(Palette.Cobalt));

        var stakes = new Row(MatchmakingArt.Stake("ورودی", EntryFeeText), MatchmakingArt.Stake("جایزه", RewardFeeText))
        {
            Spacing = Theme.Gap,
        };
        Add(new Column(Ui.Space(20), table, progress, stakes)
        {
            Surface = Theme.Panel,
            Spacing = Theme.Gap,
            Padding = new Vector2(Dialog.Margin),
        }.Sized(Dialog.NarrowWidth, 1160).At(0, -110));
        Add(new Box(RoomModeText) { Surface = Theme.Ribbon }.Sized(500, 112).At(0, -690));
    }

    public void OnAnyRoomMode(CoreEntity entity, OnlineRoomMode mode)
    {
        // A public mode sets the cloth, name and amounts together. A private room changes the
        // cloth alone, and another mode leaves the view as it was.
        if (PublicTable.Of(mode) is { } table)
        {
            TableBgImage.Sprite = table.Cloth;
            RoomModeText.Show(table.Name);
            EntryFeeText.Show(table.EntryFee.ToText());
            RewardFeeText.Show(table.FirstPrize.ToText());
        }
        else if (mode == OnlineRoomMode.FriendsRoom)
        {
            TableBgImage.Sprite = MatchmakingArt.FriendsTableSprite;
        }
    }

    public void OnAnyPlayersInRoom(CoreEntity entity, int value)
    {
        // A count can still arrive after the search was called off or the menu was left, and
        // without this check it would make the hidden view visible again.
        if (!core.IsPublicRoom() || !core.isOnMainMenu || core.isInterruptMatchMaking)
        {
            return;
        }

        // Until it is full, the room shows some company, whoever is really there.
        var isFull = value == Seats.Count;
        // Below a full table the number shown is drawn at random and does not follow value. The
        // lower bound of 1 keeps the local player seated. With seated = 2, indexes 0 and 1 show a
        // player while 2 and 3 show the waiting ring.
        var seated = isFull ? Seats.Count : Rng.Range(1, Seats.Count);
        foreach (var (index, (taken, free)) in seats.Index())
        {
            (taken.IsActive, free.IsActive) = (index < seated, index >= seated);
        }

        // The picture is empty when no avatar is chosen or its index is not in the catalogue.
        myAvatar.Sprite = core.hasMyAvatar ? Avatars.All.Find(core.myAvatar.Index)?.Picture : null;
        progress.Show(isFull ? "میز کامل شد!" : "در انتظار بازیکنان…");
        IsActive = true;
    }

    public void OnAnyMatchmakingFailed(CoreEntity entity) => IsActive = false;

    public void OnAnyOnMainMenu(CoreEntity entity) => IsActive = false;

    private static Picture Stranger(SKColor colour) => Ui.Icon(Sprite.Icon("user"), SeatSize, colour);

    /// <summary>
    /// The x and y arguments are directions counted in table radii, so -1, 0 lands at -270, 0 and
    /// the medallion straddles the rim.
    /// </summary>
    private void AddSeat(Node table, int x, int y, Picture player)
    {
        var taken = Ui.Medallion(player, SeatSize);
        taken.Surface = Theme.Medallion.Outlined(Palette.Saffron, 6);
        var free = new Box(new WaitingRing(SeatSize), Ui.Icon(Sprite.LineIcon("question-mark"), 72, Palette.Mist))
        {
            Surface = new Surface(Palette.Night, Theme.Round),
        };
        table.Add(new Node(taken, free).At(x * MatchmakingArt.TableRadius, y * MatchmakingArt.TableRadius));
        seats.Add((taken, free));
    }
}
