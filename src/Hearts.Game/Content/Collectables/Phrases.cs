/*
 * Holds the chat phrases in a catalogue that is checked when it is built. ChatItem tells a basic
 * phrase by its id alone, so the Free rows, the ids up to LastBasicId and the defaults have to
 * agree. ChatCue names phrases by id, so dropping one that a cue uses, or marking it as a bad
 * word, makes that cue's check fail.
 */
using static Hearts.Game.Content.Offer;

namespace Hearts.Game.Content;

/// <summary>The sayings of the table chat.</summary>
public static class Phrases
{
    /// <summary>
    /// Range takes a count, so LastBasicId + 1 yields the nine ids 0 to 8. Raising LastBasicId to 9
    /// would need both phrase 9 and sticker 9 to become Free. Phrase 39 needs achievement 25 to pay
    /// a Text with RewardIndex 39.
    /// </summary>
    public static readonly Catalogue<PhraseItem> All = new(
        AchRewardType.Text,
        [
            new(0, Free, "سلام به همگی!"),
            new(1, Free, "موفق باشید"),
            new(2, Free, "دمت گرم!"),
            new(3, Free, "خیلی ممنون"),
            new(4, Free, "زود باش دیگه!"),
            new(5, Free, "ای وای!"),
            new(6, Free, "ببخشید!"),
            new(7, Free, "عجب دستی!"),
            new(8, Free, "بازی خوبی بود"),

            new(9, Common, "بزن بریم!"),
            new(10, Common, "امروز روز منه"),
            new(11, Rare, "ببینیم و تعریف کنیم"),
            new(12, Rare, "قابل شما رو نداره"),
            new(13, Common, "یه هدیه برات دارم"),
            new(14, Common, "مبارکت باشه!"),
            new(15, Rare, "بی‌بی تشریف آورد!"),
            new(16, Common, "یا خدا، بی‌بی!"),
            new(17, Rare, "نوش جونت!"),
            new(18, Common, "آخه چرا من؟"),
            new(19, Common, "شانس ما رو باش!"),
            new(20, Rare, "تلافی می‌کنم!"),
            new(21, Common, "دلم شکست!"),
            new(22, Epic, "دل به دل راه داره"),
            new(23, Common, "این دل مال تو"),
            new(24, Common, "خوابت برد؟"),
            new(25, Epic, "علف زیر پامون سبز شد"),
            new(26, Rare, "چایی سرد شد!"),
            new(27, Rare, "ایول، گل کاشتی!"),
            new(28, Epic, "دست بالای دست بسیاره"),
            new(29, Epic, "جوجه رو آخر پاییز می‌شمارن"),
            new(30, Common, "حواسم بهت هست!"),
            new(31, Rare, "یکی جلوشو بگیره!"),
            new(32, Common, "هنوز اولشه"),
            new(33, Epic, "از ماست که بر ماست"),
            new(34, Epic, "آسیاب به نوبت!"),
            new(35, Common, "یه دست دیگه؟"),
            new(36, Rare, "برو کشکت رو بساب!", BadWord: true),
            new(37, Common, "خیلی ناشی‌ای!", BadWord: true),
            new(38, Epic, "بشین سر جات جوجه!", BadWord: true),
            new(39, AwardOf(25), "ما اینیم دیگه!"),
        ],
        defaults: Enumerable.Range(0, ChatItem.LastBasicId + 1));
}
