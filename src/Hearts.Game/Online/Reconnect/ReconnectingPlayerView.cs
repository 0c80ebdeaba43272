/*
 * Shows the state of the player's own reconnect attempt, and to the others a notice while someone
 * returns. ReconnectingPlayerView has one waiting panel and three outcome panels, which it opens
 * and closes as reconnect events arrive. Its buttons go through InputService, so a retry or a
 * retreat takes the same path as the buttons of the first offer.
 * CreateAttemptingToReconnectWithAttemptingToReconnectClickedSystem also calls it directly, with
 * ShowCheck before a network check and EndCheck after it.
 */
namespace Hearts.Game.Online;

/// <summary>An attempt to get back into the match, and how it ends.</summary>
public sealed class ReconnectingPlayerView : Service<ReconnectingPlayerView>,
    IAnyAttemptingReconnectListener, IAnyAttemptingReconnectFailedListener, IAnyAttemptingReconnectSuccessfulListener,
    IAnyFinalReconnectActionRemovedListener, IAnyReconnectNotAllowedListener, IAnyInRoomRemovedListener,
    IAnyOnMainMenuListener
{
    /// <summary>
    /// Applies to a real rejoin. A simulated one uses DisconnectView.SimulatedLingerSeconds, so
    /// that both views' panels stay equally long.
    /// </summary>
    private const float LingerSeconds = 1;

    private readonly Dialog AttemptingPanel;
    private readonly Notice AttemptingFailedPanel;
    private readonly Notice AttemptingSuccessPanel;
    private readonly Notice NotAllowedPanel;

    private readonly Label Reason_RoundChanged_Node =
        Ui.Paragraph("در نبود شما دور تازه‌ای شروع شده است و دیگر نمی‌توانید به این میز برگردید.");

    private readonly Label Reason_Disruption_Node =
        Ui.Paragraph("وقتی داشتید به میز برمی‌گشتید، بازی متوقف شد و فرصت برگشتن از دست رفت.");

    public ReconnectingPlayerView()
    {
        AttemptingPanel = Add(new Dialog(
            "Reconnecting", "بازگشت به میز", new WaitingRing(200), Ui.Paragraph("در حال برقراری ارتباط…"))
        {
            Layer = Layers.Notices,
            HasCloseButton = false,
        });

        AttemptingFailedPanel = AddOutcome(
            "ReconnectFailed", "اتصال برقرار نشد", Sprite.Emoji("warning"), "نتوانستیم شما را به میز برگردانیم.");
        AttemptingFailedPanel.AddButton("Retry", "تلاش دوباره", Theme.Teal, TryAgain);
        AttemptingFailedPanel.AddButton("Menu", "بازگشت به منو", Theme.Red, GiveUp);

        AttemptingSuccessPanel = AddOutcome("Reconnected", "متصل شدید", Sprite.Emoji("check-mark-button"), "");

        NotAllowedPanel = AddOutcome("ReconnectRefused", "بازگشت ممکن نیست", Sprite.Emoji("no-entry"), "");
        // The two reason paragraphs take the place of the notice's own message, and
        // OnAnyReconnectNotAllowed picks which one shows.
        NotAllowedPanel.Message.IsActive = false;
        NotAllowedPanel.Content.AddAll(Reason_RoundChanged_Node, Reason_Disruption_Node);
        NotAllowedPanel.AddButton("Menu", "بازگشت به منو", Theme.Gold, GiveUp);
    }

    /// <summary>Whether an attempt, or its outcome, is on the screen.</summary>
    public bool IsInFront =>
        AttemptingPanel.IsActive || AttemptingFailedPanel.IsActive || AttemptingSuccessPanel.IsActive;

    /// <summary>
    /// After a network check the panel is already open, so this can be the second opening for one
    /// attempt.
    /// </summary>
    public void OnAnyAttemptingReconnect(CoreEntity entity) => AttemptingPanel.OpenPanel();

    /// <summary>Shows the attempt while the network is checked before it, which takes seconds if nothing answers.</summary>
    public void ShowCheck() => AttemptingPanel.OpenPanel();

    /// <summary>Takes the attempt's panel down after a check that led to no attempt.</summary>
    public void EndCheck()
    {
        // With the flag set, the attempt's own outcome will close the panel. Without it no outcome
        // will come, whether the network is down, the window has closed or the player is back, so
        // the panel has to go now.
        if (!core.isAttemptingReconnect)
        {
            AttemptingPanel.ClosePanel();
        }
    }

    public void OnAnyAttemptingReconnectFailed(CoreEntity entity)
    {
        AttemptingPanel.ClosePanel();
        AttemptingSuccessPanel.ClosePanel();
        // A late failure must not cover the menu or a refusal. The refusal is final, while this
        // panel would offer another try.
        if (!core.isOnMainMenu && !NotAllowedPanel.IsShowing)
        {
            AttemptingFailedPanel.OpenPanel();
        }
    }

    public void OnAnyAttemptingReconnectSuccessful(CoreEntity entity)
    {
        AttemptingPanel.ClosePanel();
        // A real rejoin only brings the player back to the room, so its text adds that play
        // resumes at the next opportunity.
        AttemptingSuccessPanel.Message.Show(
            core.isFakeReconnect ? "به میز برگشتید!" : "به میز برگشتید!\nدر اولین فرصت دوباره وارد بازی می‌شوید.");
        AttemptingSuccessPanel.OpenPanel();
        // The simulated panel closes by time alone. The real one waits for the final reconnect
        // action to be removed.
        if (core.isFakeReconnect)
        {
            AttemptingSuccessPanel.CloseAfterDelay(DisconnectView.SimulatedLingerSeconds);
        }
    }

    /// <summary>After a real rejoin the panel stays until the host has put the player back into play.</summary>
    public void OnAnyFinalReconnectActionRemoved(CoreEntity entity) =>
        AttemptingSuccessPanel.CloseAfterDelay(LingerSeconds);

    public void OnAnyReconnectNotAllowed(CoreEntity entity, string reason)
    {
        // A refusal can arrive in the middle of an attempt or over an earlier outcome, so whatever
        // is open goes first.
        CloseAll();
        // One panel serves both reasons. A reason that matches neither leaves both paragraphs
        // hidden, with only the title, picture and button.
        Reason_RoundChanged_Node.IsActive = reason == RefusalReasons.NextRound;
        Reason_Disruption_Node.IsActive = reason == RefusalReasons.Disruption;
        NotAllowedPanel.OpenPanel();
    }

    /// <summary>
    /// The room is lost again, so the news of being back no longer holds.
    /// </summary>
    public void OnAnyInRoomRemoved(CoreEntity entity) => AttemptingSuccessPanel.ClosePanel();

    public void OnAnyOnMainMenu(CoreEntity entity) => CloseAll();

    /// <summary>
    /// Going through the click event repeats the server check and the test for being in a room,
    /// which setting the flag directly would skip.
    /// </summary>
    private static void TryAgain() => InputService.instance.OnReconnectAcceptClicked();

    /// <summary>
    /// Declining also stops the countdown and leads to the menu, whose event then closes the panels
    /// here.
    /// </summary>
    private static void GiveUp() => InputService.instance.OnReconnectDeclinedClicked();

    /// <summary>
    /// Without a close button, a player cannot dismiss an outcome and be left with no choice made.
    /// </summary>
    private Notice AddOutcome(string name, string title, Sprite picture, string message) =>
        Add(new Notice(name, title, picture, message) { HasCloseButton = false });

    private void CloseAll()
    {
        AttemptingPanel.ClosePanel();
        AttemptingFailedPanel.ClosePanel();
        AttemptingSuccessPanel.ClosePanel();
        NotAllowedPanel.ClosePanel();
    }
}

/// <summary>Explains the pause while another player is being put back into play.</summary>
public sealed class WaitingForReconnectingPlayerToSyncView : GameView,
    IAnyWaitingForReconnectingPlayerToSyncListener, IAnyWaitingForReconnectingPlayerToSyncRemovedListener
{
    private readonly Toast WaitingPanel;

    public WaitingForReconnectingPlayerToSyncView() => WaitingPanel = Add(new Toast(
        "WaitingForPlayer", Sprite.Emoji("hourglass-not-done"), "یکی از بازیکنان در حال بازگشت به میز است…")
    {
        // Higher than other toasts, which would hide the player opposite, who may be the one returning.
        MovingInTransform = new Vector2(0, -880),
    });

    /// <summary>
    /// The toast stays open for as long as the waiting component exists, and its removal is what
    /// closes it.
    /// </summary>
    public void OnAnyWaitingForReconnectingPlayerToSync(CoreEntity entity) => WaitingPanel.OpenPanel();

    public void OnAnyWaitingForReconnectingPlayerToSyncRemoved(CoreEntity entity) => WaitingPanel.ClosePanel();
}
