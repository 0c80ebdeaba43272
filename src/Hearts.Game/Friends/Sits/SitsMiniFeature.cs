/*
 * Creates the sits of a private room and keeps their type, name, avatar and readiness in step.
 * Entering a room creates one sit entity per view; the host's role or the RoomGuest component then
 * marks the player's own sit. Marking it adds the player's details, and giving a sit a type sets
 * off the systems that fill in open and bot sits and set their ready mark. The systems do not call
 * one another: they meet in the components of the sits, so their order decides what is done within
 * one frame.
 */
using static Hearts.Game.Model.SitOwnershipType;

namespace Hearts.Game.Friends;

/// <summary>
/// AddSelfToSitsAsHostSystem must stay before AddDefaultSitOwnershipTypeToSitsAsHostSystem, which
/// reads isSelfSit; otherwise the host's own sit would be given out as open. The systems that react
/// to SitOwnershipType come after those that assign it, so a new type is followed up in the same
/// frame.
/// </summary>
public sealed class SitsMiniFeature(Contexts contexts) : Feature(
    new CreateSitsWithInFriendsRoomSystem(contexts),
    new AddSelfToSitsAsHostSystem(contexts),
    new AddSelfToSitsAsGuestSystem(contexts),
    new AddDefaultSitOwnershipTypeToSitsAsHostSystem(contexts),
    new ChangeSitOwnershipWithSitOwnershipClickedAsHostSystem(contexts),
    new ChangeSitOwnershiptWithSelfSitAsGuestSystem(contexts),
    new AddNameAndAvatarToSelfSitSystem(contexts),
    new AddSitRelayUniqueIdToSelfSitSystem(contexts),
    new AddNameAndAvatarToOpenSitsSystem(contexts),
    new AddNameToBotSitsAsHostSystem(contexts),
    new AddAvatarToBotSitsAsHostSystem(contexts),
    new AddSitReadyToSelfSitWithReadyClickedSystem(contexts),
    new RemoveSitReadyFromSelfSitWithNotReadyClickedSystem(contexts),
    new AddSitReadyToBotSitsSystems(contexts),
    new RemoveSitReadyFromNoneBotSitsSystems(contexts));

public sealed class CreateSitsWithInFriendsRoomSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.InFriendsRoom.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.isInFriendsRoom;

    protected override void Execute(CoreEntity entity)
    {
        foreach (var view in PlayWithFriendsService.instance.SitViews)
        {
            var sit = core.CreateEntity();
            sit.AddFriendsRoomSit(view.MyId);
            // Binds the view to this sit, so that the changes made to it by the systems below
            // reach the screen.
            sit.AddListeners(view);
        }
    }
}

public sealed class AddSelfToSitsAsHostSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.FriendsRoomSit.Added())
{
    protected override bool Filter(CoreEntity sit) =>
        sit.hasFriendsRoomSit && core.isRoomHost && sit.SitNumber() == Sits.HostSit;

    protected override void Execute(CoreEntity sit) => sit.isSelfSit = true;
}

/// <summary>
/// Waits for RoomGuest and not for the sits, because that component says which sit is the guest's.
/// If no sit has that number, nothing is marked.
/// </summary>
public sealed class AddSelfToSitsAsGuestSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.RoomGuest.Added())
{
    protected override bool Filter(CoreEntity guest) => guest.hasRoomGuest;

    protected override void Execute(CoreEntity guest) => core.Sit(guest.roomGuest.SitPos)?.isSelfSit = true;
}

public sealed class AddDefaultSitOwnershipTypeToSitsAsHostSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.FriendsRoomSit.Added())
{
    protected override bool Filter(CoreEntity sit) => sit.hasFriendsRoomSit && core.isRoomHost;

    /// <summary>
    /// The host's sit is already marked here, so it becomes a person's and the others become open.
    /// </summary>
    protected override void Execute(CoreEntity sit) => sit.Assign(sit.isSelfSit ? ContainedWithPlayerSit : OpenSit);
}

/// <summary>A person leaves a sit only by going or by a kick, never through the host's menu.</summary>
public sealed class ChangeSitOwnershipWithSitOwnershipClickedAsHostSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnRoomSitOwnershipTypeClicked.Added())
{
    protected override bool Filter(CoreEntity click) => click.hasOnRoomSitOwnershipTypeClicked;

    protected override void Execute(CoreEntity click)
    {
        var (chosen, number) = click.onRoomSitOwnershipTypeClicked;
        // Tests the sit as it is now, not as it was when the menu was opened: a person who has sat
        // down in the meantime keeps the place. An unknown number is ignored.
        if (core.Sit(number) is { } sit && sit.Ownership() != ContainedWithPlayerSit)
        {
            sit.Assign(chosen);
        }
    }
}

