namespace Hearts.Game.Content;

/// <summary>What the reminders say.</summary>
public static class ReminderTexts
{
    public const string DailyRewardNotificationTitleString = "جایزه روزانه‌تان آماده است";

    /// <summary>The amount follows directly.</summary>
    public const string DailyRewardNotificationBodyString = "سری بزنید و دل‌های امروز را بگیرید! ";

    public const string LongAbsenceNotificationTitleString = "دلمان برایتان تنگ شده";
    public const string LongAbsenceNotificationBodyString = "جایتان سر میز خالی است. برگردید و یک دست بازی کنید!";

    /// <summary>One for each body.</summary>
    public static IReadOnlyList<string> NightsNotificationTitleString { get; } =
        ["یک دست پیش از خواب؟", "شب‌نشینی شروع شد", "بی‌بی پیک بیدار است"];

    public static IReadOnlyList<string> NightsNotificationBodyString { get; } =
    [
        "میز چیده شده و حریف‌ها منتظرند.",
        "چای را دم کنید؛ برگ‌ها را ما بُر می‌زنیم.",
        "امشب نوبت کیست که سیزده امتیاز بگیرد؟",
    ];
}
