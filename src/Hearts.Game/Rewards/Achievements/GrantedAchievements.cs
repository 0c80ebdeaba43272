namespace Hearts.Game.Rewards;

/// <summary>
/// The achievements that this device has granted: a preference key each, holding the date of the grant.
/// </summary>
public static class GrantedAchievements
{
    public static int Count => Achievements.All.Count(achievement => Contains(achievement.Index));

    public static bool Contains(int index) => Prefs.HasKey(PrefsKeys.GetGrantedAchKey(index));

    public static string DateOf(int index) => Prefs.GetString(PrefsKeys.GetGrantedAchKey(index));

    public static void Add(int index, DateTime date) =>
        Prefs.SetString(PrefsKeys.GetGrantedAchKey(index), InvariantText.Date(date));
}
