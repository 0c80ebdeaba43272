/*
 * Keeps fixed lists of phrase and sticker ids for moments of play, each checked as its cue is
 * built. Building a cue reads Phrases.All and Stickers.All, so those catalogues must not depend on
 * a cue in turn.
 */
namespace Hearts.Game.Content;

/// <summary>The phrases and stickers that suit one moment of play, for computer players to choose from.</summary>
public sealed class ChatCue
{
    public static readonly ChatCue Start = new(phrases: [0, 1, 9, 10], stickers: [0, 1, 2, 39]);
    public static readonly ChatCue Pass = new(phrases: [6, 12, 13, 14], stickers: [3, 10, 12, 16]);
    public static readonly ChatCue QueenPlayed = new(phrases: [5, 15, 16, 17], stickers: [4, 17, 24, 30]);
    public static readonly ChatCue QueenTaken = new(phrases: [5, 18, 19, 20], stickers: [5, 6, 22, 23]);
    public static readonly ChatCue HeartDiscarded = new(phrases: [7, 21, 22], stickers: [4, 9, 25]);
    public static readonly ChatCue SlowPlayer = new(phrases: [4, 24, 25, 26], stickers: [6, 7, 41]);

    private ChatCue(int[] phrases, int[] stickers)
    {
        // Find gives null for an unknown id, and null fails the pattern just as a bad word does:
        // phrases 36 and 40 are both refused. The offer is not checked.
        ContentCheck.That(
            phrases.All(id => Phrases.All.Find(id) is { BadWord: false })
                && stickers.All(id => Stickers.All.Find(id) is { BadWord: false }),
            "Computer players may only say polite things that the catalogues hold.");
        PhraseIds = phrases;
        StickerIds = stickers;
    }

    public IReadOnlyList<int> PhraseIds { get; }

    public IReadOnlyList<int> StickerIds { get; }
}
