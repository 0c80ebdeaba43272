using Hearts.Game.Friends;
using Hearts.Game.Online;
using Hearts.Game.Rules;
using Hearts.Protocol.Rooms;
using static Hearts.Game.Friends.FriendsRoomOpCodes;
using static Hearts.Game.Online.OpCodes;

namespace Hearts.Lab.Forge;

/// <summary>A member of a party's room who sends junk, spoiled copies of what it hears, and well-made lies.</summary>
internal sealed class RoomForger
{
    private static readonly byte[] Codes = [.. Enumerable.Range(0, 24).Concat(Enumerable.Range(149, 16)).Select(Byte)];

    private readonly FriendsParty party;
    private readonly MemoryLink link;
    private readonly int? seat;
    private readonly Junk junk;
    private readonly List<RoomNotice.Raised> events = [];
    private readonly List<RoomProperties> writes = [BoardSnapshot.RoundEnd];
    private bool isSending;

    /// <param name="seat">Null for a member who has none.</param>
    public RoomForger(FriendsParty party, MemoryLink link, int? seat, Junk junk)
    {
        (this.party, this.link, this.seat, this.junk) = (party, link, seat, junk);
        link.Wire.Tap = Overhear;
    }

    private SplitMix64 Random => junk.Random;

    private GameContext Table => party.Host.Game;

    /// <param name="usesItsRights">Unless set, nothing is sent that this member might be entitled to say.</param>
    public void SendOne(bool usesItsRights)
    {
        isSending = true;
        while (!TrySend(usesItsRights))
        {
            // What was made up happened to be this member's to say.
        }

        isSending = false;
    }

    private static byte Byte(int value) => (byte)value;

    private bool TrySend(bool usesItsRights)
    {
        switch (Random.Range(0, 20))
        {
            case 0:
                link.Rooms.SetMaster(junk.Spoil(link.Rooms.UserId));
                return true;
            case < 7 when Write() is var write && (usesItsRights || !IsOwnPlay(write)):
                link.Rooms.WriteProperties(write);
                return true;
            case >= 7 when Event() is var (code, text) && (usesItsRights || !MayBeEntitledTo(code, text)):
                link.Rooms.SendEvent(code, text);
                return true;
            default:
                return false;
        }
    }

    // The forger's own game must not hear the echo of a forgery, or it would stop playing its seat as a person would.
    private bool Overhear(object notice)
    {
        if (notice is RoomNotice.Raised raised)
        {
            events.Add(raised);
        }
        else if (notice is RoomNotice.Written written && !isSending)
        {
            writes.Add(written.Properties);
        }

        return !(isSending && notice is RoomNotice.Written);
    }

    private (byte Code, string Text) Event()
    {
        if (events.Count > 0 && junk.OneIn(4))
        {
            var heard = Random.Pick(events);
            return (heard.Code, Spoil(heard.Text));
        }

        var code = junk.OneIn(50) ? Byte(Random.Range(0, 256)) : Random.Pick(Codes);
        return (code, Spoil(Lie(code, Random.Pick([.. Seats.All]))));

        // A longer one would only cost the forger its place in the room.
        string Spoil(string text) => Junk.Within(RoomLimits.MaxEventLength, junk.Spoil(text));
    }

    /// <summary>What would be obeyed if the right member said it.</summary>
    private string Lie(byte code, int about) => code switch
    {
        MatchMakingInfo => Random.Pick(["P-B-B-B", "P-P-P-P", "B-P-B-P"]),
        DropCard => Payload.Of(CardsOf(about)[0], Random.Range(0, 5), Random.Range(100, 105)),
        OpCodes.UniqueId => $"{link.Rooms.UserId}/{about}",
        CardBack or Avatar or Emoji or Text or Titles => Payload.Of(Random.Range(0, 12), about),
        SafeToRejoin => Payload.Of(about, Random.Range(0, Deck.TricksPerRound)),
        PlayerName => Payload.Of("Forged", about),
        RankInfo => Payload.Of(nameof(RankMode.Master), 1, about),
        ResetYourBoard => Payload.Of(about, 0, 13, 13, 0, Random.Range(0, 15)),
        NewPassClicked => Payload.Of([about, .. CardsOf(about)[..3]]),
        Info => new SitInfo(about, "Forged", Random.Range(0, 12), IsBot: junk.OneIn(2)).Write(),
        Chat => RoomPayloads.Chat(about, junk.Text()),
        SitOwnerShip => RoomPayloads.Ownership(about, Random.Pick(Enum.GetValues<SitOwnershipType>())),
        RoomState => "p-a-1-True*o-b-2-False*b-c-3-True*p-d-4-True",
        FriendsRoomOpCodes.UniqueId => RoomPayloads.UserId(about, link.Rooms.UserId),
        InvitePermission => RoomPayloads.Flag(junk.OneIn(2)),
        _ => Payload.Of(about),
    };

