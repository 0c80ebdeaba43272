/*
 * Decides at start-up whether the daily box is due, and carries out what follows when it is
 * collected. The stored time becomes a component, which CreateDailyReward judges. A
 * ReceivedDailyReward flag then sets off the collection steps in the order listed: store the time,
 * pay, raise the count, refill the videos and remove the box. The count determines the box's
 * value, and that value in turn determines what a video pays, so the systems that derive them must
 * keep their places. Count and chances are saved whenever they are replaced.
 */
namespace Hearts.Game.Rewards;

/// <summary>
/// The daily box of credit, judged once at start-up, and the credit videos that collecting it refills.
/// </summary>
public sealed class DailyRewardFeature(Contexts contexts) : Feature(
    new InitilizeDailyRewardReceivedTime(contexts),
    new CreateDailyReward(contexts),
    new SaveDailyRewardWhenReceivedDailyReward(contexts),
    new LoadNumberOfCollectedDailyRewardsSystem(contexts),
    new GiveCreditWithDailyRewardReceivedSystem(contexts),
    new IncreaseNumberOfCollectedDailyRewardsWithDailyRewardReceivedSystem(contexts),
    new SaveNumberOfCollectedDailyRewardsSystem(contexts),
    new CreateCurrentValueOfDailyRewardWithNumberOfCollectedDailyRewardsSystem(contexts),
    new LoadDailyCreditVideoSystem(contexts),
    new CreateDailyCreditVideoWithReceivedDailyRewardSystem(contexts),
    new SaveDailyCreditVideoSystem(contexts),
    new CreateCurrentValueOfDailyCreditVideoWithDailyCreditVideoSystem(contexts),
    new RemoveDailyRewardWithReceivedDailyRewardSystem(contexts));

/// <summary>One step of collecting the box. It is taken once, however many collections a frame holds.</summary>
public abstract class DailyCollectionSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ReceivedDailyReward.Added())
{
    /// <summary>
    /// The flag may be gone by the time the system runs, so it is checked again.
    /// </summary>
    protected sealed override bool Filter(CoreEntity collection) => collection.isReceivedDailyReward;

    protected sealed override void Execute(List<CoreEntity> collections) => Collect();

    /// <summary>
    /// Called once for a batch of collections, so two flags in one frame still pay one box and
    /// raise the count by one.
    /// </summary>
    protected abstract void Collect();
}

public sealed class InitilizeDailyRewardReceivedTime(Contexts contexts) : InitializeSystem(contexts)
{
    public override void Initialize()
    {
        if (Prefs.HasKey(PrefsKeys.DailyRewardReceivedTime))
        {
            var lastCollected = DataTimeVuvedova.Parse(Prefs.GetString(PrefsKeys.DailyRewardReceivedTime));
            // This component is what triggers CreateDailyReward. On the first run none is made, so
            // no box is judged due in that session.
            core.CreateEntity().AddDailyRewardReceivedTime(lastCollected);
        }
        else
        {
            // The very first run only starts the clock.
            Prefs.SetString(PrefsKeys.DailyRewardReceivedTime, InvariantText.Date(Time.Now));
        }
    }
}

public sealed class CreateDailyReward(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DailyRewardReceivedTime.Added())
{
    protected override bool Filter(CoreEntity last) => last.hasDailyRewardReceivedTime;

    protected override void Execute(List<CoreEntity> times)
    {
        // Initialize creates at most one such entity, so the first is the one to judge.
        if (DailyRewardRules.IsDue(times[0].dailyRewardReceivedTime.value, Time.Now))
        {
            core.isDailyReward = true;
        }
    }
}

/// <summary>
/// Writes only the preference and leaves the component as it was, so collecting doesn't cause the
/// box to be judged again.
/// </summary>
public sealed class SaveDailyRewardWhenReceivedDailyReward(Contexts contexts) : DailyCollectionSystem(contexts)
{
    protected override void Collect() =>
        Prefs.SetString(PrefsKeys.DailyRewardReceivedTime, InvariantText.Date(Time.Now));
}

public sealed class LoadNumberOfCollectedDailyRewardsSystem(Contexts contexts) : InitializeSystem(contexts)
{
    /// <summary>
    /// Replacing the component counts as a change, so loading also sets off the systems that save
    /// the count and work out the box's value.
    /// </summary>
    public override void Initialize() =>
        core.ReplaceNumberOfCollectedDailyRewards(Prefs.GetInt(PrefsKeys.GetNumberOfCollectedDailyRewardsKey));
}

