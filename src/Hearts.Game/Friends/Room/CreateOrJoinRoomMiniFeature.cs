/*
 * Carries a player from connecting to the relay's master server to being host or guest of a
 * friends room. Once connected, the pending request decides whether a room is created or joined. A
 * player who finds nobody else inside becomes host; anyone else asks the host for the room's
 * state, waits on a timer and claims an open sit from the answer. The systems never call each
 * other: one adds a component or an outcome entity and another reacts to it. The state they share
 * is isCreatingFriendRoom, joiningFriendRoom, isWaitingForRoomState and roomGuest, and an outcome
 * clears the pending request.
 */
namespace Hearts.Game.Friends;

/// <summary>
/// Systems run in the order listed. The two that clear a pending request come after those that
/// raise outcomes here, so an outcome is dealt with in the same pass and the earlier systems can
/// still read the request.
/// </summary>
public sealed class CreateOrJoinRoomMiniFeature(Contexts contexts) : Feature(
    new CreateJoiningFriendsRoomFailedOrCreatingFriendsRoomFailedWithAuthenticateFailedSystem(contexts),
    new CreateOrJoinFriendsRoomWithConnectedToMasterSystem(contexts),
    new CreateHostOrGuestWithInFriendsRoomSystem(contexts),
    new CreateGuestWithReceivedCurrentStateOfRoomSystem(contexts),
    new AskForAnotherSitWithSelfSitTakenSystem(contexts),
    new CreateJoiningFriendsRoomFailedWithSilentHostSystem(contexts),
    new CreateJoinRoomSuccessfulWithRoomGuestSystem(contexts),
    new RemoveCreatingFriendsRoomWithSuccessfulOrFailedSystem(contexts),
    new RemoveJoiningFriendsRoomWithSuccessfulOrFailedSystem(contexts),
    new CreatePlayWithFriendMatchmakingInProgressSystem(contexts),
    new RemovePlayWithFriendMatchmakingInProgressSystem(contexts));

internal static class RoomEntry
{
    /// <summary>
    /// How long a guest waits for the host before the join fails. Each new request starts again
    /// from 10 seconds.
    /// </summary>
    private const float HostAnswerSeconds = 10;

    /// <summary>
    /// Asks and starts waiting in one step, because an answer is accepted only while
    /// isWaitingForRoomState is set. Used on first entry and again after a lost sit.
    /// </summary>
    public static void AskHostForRoomState(this CoreContext core)
    {
        core.CreateEntity().isAskHostForCurrentStateOfTheRoom = true;
        core.isWaitingForRoomState = true;
        // The flag must be set first, since it brings the waiting entity into being. The timer
        // shares that entity, so clearing the flag ends the timer too.
        core.waitingForRoomStateEntity!.ReplaceDecreasingTimerCore(HostAnswerSeconds);
    }
}

/// <summary>
/// Turns a failed connection into the outcome that fits the pending request. With neither a
/// creation nor a join pending it raises nothing.
/// </summary>
public sealed class CreateJoiningFriendsRoomFailedOrCreatingFriendsRoomFailedWithAuthenticateFailedSystem(
    Contexts contexts) : CoreReactiveSystem(contexts, CoreMatcher.ConnectingToMasterServerFailed.Added())
{
    protected override bool Filter(CoreEntity failure) =>
        failure.isConnectingToMasterServerFailed && core.IsFriendsRoom();

    protected override void Execute(List<CoreEntity> failures)
    {
        if (core.isCreatingFriendRoom)
        {
            core.CreateEntity().isCreatingFriendRoomFailed = true;
        }
        else if (core.hasJoiningFriendRoom)
        {
            core.CreateEntity().isJoiningFriendRoomFailed = true;
        }
    }
}

/// <summary>
/// Creation is tested first, so with both requests pending only a room would be created. Nothing is
/// awaited here; the next step starts when InFriendsRoom is added.
/// </summary>
public sealed class CreateOrJoinFriendsRoomWithConnectedToMasterSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ConnectedToMaster.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.isConnectedToMaster && core.IsFriendsRoom();

    protected override void Execute(CoreEntity entity)
    {
        if (core.isCreatingFriendRoom)
        {
            RelayMatchMakingService.instance.CreateFriendsRoom();
        }
        else if (core.hasJoiningFriendRoom)
        {
            RelayMatchMakingService.instance.JoinFriendsRoom(core.joiningFriendRoom.RoomName);
        }
    }
}

/// <summary>Whoever finds the room empty hosts it, even one who came by an invitation.</summary>
public sealed class CreateHostOrGuestWithInFriendsRoomSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.InFriendsRoom.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.isInFriendsRoom;

    protected override void Execute(CoreEntity entity)
    {
        // The count includes this player, so 1 means nobody else is here. With 2 or more this
        // player goes on as a guest, and the join succeeds only once a sit is claimed.
        if (RelayMatchMakingService.instance.GiveCurrentPlayersInRoomCount(includeMe: true) != 1)
        {
            core.AskHostForRoomState();
            return;
        }

        core.isRoomHost = true;
        // Someone who came to join but became host never claims a guest's sit, so the success that
        // ends the join request has to be raised here.
        if (core.hasJoiningFriendRoom)
        {
            core.CreateEntity().isJoiningFriendRoomSuccessful = true;
        }
    }
}

