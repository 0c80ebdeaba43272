namespace Hearts.Engine;

public enum NotificationRepeat
{
    None,
    Weekly,
}

/// <summary>A reminder. The icon names are for systems that show such; the desktop uses the program's own.</summary>
public sealed record LocalNotification(string Title, string Body, DateTime Due, NotificationRepeat Repeat)
{
    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }
}

/// <summary>
/// Keeps reminders until they are due. They live in memory, so none appears once the program has ended.
/// </summary>
public sealed class LocalNotifications(IPlatform platform, Clock clock)
{
    private const int DaysInWeek = 7;

    private readonly List<LocalNotification> pending = [];

    public IReadOnlyList<LocalNotification> Pending => pending;

    public void Schedule(LocalNotification notification) => pending.Add(notification);

    public void CancelAll() => pending.Clear();

    internal void ShowDue()
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var notification = pending[i];
            if (notification.Due > clock.Now)
            {
                continue;
            }

            pending.RemoveAt(i);
            platform.ShowNotification(notification.Title, notification.Body);
            if (notification.Repeat == NotificationRepeat.Weekly)
            {
                var weeks = ((clock.Now - notification.Due).Days / DaysInWeek) + 1;
                pending.Add(notification with { Due = notification.Due.AddDays(weeks * DaysInWeek) });
            }
        }
    }
}