    private RoomProperties Write()
    {
        var write = new RoomProperties();
        if (junk.OneIn(10))
        {
            Enumerable.Range(0, Random.Range(0, RoomLimits.MaxProperties)).ToList()
                .ForEach(_ => write.Add($"Key{Random.Range(0, 1000)}", junk.OneIn(2) ? "" : "1"));
            return write;
        }

        var model = Random.Range(0, 5) switch
        {
            0 => new HandBackNote(Random.Pick([.. Seats.All]), Random.Range(0, 4), [Random.Range(0, 6)]).Write(),
            1 => Random.Pick(writes),
            _ => NextPlay().Write(),
        };
        foreach (var (key, _) in model)
        {
            var text = junk.OneIn(model.Count) ? junk.Spoil(model.GetText(key)!) : model.GetText(key)!;
            write.Add(key, Junk.Within(RoomLimits.MaxPropertyLength, text));
        }

        return write;
    }

    /// <summary>The table as it is, with one more card from the seat on turn.</summary>
    private BoardSnapshot NextPlay()
    {
        var player = Table.turnEntity?.playerId.Id ?? Random.Pick([.. Seats.All]);
        var drop = CardsOf(player)[0];
        int[] Ids(Func<GameEntity, bool> test) => [.. Table.Cards().Where(test).Select(card => card.card.Id)];
        int InTrick(int at) => Ids(card => card.isPlayed && card.HandSeat() == at).FirstOrDefault(BoardSnapshot.NoCard);

        return new BoardSnapshot(
            [.. Seats.All.Select(at => at == player ? drop : InTrick(at))],
            [.. Seats.All.Select(at => Ids(card => card.hasOutCard && card.outCard.id == at))],
            Seats.Next(player),
            player,
            drop,
            Random.Pick(Enum.GetValues<BattleSuite>()),
            Table.Players().FirstOrDefault(each => each.isFirstStep)?.playerId.Id);
    }

    /// <summary>A seat's cards in a random order, followed by enough others for a pass.</summary>
    private int[] CardsOf(int holder) =>
    [
        .. Table.Cards().Where(card => card.HandSeat() == holder && !card.isPlayed).Select(card => card.card.Id)
            .OrderBy(_ => Random.Range(0, Deck.Size)),
        0, 1, 2,
    ];

    // A play arrives a frame or two after it is sent. Before the first turn of a round the exchange may still move the
    // card into this seat's hand and the turn to it; later the turn reaches the next seat a frame after a card.
    private bool MayComeTo(GameEntity turn) => turn.playerId.Id == seat || Seats.Next(turn.playerId.Id) == seat;

    private bool IsOwnPlay(RoomProperties write) => seat is not null && BoardSnapshot.Read(write)?.Player == seat;

    private bool MayBeEntitledTo(byte code, string text)
    {
        var fields = text.Split(Payload.Separator);
        var (first, last) = (RoomPayloads.ReadNumber(fields[0]) ?? -1, RoomPayloads.ReadNumber(fields[^1]) ?? -1);
        return code == RoomStateRequest || (seat is null
            ? code == Info && party.Devices.Any(d => d.Core.Sit(first)?.Ownership() == SitOwnershipType.OpenSit)
            : code switch
            {
                RemoveWaitingForReconnectingPlayerToSync or CanNotJoinCauseRoundIncreased => true,
                TemporarilyCantInvite => true,
                DropCard => party.Devices.Any(device => device.Game.turnEntity is not { } turn
                    || (device.Game.CardById(first)?.HandSeat() == seat && MayComeTo(turn))),
                Avatar when party.Devices.Any(device => device.Core.OnlineSeat(last)?.isOnlineBot == true) => true,
                CardBack or Avatar or Emoji or Text or Titles or PlayerName or RankInfo => last == seat,
                AskServerForInformation or NewPassClicked or Ready or NotReady or Chat => first == seat,
                _ => false,
            });
    }
}
