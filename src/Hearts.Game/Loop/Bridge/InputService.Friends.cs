/*
 * Turns clicks on the friends list, the lobby and the private room into event entities. Views call
 * these methods, each of which records the choice on an entity from NewEvent; reactive systems
 * pick it up when they run, so a caller gets no result back. Rules such as whether a match may
 * start are left to those systems. The exceptions are the sort modes, which are checked here, and
 * joining the lobby, which depends on the tutorial.
 */
namespace Hearts.Game.Loop;

// The friends list, the lobby and the private room.
public sealed partial class InputService
{
    public void OnFriendsPanelClickedAction() => NewEvent().isOnFriendsPanelClicked = true;

    public void OnFriendsRefreshClickedAction() => NewEvent().isOnRefreshFriendListRequestClicked = true;

    public void OnAddFriendClickedAction(TextField id) => NewEvent().AddOnAddFriendRequestClicked(id.Text);

    public void OnRemoveFriendClickedAction(string id) => NewEvent().AddOnFriendRemoveRequestClicked(id);

    public void OnFriendRemoveAcceptClickedAction() => NewEvent().isAcceptedRemoveOnlineFriend = true;

    public void OnFriendRemoveDeclineClickedAction() => NewEvent().isDeclinedRemoveOnlineFriend = true;

    public void OnNotifyFriendClickedAction(
        int id,
        string FriendOnSignalId,
        string NotificationMessage,
        string NotificationTitle,
        string NotificationPayload) =>
        NewEvent().AddOnRequestNotifyOnlineFriendClicked(
            id, FriendOnSignalId, NotificationMessage, NotificationTitle, NotificationPayload);

    public void OnFriendsSortByNameClickedAction(int sortMode)
    {
        // A cast from int accepts any number, so one that SortModel does not define is dropped
        // here without an event.
        if (Enum.IsDefined((SortModel)sortMode))
        {
            NewEvent().AddSortFriendsByName((SortModel)sortMode);
        }
    }

    public void OnFriendsSortByLastOnlineDateClickedAction(int sortMode)
    {
        if (Enum.IsDefined((SortModel)sortMode))
        {
            NewEvent().AddSortFriendsByLastOnlineTime((SortModel)sortMode);
        }
    }

    public void OnFriendsLobbyJoinOrLeaveClicked(bool isJoining)
    {
        // Leaving is never held up. Joining needs the tutorial key in Prefs; without it, the
        // player is asked to see the how-to-play page first.
        if (!isJoining)
        {
            NewEvent().isOnLeaveFriendsLobbyClicked = true;
        }
        else if (!Prefs.HasKey(PrefsKeys.HasSeenTutorial))
        {
            NewEvent().isPleaseSeeHowToPlayFriendsMatchPageFirst = true;
        }
        else
        {
            NewEvent().isOnJoinToFriendsLobbyClicked = true;
            // Closed on a real join alone, so the panel is not closed by this method when the
            // player is sent to the how-to-play page.
            PlayWithFriendsService.instance.OnlineRoomModeChosePanel.ClosePanel();
        }
    }

    public void OnFriendsLobbyInviteToGameRoomClicked(bool isJoining)
    {
        var answer = NewEvent();
        // One of the two flags is set and the other stays off, so a single answer never counts as
        // both accepted and declined. The ready, ready-check and kick answers below work the same
        // way.
        answer.isOnInvitationToFriendsGameAcceptClicked = isJoining;
        answer.isOnInvitationToFriendsGameDeclineClicked = !isJoining;
    }

    public void OnGiveInvitePermissionClickedAction(bool permission) =>
        NewEvent().AddOnGiveInvitePermissionClicked(permission);

    /// <summary>
    /// Sent whether or not everyone is ready; StartGameWithGameStartClickedSystem decides between
    /// starting and refusing.
    /// </summary>
    public void OnFriendsRoomStartGameClicked() => NewEvent().isOnStartFriendGameClicked = true;

    public void OnFriendsRoomLeaveClicked() => NewEvent().isOnLeaveFriendRoomClicked = true;

    /// <summary>
    /// The text is passed on as it is, and ChatMiniFeature puts it on the player's own sit.
    /// </summary>
    public void OnFriendsRoomChatClicked(string msg) => NewEvent().AddOnSendFriendRoomChatClicked(msg);

    public void OnFriendsRoomReadyOrNotReadyClicked(bool ready)
    {
        var answer = NewEvent();
        answer.isOnReadyClicked = ready;
        answer.isOnNotReadyClicked = !ready;
    }

    public void OnFriendsRoomRequestReadyCheckClicked(bool accept) => NewEvent().isOnRequestReadyCheckClicked = true;

    public void OnFriendsRoomReadyCheckAcceptOrDeclineClicked(bool accept)
    {
        var answer = NewEvent();
        answer.isOnReadyCheckAcceptClicked = accept;
        answer.isOnReadyCheckDeclineClicked = !accept;
    }

    public void OnFriendsRoomRequestKickClicked(int sitNo) => NewEvent().AddOnRequestKickClicked(sitNo);

    public void OnFriendsRoomKickAcceptOrDeclineClicked(bool accept)
    {
        // The answer carries no sit number: the system that opens the sit takes it from the
        // waiting RequestKick.
        var answer = NewEvent();
        answer.isOnKickAcceptedClicked = accept;
        answer.isOnKickDeclinedClicked = !accept;
    }

    /// <summary>
    /// The number is the MyId of the sit's view.
    /// ChangeSitOwnershipWithSitOwnershipClickedAsHostSystem looks up the sit by it and ignores the
    /// choice if a person sits there.
    /// </summary>
    public void OnFriendsRoomSitOwnershipChangeToOpenClicked(int sitNum) =>
        NewEvent().AddOnRoomSitOwnershipTypeClicked(SitOwnershipType.OpenSit, sitNum);

    public void OnFriendsRoomSitOwnershipChangeToBotClicked(int sitNum) =>
        NewEvent().AddOnRoomSitOwnershipTypeClicked(SitOwnershipType.ContainedWithBotSit, sitNum);

    public void OnOpenMiniGameClicked() => NewEvent().isOnMiniGameEnvelopeClicked = true;

    public void OnRetryMiniGameClicked() => NewEvent().isOnMiniGameRetryClicked = true;
}
