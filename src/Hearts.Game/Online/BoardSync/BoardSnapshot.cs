using Hearts.Protocol.Rooms;

namespace Hearts.Game.Online;

/// <summary>The table just after a card was played, as it travels in the room's properties.</summary>
/// <param name="Trick">Each seat's card in the trick, in seat order, or <see cref="NoCard"/>.</param>
/// <param name="Taken">The cards that each seat has taken in this round, in seat order.</param>
/// <param name="Turn">The seat that plays next, or <see cref="NoSeat"/> when the trick is full.</param>
/// <param name="Setter">The seat of the device that wrote it.</param>
/// <param name="Drop">The card that was played.</param>
/// <param name="Leader">The seat that led the trick; null in the first, which the two of clubs leads.</param>
public sealed record BoardSnapshot(
    int[] Trick, int[][] Taken, int Turn, int Setter, int Drop, BattleSuite Led, int? Leader)
{
    public const int NoCard = 100;
    public const int NoSeat = 5;

    private const string TurnKey = "Turn";
    private const string SetterKey = "Setter";
    private const string DropKey = "Drop";
    private const string LedKey = "BS";
    private const string LeaderKey = "FS";

    public static RoomProperties RoundEnd => new() { { "End", "Round" } };

    /// <summary>The seat whose card was played.</summary>
    public int Player => SeatInTrick(Drop);

    public int TricksTaken => Taken.Sum(cards => cards.Length) / Seats.Count;

    /// <summary>The snapshot that a write holds; null for any other write, and for one that makes no sense.</summary>
    public static BoardSnapshot? Read(RoomProperties written)
    {
        int Number(string key) => written.TryGetInt(key, out var value) ? value : -1;

        var snapshot = new BoardSnapshot(
            [.. Seats.All.Select(seat => Number(TrickKey(seat)))],
            [.. Seats.All.Select(seat => Payload.Numbers(written.GetText(TakenKey(seat)) ?? ""))],
            Number(TurnKey),
            Number(SetterKey),
            Number(DropKey),
            (BattleSuite)Number(LedKey),
            Seats.IsSeat(Number(LeaderKey)) ? Number(LeaderKey) : null);
        return snapshot.MakesSense() ? snapshot : null;
    }

    public RoomProperties Write()
    {
        var written = new RoomProperties
        {
            { TurnKey, Turn.ToText() }, { SetterKey, Setter }, { DropKey, Drop }, { LedKey, (int)Led },
        };
        foreach (var seat in Seats.All)
        {
            written.Add(TrickKey(seat), Trick[seat - Seats.First]);
            written.Add(TakenKey(seat), Payload.Of(Taken[seat - Seats.First]));
        }

        if (Leader is { } leader)
        {
            written.Add(LeaderKey, leader.ToText());
        }

        return written;
    }

    /// <summary>The seat that has the card in the trick; 0 if none has.</summary>
    public int SeatInTrick(int card) => Array.IndexOf(Trick, card) + Seats.First;

    /// <summary>The seat that has taken the card; 0 if none has.</summary>
    public int TakerOf(int card) => Array.FindIndex(Taken, cards => cards.Contains(card)) + Seats.First;

    private static string TrickKey(int seat) => $"P{seat.ToText()}PC";

    private static string TakenKey(int seat) => $"P{seat.ToText()}OC";

    private bool MakesSense()
    {
        var cards = Trick.Where(card => card != NoCard).Concat(Taken.SelectMany(taken => taken)).ToList();
        return cards.TrueForAll(Deck.IsCard)
            && cards.Distinct().Count() == cards.Count
            && Deck.IsCard(Drop)
            && Seats.IsSeat(Player)
            && (Seats.IsSeat(Turn) || Turn == NoSeat)
            && Enum.IsDefined(Led);
    }
}
