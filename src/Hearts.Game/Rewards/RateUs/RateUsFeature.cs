/*
 * Loads two flags from Prefs at the start and saves each one the first time it is set. The views
 * only set the flags on the core context; the save systems react to that and write the keys.
 */
namespace Hearts.Game.Rewards;

/// <summary>
/// Remembers across restarts that the player has rated the game, and has collected the envelope for it.
/// </summary>
public sealed class RateUsFeature(Contexts contexts) : Feature(
    new LoadRateUsSystem(contexts),
    new SaveRateUsSystem(contexts),
    new SaveRateUsRewardSystem(contexts));

public sealed class LoadRateUsSystem(Contexts contexts) : InitializeSystem(contexts)
{
    public override void Initialize()
    {
        // Only the key's presence counts; its value is never read.
        core.isPlayerAlreadyRateUs = Prefs.HasKey(PrefsKeys.GetAlreadyRatedKey);
        core.isPlayerCollectedRateUsReward = Prefs.HasKey(PrefsKeys.GetAlreadyCollectedRateRewardKey);
    }
}

public sealed class SaveRateUsSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.PlayerAlreadyRateUs.Added())
{
    /// <summary>
    /// Loading sets the flag too, and the key check keeps that from causing another write.
    /// </summary>
    protected override bool Filter(CoreEntity rating) =>
        rating.isPlayerAlreadyRateUs && !Prefs.HasKey(PrefsKeys.GetAlreadyRatedKey);

    protected override void Execute(CoreEntity rating) => Prefs.SetInt(PrefsKeys.GetAlreadyRatedKey, 1);
}

public sealed class SaveRateUsRewardSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.PlayerCollectedRateUsReward.Added())
{
    /// <summary>
    /// As with the rating, a reward flag that came from Prefs is not written back.
    /// </summary>
    protected override bool Filter(CoreEntity reward) =>
        reward.isPlayerCollectedRateUsReward && !Prefs.HasKey(PrefsKeys.GetAlreadyCollectedRateRewardKey);

    protected override void Execute(CoreEntity reward) => Prefs.SetInt(PrefsKeys.GetAlreadyCollectedRateRewardKey, 1);
}