/// <summary>A joiner takes the first open sit of the room that the host has just described.</summary>
public sealed class CreateGuestWithReceivedCurrentStateOfRoomSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ReceivedCurrentStateOfTheRoom.Added())
{
    /// <summary>
    /// A state that arrives after the timeout, or after a sit has been claimed, finds no wait in
    /// progress and changes nothing.
    /// </summary>
    protected override bool Filter(CoreEntity state) =>
        state.hasReceivedCurrentStateOfTheRoom && core.isWaitingForRoomState;

    protected override void Execute(List<CoreEntity> states)
    {
        // Ends the timer along with the wait. A full room then fails once, not a second time when
        // the 10 seconds run out.
        core.isWaitingForRoomState = false;
        // The host's sit is passed over even if it is marked open. If the first of the other sits
        // is taken and the next two are open, the earlier of those two is claimed.
        var open = core.RoomSits()
            .FirstOrDefault(sit => sit.SitNumber() != Sits.HostSit && sit.Ownership() == SitOwnershipType.OpenSit);
        if (open is null)
        {
            core.CreateEntity().isJoiningFriendRoomFailed = true;
        }
        else
        {
            core.ReplaceRoomGuest(open.SitNumber());
        }
    }
}

/// <summary>
/// Nobody confirms a claim, so an earlier joiner or the host's computer player can turn out to have the same sit. The
/// guest then stands up and starts again.
/// </summary>
public sealed class AskForAnotherSitWithSelfSitTakenSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SitOwnershipType.Added(), CoreMatcher.SitRelayUniqueId.Added())
{
    /// <summary>
    /// Compares the holder at the moment the system runs. The two triggers cover a change in who
    /// owns the sit as well as a change of the id on it.
    /// </summary>
    protected override bool Filter(CoreEntity sit) =>
        sit.isSelfSit && core.hasRoomGuest && sit.Holder() != RelayMatchMakingService.instance.GetOnlineUniqueId();

    protected override void Execute(CoreEntity sit)
    {
        sit.isSelfSit = false;
        sit.RemoveRelayUniquId();
        // Without RoomGuest the filter above rejects further sit changes until the new answer has
        // led to another claim.
        core.RemoveRoomGuest();
        core.AskHostForRoomState();
    }
}

/// <summary>
/// Replacing a component counts as adding it, so the filter is tested whenever the timer is
/// updated, and it picks out the waiting entity from others that carry a timer.
/// </summary>
public sealed class CreateJoiningFriendsRoomFailedWithSilentHostSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    protected override bool Filter(CoreEntity wait) => wait.isWaitingForRoomState && wait.HasRunOut();

    protected override void Execute(CoreEntity wait)
    {
        // With the wait gone the timeout cannot be reported again, and a late answer is dropped.
        core.isWaitingForRoomState = false;
        core.CreateEntity().isJoiningFriendRoomFailed = true;
    }
}

/// <summary>
/// Reacts to each claim, so a guest who had to change sits raises success a second time.
/// </summary>
public sealed class CreateJoinRoomSuccessfulWithRoomGuestSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.RoomGuest.Added())
{
    protected override bool Filter(CoreEntity guest) => guest.hasRoomGuest;

    protected override void Execute(CoreEntity guest) => core.CreateEntity().isJoiningFriendRoomSuccessful = true;
}

public sealed class RemoveCreatingFriendsRoomWithSuccessfulOrFailedSystem(Contexts contexts) : CoreReactiveSystem(
    contexts, CoreMatcher.CreatingFriendRoomSuccessful.Added(), CoreMatcher.CreatingFriendRoomFailed.Added())
{
    protected override void Execute(List<CoreEntity> outcomes) => core.isCreatingFriendRoom = false;
}

public sealed class RemoveJoiningFriendsRoomWithSuccessfulOrFailedSystem(Contexts contexts) : CoreReactiveSystem(
    contexts, CoreMatcher.JoiningFriendRoomSuccessful.Added(), CoreMatcher.JoiningFriendRoomFailed.Added())
{
    /// <summary>
    /// Null when the request is already gone, as on the second success of a guest who changed sits.
    /// </summary>
    protected override void Execute(List<CoreEntity> outcomes) => core.joiningFriendRoomEntity?.Destroy();
}

public sealed class CreatePlayWithFriendMatchmakingInProgressSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.RoomMode.Added())
{
    protected override bool Filter(CoreEntity mode) => core.IsFriendsRoom();

    protected override void Execute(CoreEntity mode) => core.isPlayWithFriendMatchmakingInProgress = true;
}

/// <summary>
/// Success is not among the triggers, so the mark outlives entry into the room.
/// </summary>
public sealed class RemovePlayWithFriendMatchmakingInProgressSystem(Contexts contexts) : CoreReactiveSystem(
    contexts,
    CoreMatcher.JoiningFriendRoomFailed.Added(),
    CoreMatcher.CreatingFriendRoomFailed.Added(),
    CoreMatcher.NotEnoughCredit.Added(),
    CoreMatcher.PleaseSeeHowToPlayFriendsMatchPageFirst.Added())
{
    protected override void Execute(List<CoreEntity> refusals) => core.isPlayWithFriendMatchmakingInProgress = false;
}
