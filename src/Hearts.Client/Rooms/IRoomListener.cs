using Hearts.Client.Lines;
using Hearts.Protocol.Rooms;

namespace Hearts.Client.Rooms;

/// <summary>
/// News from the room service, on the frame thread and in the room's one order. <see cref="RoomClient.Room"/> already
/// shows the change when a callback runs.
/// </summary>
public interface IRoomListener
{
    void OnConnected();

    /// <summary>
    /// Comes after <see cref="OnLeftRoom"/> when the client was in a room, and also ends a failed connect.
    /// </summary>
    void OnDisconnected(DisconnectCause cause);

    /// <summary><see cref="OnJoinedRoom"/> follows.</summary>
    void OnCreatedRoom();

    void OnCreateRoomFailed(RoomRefusal reason);

    void OnJoinedRoom();

    void OnJoinRoomFailed(RoomRefusal reason);

    void OnJoinAnyRoomFailed();

    void OnLeftRoom();

    void OnMemberEntered(string userId);

    /// <summary><see cref="OnMasterChanged"/> follows at once when it was the master who left.</summary>
    void OnMemberLeft(string userId);

    void OnMasterChanged(string masterId);

    /// <summary>Another member's event. The text may be empty.</summary>
    void OnEvent(string senderId, byte code, string text);

    /// <summary>A write by any member, this one included, with every key that it named.</summary>
    void OnPropertiesWritten(string writerId, RoomProperties written);
}
