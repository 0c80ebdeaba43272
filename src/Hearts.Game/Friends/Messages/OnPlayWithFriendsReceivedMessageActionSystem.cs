/*
 * Sorts incoming room messages by their code and by who sent them. Each message goes through Hear,
 * which takes what any member may say, and one from the host goes through Obey as well. A case
 * reads its text first, and a text that cannot be read matches no case and is dropped. Most cases
 * create an entity that carries the sender and the content for later systems; a few act directly
 * on the shared flags or the notice.
 */
namespace Hearts.Game.Friends;

/// <summary>
/// Turns each room message into a one-frame component. It drops what is malformed, and what only the host may say when
/// somebody else says it. Whether a sender holds a sit is left to the receivers, which run after this frame's claims.
/// </summary>
public sealed class OnPlayWithFriendsReceivedMessageActionSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnlineMessageReceived.Added())
{
    /// <summary>
    /// Codes below 150 belong to the match, and room codes count only while at least one sit is
    /// there that is not about to go.
    /// </summary>
    protected override bool Filter(CoreEntity entity) =>
        entity.hasOnlineMessageReceived
        && entity.onlineMessageReceived.OpCode >= FriendsRoomOpCodes.Lowest
        && core.RoomSits().Any(sit => !sit.isDestroyed);

    protected override void Execute(CoreEntity entity)
    {
        var message = entity.onlineMessageReceived;
        Hear(message.OpCode, message.Message, message.Sender);
        // The host's messages pass through both switches. Info is in both, but Hear takes only
        // people and Obey only bots, so one message is never received twice. A bot described by a
        // guest matches in neither.
        if (message.FromMaster)
        {
            Obey(message.OpCode, message.Message, message.Sender);
        }
    }

    // A joiner does not know the host's sit yet, so it would overlook a departure that came with the description.
    private static bool IsStillHere(string host) => RelayMatchMakingService.instance.Members.Contains(host);

    private void Hear(byte code, string text, string sender)
    {
        switch (code)
        {
            case FriendsRoomOpCodes.Info when SitInfo.Read(text) is { IsBot: false }:
                From(sender).AddReceivedFriendInfo(text);
                break;
            // Only an unreadable number fails the pattern. Zero is a value like any other and
            // passes.
            case FriendsRoomOpCodes.Ready when RoomPayloads.ReadNumber(text) is { } sit:
                From(sender).AddReceivedFriendReady(sit);
                break;
            case FriendsRoomOpCodes.NotReady when RoomPayloads.ReadNumber(text) is { } sit:
                From(sender).AddReceivedFriendNotReady(sit);
                break;
            case FriendsRoomOpCodes.Chat when RoomPayloads.ReadChat(text) is (var sit, var line):
                From(sender).AddReceivedFriendRoomChatMessage(line, sit);
                break;
            case FriendsRoomOpCodes.RoomStateRequest:
                From(sender).isReceivedCurrentStateOfTheRoomRequest = true;
                break;
            // The id in the text must be the sender's own, so a member cannot announce a sit under
            // another member's id.
            case FriendsRoomOpCodes.UniqueId when RoomPayloads.ReadUserId(text) is (var sit, var id) && id == sender:
                From(sender).AddReceivedFriendRoomRelayUniqueId(id, sit);
                break;
            // Checks the sit right here, because it shows the notice at once and leaves no entity
            // for a later system to judge.
            case FriendsRoomOpCodes.TemporarilyCantInvite when core.SitOf(sender) is not null:
                FriendsService.instance.ShowAfterNotificationLoading();
                break;
        }
    }

    private void Obey(byte code, string text, string host)
    {
        switch (code)
        {
            case FriendsRoomOpCodes.Info when SitInfo.Read(text) is { IsBot: true }:
                From(host).AddReceivedFriendInfo(text);
                break;
            case FriendsRoomOpCodes.ForceLeave when RoomPayloads.ReadNumber(text) is { } sit:
                From(host).AddReceivedFriendRoomForcedLeave(sit);
                break;
            case FriendsRoomOpCodes.ReadyCheck:
                From(host).isReceivedReadyCheckRequest = true;
                break;
            case FriendsRoomOpCodes.SitOwnerShip when RoomPayloads.ReadOwnership(text) is (var sit, var type):
                From(host).AddReceivedFriendsRoomSitOwnership(type, sit);
                break;
            // The description is split into four records, one for each sit, and dropped if its
            // host has already left the room.
            case FriendsRoomOpCodes.RoomState when IsStillHere(host) && SitRecord.SplitRoom(text) is { } records:
                From(host).AddReceivedCurrentStateOfTheRoom(records[0], records[1], records[2], records[3]);
                break;
            // Meant for guests, and only for the first such message: once the hand-over has begun
            // or an online match is on, a repeat is ignored.
            case FriendsRoomOpCodes.EnteringRoomFromFriendsSection
                when core.hasRoomGuest && !core.isEnteringGameFromTheFriendsSection && !core.isOnlineMatch:
                core.BeginHandOver();
                break;
            case FriendsRoomOpCodes.InvitePermission when RoomPayloads.ReadFlag(text) is { } isAllowed:
                // Set first, so that every refusal reaches the listeners as a removal.
                core.isInvitePermission = true;
                core.isInvitePermission = isAllowed;
                break;
        }
    }

    /// <summary>
    /// Gives each message an entity of its own, so that two messages heard in the same frame do not
    /// overwrite each other.
    /// </summary>
    private CoreEntity From(string sender)
    {
        var received = core.CreateEntity();
        received.AddReceivedFrom(sender);
        return received;
    }
}
