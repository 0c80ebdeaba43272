/*
 * Holds back the first round's introductions until all players can receive them. Once a device
 * knows the positions of all four seats, a guest sends a request to the server, and the server
 * checks whether it still waits for anyone. When nobody is missing, the server raises
 * isSendServerInformation, which sends the ready message and begins its own introductions; guests
 * begin theirs when that message arrives. IntroductionSystem is the base of the systems that wait
 * for this signal. A departure or a change of server repeats the check, so the handshake can still
 * finish.
 */
namespace Hearts.Game.Online;

/// <summary>In the first round nobody introduces themselves until the server has heard that all have a table.</summary>
internal static class Handshake
{
    /// <summary>
    /// Does nothing on a guest, so callers need not check the role. Bots never ask and the server
    /// does not send itself a request, so both count as ready. With two people and two bots, one
    /// request is enough.
    /// </summary>
    public static void ReleaseIfAllHaveAsked(this Contexts contexts)
    {
        var (core, game) = (contexts.core, contexts.game);
        if (core.isServer && core.OnlineSeats().All(
            seat => seat.isOnlineBot || seat.isAskingForServerInformation || game.IsSelf(seat.onlinePlayer.PlayerId)))
        {
            // Lowering the flag first makes raising it count as a new addition. Setting a flag
            // that is already up would trigger no system.
            core.isSendServerInformation = false;
            core.isSendServerInformation = true;
        }
    }

    /// <summary>
    /// Uses the same lower and raise step, so the introduction systems also run when the flag was
    /// still up from before.
    /// </summary>
    public static void BeginIntroductions(this CoreContext core)
    {
        core.isEveryOneReadyToRecieveInformation = false;
        core.isEveryOneReadyToRecieveInformation = true;
    }
}

/// <summary>Sends something about the local player once everyone is ready to hear it.</summary>
public abstract class IntroductionSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.EveryOneReadyToRecieveInformation.Added())
{
    /// <summary>
    /// Needs selfId to be set, which Filter checks before Execute can use it.
    /// </summary>
    protected int Seat => game.selfId.Id;

    protected override bool Filter(CoreEntity ready) =>
        ready.isEveryOneReadyToRecieveInformation && contexts.IsFirstOnlineRound() && game.hasSelfId;
}

public sealed class SendAskForServerInformationSystem(Contexts contexts) : GameReactiveSystem(
    contexts,
    GameMatcher.Player1SitPosition.Added(),
    GameMatcher.Player2SitPosition.Added(),
    GameMatcher.Player3SitPosition.Added(),
    GameMatcher.Player4SitPosition.Added())
{
    /// <summary>
    /// Any of the four positions can come last, so all are triggers, but the request waits until
    /// none is missing.
    /// </summary>
    protected override bool Filter(GameEntity position) =>
        contexts.IsFirstOnlineRound() && Seats.All.All(seat => game.PositionOf(seat) is not null);

    /// <summary>
    /// Taking the whole list sends one request even when several positions arrive together.
    /// </summary>
    protected override void Execute(List<GameEntity> positions)
    {
        if (core.hasClient)
        {
            core.Send(OpCodes.AskServerForInformation, Payload.Of(core.client.PlayerNumber));
        }
        else
        {
            contexts.ReleaseIfAllHaveAsked();
        }
    }
}

public sealed class OnAskingForServerInformationReceivedSystem(Contexts contexts)
    : MessageReceiverSystem(contexts, OpCodes.AskServerForInformation)
{
    protected override void Receive(OnlineMessageReceivedComponent message)
    {
        // Guests take note too, as any of them may have to take over.
        if (Payload.Numbers(message.Message) is [var seat] && core.SpeaksFor(message, seat))
        {
            core.OnlineSeat(seat)!.isAskingForServerInformation = true;
            // On a guest this only leaves the record behind. If that guest becomes the server, the
            // earlier requests are already noted and need not be repeated.
            contexts.ReleaseIfAllHaveAsked();
        }
    }
}

/// <summary>Nobody waits for a request, or for a server's answer, that will never come.</summary>
public sealed class FinishHandshakeWithPlayerLeftSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.PlayerLeftRoom.Added(), CoreMatcher.Server.Added())
{
    /// <summary>
    /// Once introductions have begun there is nothing left to wait for, and a later departure must
    /// not start them again.
    /// </summary>
    protected override bool Filter(CoreEntity change) =>
        contexts.IsFirstOnlineRound() && !core.isEveryOneReadyToRecieveInformation;

    protected override void Execute(List<CoreEntity> changes) => contexts.ReleaseIfAllHaveAsked();
}

public sealed class SendEveryOneReadyToRecieveInformationAsServerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SendServerInformation.Added())
{
    protected override bool Filter(CoreEntity release) =>
        release.isSendServerInformation && contexts.IsFirstOnlineRound();

    protected override void Execute(CoreEntity release)
    {
        // Guests are told as well as this device, since the raised flag acts only locally. The
        // receiver looks at who sent the message and not at its text.
        core.Send(OpCodes.EveryOneReadyToRecieveInformation, "Ready");
        core.BeginIntroductions();
    }
}

public sealed class OnEveryoneReadyToReceiveInformationReceivedActionSystem(Contexts contexts)
    : MessageReceiverSystem(contexts, OpCodes.EveryOneReadyToRecieveInformation)
{
    protected override void Receive(OnlineMessageReceivedComponent message)
    {
        // Only the master's word counts, otherwise one guest could start the introductions before
        // the others have their tables.
        if (message.FromMaster)
        {
            core.BeginIntroductions();
        }
    }
}
