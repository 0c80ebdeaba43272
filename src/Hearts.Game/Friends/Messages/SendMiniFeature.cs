/*
 * Tells the other members of the room what happens on this device. Each sender waits for a
 * component to be added, or in one case removed, checks the current state where needed, and hands
 * core.Send an op code with a text, often built by RoomPayloads, SitInfo or SitRecord. Senders
 * that speak of the own sit share OwnSitSenderSystem, while several others require
 * core.isRoomHost. A request for the room's state sets off three senders, which run in list order:
 * the description, the own user id, then the invite permission.
 */
namespace Hearts.Game.Friends;

/// <summary>Messages queued in one frame leave in the order of these senders.</summary>
public sealed class SendMiniFeature(Contexts contexts) : Feature(
    new SendChatWithChatClickedSystem(contexts),
    new SendCurrentStateOfTheRoomRequestWithAskHostForCurrentStateSystem(contexts),
    new SendCurrentStateOfTheRoomWithRecievedCurrentStateOfTheRoomRequestSystem(contexts),
    new SendForceLeaveWithKickAcceptedClickedSystem(contexts),
    new SendMyInfoWithSelfSitSystem(contexts),
    new SendMyUniqueIdWithSitUniqueIdSystem(contexts),
    new SendMyUniqueIdWithReceivedCurrentStateOfTheRoomSystem(contexts),
    new SendMyUniqueIdWithReceivedCurrentStateOfTheRoomRequestSystem(contexts),
    new SendNotReadyWithNotReadyClickedSystem(contexts),
    new SendNotReadyWithNotReadyCheckClickedSystem(contexts),
    new SendReadyCheckWithReadyCheckAsHostSystem(contexts),
    new SendReadyWithReadyClickedSystem(contexts),
    new SendReadyWithReadyCheckClickedSystem(contexts),
    new SendSitOwnershipAsHostSystem(contexts),
    new SendBotsitInfoAsHostSystem(contexts),
    new SendEnteringGameFromFriendsSectionAsHostSystem(contexts),
    new SendTemporaryDisableInviteToRoomSystem(contexts),
    new SendInvitePermissionToGuestsWithClickedSystem(contexts),
    new SendInvitePermissionToGuestsWithEnteringTheRoomSystem(contexts));

/// <summary>Sends one message a run about the own sit, and none while this device has no sit.</summary>
public abstract class OwnSitSenderSystem(Contexts contexts, Matcher<CoreEntity> cause, byte opCode)
    : CoreReactiveSystem(contexts, cause.Added())
{
    /// <summary>
    /// Takes the whole list at once, so three clicks in one frame still give one message, built
    /// from the sit as it is now.
    /// </summary>
    protected sealed override void Execute(List<CoreEntity> causes)
    {
        if (core.selfSitEntity is { } sit)
        {
            core.Send(opCode, Message(sit));
        }
    }

    /// <summary>
    /// The bare sit number is enough for ready and not ready, whose receivers check that the sender
    /// holds that sit.
    /// </summary>
    protected virtual string Message(CoreEntity sit) => sit.SitNumber().ToText();
}

/// <summary>
/// The own sit must already carry its relay id when the cause fires, because the text is built from
/// it: sit 2 and id abc give "2_abc".
/// </summary>
public abstract class UniqueIdSenderSystem(Contexts contexts, Matcher<CoreEntity> cause)
    : OwnSitSenderSystem(contexts, cause, FriendsRoomOpCodes.UniqueId)
{
    protected override string Message(CoreEntity sit) =>
        RoomPayloads.UserId(sit.SitNumber(), sit.sitRelayUniqueId.Value);
}

public sealed class SendChatWithChatClickedSystem(Contexts contexts)
    : OwnSitSenderSystem(contexts, CoreMatcher.SitSentChatMessage, FriendsRoomOpCodes.Chat)
{
    /// <summary>
    /// Received lines land in the same component on other people's sits. Without the self-sit test
    /// each of them would make this device send as well.
    /// </summary>
    protected override bool Filter(CoreEntity sit) => sit.isSelfSit && sit.hasSitSentChatMessage;

    protected override string Message(CoreEntity sit) =>
        RoomPayloads.Chat(sit.SitNumber(), sit.sitSentChatMessage.Message);
}

