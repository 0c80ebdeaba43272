/*
 * Supplies the wording of the reminders: fixed titles and bodies, several variants for the night,
 * and a daily reward text built on demand. An empty amount selects the wording that names no
 * figure.
 */
namespace Hearts.Game.Content;

/// <summary>What the reminders say.</summary>
public static class ReminderTexts
{
    public const string DailyRewardNotificationTitleString = "جایزه‌ی روزانه‌تان آماده است";

    public const string LongAbsenceNotificationTitleString = "دلمان برایتان تنگ شده";
    public const string LongAbsenceNotificationBodyString = "جایتان سر میز خالی است. برگردید و یک دست بازی کنید!";

    /// <summary>One for each body.</summary>
    public static IReadOnlyList<string> NightsNotificationTitleString { get; } =
        ["یک دست پیش از خواب؟", "شب‌نشینی شروع شد", "بی‌بی پیک بیدار است"];

    /// <summary>
    /// Keep as many entries here as there are titles, three of each now; a variant is added or
    /// dropped in both lists.
    /// </summary>
    public static IReadOnlyList<string> NightsNotificationBodyString { get; } =
    [
        "میز چیده شده و حریف‌ها منتظرند.",
        "چای را دم کنید؛ برگ‌ها را ما بُر می‌زنیم.",
        "امشب نوبت کیست که سیزده امتیاز بگیرد؟",
    ];

    /// <summary>Names today's credit when it is known.</summary>
    public static string DailyRewardNotificationBody(string amount) =>
        amount.Length > 0 ? $"سری بزنید و اعتبار امروز را بگیرید: {amount}" : "سری بزنید و اعتبار امروز را بگیرید!";
}
