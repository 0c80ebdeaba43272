/*
 * Checks when reminders fall due, that coming back clears them and that the setting can silence
 * them. The clock of the test world is set or run by hand, so each delay is exact.
 */
namespace Hearts.Tests.Shell;

public sealed class ReminderTests
{
    /// <summary>
    /// With the reward received, one reminder falls at the next 22:00, one at the next 14:00 and
    /// one 57.5 days ahead. At 21:30 that is 1,800 and 59,400 seconds; at 22:00 the evening one
    /// moves a full day on. Without the reward there is none at 14:00.
    /// </summary>
    [Theory]
    [InlineData(21, 30, true, new[] { 1800, 59_400, 4_968_000 })]
    [InlineData(22, 0, true, new[] { 86_400, 57_600, 4_968_000 })]
    [InlineData(13, 59, true, new[] { 28_860, 60, 4_968_000 })]
    [InlineData(0, 0, false, new[] { 79_200, 4_968_000 })]
    public void Going_to_the_background_schedules_the_reminders_once(
        int hour, int minute, bool hasDailyReward, int[] delays)
    {
        using var game = new TestDevice();
        game.World.Now = game.World.Now.Date + new TimeSpan(hour, minute, 20);
        game.Prefs.DeleteKey(PrefsKeys.DailyRewardReceivedTime);
        if (hasDailyReward)
        {
            game.Prefs.SetString(PrefsKeys.DailyRewardReceivedTime, InvariantText.Date(game.World.Now));
        }

        // Scheduling is asked for twice, here and by going to the background, and must not double
        // the list.
        game.Get<NotificationService>().SetNotifications();
        game.Device.SetBackground(true);
        Assert.Equal(
            delays,
            game.Device.Notifications.Pending.Select(reminder => (int)(reminder.Due - game.World.Now).TotalSeconds));
        game.Device.SetBackground(false);
        Assert.Empty(game.Device.Notifications.Pending);
    }

    [Theory]
    [InlineData("True", 1)]
    [InlineData("False", 0)]
    public void A_due_reminder_is_shown_while_minimised_if_they_are_allowed(string setting, int shown)
    {
        // The setting is stored before the game starts. In test mode the reminder falls due about
        // ten seconds after minimising.
        using var game = new TestDevice(new()
        {
            Settings = new() { TestMode = true },
            Stored = prefs => prefs.SetString(PrefsKeys.GetSettingsNotificationKey, setting),
        });
        game.Device.SetBackground(true);
        game.Run(9.9f);
        Assert.Empty(game.Platform.Notifications);
        game.Run(1);
        Assert.Equal(shown, game.Platform.Notifications.Count);
    }
}
