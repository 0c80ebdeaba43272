using Hearts.Game.Content;

namespace Hearts.Testing;

/// <summary>A player who has every achievement already, so that only fees and prizes change their credit.</summary>
public static class Veteran
{
    public static TestDevice Device(int credit = Economy.StartingCredit, int rating = 300) => new(new DeviceSetup
    {
        Stored = prefs =>
        {
            prefs.SetInt(PrefsKeys.Credit, credit);
            prefs.SetInt(PrefsKeys.MMR, rating);
            foreach (var achievement in Achievements.All)
            {
                prefs.SetInt(PrefsKeys.GetGrantedAchKey(achievement.Index), 1);
            }
        },
    });
}
