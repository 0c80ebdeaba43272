using Hearts.Protocol.Rooms;

namespace Hearts.Game.Online;

/// <summary>
/// What the host writes into the room just before it gives a seat back. The returning device learns from it what it
/// cannot see on the table, and the host learns from its echo where the hand-back stands in the room's order.
/// </summary>
/// <param name="ComputerSeats">The seats that the computer is playing on the host's table.</param>
public sealed record HandBackNote(int Seat, int Round, int[] ComputerSeats)
{
    private const string Key = "Rejoin";

    public static HandBackNote? Read(RoomProperties written) =>
        Payload.Numbers(written.GetText(Key) ?? "") is [var seat, var round, .. var computerSeats]
            ? new(seat, round, computerSeats)
            : null;

    public RoomProperties Write() => new() { { Key, Payload.Of([Seat, Round, .. ComputerSeats]) } };
}

/// <summary>Giving a seat back to a person who has returned to the room.</summary>
internal static class HandBack
{
    /// <summary>Stands for the trick count in a round that has none yet.</summary>
    public const int NoTrickCount = 100;

    /// <summary>The host's announcement. The seat stays the computer's until the room echoes the note.</summary>
    public static void OfferSeat(this Contexts contexts, GameEntity player, byte opCode, string payload)
    {
        var game = contexts.game;
        int[] computerSeats = [.. game.Players().Where(other => other.hasBot).Select(other => other.playerId.Id)];
        var note = new HandBackNote(player.playerId.Id, game.round.value, computerSeats);
        player.ForgetRejoin();
        player.isSeatOffered = true;
        RelayMultiPlayerService.instance.SetRoomCustomProperties(note.Write());
        contexts.core.Send(opCode, payload);
    }

    /// <summary>Every device does this at the same point of the room's order, so all agree on the outcome.</summary>
    /// <returns>False if the person has left again meanwhile.</returns>
    public static bool HandSeatBack(this Contexts contexts, int seat)
    {
        if (!contexts.core.IsInRoomAsOfNews(seat) || contexts.game.Player(seat) is not { } player)
        {
            return false;
        }

        contexts.SeatPerson(player);
        return true;
    }

    public static void SeatPerson(this Contexts contexts, GameEntity player)
    {
        var seat = contexts.core.OnlineSeat(player.playerId.Id)!;
        (seat.isOnlineBot, seat.isReplacedWithBotAfterDisconnect, player.isSeatInDoubt) = (false, false, false);
        if (player.hasBot)
        {
            player.RemoveBot();
        }

        if (player.isTurn)
        {
            contexts.game.AbandonDecision();
        }
    }

    /// <summary>
    /// Holds play on this device until the seat's person confirms it: on the host from the trick that gives the seat
    /// back, and on the guests from the host's word, which follows it.
    /// </summary>
    public static void AwaitSync(this Contexts contexts, GameEntity player)
    {
        player.isSyncAwaited = true;
        contexts.core.isWaitingForReconnectingPlayerToSync = true;
    }

    /// <summary>The seat's person has caught up, which every device hears at the same point of the room's order.</summary>
    public static void SyncHeard(this Contexts contexts, GameEntity player)
    {
        player.isSyncAwaited = false;
        contexts.StopWaitingForRejoin();
    }

    public static void ForgetRejoin(this GameEntity player)
    {
        player.isSyncAwaited = false;
        player.isShouldRejoinRightNow = false;
        if (player.hasShouldRejoinAtNextStep)
        {
            player.RemoveShouldRejoinAtNextStep();
        }
    }

    /// <summary>Lets play go on once no returning person is still to confirm a seat.</summary>
    public static void StopWaitingForRejoin(this Contexts contexts) =>
        contexts.core.isWaitingForReconnectingPlayerToSync &=
            contexts.game.Players().Any(player => player.isSyncAwaited);
}

/// <summary>The host's own note tells it when to hand the seat back; the returning device keeps the note.</summary>
public sealed class OnHandBackNoteReceivedSystem(Contexts contexts) : MastersWriteSystem(contexts)
{
    protected override void Receive(RoomProperties written)
    {
        if (HandBackNote.Read(written) is not { } note)
        {
            return;
        }

        if (game.IsSelf(note.Seat))
        {
            core.ReplaceHostsNote(note.Round, note.ComputerSeats);
        }
        else if (game.Player(note.Seat) is { isSeatOffered: true } player)
        {
            player.isSeatOffered = false;
            if (!contexts.HandSeatBack(note.Seat))
            {
                contexts.SyncHeard(player);
            }
        }
    }
}
