/*
 * Runs the ready check and keeps core.isEveryOneReady and core.isFriendRoomFull in step with the
 * sits. Becoming host sets isReadyCheckCdReady; a check then clears it and puts a timer on the
 * host entity, and the timer's end sets it again. A click in between raises a warning instead of a
 * check. The full flag in turn closes the room to joiners or reopens it.
 */
namespace Hearts.Game.Friends;

/// <summary>The ready check with its cooldown, and the two summaries of the sits: all ready, and none open.</summary>
public sealed class HostAbilitiesMiniFeature(Contexts contexts) : Feature(
    new CreateReadyCheckReadyWithHostSystem(contexts),
    new CreateReadyCheckCdReadyWithTimerSystem(contexts),
    new CreateReadyCheckWithReadyCheckClickedSystem(contexts),
    new RemoveReadyWithReadyCheckSystem(contexts),
    new RemoveReadyCheckReadyAndAddTimerToHostWithReadyCheckSystem(contexts),
    new CreateOrRemoveEveryoneReadyWithAllSitsReadySystem(contexts),
    new RemoveReadyCheckWithAcceptOrDeclineClickedSystem(contexts),
    new CreateOrRemoveFriendRoomFullSystem(contexts),
    new MakeRoomNotJoinableWithRoomFullSystem(contexts));

public sealed class CreateReadyCheckReadyWithHostSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.RoomHost.Added())
{
    protected override bool Filter(CoreEntity host) => host.isRoomHost;

    protected override void Execute(CoreEntity host) => core.isReadyCheckCdReady = true;
}

public sealed class CreateReadyCheckCdReadyWithTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    /// <summary>
    /// Looks at the host entity alone, since its timer is the one that measures the cooldown.
    /// </summary>
    protected override bool Filter(CoreEntity host) => host.isRoomHost && host.HasRunOut();

    protected override void Execute(CoreEntity host)
    {
        // On the host, either the flag is set or the timer exists. The warning for an early click
        // relies on this when it reads the timer.
        host.RemoveDecreasingTimerCore();
        core.isReadyCheckCdReady = true;
    }
}

public sealed class CreateReadyCheckWithReadyCheckClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnRequestReadyCheckClicked.Added())
{
    protected override bool Filter(CoreEntity click) => click.isOnRequestReadyCheckClicked && core.isRoomHost;

    protected override void Execute(List<CoreEntity> clicks)
    {
        if (core.isReadyCheckCdReady)
        {
            core.isReadyCheck = true;
        }
        else
        {
            // The cast drops the fraction, so 12.7 seconds left are announced as 12, and less than
            // one second as 0.
            core.CreateEntity().AddCanNotDoReadyCheckYet((int)core.roomHostEntity!.decreasingTimerCore.Value);
        }
    }
}

public sealed class RemoveReadyWithReadyCheckSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ReadyCheck.Added())
{
    protected override bool Filter(CoreEntity check) => check.isReadyCheck;

    protected override void Execute(CoreEntity check)
    {
        // Everyone on a person's sit has to answer afresh. Computer sits keep their state, because
        // no answer comes for them and the count of ready sits could not reach four again.
        foreach (var sit in core.RoomSits().Where(sit => !sit.IsComputerSit()))
        {
            sit.isSitReady = false;
        }
    }
}

public sealed class RemoveReadyCheckReadyAndAddTimerToHostWithReadyCheckSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ReadyCheck.Added())
{
    private const float CooldownSeconds = 20;

    protected override bool Filter(CoreEntity check) => check.isReadyCheck && core.isRoomHost;

    protected override void Execute(CoreEntity check)
    {
        // Replacing works with or without a running timer, and starts the count again from the
        // full 20 seconds.
        core.roomHostEntity!.ReplaceDecreasingTimerCore(CooldownSeconds);
        core.isReadyCheckCdReady = false;
    }
}

public sealed class CreateOrRemoveEveryoneReadyWithAllSitsReadySystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SitReady.AddedOrRemoved())
{
    /// <summary>
    /// Counted afresh on every change, so one person withdrawing turns four into three and clears
    /// the flag.
    /// </summary>
    protected override void Execute(List<CoreEntity> sits) =>
        core.isEveryOneReady = core.RoomSits().Count(sit => sit.isSitReady) == Sits.Count;
}

public sealed class RemoveReadyCheckWithAcceptOrDeclineClickedSystem(Contexts contexts) : CoreReactiveSystem(
    contexts, CoreMatcher.OnReadyCheckDeclineClicked.Added(), CoreMatcher.OnReadyCheckAcceptClicked.Added())
{
    /// <summary>
    /// Ends the check on this device only. The senders react to the click itself, so the answer
    /// still goes out after the flag is gone.
    /// </summary>
    protected override void Execute(List<CoreEntity> clicks) => core.isReadyCheck = false;
}

public sealed class CreateOrRemoveFriendRoomFullSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SitOwnershipType.Added())
{
    /// <summary>
    /// Sits being torn down must not set off a new count.
    /// </summary>
    protected override bool Filter(CoreEntity sit) => sit.hasSitOwnershipType && !sit.isDestroyed;

    /// <summary>
    /// A sit with no known ownership counts as not taken, like an open one: two persons, one
    /// computer and one null make three, so the room is not full.
    /// </summary>
    protected override void Execute(List<CoreEntity> sits) => core.isFriendRoomFull =
        core.RoomSits().Count(sit => sit.Ownership() is not (null or SitOwnershipType.OpenSit)) == Sits.Count;
}

public sealed class MakeRoomNotJoinableWithRoomFullSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.FriendRoomFull.AddedOrRemoved())
{
    /// <summary>
    /// Guests keep the full flag too, but only the host changes whether the room can be joined.
    /// </summary>
    protected override bool Filter(CoreEntity entity) => core.isRoomHost;

    protected override void Execute(List<CoreEntity> entities)
    {
        if (core.isFriendRoomFull)
        {
            RelayMatchMakingService.instance.MakeFriendRoomNotJoinable();
        }
        else if (core.isOnMainMenu)
        {
            RelayMatchMakingService.instance.MakeFriendRoomJoinable();
        }
    }
}
