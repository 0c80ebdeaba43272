using static Hearts.Game.Model.SitOwnershipType;

namespace Hearts.Game.Friends;

/// <summary>Messages that arrive in one frame take effect grouped in the order of these receivers.</summary>
public sealed class ReceivedMiniFeature(Contexts contexts) : Feature(
    new OnPlayWithFriendsReceivedMessageActionSystem(contexts),
    new OnReceivedCurrentStateOfTheRoomSystem(contexts),
    new OnReceivedFriendInfoSystem(contexts),
    new OnReceivedFriendUniqueIdSystem(contexts),
    new OnReceivedFriendNotReadySystem(contexts),
    new OnReceivedFriendReadySystem(contexts),
    new OnReceivedFriendRoomChatMessageSystem(contexts),
    new OnReceivedFriendRoomForceLeaveSystem(contexts),
    new OnReceivedFriendRoomReadyCheckSystem(contexts),
    new OnReceivedFriendRoomSitOwnershipSystem(contexts));

/// <summary>A receiver of messages that speak of one sit.</summary>
public abstract class SitMessageReceiverSystem(Contexts contexts, Matcher<CoreEntity> kind)
    : CoreReactiveSystem(contexts, kind.Added())
{
    /// <summary>The sit of that number, if the message came from the person on it.</summary>
    protected CoreEntity? SendersSit(CoreEntity message, int number) =>
        core.Sit(number) is { } sit && sit.Holder() == message.receivedFrom.UserId ? sit : null;

    /// <summary>
    /// Whether a member without a sit may have this one. Every device sees the members in the same order, so all agree
    /// that the earlier of two claimants keeps it.
    /// </summary>
    protected bool MayTake(CoreEntity sit, string claimant) =>
        GameController.instance.Server.Rooms.Room is { } room
        && room.Members.TakeWhile(member => member != sit.Holder()).Contains(claimant)
        && core.SitOf(claimant) is null
        && (sit.SitNumber() == Sits.HostSit) == (claimant == room.MasterId);
}

/// <summary>The host describes the room to everybody whenever anybody asks; only a joiner takes it in.</summary>
public sealed class OnReceivedCurrentStateOfTheRoomSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ReceivedCurrentStateOfTheRoom.Added())
{
    protected override bool Filter(CoreEntity message) => core.isWaitingForRoomState;

    protected override void Execute(CoreEntity message)
    {
        var (first, second, third, fourth) = message.receivedCurrentStateOfTheRoom;
        foreach (var (sit, text) in core.RoomSits().Zip([first, second, third, fourth]))
        {
            Apply(SitRecord.Read(text)!.Value, sit);
        }
    }

    private static void Apply(SitRecord record, CoreEntity sit)
    {
        // A claim that was heard here first had not reached the host yet.
        if (record.Type == OpenSit && sit.Holder() is not null)
        {
            return;
        }

        if (record.Type is { } type)
        {
            sit.Assign(type);
        }

        sit.ReplaceSitName(record.Name);
        sit.ReplaceSitAvatar(record.Avatar);
        sit.isSitReady = record.IsReady;
    }
}

/// <summary>A person claims a sit, or the host presents a computer player.</summary>
public sealed class OnReceivedFriendInfoSystem(Contexts contexts)
    : SitMessageReceiverSystem(contexts, CoreMatcher.ReceivedFriendInfo)
{
    protected override void Execute(CoreEntity message)
    {
        var info = SitInfo.Read(message.receivedFriendInfo.Data)!.Value;
        var sender = message.receivedFrom.UserId;
        if (core.Sit(info.Sit) is not { } sit || !(info.IsBot || (IsContestable(sit) && MayTake(sit, sender))))
        {
            return;
        }

        sit.ReplaceSitName(info.Name);
        sit.ReplaceSitAvatar(info.Avatar);
        sit.Assign(info.IsBot ? ContainedWithBotSit : ContainedWithPlayerSit);
        if (!info.IsBot)
        {
            sit.ReplaceSitRelayUniqueId(sender);
        }
    }

    private static bool IsContestable(CoreEntity sit) => sit.Ownership() is null or OpenSit || sit.Holder() is not null;
}

/// <summary>This is how a joiner learns who holds the sits that were taken before it came.</summary>
public sealed class OnReceivedFriendUniqueIdSystem(Contexts contexts)
    : SitMessageReceiverSystem(contexts, CoreMatcher.ReceivedFriendRoomRelayUniqueId)
{
    protected override void Execute(CoreEntity message)
    {
        var (userId, number) = message.receivedFriendRoomRelayUniqueId;
        if (core.Sit(number) is { } sit && sit.Ownership() is null or ContainedWithPlayerSit && MayTake(sit, userId))
        {
            sit.ReplaceSitRelayUniqueId(userId);
        }
    }
}

public sealed class OnReceivedFriendNotReadySystem(Contexts contexts)
    : SitMessageReceiverSystem(contexts, CoreMatcher.ReceivedFriendNotReady)
{
    protected override void Execute(CoreEntity message) =>
        SendersSit(message, message.receivedFriendNotReady.SitId)?.AnnounceReady(false);
}

public sealed class OnReceivedFriendReadySystem(Contexts contexts)
    : SitMessageReceiverSystem(contexts, CoreMatcher.ReceivedFriendReady)
{
    protected override void Execute(CoreEntity message) =>
        SendersSit(message, message.receivedFriendReady.SitId)?.isSitReady = true;
}

public sealed class OnReceivedFriendRoomChatMessageSystem(Contexts contexts)
    : SitMessageReceiverSystem(contexts, CoreMatcher.ReceivedFriendRoomChatMessage)
{
    protected override void Execute(CoreEntity message)
    {
        var (line, number) = message.receivedFriendRoomChatMessage;
        SendersSit(message, number)?.ReplaceSitSentChatMessage(line);
    }
}

/// <summary>
/// The other guests open the sit without waiting for the departure. A kicked guest may be slow to go, and the sit's
/// next claim would then be refused here but accepted by the host.
/// </summary>
public sealed class OnReceivedFriendRoomForceLeaveSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ReceivedFriendRoomForcedLeave.Added())
{
    protected override void Execute(CoreEntity message)
    {
        var sit = core.Sit(message.receivedFriendRoomForcedLeave.SitId);
        if (sit is { isSelfSit: true })
        {
            sit.isSitForceLeave = true;
        }
        else if (sit?.Holder() is not null)
        {
            sit.Vacate();
        }
    }
}

public sealed class OnReceivedFriendRoomReadyCheckSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ReceivedReadyCheckRequest.Added())
{
    protected override void Execute(List<CoreEntity> messages) => core.isReadyCheck = true;
}

public sealed class OnReceivedFriendRoomSitOwnershipSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ReceivedFriendsRoomSitOwnership.Added())
{
    protected override void Execute(CoreEntity message)
    {
        var (type, number) = message.receivedFriendsRoomSitOwnership;
        core.Sit(number)?.Assign(type);
    }
}
