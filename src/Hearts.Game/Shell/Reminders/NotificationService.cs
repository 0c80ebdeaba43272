/*
 * Plans local reminders for the time that the player is away. Start clears what is pending and
 * subscribes to the device's background changes: going to the background calls SetNotifications,
 * coming back cancels everything. BackButtonManager also calls SetNotifications before it quits
 * the application. Remind adds the game's icons and passes on to ScheduleLocalNotification, which
 * turns a delay in seconds into a moment.
 */
using static Hearts.Game.Content.ReminderTexts;

namespace Hearts.Game.Shell;

/// <summary>Schedules the reminders when the game goes to the background, and cancels them when it returns.</summary>
public sealed class NotificationService : Service<NotificationService>
{
    private const int BedtimeHour = 22;
    private const int DailyRewardHour = 14;
    /// <summary>
    /// 57 and a half days.
    /// </summary>
    private const int LongAbsenceSeconds = 4_968_000;
    private const int TestSeconds = 10;
    private const string SmallIcon = "ic_stat_em_default";
    private const string LargeIcon = "ic_large_em_default";

    private static bool TestMode => GameController.instance.Settings.TestMode;

    /// <summary>Replaces whatever is pending, so that reminders never pile up.</summary>
    public void SetNotifications()
    {
        // Cancelling comes before the check of the setting, so that switching reminders off also
        // removes those already pending. It also lets this method be called twice in a row, as
        // when quitting and then going to the background, without doubling anything.
        CancelAllPendingLocalNotification();
        if (!core.isSettingNotificationAllowed)
        {
            return;
        }

        if (TestMode)
        {
            ScheduleLocalNotification(TestSeconds, "تست", "نوتیفیکیشن تست", "", "", NotificationRepeat.None);
            return;
        }

        // One index picks both title and body, so the two lists must keep their entries in the
        // same order, with a title for each body.
        var variant = Rng.Range(0, NightsNotificationBodyString.Count);
        Remind(
            SecondsUntil(BedtimeHour), NightsNotificationTitleString[variant], NightsNotificationBodyString[variant]);
        // No reminder of the daily reward until a time of receiving one has been stored. If the
        // current amount isn't known, the text is built with an empty one.
        if (Prefs.HasKey(PrefsKeys.DailyRewardReceivedTime))
        {
            var amount = core.hasCurrentValueOfDailyReward ? core.currentValueOfDailyReward.Value.ToText() : "";
            Remind(
                SecondsUntil(DailyRewardHour),
                DailyRewardNotificationTitleString,
                DailyRewardNotificationBody(amount));
        }

        Remind(
            LongAbsenceSeconds,
            LongAbsenceNotificationTitleString,
            LongAbsenceNotificationBodyString,
            NotificationRepeat.Weekly);
    }

    /// <summary>
    /// The delay is in seconds from now. An empty icon name is passed on as null, which is how the
    /// test reminder goes out without icons.
    /// </summary>
    public void ScheduleLocalNotification(
        int delay, string title, string body, string smallIcon, string largeIcon, NotificationRepeat repeat) =>
        Device.Current.Notifications.Schedule(new LocalNotification(title, body, Time.Now.AddSeconds(delay), repeat)
        {
            SmallIcon = smallIcon.Length > 0 ? smallIcon : null,
            LargeIcon = largeIcon.Length > 0 ? largeIcon : null,
        });

    public void CancelAllPendingLocalNotification() => Device.Current.Notifications.CancelAll();

    protected override void Start()
    {
        // Reminders planned in an earlier run may still be pending when the game is opened.
        CancelAllPendingLocalNotification();
        Device.Current.BackgroundChanged += isInBackground =>
        {
            if (isInBackground)
            {
                SetNotifications();
            }
            else
            {
                CancelAllPendingLocalNotification();
            }
        };
    }

    /// <summary>
    /// From the current minute to the next time that the hour strikes; a whole day if it is striking now.
    /// </summary>
    private static int SecondsUntil(int hour)
    {
        var now = Time.Now;
        // Seconds are left out, so the result is a whole number of minutes, from 60 to 86,400
        // seconds. For 22 o'clock, 21:59:40 gives 60 and so fires at 22:00:40, 22:00 gives a full
        // day, and 23:30 gives minus 1:30 plus a day, which is 81,000.
        var wait = new TimeSpan(hour, 0, 0) - new TimeSpan(now.Hour, now.Minute, 0);
        return (int)(wait > TimeSpan.Zero ? wait : wait + TimeSpan.FromDays(1)).TotalSeconds;
    }

    private void Remind(int delay, string title, string body, NotificationRepeat repeat = NotificationRepeat.None) =>
        ScheduleLocalNotification(delay, title, body, SmallIcon, LargeIcon, repeat);
}
