/*
 * Hands outgoing events and properties to the room client and turns each incoming event into an
 * entity for the message receivers. Incoming events arrive from the matchmaking callbacks, either
 * directly or once their queue releases them. It also runs delayed actions, among them the pass of
 * the online bots.
 */
using Hearts.Client.Rooms;
using Hearts.Protocol.Rooms;

namespace Hearts.Game.Online;

/// <summary>Carries messages and properties to and from the room. Outside a real room it sends nothing.</summary>
public sealed class RelayMultiPlayerService : Service<RelayMultiPlayerService>
{
    private const float QuickestBotPassSeconds = 6.71f;
    private const float SlowestBotPassSeconds = 7.71f;

    private static RoomClient Rooms => GameController.instance.Server.Rooms;

    public void SendEvent(byte opCode, string message) => Rooms.SendEvent(opCode, message);

    /// <summary>
    /// LeaveRoom calls this before it disconnects, since messages still waiting as entities could
    /// not be sent afterwards. Each is destroyed once sent, so it can't go out twice.
    /// </summary>
    public void SendQueuedMessages()
    {
        foreach (var queued in core.GetGroup(CoreMatcher.SendOnlineMessage))
        {
            SendEvent(queued.sendOnlineMessage.OpCode, queued.sendOnlineMessage.Message);
            queued.Destroy();
        }
    }

    public void NetworkingClientOnEventReceived(byte opCode, string message, string sender, bool fromMaster) =>
        core.CreateEntity().AddOnlineMessageReceived(opCode, message, sender, fromMaster);

    public RoomProperties? GetRoomCustomProperties() => Rooms.Room?.Properties;

    public void SetRoomCustomProperties(RoomProperties properties) => Rooms.WriteProperties(properties);

    public void DoActionWithDelay(float delay, Action act) => this.After(delay, act);

    /// <summary>
    /// Raises isOnlinePass once per call, after a random wait between the two limits.
    /// </summary>
    public void OnlineBotsPass() => DoActionWithDelay(
        Rng.Range(QuickestBotPassSeconds, SlowestBotPassSeconds), () => core.CreateEntity().isOnlinePass = true);
}