public sealed class SendCurrentStateOfTheRoomRequestWithAskHostForCurrentStateSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.AskHostForCurrentStateOfTheRoom.Added())
{
    protected override void Execute(List<CoreEntity> requests) => core.Send(FriendsRoomOpCodes.RoomStateRequest, "");
}

/// <summary>
/// The host answers with all four sits in one text, their records joined by "*".
/// </summary>
public sealed class SendCurrentStateOfTheRoomWithRecievedCurrentStateOfTheRoomRequestSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ReceivedCurrentStateOfTheRoomRequest.Added())
{
    // The sits outlive the start by a little, but nobody can take one any more.
    protected override bool Filter(CoreEntity request) => core.isRoomHost && !core.isEnteringGameFromTheFriendsSection;

    protected override void Execute(CoreEntity request) =>
        core.Send(FriendsRoomOpCodes.RoomState, SitRecord.WriteRoom(core.RoomSits().Select(Describe)));

    /// <summary>
    /// Name and avatar are read from open sits too, so every sit needs both before a request
    /// arrives. An ownership of null is written as an empty letter, which the joiner reads back as
    /// null and leaves unassigned.
    /// </summary>
    private static SitRecord Describe(CoreEntity sit) =>
        new(sit.Ownership(), sit.sitName.Name, sit.sitAvatar.Index, sit.isSitReady);
}

public sealed class SendForceLeaveWithKickAcceptedClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnKickAcceptedClicked.Added())
{
    /// <summary>
    /// The click does not say whom to kick; the sit number comes from the pending request, which
    /// must still exist when this runs.
    /// </summary>
    protected override bool Filter(CoreEntity click) => core.hasRequestKick;

    protected override void Execute(List<CoreEntity> clicks) =>
        core.Send(FriendsRoomOpCodes.ForceLeave, core.requestKick.SitNumber.ToText());
}

/// <summary>
/// Getting a sit is announced as a claim such as "2-name-10". Name and avatar come from the player,
/// not the sit, so the sit need not be filled in yet.
/// </summary>
public sealed class SendMyInfoWithSelfSitSystem(Contexts contexts)
    : OwnSitSenderSystem(contexts, CoreMatcher.SelfSit, FriendsRoomOpCodes.Info)
{
    protected override string Message(CoreEntity sit) =>
        new SitInfo(sit.SitNumber(), core.myName.Value, core.myAvatar.Index, IsBot: false).Write();
}

public sealed class SendMyUniqueIdWithSitUniqueIdSystem(Contexts contexts)
    : UniqueIdSenderSystem(contexts, CoreMatcher.SitRelayUniqueId)
{
    /// <summary>
    /// Other sits get this component too, when their holders' ids arrive; those must not set off a
    /// message about the own sit.
    /// </summary>
    protected override bool Filter(CoreEntity sit) => sit.isSelfSit;
}

public sealed class SendMyUniqueIdWithReceivedCurrentStateOfTheRoomSystem(Contexts contexts)
    : UniqueIdSenderSystem(contexts, CoreMatcher.ReceivedCurrentStateOfTheRoom);

/// <summary>
/// The host's description holds no user ids, so each seated member answers a newcomer's request
/// with its own.
/// </summary>
public sealed class SendMyUniqueIdWithReceivedCurrentStateOfTheRoomRequestSystem(Contexts contexts)
    : UniqueIdSenderSystem(contexts, CoreMatcher.ReceivedCurrentStateOfTheRoomRequest);

public sealed class SendNotReadyWithNotReadyClickedSystem(Contexts contexts)
    : OwnSitSenderSystem(contexts, CoreMatcher.OnNotReadyClicked, FriendsRoomOpCodes.NotReady);

/// <summary>
/// Declining the check sends the same message as the not-ready button, so receivers handle both
/// alike.
/// </summary>
public sealed class SendNotReadyWithNotReadyCheckClickedSystem(Contexts contexts)
    : OwnSitSenderSystem(contexts, CoreMatcher.OnReadyCheckDeclineClicked, FriendsRoomOpCodes.NotReady);

public sealed class SendReadyCheckWithReadyCheckAsHostSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ReadyCheck.Added())
{
    /// <summary>
    /// Guests get the same flag when the host's message arrives, and the host test keeps them from
    /// echoing it.
    /// </summary>
    protected override bool Filter(CoreEntity check) => check.isReadyCheck && core.isRoomHost;