/// <summary>Runs before the count goes up, so it pays the value that the player was shown.</summary>
public sealed class GiveCreditWithDailyRewardReceivedSystem(Contexts contexts) : DailyCollectionSystem(contexts)
{
    /// <summary>
    /// Needs the current value to be set already, which the loaded count brings about at start-up.
    /// </summary>
    protected override void Collect() => core.CreateEntity().AddIncreaseCredit(core.currentValueOfDailyReward.Value);
}

public sealed class IncreaseNumberOfCollectedDailyRewardsWithDailyRewardReceivedSystem(Contexts contexts)
    : DailyCollectionSystem(contexts)
{
    /// <summary>
    /// Going from 4 to 5 triggers the saving of 5 and a new box value, which is for the next
    /// collection and not for this one.
    /// </summary>
    protected override void Collect() =>
        core.ReplaceNumberOfCollectedDailyRewards(core.numberOfCollectedDailyRewards.Value + 1);
}

public sealed class SaveNumberOfCollectedDailyRewardsSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.NumberOfCollectedDailyRewards.Added())
{
    protected override bool Filter(CoreEntity count) => count.hasNumberOfCollectedDailyRewards;

    /// <summary>
    /// Also runs for the count just loaded, when it writes the same number back.
    /// </summary>
    protected override void Execute(CoreEntity count) =>
        Prefs.SetInt(PrefsKeys.GetNumberOfCollectedDailyRewardsKey, count.numberOfCollectedDailyRewards.Value);
}

public sealed class CreateCurrentValueOfDailyRewardWithNumberOfCollectedDailyRewardsSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.NumberOfCollectedDailyRewards.Added())
{
    protected override bool Filter(CoreEntity count) => count.hasNumberOfCollectedDailyRewards;

    /// <summary>
    /// Comes before the video systems in the feature, so that they calculate with the new box
    /// value.
    /// </summary>
    protected override void Execute(CoreEntity count) => core.ReplaceCurrentValueOfDailyReward(
        DailyRewardRules.BoxValue(MarketsService.instance.DailyRewardsList, count.numberOfCollectedDailyRewards.Value));
}

public sealed class LoadDailyCreditVideoSystem(Contexts contexts) : InitializeSystem(contexts)
{
    /// <summary>
    /// The current time is passed along with the stored text because the chances are saved together
    /// with a time.
    /// </summary>
    public override void Initialize() => core.ReplaceDailyCreditVideo(
        StoredVideoChances.Read(Prefs.GetString(PrefsKeys.GetDailyCreditVideoKey), Time.Now));
}

public sealed class CreateDailyCreditVideoWithReceivedDailyRewardSystem(Contexts contexts)
    : DailyCollectionSystem(contexts)
{
    /// <summary>
    /// Sets the chances and doesn't add to them: a player with 2 left gets VideosPerRefill, not 2
    /// more than that.
    /// </summary>
    protected override void Collect() => core.ReplaceDailyCreditVideo(DailyRewardRules.VideosPerRefill);
}

public sealed class SaveDailyCreditVideoSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DailyCreditVideo.Added())
{
    protected override bool Filter(CoreEntity offer) => offer.hasDailyCreditVideo;

    /// <summary>
    /// Each change of the chances renews the stored time as well, and so does the value set at
    /// loading.
    /// </summary>
    protected override void Execute(CoreEntity offer) => Prefs.SetString(
        PrefsKeys.GetDailyCreditVideoKey, StoredVideoChances.Write(offer.dailyCreditVideo.RemainingChances, Time.Now));
}

public sealed class CreateCurrentValueOfDailyCreditVideoWithDailyCreditVideoSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DailyCreditVideo.Added())
{
    protected override bool Filter(CoreEntity offer) => offer.hasDailyCreditVideo;

    /// <summary>
    /// The value depends on the chances left, so it is worked out again after each change to them.
    /// Without a box value yet, the first entry of the rewards list is used, so that list must not
    /// be empty.
    /// </summary>
    protected override void Execute(CoreEntity offer) => core.ReplaceCurrentValueOfDailyCreditVideo(
        core.hasCurrentValueOfDailyReward
            ? DailyRewardRules.VideoValue(core.currentValueOfDailyReward.Value, offer.dailyCreditVideo.RemainingChances)
            : MarketsService.instance.DailyRewardsList[0]);
}

public sealed class RemoveDailyRewardWithReceivedDailyRewardSystem(Contexts contexts) : DailyCollectionSystem(contexts)
{
    /// <summary>
    /// Clears the unique flag that CreateDailyReward set. The other steps read the count and the
    /// value, not this flag, so it can go last.
    /// </summary>
    protected override void Collect() => core.isDailyReward = false;
}
