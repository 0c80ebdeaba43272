using Hearts.Protocol.Rooms;

namespace Hearts.Game.Online;

public static class RoomMessages
{
    /// <summary>Queues a message for the other members of the room. Outside a room it is dropped.</summary>
    public static void Send(this CoreContext core, byte opCode, string message) =>
        core.CreateEntity().AddSendOnlineMessage(opCode, message);

    /// <summary>Whether the sender may say something about a seat: its person, or the master for a computer.</summary>
    public static bool SpeaksFor(this CoreContext core, OnlineMessageReceivedComponent message, int seat) =>
        core.OnlineSeat(seat) is { } online
        && (online.isOnlineBot ? message.FromMaster : online.IsHeldBy(message.Sender));

    public static bool IsSeated(this CoreContext core, string userId) =>
        core.OnlineSeats().Any(seat => seat.IsHeldBy(userId));
}

/// <summary>Acts on each received room message of one kind.</summary>
public abstract class MessageReceiverSystem(Contexts contexts, byte opCode)
    : CoreReactiveSystem(contexts, CoreMatcher.OnlineMessageReceived.Added())
{
    protected sealed override bool Filter(CoreEntity entity) =>
        entity.hasOnlineMessageReceived && entity.onlineMessageReceived.OpCode == opCode;

    protected sealed override void Execute(CoreEntity entity) => Receive(entity.onlineMessageReceived);

    protected abstract void Receive(OnlineMessageReceivedComponent message);
}

/// <summary>Acts on each write of the master's into the room's properties, on the master's own device too.</summary>
public abstract class MastersWriteSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.GotBoardStatus.Added())
{
    protected sealed override bool Filter(CoreEntity update) =>
        update is { hasGotBoardStatus: true, gotBoardStatus.FromMaster: true };

    protected sealed override void Execute(CoreEntity update) => Receive(update.gotBoardStatus.DataHashtable);

    protected abstract void Receive(RoomProperties written);
}