    protected override void Execute(CoreEntity check) =>
        core.Send(FriendsRoomOpCodes.ReadyCheck, RoomPayloads.ReadyCheck);
}

public sealed class SendReadyWithReadyClickedSystem(Contexts contexts)
    : OwnSitSenderSystem(contexts, CoreMatcher.OnReadyClicked, FriendsRoomOpCodes.Ready);

public sealed class SendReadyWithReadyCheckClickedSystem(Contexts contexts)
    : OwnSitSenderSystem(contexts, CoreMatcher.OnReadyCheckAcceptClicked, FriendsRoomOpCodes.Ready);

/// <summary>A choice that came too late, because a person has taken the sit, is not announced.</summary>
public sealed class SendSitOwnershipAsHostSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnRoomSitOwnershipTypeClicked.Added())
{
    protected override bool Filter(CoreEntity click) => core.isRoomHost && click.hasOnRoomSitOwnershipTypeClicked;

    protected override void Execute(CoreEntity click)
    {
        var (chosen, number) = click.onRoomSitOwnershipTypeClicked;
        // Compares the choice with what the sit holds by now. If OpenSit was chosen but a person
        // sits there, the two differ and nothing is sent; a missing sit gives null and is silent
        // too.
        if (core.Sit(number)?.Ownership() == chosen)
        {
            // The type travels as its enum name, as in "2-ContainedWithBotSit", so renaming a
            // member changes the message and breaks reading between differing builds.
            core.Send(FriendsRoomOpCodes.SitOwnerShip, RoomPayloads.Ownership(number, chosen));
        }
    }
}

/// <summary>
/// Set off by the name alone; the avatar is read at the same moment and must be in place by then.
/// </summary>
public sealed class SendBotsitInfoAsHostSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SitName.Added())
{
    /// <summary>
    /// Persons' names also land in SitName, but they announce themselves, so the host speaks only
    /// for computer sits.
    /// </summary>
    protected override bool Filter(CoreEntity sit) =>
        core.isRoomHost && sit.IsComputerSit();

    protected override void Execute(CoreEntity sit) => core.Send(
        FriendsRoomOpCodes.Info,
        new SitInfo(sit.SitNumber(), sit.sitName.Name, sit.sitAvatar.Index, IsBot: true).Write());
}

public sealed class SendEnteringGameFromFriendsSectionAsHostSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.EnteringGameFromTheFriendsSection.Added())
{
    protected override bool Filter(CoreEntity handOver) =>
        handOver.isEnteringGameFromTheFriendsSection && core.isRoomHost;

    protected override void Execute(CoreEntity handOver) =>
        core.Send(FriendsRoomOpCodes.EnteringRoomFromFriendsSection, RoomPayloads.Start);
}

/// <summary>
/// Reacts to the removal of the component, without a host test, and sends one message however many
/// friends lost it in the frame.
/// </summary>
public sealed class SendTemporaryDisableInviteToRoomSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnlineFriendCanReceiveNotification.Removed())
{
    protected override void Execute(List<CoreEntity> friends) =>
        core.Send(FriendsRoomOpCodes.TemporarilyCantInvite, RoomPayloads.InvitationUnderWay);
}

public sealed class SendInvitePermissionToGuestsWithClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnGiveInvitePermissionClicked.Added())
{
    protected override bool Filter(CoreEntity click) => click.hasOnGiveInvitePermissionClicked;

    protected override void Execute(CoreEntity click) =>
        core.Send(
            FriendsRoomOpCodes.InvitePermission, RoomPayloads.Flag(click.onGiveInvitePermissionClicked.Permission));
}

/// <summary>
/// Repeats the toggle's present value whenever somebody asks for the room's state, since a newcomer
/// has missed the earlier clicks. Several requests in one frame share one message.
/// </summary>
public sealed class SendInvitePermissionToGuestsWithEnteringTheRoomSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ReceivedCurrentStateOfTheRoomRequest.Added())
{
    protected override bool Filter(CoreEntity request) => core.isRoomHost;

    protected override void Execute(List<CoreEntity> requests) =>
        core.Send(
            FriendsRoomOpCodes.InvitePermission,
            RoomPayloads.Flag(FriendsService.instance.InvitePermissionToggle.IsOn));
}
