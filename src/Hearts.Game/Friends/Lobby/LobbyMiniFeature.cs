/*
 * Takes the player into the lobby, lets them wait there for a limited time, and handles
 * invitations and the paid envelope. Joining starts a chat connection; its success sets the lobby
 * flag, and the flag starts the wait timer. A click on leave and a timer that runs out both create
 * a LeaveLobby entity, and one system turns that into a disconnect. Accepting an invitation joins
 * the named room, and being in a room ends the waiting time. The envelope's open state is a single
 * flag, which its view follows.
 */
namespace Hearts.Game.Friends;

/// <summary>Waiting, visible to friends, for an invitation; and the envelope that passes the time.</summary>
public sealed class LobbyMiniFeature(Contexts contexts) : Feature(
    new ConnectPlayerToLobbyWithCreatingFriendsRoomSystem(contexts),
    new ConnectPlayerToLobbyWithjoinLobbyClickedSystem(contexts),
    new CreateInLobbyWithJoiningLobbySuccessfulSystem(contexts),
    new AddTimerToInLobbySystem(contexts),
    new LeaveLobbyWithLeaveLobbyClickedSystem(contexts),
    new LeaveLobbyWithTimerSystem(contexts),
    new DisconnectPlayerFromLobbyWithLeaveLobbySystem(contexts),
    new JoinFriendRoomWithInvitationAcceptClickedSystem(contexts),
    new DestroyFriendRoomInvitationWithAcceptOrDeclineClickedSystem(contexts),
    new RemoveLobbyTimerWithInFriendsRoomSystem(contexts),
    new OpenMiniGameEnvelopeSystem(contexts),
    new RemoveOpenEnvelopeWithRetrySystem(contexts));

/// <summary>A host connects too, to see who is in the lobby and to invite them.</summary>
public sealed class ConnectPlayerToLobbyWithCreatingFriendsRoomSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.CreatingFriendRoom.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.isCreatingFriendRoom;

    protected override void Execute(CoreEntity entity) => RelayChatService.instance.ConnectToTheChat();
}

public sealed class ConnectPlayerToLobbyWithjoinLobbyClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnJoinToFriendsLobbyClicked.Added())
{
    protected override void Execute(List<CoreEntity> clicks)
    {
        var chat = RelayChatService.instance;
        // The connect call is also handed over as whenUp, so the branch connects only when the
        // check returns true.
        if (core.RequireInternet(whenUp: chat.ConnectToTheChat))
        {
            chat.ConnectToTheChat();
        }
    }
}

public sealed class CreateInLobbyWithJoiningLobbySuccessfulSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.JoiningLobbySuccessful.Added())
{
    /// <summary>
    /// The connection may have dropped again since the success was reported, and the lobby flag
    /// must not be set without one.
    /// </summary>
    protected override bool Filter(CoreEntity success) => RelayChatService.instance.chatClient.IsConnected;

    protected override void Execute(List<CoreEntity> successes) => core.isInFriendsRoomLobby = true;
}

public sealed class AddTimerToInLobbySystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.InFriendsRoomLobby.Added())
{
    private const float LongestWaitSeconds = 300;

    /// <summary>
    /// Somebody already in a friends room, such as a host, is connected without a time limit.
    /// </summary>
    protected override bool Filter(CoreEntity lobby) => lobby.isInFriendsRoomLobby && !core.isInFriendsRoom;

    /// <summary>
    /// Three hundred seconds are the five minutes that the lobby's text promises, so the two have
    /// to change together.
    /// </summary>
    protected override void Execute(CoreEntity lobby) => lobby.ReplaceDecreasingTimerCore(LongestWaitSeconds);
}

public sealed class LeaveLobbyWithLeaveLobbyClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnLeaveFriendsLobbyClicked.Added())
{
    protected override void Execute(List<CoreEntity> clicks) => core.CreateEntity().isLeaveLobby = true;
}

public sealed class LeaveLobbyWithTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    /// <summary>
    /// Friends under an invitation cooldown use the same timer component, so the lobby flag has to
    /// be checked as well.
    /// </summary>
    protected override bool Filter(CoreEntity lobby) => lobby.isInFriendsRoomLobby && lobby.HasRunOut();

    protected override void Execute(CoreEntity lobby)
    {
        // Taken off at once, so that the spent timer does not stay on the lobby entity.
        lobby.RemoveDecreasingTimerCore();
        core.CreateEntity().isLeaveLobby = true;
    }
}

public sealed class DisconnectPlayerFromLobbyWithLeaveLobbySystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.LeaveLobby.Added())
{
    protected override void Execute(List<CoreEntity> requests) => RelayChatService.instance.DisconnectFromChat();
}

public sealed class JoinFriendRoomWithInvitationAcceptClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnInvitationToFriendsGameAcceptClicked.Added())
{
    // A second invitation may have come in while the first one was being followed.
    protected override bool Filter(CoreEntity click) =>
        core.hasReceiveFriendInvitationIntoRoom && !core.isInFriendsRoom && !core.hasJoiningFriendRoom;

    protected override void Execute(List<CoreEntity> clicks)
    {
        // An invitation that cannot be read joins nothing, though the next system still clears it
        // away.
        if (Invitation.Read(core.receiveFriendInvitationIntoRoom.roomName) is { } invitation)
        {
            RelayChatService.instance.JoinFriendRoomWithInvitation(invitation.RoomName);
        }
    }
}

/// <summary>
/// Stands after the join system in the feature, because that one reads the room name from the
/// invitation which this one ends.
/// </summary>
public sealed class DestroyFriendRoomInvitationWithAcceptOrDeclineClickedSystem(Contexts contexts) : CoreReactiveSystem(
    contexts,
    CoreMatcher.OnInvitationToFriendsGameAcceptClicked.Added(),
    CoreMatcher.OnInvitationToFriendsGameDeclineClicked.Added())
{
    /// <summary>
    /// Does nothing when no invitation is left.
    /// </summary>
    protected override void Execute(List<CoreEntity> clicks) =>
        core.receiveFriendInvitationIntoRoomEntity?.isDestroyed = true;
}

public sealed class RemoveLobbyTimerWithInFriendsRoomSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.InFriendsRoom.Added())
{
    protected override void Execute(List<CoreEntity> entities)
    {
        // Covers a player who was waiting before entering the room. Otherwise the timer would run
        // on and take them out of the lobby while in the room.
        if (core.inFriendsRoomLobbyEntity is { hasDecreasingTimerCore: true } lobby)
        {
            lobby.RemoveDecreasingTimerCore();
        }
    }
}

public sealed class OpenMiniGameEnvelopeSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnMiniGameEnvelopeClicked.Added())
{
    protected override void Execute(List<CoreEntity> clicks)
    {
        // A balance equal to the price is enough. One below it opens nothing and raises the notice
        // of missing credit instead.
        if (core.credit.Value < LobbyEnvelope.Price)
        {
            core.CreateEntity().isNotEnoughCredit = true;
        }
        else
        {
            // Payment is an increase by a negative amount, made together with the opening.
            core.CreateEntity().AddIncreaseCredit(-LobbyEnvelope.Price);
            core.isOpenedMiniGameEnvelope = true;
        }
    }
}

public sealed class RemoveOpenEnvelopeWithRetrySystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnMiniGameRetryClicked.Added())
{
    /// <summary>
    /// Only closes the envelope. The next saying needs another click on it, which is charged again.
    /// </summary>
    protected override void Execute(List<CoreEntity> clicks) => core.isOpenedMiniGameEnvelope = false;
}
