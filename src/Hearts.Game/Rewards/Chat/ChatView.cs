/*
 * Turns chat messages into speech bubbles and controls when the chat button can be seen. The
 * player's own messages close the chat panel and appear at the bottom seat, while received ones
 * first pass through SpeakerOf, which picks the seat or drops the message. The button follows the
 * online match, and moves aside while a score panel is open.
 */
namespace Hearts.Game.Rewards;

/// <summary>Shows what is said in an online match in the speaker's bubbles, and offers the chat button.</summary>
public sealed class ChatView : GameView, IAnyOnlineMatchListener, IAnyOnlineMatchRemovedListener,
    IAnyRecievedEmojiListener, IAnyRecievedTextListener, IAnySendEmojiListener, IAnySendTextListener,
    IAnyOnMainMenuListener
{
    private const float ButtonGlideSeconds = 0.3f;

    /// <summary>Where the chat button waits while a score panel covers its own place.</summary>
    private static readonly Vector2 UnderTheScores = new(440, 850);

    /// <summary>
    /// Built in the order of the enum's values and indexed by casting a position to int, so those
    /// values must run from 0 without gaps.
    /// </summary>
    private readonly ChatBubbles[] seats =
        [.. Enum.GetValues<SitPosition>().Select(position => new ChatBubbles(position))];

    public ChatView()
    {
        Layer = Layers.Bubbles;
        AddAll(seats);
    }

    private static Node ChatButtonObject => ChatDrawer.instance.Button;

    private static MyCustomPanel ChatPanel => ChatDrawer.instance.Panel;

    private ChatBubbles Own => seats[(int)SitPosition.Bot];

    public void OnAnyOnlineMatch(CoreEntity entity) => ChatButtonObject.IsActive = true;

    /// <summary>
    /// Reads the current flag instead of assuming false, so the button stays if a match is on again
    /// by the time the removal is announced.
    /// </summary>
    public void OnAnyOnlineMatchRemoved(CoreEntity entity) => ChatButtonObject.IsActive = core.isOnlineMatch;

    public void OnAnyOnMainMenu(CoreEntity entity) => ChatPanel.ClosePanel();

    public void OnAnySendEmoji(CoreEntity entity, int id)
    {
        ChatPanel.ClosePanel();
        Own.ShowSticker(id);
    }

    public void OnAnySendText(CoreEntity entity, int id)
    {
        ChatPanel.ClosePanel();
        Own.ShowPhrase(id);
    }

    /// <summary>
    /// An unknown sticker is dropped here, because SpeakerOf returns null for it; the bubble's
    /// question mark is not reached this way.
    /// </summary>
    public void OnAnyRecievedEmoji(CoreEntity entity, int emojiId, int playerId) =>
        SpeakerOf(Stickers.All.Find(emojiId), playerId)?.ShowSticker(emojiId);

    public void OnAnyRecievedText(CoreEntity entity, int textId, int playerId) =>
        SpeakerOf(Phrases.All.Find(textId), playerId)?.ShowPhrase(textId);

    protected override void Start()
    {
        // Read once, before any glide, so that closing a panel returns the button to its real
        // place and not to a point along the way.
        var home = ChatButtonObject.Position;
        foreach (var scores in new[] { EndRoundView.instance.Panel, WinnerView.instance.WinPanel })
        {
            scores.Opening += () => ChatButtonObject.MoveTo(UnderTheScores, ButtonGlideSeconds);
            scores.Closing += () => ChatButtonObject.MoveTo(home, ButtonGlideSeconds);
        }
    }

    /// <summary>The bubbles in which another seat's item is shown; null for one that is not to be.</summary>
    private ChatBubbles? SpeakerOf(ChatItem? item, int seat) =>
        item is not null
        && (!item.BadWord || core.isSettingBadWords)
        && game.OpponentPositionOf(seat) is { } position
            ? seats[(int)position]
            : null;
}
