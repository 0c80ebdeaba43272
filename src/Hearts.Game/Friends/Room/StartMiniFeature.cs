/*
 * Takes a private room from the start click to the first round of its match, then removes the
 * room's state. A start click while everyone is ready sets a hand-over flag and gives its entity a
 * timer; when that runs out, the player is marked as in a room. The StartRound of round 1, or
 * leaving the room, then clears the sits and flags and disconnects the chat. The hand-over flag
 * ties the steps together: its entity carries the timer, and ForgetFriendsRoom takes it away.
 */
namespace Hearts.Game.Friends;

/// <summary>Hands the room over to its match, and clears it away once the match no longer needs the sits.</summary>
public sealed class StartMiniFeature(Contexts contexts) : Feature(
    new StartGameWithGameStartClickedSystem(contexts),
    new AddInRoomWithTimerSystem(contexts),
    new DestroyFriendsRoomAndLobbyStuffWithStartRoundSystem(contexts),
    new DestroyFriendsRoomAndLobbyStuffWithInRoomRemovedSystem(contexts));

internal static class RoomExit
{
    private const float HandOverSeconds = 2;

    public static void BeginHandOver(this CoreContext core)
    {
        // The flag comes first because its entity, which carries the timer, is null until the flag
        // is set.
        core.isEnteringGameFromTheFriendsSection = true;
        core.enteringGameFromTheFriendsSectionEntity!.ReplaceDecreasingTimerCore(HandOverSeconds);
    }

    /// <summary>Removes whatever there is of a private room's state. The sits stay readable for this frame.</summary>
    public static void ForgetFriendsRoom(this CoreContext core)
    {
        foreach (var sit in core.RoomSits())
        {
            sit.isDestroyed = true;
        }

        // Either entity may be missing and is then skipped. Flags that are already false stay so,
        // which lets both clearing systems below call this for the same room.
        core.roomGuestEntity?.isDestroyed = true;
        core.joiningFriendRoomEntity?.isDestroyed = true;
        core.isRoomHost = false;
        core.isPlayWithFriendMatchmakingInProgress = false;
        core.isCreatingFriendRoom = false;
        core.isWaitingForRoomState = false;
        core.isEveryOneReady = false;
        core.isFriendRoomFull = false;
        core.isReadyCheck = false;
        core.isEnteringGameFromTheFriendsSection = false;

        // A guest's wait in the lobby ended when it entered the room: its timer is gone and friends see it as playing.
        core.isInFriendsRoomLobby = false;
    }
}

public sealed class StartGameWithGameStartClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnStartFriendGameClicked.Added())
{
    protected override bool Filter(CoreEntity click) => click.isOnStartFriendGameClicked;

    protected override void Execute(List<CoreEntity> clicks)
    {
        // Several clicks in one frame arrive as one list and begin one hand-over. A click in a
        // later frame sets the timer back to two seconds.
        if (core.isEveryOneReady)
        {
            core.BeginHandOver();
        }
        else
        {
            core.CreateEntity().isCanNotStartGameYet = true;
        }
    }
}

public sealed class AddInRoomWithTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    /// <summary>
    /// Other entities may carry this timer too, so the hand-over flag picks out the right one.
    /// </summary>
    protected override bool Filter(CoreEntity handOver) =>
        handOver.isEnteringGameFromTheFriendsSection && handOver.HasRunOut();

    protected override void Execute(CoreEntity handOver)
    {
        handOver.RemoveDecreasingTimerCore();
        core.isInRoom = true;
    }
}

public sealed class DestroyFriendsRoomAndLobbyStuffWithStartRoundSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.StartRound.Added())
{
    /// <summary>
    /// Round 2 and later are passed over, as the room was already cleared in round 1.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isStartRound && game.hasRound && game.round.value == 1;

    protected override void Execute(GameEntity entity)
    {
        core.ForgetFriendsRoom();
        RelayChatService.instance.DisconnectFromChat();
    }
}

public sealed class DestroyFriendsRoomAndLobbyStuffWithInRoomRemovedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.InRoom.Removed())
{
    protected override void Execute(List<CoreEntity> entities)
    {
        core.ForgetFriendsRoom();
        RelayChatService.instance.DisconnectFromChat();
    }
}
