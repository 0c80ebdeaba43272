/*
 * Draws what one seat says, as a sticker bubble and a phrase bubble that open separately for a set
 * time. The constructor places the node at its seat and both bubbles at offsets from it.
 * ShowSticker and ShowPhrase then fill the content from an id and open the matching panel, so the
 * same two panels serve every message.
 */
namespace Hearts.Game.Rewards;

/// <summary>A seat's two speech bubbles, one for a sticker and one for a phrase.</summary>
public sealed class ChatBubbles : Node
{
    public const float EmojiDuration = 3;
    public const float TextDuration = 3;

    private const string NullTextString = "…";
    private const float StickerSize = 88;
    /// <summary>
    /// A collected sticker is drawn at 88 * 1.5 = 132, which still fits the bubble of 156.
    /// </summary>
    private const float CollectedStickerScale = 1.5f;
    private const float BubbleSize = 156;
    private const float PhraseWidth = 290;
    private const float PhraseHeight = 124;

    private static readonly Sprite NullEmojiSprite = Sprite.Emoji("white-question-mark");
    private static readonly Surface Paper = new(Palette.Ivory, Theme.Radius);

    private readonly Picture image = new(null, StickerSize);
    private readonly Label text =
        new Label(Theme.Strong.Sized(32).In(Palette.Night)).Sized(PhraseWidth - 40, PhraseHeight - 16);
    private readonly MyCustomPanel emojiPanel;
    private readonly MyCustomPanel textPanel;

    public ChatBubbles(SitPosition position)
    {
        (Position, IgnoresPointer) = (TableLayout.SeatAt(position), true);

        // Each bubble keeps clear of the other, of the neighbours' and of the trick.
        var (sticker, phrase) = position switch
        {
            SitPosition.Bot => (new Vector2(195, 20), new Vector2(-275, 110)),
            SitPosition.Top => (new Vector2(-205, -10), new Vector2(258, -30)),
            SitPosition.Left => (new Vector2(186, -30), new Vector2(44, -184)),
            _ => (new Vector2(-205, -30), new Vector2(-44, -184)),
        };
        emojiPanel = Add(Bubble($"Bubble.{position}.Sticker", image, new Vector2(BubbleSize), sticker));
        textPanel = Add(Bubble($"Bubble.{position}.Phrase", text, new Vector2(PhraseWidth, PhraseHeight), phrase));
    }

    public void ShowSticker(int id)
    {
        var sticker = Stickers.All.Find(id);
        // An unknown id gives a null sticker, which shows the question mark at scale 1.
        image.Sprite = sticker?.Picture ?? NullEmojiSprite;
        image.Scale = new Vector2(sticker is { IsBasic: false } ? CollectedStickerScale : 1);
        emojiPanel.OpenFor(EmojiDuration);
    }

    public void ShowPhrase(int id)
    {
        TextReader.ConvertToPersian(text, Phrases.All.Find(id)?.Text ?? NullTextString);
        textPanel.OpenFor(TextDuration);
    }

    private static MyCustomPanel Bubble(string name, Node content, Vector2 size, Vector2 offset)
    {
        // The tail sits on the side facing the seat, opposite to the offset. For (195, 20) the
        // bubble is beside the seat, so the tail turns 90 degrees and sits at x = -78.
        var isBeside = Math.Abs(offset.X) > Math.Abs(offset.Y);
        var tail = new Picture(TableArt.BubbleTail) { Rotation = isBeside ? Math.Sign(offset.X) * 90 : 0 };
        // A bubble that is not beside its seat puts the tail at positive Y, which suits the two
        // such offsets because their Y is negative: (44, -184) gives (-44, 62) for a phrase.
        var edge = isBeside
            ? new Vector2(-Math.Sign(offset.X) * size.X / 2, -offset.Y / 6)
            : new Vector2(-offset.X, size.Y / 2);
        var body = new Box(tail.At(edge.X, edge.Y), content) { Surface = Paper, Size = size };
        return new MyCustomPanel(name, body) { Layer = null, BlackImageTransparency = 0, Position = offset };
    }
}
