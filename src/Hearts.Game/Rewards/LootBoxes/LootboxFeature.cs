/*
 * Moves a loot box from click to prize through a chain of reactive systems, in which the component
 * set by one triggers the next. They are registered in the order of that chain, so everything
 * after the end of the shaking can follow within a single pass. LootBoxView fills the gap in the
 * middle, as it answers GiveLoot with the animation and then creates LootAnimationDone. Saving
 * comes last, so it picks up changes to the count made earlier in the pass.
 */
namespace Hearts.Game.Rewards;

/// <summary>
/// Keeps the count of boxes. A box whose shaking has ended is drawn, and unlocked or paid, in one frame.
/// </summary>
public sealed class LootboxFeature(Contexts contexts) : Feature(
    new GiveLootWithLootClickedSystem(contexts),
    new CreateLootWithLootAnimationDoneSystem(contexts),
    new AddLootTypeWithLootSystem(contexts),
    new GiveActualRewardWithLootTypeSystem(contexts),
    new GiveCreditWithDuplicatedLootSystem(contexts),
    new ResetTheBoxSystem(contexts),
    new GiveLootBoxWithLevelUpSystem(contexts),
    new LoadNumberOfLootBoxesSystem(contexts),
    new SaveNumberOfLootBoxSystem(contexts));

public static class LootBoxGifts
{
    /// <summary>
    /// Adds to the current count, so LoadNumberOfLootBoxesSystem must have set it beforehand.
    /// </summary>
    public static void GiveLootBoxes(this CoreContext core, int count) =>
        core.ReplaceNumberOfOwnedLootBoxes(core.numberOfOwnedLootBoxes.Value.Plus(count));
}

public sealed class GiveLootWithLootClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnLootBoxClicked.Added())
{
    /// <summary>
    /// With no boxes left the click is dropped here, and the view never starts to shake.
    /// </summary>
    protected override bool Filter(CoreEntity click) =>
        click.isOnLootBoxClicked && core.numberOfOwnedLootBoxes.Value > 0;

    protected override void Execute(List<CoreEntity> clicks)
    {
        // Handles the clicks as one batch, so two in the same pass spend one box. The count drops
        // now, before the shaking and the draw.
        core.ReplaceNumberOfOwnedLootBoxes(core.numberOfOwnedLootBoxes.Value - 1);
        core.CreateEntity().isGiveLoot = true;
    }
}

public sealed class CreateLootWithLootAnimationDoneSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.LootAnimationDone.Added())
{
    protected override bool Filter(CoreEntity opening) => opening.isLootAnimationDone;

    protected override void Execute(List<CoreEntity> openings) => core.CreateEntity().isLoot = true;
}

public sealed class AddLootTypeWithLootSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.Loot.Added())
{
    protected override bool Filter(CoreEntity loot) => loot.isLoot;

    protected override void Execute(CoreEntity loot)
    {
        var (kind, id) = LootBoxService.instance.Draw();
        loot.ReplaceLootType(kind, id);
    }
}

public sealed class GiveActualRewardWithLootTypeSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.LootType.Added())
{
    protected override bool Filter(CoreEntity loot) => loot.hasLootType;

    /// <summary>
    /// An item not yet owned is unlocked, and an owned one is turned into credit. An owned id that
    /// has no view gives neither.
    /// </summary>
    protected override void Execute(CoreEntity loot)
    {
        var (kind, id) = (loot.lootType.Type.Collection(), loot.lootType.Index);
        if (!StoredIds.Contains(kind.OwnedKey, id))
        {
            kind.RequestUnlock(core, id);
        }
        else if (kind.Views().Find(id) is { } item)
        {
            // Draw leaves out achievement items, so this field holds a price here. The cast drops
            // the fraction: a price of 150 at a coefficient of 0.25 would give 37.
            var credit = MarketsService.instance.LootBoxDuplicateRewardCoef * item.PriceOrAchievementId;
            loot.ReplaceDuplicateLootCreditReward((int)credit);
        }
    }
}

public sealed class GiveCreditWithDuplicatedLootSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DuplicateLootCreditReward.Added())
{
    protected override bool Filter(CoreEntity loot) => loot.hasDuplicateLootCreditReward;

    /// <summary>
    /// The payment goes on an entity of its own, while the loot keeps its value until the reset.
    /// </summary>
    protected override void Execute(CoreEntity loot) =>
        core.CreateEntity().AddIncreaseCredit(loot.duplicateLootCreditReward.Value);
}

public sealed class ResetTheBoxSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.ResetLootBox.Added())
{
    private readonly Group<CoreEntity> opened = contexts.core.GetGroup(CoreMatcher.Loot);

    protected override bool Filter(CoreEntity reset) => reset.isResetLootBox;

    protected override void Execute(List<CoreEntity> resets)
    {
        // The drawn type and the duplicate credit sit on the loot entity, so they disappear along
        // with it.
        foreach (var loot in opened)
        {
            loot.Destroy();
        }
    }
}

public sealed class GiveLootBoxWithLevelUpSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.CurrentLevel.Added())
{
    /// <summary>
    /// Setting the stored level while loading also triggers this system, and without the check that
    /// would give away a box.
    /// </summary>
    protected override bool Filter(CoreEntity level) => level.hasCurrentLevel && !core.isLoadingFrame;

    protected override void Execute(List<CoreEntity> levels) => core.GiveLootBoxes(1);
}

public sealed class LoadNumberOfLootBoxesSystem(Contexts contexts) : InitializeSystem(contexts)
{
    /// <summary>
    /// The default applies only while no count is stored; a stored zero stays zero.
    /// </summary>
    public override void Initialize() => core.ReplaceNumberOfOwnedLootBoxes(
        Prefs.GetInt(PrefsKeys.GetNumberOfOwnedLootBoxKey, LootBoxService.instance.NumberOfDefaultLootBoxes));
}

public sealed class SaveNumberOfLootBoxSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.NumberOfOwnedLootBoxes.Added())
{
    protected override bool Filter(CoreEntity boxes) => boxes.hasNumberOfOwnedLootBoxes;

    protected override void Execute(CoreEntity boxes) =>
        Prefs.SetInt(PrefsKeys.GetNumberOfOwnedLootBoxKey, boxes.numberOfOwnedLootBoxes.Value);
}
