/*
 * Tells the other players who sits where: the user id, name and rank that belong to each seat. A
 * user id goes out when it is put on the local seat, while names and ranks wait for the handshake.
 * The server also invents names for the bots, at the moment it releases the introductions.
 * Receivers check that the sender may act for the seat and then store the value on that seat's
 * entity.
 */
namespace Hearts.Game.Online;

public sealed class SendRelayUniqueIdSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.RelayUniquId.Added())
{
    internal const char Separator = '/';

    /// <summary>
    /// Ids received for other seats are added to entities too and trigger this system. Without the
    /// check for the local seat, each device would send them on.
    /// </summary>
    protected override bool Filter(CoreEntity seat) =>
        seat.hasRelayUniquId && seat.hasOnlinePlayer && game.IsSelf(seat.onlinePlayer.PlayerId);

    /// <summary>
    /// The user id comes first and the seat number last, for example abc/3 if the payload of a
    /// single number is the number itself.
    /// </summary>
    protected override void Execute(CoreEntity seat) =>
        core.Send(OpCodes.UniqueId, seat.relayUniquId.Value + Separator + Payload.Of(seat.onlinePlayer.PlayerId));
}

/// <summary>A member may put their own id, and no other, on one person's seat that nobody holds yet.</summary>
public sealed class OnRelayUniqueIdReceivedActionSystem(Contexts contexts)
    : MessageReceiverSystem(contexts, OpCodes.UniqueId)
{
    protected override void Receive(OnlineMessageReceivedComponent message)
    {
        // The split must give exactly two pieces, so an id that contains the separator is refused.
        // IsSeated stops a member who already holds a seat from taking another, and the final
        // pattern leaves bots and occupied seats alone.
        if (message.Message.Split(SendRelayUniqueIdSystem.Separator) is [var userId, var number]
            && userId == message.Sender
            && !core.IsSeated(userId)
            && Payload.Numbers(number) is [var seat]
            && core.OnlineSeat(seat) is { isOnlineBot: false, hasRelayUniquId: false } vacant)
        {
            vacant.AddRelayUniquId(userId);
        }
    }
}

public sealed class SendMyNameSystem(Contexts contexts) : IntroductionSystem(contexts)
{
    protected override void Execute(CoreEntity ready)
    {
        // The local seat is filled in directly, without counting on the message to come back to
        // its sender.
        core.OnlineSeat(Seat)?.ReplaceOnlinePlayerName(core.myName.Value);
        core.Send(OpCodes.PlayerName, Payload.Of(core.myName.Value, Seat));
    }
}

public sealed class SendOnlineBotNamesAsServerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SendServerInformation.Added())
{
    private const string GuestName = "بازیکن مهمان";
    private const int StandardGuestPercent = 30;
    private const int GuestPercent = 40;

    /// <summary>
    /// Shares its trigger with the ready message, but asks for the server role as well, so bot
    /// names come from one device and agree everywhere.
    /// </summary>
    protected override bool Filter(CoreEntity release) =>
        release.isSendServerInformation && core.isServer && contexts.IsFirstOnlineRound();

    protected override void Execute(CoreEntity release)
    {
        foreach (var seat in core.OnlineSeats())
        {
            var number = seat.onlinePlayer.PlayerId;
            // Other people's seats fall through both branches, as their names come from their own
            // devices.
            if (game.IsSelf(number))
            {
                seat.ReplaceOnlinePlayerName(core.myName.Value);
            }
            else if (seat.isOnlineBot && NameFor(seat) is { } name)
            {
                seat.ReplaceOnlinePlayerName(name);
                core.Send(OpCodes.PlayerName, Payload.Of(name, number));
            }
        }
    }

    /// <summary>
    /// Null means that no name is known, and the caller then neither changes the seat nor sends
    /// anything. This happens only for private rooms, where the name is taken from the sit.
    /// </summary>
    private string? NameFor(CoreEntity seat)
    {
        if (core.isEnteringGameFromTheFriendsSection)
        {
            return core.Sit(seat.onlinePlayer.PlayerId) is { hasSitName: true } sit ? sit.sitName.Name : null;
        }

        var guestPercent = core.Mode() == OnlineRoomMode.Standard ? StandardGuestPercent : GuestPercent;
        // A draw from 0 to 99 below 30 makes about 30 in 100 bots guests at a Standard table, and
        // about 40 elsewhere. A seat without a gender is a guest too, because no list of names
        // could be chosen for it.
        if (Rng.Range(0, 100) < guestPercent || !seat.hasOnlinePlayerGender)
        {
            return GuestName;
        }

        var gender = seat.onlinePlayerGender.PlayerGender;
        // Animal has no list of its own, so an even draw picks one of the two.
        var isMan = gender == BOTGender.Animal ? Rng.Range(0, 2) == 0 : gender == BOTGender.Male;
        return Rng.Pick(isMan ? NameService.instance.BotNames : NameService.instance.FemaleBotNames);
    }
}

public sealed class OnPlayerNameReceivedActionSystem(Contexts contexts)
    : MessageReceiverSystem(contexts, OpCodes.PlayerName)
{
    protected override void Receive(OnlineMessageReceivedComponent message)
    {
        // Expects one seat number after the text. A sender who may not speak for that seat changes
        // nothing.
        if (Payload.TextAndNumbers(message.Message, 1) is (var name, [var seat]) && core.SpeaksFor(message, seat))
        {
            core.OnlineSeat(seat)!.ReplaceOnlinePlayerName(name);
        }
    }
}

public sealed class SendMyRankInfoSystem(Contexts contexts) : IntroductionSystem(contexts)
{
    private const int TopRating = 2499;

    /// <summary>
    /// Rating and rank mode are both read below, so nothing is sent until both are known.
    /// </summary>
    protected override bool Filter(CoreEntity ready) => base.Filter(ready) && core.hasMMR && core.hasMyRankMode;

    protected override void Execute(CoreEntity ready)
    {
        // The rating overrides the stored rank at the top: 2498 still sends the player's own
        // league and division, while 2499 sends Master, division 1.
        var (league, division) =
            core.mMR.value < TopRating ? (core.myRankMode.Mode, core.myRankMode.Division) : (RankMode.Master, 1);
        core.Send(OpCodes.RankInfo, Payload.Of(league.ToString(), division, Seat));
    }
}

public sealed class OnRankInfoReceivedActionSystem(Contexts contexts)
    : MessageReceiverSystem(contexts, OpCodes.RankInfo)
{
    private const int LowestDivision = 5;

    protected override void Receive(OnlineMessageReceivedComponent message)
    {
        // The numbers follow the name in the order in which SendMyRankInfoSystem packs them,
        // division and then seat. A division outside 1 to 5 drops the whole message.
        if (Payload.TextAndNumbers(message.Message, 2) is (var name, [var division, var seat])
            && division is >= 1 and <= LowestDivision
            && core.SpeaksFor(message, seat))
        {
            // Names are compared as text, so a number in place of a league name matches nothing.
            // An unknown name counts as Bronze, and the division is kept.
            var league = Enum.GetValues<RankMode>().FirstOrDefault(mode => mode.ToString() == name, RankMode.Bronze);
            core.OnlineSeat(seat)!.ReplaceOnlinePlayerRank(league, division);
        }
    }
}
