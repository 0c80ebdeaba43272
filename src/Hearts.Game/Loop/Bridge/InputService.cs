namespace Hearts.Game.Loop;

/// <summary>
/// The bridge from the screen to the world. Each operation raises a one-frame event or flips a flag, and leaves the
/// consequences to the systems. This file has the table, online play, the settings and the profile.
/// </summary>
public sealed partial class InputService : Service<InputService>
{
    public void OnCardClickedAction(GameEntity cardEntity)
    {
        // A destroyed entity has no components, so it is not the player's card either.
        if (cardEntity.isSelf)
        {
            cardEntity.isClicked = true;
        }
    }

    public void OnPassCardsClickedAction() => NewEvent().isNewPassClicked = true;

    public void OnOfflineNextRoundCickedAction()
    {
        game.CreateEntity().isStart = true;
        game.CreateEntity().isDistribution = true;
    }

    public void OnOfflineGameClicked() => ContinueService.instance.StartNewGameAndCancelContinue();

    public void OnGameQuitClickedSystem()
    {
        NewEvent().isOnQuitCurrentGameClicked = true;
        core.isEligibleForReconnect = false;
    }

    /// <param name="roomMode">"Normal", "Standard" or "Friends".</param>
    public void OnOnlineMatchClickedAction(string roomMode)
    {
        if (core.IsMatchmaking())
        {
            // The mode decides the fee and the score limit, so it must not change under a match that is being made.
            NewEvent().AddOnOnlineMatchClicked(OnlineRoomMode.Fake);
            return;
        }

        core.ReplaceRoomMode(OnlineRoomMode.Fake);
        var mode = roomMode switch
        {
            "Normal" => OnlineRoomMode.NormalRoom,
            "Standard" => OnlineRoomMode.Standard,
            "Friends" => OnlineRoomMode.FriendsRoom,
            _ => OnlineRoomMode.Fake,
        };
        if (core.RequireInternet(whenUp: () => OnOnlineMatchClickedAction(roomMode)))
        {
            NewEvent().AddOnOnlineMatchClicked(mode);
            core.ReplaceRoomMode(mode);
        }
    }

    public void OnReconnectAcceptClicked() => NewEvent().isOnAttemptingReconnectClicked = true;

    public void OnReconnectDeclinedClicked()
    {
        NewEvent().isOnDeclineReconnectClicked = true;
        core.isEligibleForReconnect = false;
    }

    public void OnLootBoxClickedAction() => NewOnlineEvent(OnLootBoxClickedAction)?.isOnLootBoxClicked = true;

    public void OnResetLootBoxClickedAction() => NewOnlineEvent(OnResetLootBoxClickedAction)?.isResetLootBox = true;

    public void OnLeaderboardClicked() => NewOnlineEvent(OnLeaderboardClicked)?.isOnLeaderboardClicked = true;

    public void OnSettingsClicked() => AudioService.instance.PlaySound(AudioService.instance.Settings);

    public void OnSettingSoundClickedAction() => core.isSettingSound = !core.isSettingSound;

    public void OnSettingMusicClickedAction() => core.isSettingMusic = !core.isSettingMusic;

    public void OnSettingNotifClickedAction() => core.isSettingNotificationAllowed = !core.isSettingNotificationAllowed;

    public void OnSettingBadWordsClickedAction() => core.isSettingBadWords = !core.isSettingBadWords;

    public void OnSettingDragClickedAction() => core.isSettingDragCards = !core.isSettingDragCards;

    public void OnFirstTimeSettingDragClicked(bool on) => core.isFirstTimeSettingDrag = on;

    public void OnTutorialDeclineClicked() => NewEvent().isOnDeclineTutorialClicked = true;

    public void OnProfileNameInputFieldFinishedClicked(TextField value)
    {
        if (value.Text.Length > 0)
        {
            NewEvent().AddNameInputFieldValue(value.Text);
        }

        NewEvent().isEditingNameFinished = true;
    }

    public void OnProfileEmailInputFieldFinishedClicked(TextField value)
    {
        if (value.Text.Length > 0)
        {
            NewEvent().AddEmailInputFieldValue(value.Text);
        }

        NewEvent().isEditingEmailFinished = true;
    }

    public void CopyToClipboard(string s) => Platform.Clipboard = s;

    public void OpenWebPage(string address) => Links.Open(address);

    private CoreEntity NewEvent() => core.CreateEntity();

    /// <summary>
    /// An entity for an event that needs the server; none, and a notice, when it can't be reached. The click is made
    /// again if it came before the game had heard from the server and the server then answers.
    /// </summary>
    private CoreEntity? NewOnlineEvent(Action click) => core.RequireInternet(whenUp: click) ? NewEvent() : null;
}
