/*
 * Builds a fixed list of tips on playing Hearts, each with a title, a text, a few cards and the
 * index of the card that carries the advice. The suit helpers turn a rank into a card id through
 * IdOf, so a tip's cards are plain numbers. The list passes through Checked while the static field
 * is initialised, so a bad card or index throws before anyone can read All, and the first user of
 * the class meets it as a type initialisation error.
 */
using static Hearts.Game.Model.BattleSuite;
using static Hearts.Game.Rules.Deck;

namespace Hearts.Game.Content;

/// <summary>A piece of advice, with the cards that illustrate it and the index of the one that matters.</summary>
public sealed record PlayingTip(string Title, string Text, int KeyCard, params IReadOnlyList<int> Cards);

/// <summary>What the game shows where others would show an advertisement.</summary>
public static class PlayingTips
{
    /// <summary>
    /// KeyCard counts from zero in the order the cards are written: in the first tip, 1 picks the
    /// queen out of king, queen and ace. Whoever reorders a tip's cards must adjust its KeyCard
    /// too, since the check cannot tell which card was meant.
    /// </summary>
    public static readonly IReadOnlyList<PlayingTip> All = Checked(
    [
        new(
            "حساب بی‌بی را داشته باشید",
            "بی‌بی پیک به‌تنهایی 13 امتیاز منفی دارد. تا وقتی بازی نشده، با شاه و آس پیک دست را شروع نکنید.",
            KeyCard: 1, Spade(King), Spade(Queen), Spade(Ace)),
        new(
            "یک خال را خالی کنید",
            "اگر از یک خال کم دارید، موقع رد کردن کارت‌ها همه را رد کنید. "
            + "هر بار که آن خال بیاید، از یک کارت خطرناک خلاص می‌شوید.",
            KeyCard: 1, Diamond(4), Diamond(9), Diamond(King)),
        new(
            "یکی کوچک‌تر از برنده بیندازید",
            "بزرگ‌ترین کارتی را بیندازید که دست را نمی‌برد. کارت‌های کوچک را برای آخر دور نگه دارید.",
            KeyCard: 2, Club(5), Club(Jack), Club(10), Club(3)),
        new(
            "دست اول کم‌خطر است",
            "در دست اول تقریباً هیچ‌وقت امتیازی روی میز نمی‌آید. بهترین فرصت است که از بزرگ‌ترین گشنیزتان خلاص شوید.",
            KeyCard: 3, Club(Two), Club(8), Club(Queen), Club(Ace)),
        new(
            "پیک‌های کوچک سپر شما هستند",
            "پیک‌های کوچک‌تر از بی‌بی را رد نکنید. اگر بی‌بی به شما برسد، همین‌ها از او محافظت می‌کنند.",
            KeyCard: 3, Spade(3), Spade(6), Spade(9), Spade(Queen)),
        new(
            "همه یا هیچ",
            "اگر همه‌ی دل‌ها و بی‌بی پیک را جمع کنید، هیچ امتیازی نمی‌گیرید و هر حریف 26 امتیاز منفی می‌گیرد.",
            KeyCard: 2, Heart(Queen), Heart(King), Heart(Ace), Spade(Queen)),
        new(
            "نگذارید یک نفر همه را ببرد",
            "اگر حریفی همه‌ی دل‌ها را جمع می‌کند، یک دل هم که شده بگیرید. یک امتیاز خیلی بهتر از 26 امتیاز است.",
            KeyCard: 3, Heart(King), Heart(4), Heart(7), Heart(Ace)),
        new(
            "بی‌بی را بیرون بکشید",
            "بی‌بی، شاه و آس پیک را ندارید؟ پشت هم پیک بازی کنید تا صاحب بی‌بی ناچار شود خودش آن را بردارد.",
            KeyCard: 2, Spade(Jack), Spade(5), Spade(Queen), Spade(8)),
        new(
            "نفر آخر دستش باز است",
            "اگر نفر آخرید و امتیازی روی میز نیست، دست را با بزرگ‌ترین کارتتان ببرید و بعد با کارتی کوچک شروع کنید.",
            KeyCard: 3, Diamond(6), Diamond(3), Diamond(8), Diamond(Ace)),
        new(
            "دل‌های کوچک را نگه دارید",
            "دو و سه‌ی دل تقریباً هیچ دستی را نمی‌برند. آخر دور با همین‌ها نوبت را به حریف بدهید.",
            KeyCard: 0, Heart(Two), Heart(3), Heart(4)),
    ]);

    private static int Club(int rank) => IdOf(Clubs, rank);

    private static int Diamond(int rank) => IdOf(Dimonad, rank);

    private static int Spade(int rank) => IdOf(Spades, rank);

    /// <summary>
    /// The suit is qualified because the bare name Hearts would mean the root namespace here.
    /// </summary>
    private static int Heart(int rank) => IdOf(BattleSuite.Hearts, rank);

    /// <summary>
    /// Hands back the array it was given, so that it can wrap the initialiser above.
    /// </summary>
    private static PlayingTip[] Checked(PlayingTip[] tips)
    {
        foreach (var tip in tips)
        {
            ContentCheck.That(tip.Cards.All(IsCard), $"The tip '{tip.Title}' shows a card that does not exist.");
            // A tip with four cards may point at 3 but not at 4.
            ContentCheck.That(tip.KeyCard < tip.Cards.Count, $"The tip '{tip.Title}' points past its cards.");
        }

        return tips;
    }
}
