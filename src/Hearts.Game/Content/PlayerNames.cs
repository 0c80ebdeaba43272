namespace Hearts.Game.Content;

/// <summary>The names of those who have not chosen one.</summary>
public static class PlayerNames
{
    /// <summary>The player's own name until they type another.</summary>
    public const string Guest = "بازيکن مهمان";

    /// <summary>Computer players that make no secret of it: offline, and in a private room.</summary>
    public static readonly IReadOnlyList<string> Robots =
    [
        "ربات باهوش", "ربات ریسک پذیر", "ربات معمولی", "ربات تکامل یافته", "ربات خنگ", "ربات قدیمی",
        "ربات غمگین", "ربات پای چپ", "ربات کریم", "ربات پاره", "ربات قوی", "ربات ضعیف", "ربات بیسوات",
        "ربات خارجی", "ربات آزمایشگاهی", "ربات ایرانی", "ربات ناشناخته", "ربات آشنا",
    ];

    /// <summary>Computer players in public rooms, who pass for men.</summary>
    public static readonly IReadOnlyList<string> Men =
    [
        "آرش", "بابک", "کاوه", "سهراب", "فرهاد", "امیرحسین", "محمدرضا", "علی آقا", "مهدی 72", "رضا شیرازی",
        "سینا", "پویا", "نیما", "بهرام", "داریوش", "کیان", "آقا منصور", "عمو جمشید", "داش فری", "سعید تبریزی",
        "میلاد", "اشکان", "پسر خزر", "شهاب", "یاسر", "حمید اهوازی", "بردیا", "استاد ناصر", "گرگ تنها",
        "مجید دل‌باز", "Amir_77", "Reza.K", "Mohsen021", "Saman", "AliKing", "Pedram_x", "Hamed69", "Navid",
        "Kourosh", "MrShayan",
    ];

    /// <summary>Computer players in public rooms, who pass for women.</summary>
    public static readonly IReadOnlyList<string> Women =
    [
        "سارا", "مریم", "نگار", "شیرین", "لیلا", "نازنین", "پریسا", "مهسا", "الهام", "زهرا 78", "ترانه",
        "یاسمن", "غزل", "هستی", "آیدا", "رویا", "خاله پری", "مامان آرتین", "دختر باران", "بانوی شرقی", "سپیده",
        "نسترن", "گلاره", "فرشته", "مینا رشتی", "بهاره", "شقایق", "ستاره‌ی شب", "ماه‌بانو", "آتوسا", "Sara_80",
        "Niloofar", "Mahi.R", "Parmida", "Elnaz74", "Donya", "Shadi_m", "Roxana", "MissTina", "Baran",
    ];

    static PlayerNames() => ContentCheck.That(
        Robots.Concat(Men).Concat(Women).All(name => name.Length > 0 && !name.AsSpan().ContainsAny('-', '*')),
        "A name cannot be empty or hold a character that separates the fields of a room message.");
}