public sealed class ChangeSitOwnershiptWithSelfSitAsGuestSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SelfSit.Added())
{
    /// <summary>
    /// RoomGuest keeps this from running for a host, whose sit gets its type from the default
    /// system above.
    /// </summary>
    protected override bool Filter(CoreEntity sit) => sit.isSelfSit && core.hasRoomGuest;

    protected override void Execute(CoreEntity sit) => sit.Assign(ContainedWithPlayerSit);
}

public sealed class AddNameAndAvatarToSelfSitSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SelfSit.Added())
{
    protected override bool Filter(CoreEntity sit) => sit.isSelfSit;

    protected override void Execute(CoreEntity sit)
    {
        sit.ReplaceSitAvatar(core.myAvatar.Index);
        sit.ReplaceSitName(core.myName.Value);
        sit.ReplaceRelayUniquId(RelayMatchMakingService.instance.GetOnlineUniqueId());
    }
}

public sealed class AddSitRelayUniqueIdToSelfSitSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SelfSit.Added())
{
    protected override bool Filter(CoreEntity sit) => sit.isSelfSit;

    /// <summary>
    /// Holder and SitOf read this component, not the RelayUniquId set by the system above, so
    /// without it the player's own sit could not be found by user id.
    /// </summary>
    protected override void Execute(CoreEntity sit) =>
        sit.ReplaceSitRelayUniqueId(RelayMatchMakingService.instance.GetOnlineUniqueId());
}

public sealed class AddNameAndAvatarToOpenSitsSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SitOwnershipType.Added())
{
    protected override bool Filter(CoreEntity sit) => sit.Ownership() == OpenSit;

    /// <summary>
    /// Runs for host and guest alike, and replaces what the last occupant left on the sit.
    /// </summary>
    protected override void Execute(CoreEntity sit)
    {
        sit.ReplaceSitName(Sits.OpenName);
        sit.ReplaceSitAvatar(Sits.OpenAvatar);
    }
}

public sealed class AddNameToBotSitsAsHostSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SitOwnershipType.Added())
{
    /// <summary>
    /// The name is drawn at random, so a guest drawing its own could show another name than the
    /// host does. The same holds for the avatar below.
    /// </summary>
    protected override bool Filter(CoreEntity sit) => sit.IsComputerSit() && core.isRoomHost;

    protected override void Execute(CoreEntity sit) => sit.ReplaceSitName(Rng.Pick(PlayerNames.Robots));
}

public sealed class AddAvatarToBotSitsAsHostSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SitOwnershipType.Added())
{
    protected override bool Filter(CoreEntity sit) => sit.IsComputerSit() && core.isRoomHost;

    protected override void Execute(CoreEntity sit) => sit.ReplaceSitAvatar(Rng.Pick(Avatars.All).Id);
}

public sealed class AddSitReadyToSelfSitWithReadyClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnReadyCheckAcceptClicked.Added(), CoreMatcher.OnReadyClicked.Added())
{
    /// <summary>
    /// Answers both the ready button and the ready check. AnnounceReady tells the listeners even if
    /// the sit was ready before, which is what replaces the question mark shown by the check.
    /// </summary>
    protected override void Execute(List<CoreEntity> clicks) => core.selfSitEntity?.AnnounceReady(true);
}

public sealed class RemoveSitReadyFromSelfSitWithNotReadyClickedSystem(Contexts contexts) : CoreReactiveSystem(
    contexts, CoreMatcher.OnReadyCheckDeclineClicked.Added(), CoreMatcher.OnNotReadyClicked.Added())
{
    /// <summary>
    /// Declining a check has to be announced even when the sit was not ready, or its question mark
    /// would stay.
    /// </summary>
    protected override void Execute(List<CoreEntity> clicks) => core.selfSitEntity?.AnnounceReady(false);
}

public sealed class AddSitReadyToBotSitsSystems(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SitOwnershipType.Added())
{
    protected override bool Filter(CoreEntity sit) => sit.IsComputerSit();

    /// <summary>
    /// A bot has no button to press, so it is ready as soon as it takes the sit.
    /// </summary>
    protected override void Execute(CoreEntity sit) => sit.isSitReady = true;
}

public sealed class RemoveSitReadyFromNoneBotSitsSystems(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SitOwnershipType.Added())
{
    /// <summary>
    /// A sit without a type is left alone. A person who takes over a bot's sit does not inherit its
    /// ready mark.
    /// </summary>
    protected override bool Filter(CoreEntity sit) => sit.Ownership() is OpenSit or ContainedWithPlayerSit;

    protected override void Execute(CoreEntity sit) => sit.isSitReady = false;
}
