/*
 * Carries a match from finished matchmaking to its first cards. The server's side sends the seat
 * plan, the seed and the countdown; the receivers check that each comes from the master and fits
 * the current state before they apply it. Messages go only to the other members, so a sender
 * applies the seed and countdown to itself through the same helpers that the receivers use. The
 * agreed seed is kept in the core context and sent again before further deals.
 */
namespace Hearts.Game.Online;

/// <summary>Who plays each seat, as the server tells it: "P-B-P-B" for people on seats 1 and 3.</summary>
internal static class SeatPlan
{
    private const string Person = "P";
    private const string Computer = "B";

    /// <summary>
    /// Keeps the order of its input, so the caller must supply the flags in seat order. It does not
    /// check their number, whereas Read accepts exactly Seats.Count fields.
    /// </summary>
    public static string Write(IEnumerable<bool> isComputer) =>
        string.Join(Payload.Separator, isComputer.Select(computer => computer ? Computer : Person));

    /// <summary>Whether a computer plays each of the four seats; null for anything but a whole plan.</summary>
    public static bool[]? Read(string payload) =>
        payload.Split(Payload.Separator) is { Length: Seats.Count } fields
        && fields.All(field => field is Person or Computer)
            ? Array.ConvertAll(fields, field => field == Computer)
            : null;
}

public static class SharedSeed
{
    /// <summary>Makes a seed the next deal's on every device of the room.</summary>
    public static void ShareSeed(this CoreContext core, int seed)
    {
        core.Send(OpCodes.RandomSeed, Payload.Of(seed));
        // Send does not reach this device, so it has to adopt the seed itself or it would deal
        // differently from the others.
        core.AgreeOnSeed(seed);
    }

    internal static void AgreeOnSeed(this CoreContext core, int seed)
    {
        DealSeed.Adopt(seed);
        // Remembered besides being adopted, so that a device promoted to server later can repeat
        // the seed it was told.
        core.ReplaceAgreedSeed(seed);
    }
}

internal static class StartCountdown
{
    public const int Seconds = 3;

    public static void BeginStartCountdown(this CoreContext core, int seconds)
    {
        var countdown = core.CreateEntity();
        // This mark is what AwaitsCountdown counts, so a second countdown message is ignored while
        // one is running.
        countdown.isOnlineMatchCountDown = true;
        countdown.AddDecreasingTimerCore(seconds);
    }
}

public sealed class SendMatchMakingInfoWithMatchMakingDoneEventSystem(Contexts contexts)
    : MatchMakingDoneSystem(contexts)
{
    protected override void Execute(CoreEntity done) =>
        core.Send(OpCodes.MatchMakingInfo, SeatPlan.Write(core.OnlineSeats().Select(seat => seat.isOnlineBot)));
}

public sealed class SendRandomSeedWithOnlineMatchMakingDoneSystem(Contexts contexts) : MatchMakingDoneSystem(contexts)
{
    private const int SeedLimit = 10_000;

    protected override void Execute(CoreEntity done) => core.ShareSeed(Rng.Range(0, SeedLimit));
}

public sealed class SendOnlineMatchCountDownWithTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    protected override bool Filter(CoreEntity done) => done.isMatchMakingDone && done.HasRunOut();

    protected override void Execute(CoreEntity done)
    {
        // Only the timer goes. The entity keeps its MatchMakingDone mark, which other queries
        // still read while the match is starting.
        done.RemoveDecreasingTimerCore();
        core.Send(OpCodes.OnlineMatchCountDown, Payload.Of(StartCountdown.Seconds));
        core.BeginStartCountdown(StartCountdown.Seconds);
    }
}

/// <summary>Before each further deal the server, even one promoted just now, says which seed it will use.</summary>
public sealed class SendRandomSeedWithOnScoreScreenAsServerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnScoreScreen.Added(), CoreMatcher.Server.Added())
{
    /// <summary>
    /// Either event can come first: a server reaches the score screen, or a device already there
    /// becomes the server. Both conditions are therefore tested whichever one triggered.
    /// </summary>
    protected override bool Filter(CoreEntity change) =>
        core.isOnScoreScreen && core.isServer && core.IsBeforeDealCall();

