/*
 * Ends a stay in a friends room and tidies up after others who leave. When a friend goes, their
 * sit is vacated, and if they held the host's sit a guest raises HostLeftRoom and leaves as well.
 * The host's departure, the leave button and a kick all end in LeaveRoom, but local state is
 * cleared only when DisconnectedFromFriendsRoom is added. A failed creation or join drops the
 * connection to the master server.
 */
using Hearts.Protocol.Presence;

namespace Hearts.Game.Friends;

/// <summary>
/// The check for the host's departure has to run before the sits are vacated, because it recognises
/// the host by the sit that the departed id still holds.
/// </summary>
public sealed class DisconnectMiniFeature(Contexts contexts) : Feature(
    new CreateHostLefRoomWithFriendLeftRoomAsGuestSystem(contexts),
    new ChangeOwnershipOfSitWithFriendLeftRoomSystem(contexts),
    new LeaveRoomWithHosetLeftFriendRoomSystem(contexts),
    new LeaveRoomWithOnLeaveFriendRoomClickedSystem(contexts),
    new LeaveRoomWithForceLeaveSystem(contexts),
    new DestroyEverythingWithDisconnectedFromFriendsRoomSystem(contexts),
    new DisconnectFromMasterServerWithCreateOrJoinFailedSystem(contexts));

public sealed class CreateHostLefRoomWithFriendLeftRoomAsGuestSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.FriendLeftRoom.Added())
{
    /// <summary>
    /// An id without a sit gives null, which never equals the host's sit number, so such a
    /// departure raises nothing.
    /// </summary>
    protected override bool Filter(CoreEntity departure) =>
        departure.hasFriendLeftRoom
        && core.hasRoomGuest
        && core.SitOf(departure.friendLeftRoom.id)?.SitNumber() == Sits.HostSit;

    protected override void Execute(CoreEntity departure) => core.CreateEntity().isHostLeftRoom = true;
}

public sealed class ChangeOwnershipOfSitWithFriendLeftRoomSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.FriendLeftRoom.Added())
{
    protected override bool Filter(CoreEntity departure) => departure.hasFriendLeftRoom;

    protected override void Execute(CoreEntity departure)
    {
        // The pattern rejects null too, so a friend who left before taking a sit is ignored, and
        // this player's own sit is never vacated here.
        if (core.SitOf(departure.friendLeftRoom.id) is { isSelfSit: false } sit)
        {
            sit.Vacate();
            // Readiness belonged to the friend who left and must not pass to the next holder.
            sit.isSitReady = false;
        }
    }
}

/// <summary>
/// Handles the batch as a whole, so several reports in one pass lead to a single LeaveRoom.
/// </summary>
public sealed class LeaveRoomWithHosetLeftFriendRoomSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.HostLeftRoom.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.isHostLeftRoom;

    protected override void Execute(List<CoreEntity> entities) => RelayMatchMakingService.instance.LeaveRoom();
}

public sealed class LeaveRoomWithOnLeaveFriendRoomClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnLeaveFriendRoomClicked.Added())
{
    protected override bool Filter(CoreEntity click) => click.isOnLeaveFriendRoomClicked;

    protected override void Execute(List<CoreEntity> clicks)
    {
        // A ready player has to withdraw first. A guest still waiting for a sit has no self sit,
        // fails the pattern and may leave at once.
        if (core.selfSitEntity is { isSitReady: true })
        {
            core.CreateEntity().isCanNotLeaveRoomWhenReady = true;
        }
        else
        {
            RelayMatchMakingService.instance.LeaveRoom();
        }
    }
}

/// <summary>A kicked guest shows as online again, so that it can be invited back.</summary>
public sealed class LeaveRoomWithForceLeaveSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SitForceLeave.Added())
{
    /// <summary>
    /// Acts only where the marked sit is this player's own; a mark on someone else's sit is
    /// ignored.
    /// </summary>
    protected override bool Filter(CoreEntity sit) => sit.isSitForceLeave && sit.isSelfSit;

    protected override void Execute(CoreEntity sit)
    {
        var presence = RelayChatService.instance.chatClient;
        // Online has to come last, as it is the status that remains.
        presence.SetStatus(PresenceStatus.Offline);
        presence.SetStatus(PresenceStatus.Online);
        RelayMatchMakingService.instance.LeaveRoom();
    }
}

public sealed class DestroyEverythingWithDisconnectedFromFriendsRoomSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DisconnectedFromFriendsRoom.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.isDisconnectedFromFriendsRoom;

    protected override void Execute(List<CoreEntity> entities)
    {
        core.ForgetFriendsRoom();
        // Marked rather than destroyed on the spot, so the entity still exists for what runs next.
        // With no mode set nothing happens.
        core.roomModeEntity?.isDestroyed = true;
    }
}

/// <summary>Has no filter, because a failure raised later in the last frame has been cleaned up by now.</summary>
public sealed class DisconnectFromMasterServerWithCreateOrJoinFailedSystem(Contexts contexts) : CoreReactiveSystem(
    contexts, CoreMatcher.JoiningFriendRoomFailed.Added(), CoreMatcher.CreatingFriendRoomFailed.Added())
{
    protected override void Execute(List<CoreEntity> failures) =>
        RelayMatchMakingService.instance.DisconnectFromTheMaster();
}
