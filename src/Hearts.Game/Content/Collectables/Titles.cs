/*
 * Lists the titles: one free row for having none, six that are sold, and the rest paid by
 * achievements. Each award ties a title to an achievement from both sides, and the catalogue
 * compares the two sets of pairs when it is built. A title added here as an award therefore needs
 * its achievement row at the same time, and the reverse.
 */
using static Hearts.Game.Content.Offer;

namespace Hearts.Game.Content;

/// <summary>The honours shown under a player's name.</summary>
public static class Titles
{
    /// <summary>
    /// Id 0 is an ordinary award in this table, so having no title needs a number of its own.
    /// </summary>
    public const int None = 5000;

    /// <summary>
    /// In most award rows the achievement is the id plus 41, as in 0 and 41 or 47 and 88, but the
    /// last two are crossed: 48 goes with 90 and 49 with 89. Read the number from the row and do
    /// not compute it. Passing false for inLootBoxes skips the check that every quality is on sale.
    /// </summary>
    public static readonly Catalogue<TitleItem> All = new(
        AchRewardType.Title,
        [
            new(None, Free, ""),

            new(50, Common, "خوش‌دست"),
            new(51, Common, "دل‌باخته"),
            new(52, Rare, "رند زمانه"),
            new(53, Rare, "پهلوان"),
            new(54, Epic, "سلطان دل‌ها"),
            new(55, Epic, "شاه شاهان"),

            new(0, AwardOf(41), "جنتلمن"),
            new(1, AwardOf(42), "مادمازل"),
            new(2, AwardOf(43), "کمدین"),
            new(3, AwardOf(44), "نویسنده"),
            new(4, AwardOf(45), "نگهبان باغ‌وحش"),
            new(5, AwardOf(46), "گربه‌ی اشرافی"),
            new(6, AwardOf(47), "میمون بازیگوش"),
            new(7, AwardOf(48), "اختاپوس"),
            new(8, AwardOf(49), "ارباب چهره‌ها"),
            new(9, AwardOf(50), "کلکسیونر تمبر"),
            new(10, AwardOf(51), "گنجینه‌دار"),
            new(11, AwardOf(52), "جنگجو"),
            new(12, AwardOf(53), "شوالیه"),
            new(13, AwardOf(54), "پیر دانا"),
            new(14, AwardOf(55), "محافظ بی‌بی"),
            new(15, AwardOf(56), "زخم‌خورده"),
            new(16, AwardOf(57), "دل‌ربا"),
            new(17, AwardOf(58), "بلاکش"),
            new(18, AwardOf(59), "آغازگر"),
            new(19, AwardOf(60), "برگ آخر"),
            new(20, AwardOf(61), "وفادار به بی‌بی"),
            new(21, AwardOf(62), "یک قدم تا ماه"),
            new(22, AwardOf(63), "بی‌بی‌انداز"),
            new(23, AwardOf(64), "دست‌پاک"),
            new(24, AwardOf(65), "سربازگیر"),
            new(25, AwardOf(66), "شکارچی شاه"),
            new(26, AwardOf(67), "بی‌بی‌ربا"),
            new(27, AwardOf(68), "برنده‌ی بزرگ"),
            new(28, AwardOf(69), "بازنده‌ی کوچک"),
            new(29, AwardOf(70), "اسطوره"),
            new(30, AwardOf(71), "سردار"),
            new(31, AwardOf(72), "سرآمد"),
            new(32, AwardOf(73), "استاد بزرگ"),
            new(33, AwardOf(74), "کارکشته"),
            new(34, AwardOf(75), "کاربلد"),
            new(35, AwardOf(76), "خوش‌آتیه"),
            new(36, AwardOf(77), "پول‌دار"),
            new(37, AwardOf(78), "تاجر بازار"),
            new(38, AwardOf(79), "خزانه‌دار"),
            new(39, AwardOf(80), "قارون"),
            new(40, AwardOf(81), "عتیقه"),
            new(42, AwardOf(83), "صندوق‌گشا"),
            new(43, AwardOf(84), "فیلم‌باز"),
            new(44, AwardOf(85), "پرافتخار"),
            new(45, AwardOf(86), "افسانه‌ی زنده"),
            new(46, AwardOf(87), "مهمان ویژه"),
            new(47, AwardOf(88), "رها از قرنطینه"),
            new(48, AwardOf(90), "ماه‌نورد"),
            new(49, AwardOf(89), "مشتری هر روز"),
        ],
        defaults: [None],
        inLootBoxes: false);
}