    protected override void Execute(List<CoreEntity> changes)
    {
        // An agreed seed wins over the local one. If the old server announced 4217 and then left,
        // the promoted device sends 4217 again, and nobody has to change seeds.
        var seed = core.hasAgreedSeed ? core.agreedSeed.Value : DealSeed.Value;
        core.ReplaceAgreedSeed(seed);
        core.Send(OpCodes.RandomSeed, Payload.Of(seed));
    }
}

public sealed class OnMatchMakingInfoReceivedActionSystem(Contexts contexts)
    : MessageReceiverSystem(contexts, OpCodes.MatchMakingInfo)
{
    protected override void Receive(OnlineMessageReceivedComponent message)
    {
        // Seats are created only once: a repeated plan finds seats already there and is dropped.
        // An incomplete plan, such as "P-B-P", reads as null and creates none.
        if (!message.FromMaster || core.isInterruptMatchMaking || core.OnlineSeats().Any()
            || SeatPlan.Read(message.Message) is not { } isComputer)
        {
            return;
        }

        foreach (var seat in Seats.All)
        {
            // Seat numbers start at Seats.First and the array at 0, so in "P-B-P-B" seat 2 reads
            // index 1 and becomes a computer.
            core.CreateOnlineSeat(seat).isOnlineBot = isComputer[seat - Seats.First];
        }

        core.ReplacePlayersInRoom(Seats.Count);
    }
}

public sealed class OnRandomSeedReceivedActionSystem(Contexts contexts)
    : MessageReceiverSystem(contexts, OpCodes.RandomSeed)
{
    protected override void Receive(OnlineMessageReceivedComponent message)
    {
        // The pattern wants exactly one number: "4217" is adopted, while "4217-5" or a text leaves
        // the present seed alone.
        if (message.FromMaster && Payload.Numbers(message.Message) is [var seed])
        {
            core.AgreeOnSeed(seed);
        }
    }
}

public sealed class OnOnlineMatchCountDownReceivedActionSystem(Contexts contexts)
    : MessageReceiverSystem(contexts, OpCodes.OnlineMatchCountDown)
{
    private const int LongestSeconds = 60;

    /// <summary>
    /// True only between the creation of the seats and the start of the match, and only while no
    /// countdown exists.
    /// </summary>
    private bool AwaitsCountdown =>
        !core.isOnlineMatch && core.OnlineSeats().Any() && core.GetGroup(CoreMatcher.OnlineMatchCountDown).Count == 0;

    protected override void Receive(OnlineMessageReceivedComponent message)
    {
        // The upper bound keeps a message from holding up the start for long: 60 is accepted, 61
        // is ignored.
        if (message.FromMaster && AwaitsCountdown
            && Payload.Numbers(message.Message) is [var seconds and <= LongestSeconds])
        {
            core.BeginStartCountdown(seconds);
        }
    }
}

/// <summary>This game sends its plays as board snapshots, but takes a card sent as a message too.</summary>
public sealed class OnDroppedCardMessageReceivedSystem(Contexts contexts)
    : MessageReceiverSystem(contexts, OpCodes.DropCard)
{
    private const int OrdinaryQueen = 0;
    private const int OrdinaryTwo = 100;

    protected override void Receive(OnlineMessageReceivedComponent message)
    {
        // The order matters, since each test uses what an earlier one found: the id gives the
        // card, and the card gives the seat. The card must be unplayed, its seat must have the
        // turn and no card among those played, and the sender must speak for that seat. A repeat
        // of a card already played therefore has no effect.
        if (Payload.Numbers(message.Message) is not [var id, var queenFace, var twoFace]
            || !game.isStartRound
            || game.CardById(id) is not { isPlayed: false } card
            || game.Player(card.HandSeat()) is not { isTurn: true }
            || game.GetGroup(GameMatcher.Played).Any(played => played.playerCardId.Id == card.HandSeat())
            || !core.SpeaksFor(message, card.HandSeat()))
        {
            return;
        }

        card.isOnlineDropped = true;
        // The extra component is added only when a face differs from the ordinary pair. "12-0-100"
        // just marks card 12 as dropped, while "12-3-100" also attaches 3 and 100.
        if (queenFace != OrdinaryQueen || twoFace != OrdinaryTwo)
        {
            card.ReplaceOnlineUniqueCard(queenFace, twoFace);
        }
    }
}
