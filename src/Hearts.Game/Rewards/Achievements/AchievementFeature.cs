/*
 * Takes a request through to a grant, then stores it, pays it and marks its row, in the order in
 * which the systems are listed. The grant entity is what the last three steps share. Grants from
 * earlier sessions skip that path: they are read from storage at start and only light up their
 * rows.
 */
namespace Hearts.Game.Rewards;

/// <summary>
/// Turns requests into grants, each once per device, and stores, pays and lists them in the same frame.
/// </summary>
public sealed class AchievementFeature(Contexts contexts) : Feature(
    new RequestFeature(contexts),
    new GrantAchievementWithAchievementRequestSystem(contexts),
    new LoadGrantedAchievementSystem(contexts),
    new SaveGrantedAchSystem(contexts),
    new GiveAchievementRewardWithGrantedSystem(contexts),
    new ChangeAchUiWithGrantedSystem(contexts));

public sealed class GrantAchievementWithAchievementRequestSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.RequestAchievment.Added())
{
    /// <summary>
    /// The group follows the context, so it already holds a grant created earlier in the same pass.
    /// </summary>
    private readonly Group<CoreEntity> grants = contexts.core.GetGroup(CoreMatcher.GrantAchievment);

    protected override bool Filter(CoreEntity request) => request.hasRequestAchievment;

    protected override void Execute(CoreEntity request)
    {
        var index = request.requestAchievment.index;
        // Storage alone is not enough: if two requests for index 5 arrive in one frame, neither
        // finds 5 stored, but the second finds the first one's grant and is dropped.
        if (!GrantedAchievements.Contains(index) && !IsGrantedInThisFrame(index))
        {
            core.CreateEntity().AddGrantAchievment(index);
            AchievementService.instance.SortOutGrantedAchievementsGrid();
        }

        // Used up whether or not it led to a grant.
        request.Destroy();
    }

    // This frame's grants are not stored yet. They include those that a login has just restored.
    private bool IsGrantedInThisFrame(int index) => grants.Any(grant => grant.grantAchievment.index == index);
}

public sealed class LoadGrantedAchievementSystem(Contexts contexts) : InitializeSystem(contexts)
{
    /// <summary>
    /// Marks the rows directly instead of creating grants, which would pay every reward again at
    /// each start.
    /// </summary>
    public override void Initialize()
    {
        var list = AchievementService.instance;
        foreach (var row in list.AchievementUiList.Where(row => GrantedAchievements.Contains(row.index)))
        {
            row.OnGranted(DataTimeVuvedova.Parse(GrantedAchievements.DateOf(row.index)));
        }

        // Once after the loop, as each call puts the rows in order and counts them afresh.
        list.SortOutGrantedAchievementsGrid();
    }
}

/// <summary>
/// Gives the storing, paying and listing systems the same trigger. None of them destroys the grant,
/// so the next one can still read it.
/// </summary>
public abstract class AchievementGrantSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.GrantAchievment.Added())
{
    protected sealed override bool Filter(CoreEntity grant) => grant.hasGrantAchievment;
}

public sealed class SaveGrantedAchSystem(Contexts contexts) : AchievementGrantSystem(contexts)
{
    /// <summary>
    /// From here on, a repeated request is refused by the stored list, even in later frames and
    /// sessions.
    /// </summary>
    protected override void Execute(CoreEntity grant) => GrantedAchievements.Add(grant.grantAchievment.index, Time.Now);
}

public sealed class GiveAchievementRewardWithGrantedSystem(Contexts contexts) : AchievementGrantSystem(contexts)
{
    protected override void Execute(CoreEntity grant)
    {
        // An index without a row in the catalogue stays stored but pays nothing.
        if (AchievementService.instance.FindRow(grant.grantAchievment.index) is not { } row)
        {
            return;
        }

        // RewardIndex is an amount for credit, but the number of an item in a collection for other
        // rewards. A type without a collection unlocks nothing.
        if (row.RewardType == AchRewardType.Credit)
        {
            core.CreateEntity().AddIncreaseCredit(row.RewardIndex);
        }
        else
        {
            row.RewardType.Collection()?.RequestUnlock(core, row.RewardIndex);
        }
    }
}

public sealed class ChangeAchUiWithGrantedSystem(Contexts contexts) : AchievementGrantSystem(contexts)
{
    /// <summary>
    /// Handles the frame's grants as one list, so the rows are sorted once however many there are.
    /// </summary>
    protected override void Execute(List<CoreEntity> grants)
    {
        var list = AchievementService.instance;
        foreach (var grant in grants)
        {
            list.FindRow(grant.grantAchievment.index)?.OnGranted(Time.Now);
        }

        list.SortOutGrantedAchievementsGrid();
    }
}
