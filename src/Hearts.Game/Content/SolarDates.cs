using System.Globalization;

namespace Hearts.Game.Content;

/// <summary>Dates as a Persian player reads them: day, month and year of the solar calendar, then the time.</summary>
public static class SolarDates
{
    private static readonly PersianCalendar Calendar = new();

    private static readonly string[] Months =
    [
        "فروردین", "اردیبهشت", "خرداد", "تیر", "مرداد", "شهریور", "مهر", "آبان", "آذر", "دی", "بهمن", "اسفند",
    ];

    /// <summary>
    /// Such as «15 اسفند 1403، ساعت 12:00», for a label to shape; nothing for a date before the calendar begins.
    /// </summary>
    public static string? Of(DateTime date) => date < Calendar.MinSupportedDateTime
        ? null
        : $"{Calendar.GetDayOfMonth(date).ToText()} {Months[Calendar.GetMonth(date) - 1]} "
            + $"{Calendar.GetYear(date).ToText()}، ساعت {date.ToString("HH:mm", CultureInfo.InvariantCulture)}";
}
