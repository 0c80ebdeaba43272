using System.Globalization;

namespace Hearts.Testing;

/// <summary>
/// What a run takes from the machine that it runs on: a calendar that stands still, in UTC, and the invariant culture.
/// A test or a Lab job then gets the same awards, dates and texts at any hour, in any zone and in any language.
/// </summary>
public sealed class StillCalendar(DateTime now) : TimeProvider
{
    /// <summary>A Monday at noon, an hour and a day that no award is tied to.</summary>
    public static readonly DateTime Monday = new(2025, 3, 3, 12, 0, 0);

    public StillCalendar()
        : this(Monday)
    {
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(now, TimeSpan.Zero);

    /// <summary>Makes the invariant culture that of every thread, whatever the machine's language.</summary>
    public static void PinCulture()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }
}
