/*
 * Carries a purchase from the tap on an unowned item to the unlock request and the charge.
 * Selecting the item puts its id in the window component, and an answer removes that component. An
 * approval also reaches BuyItemSystem, which checks ownership and credit before it asks for the
 * unlock.
 */
namespace Hearts.Game.Rewards;

public abstract class OpenPurchaseWindowSystem(Contexts contexts, CollectableKind kind)
    : CollectableSystem(contexts, kind, CoreMatcher.Selected)
{
    /// <summary>
    /// Selected is shared by the kinds, so the item's own component must be checked as well.
    /// </summary>
    protected override bool Filter(CoreEntity item) => item.isSelected && !item.isUnlocked && Kind.Item.IsOn(item);

    /// <summary>
    /// A second tap changes the id in the open window instead of opening another.
    /// </summary>
    protected override void Execute(CoreEntity item) => Kind.PurchaseWindow.ReplaceIn(core, Kind.Item.Read(item));
}

/// <summary>Either answer closes the window, whether or not the player can pay.</summary>
public abstract class ClosePurchaseWindowSystem(Contexts contexts, CollectableKind kind)
    : CollectableSystem(contexts, kind, kind.PurchaseDeclined, kind.PurchaseApproved.Matcher)
{
    protected override void Execute(List<CoreEntity> answers) => Kind.PurchaseWindow.HolderIn(core)?.Destroy();
}

public abstract class BuyItemSystem(Contexts contexts, CollectableKind kind)
    : CollectableSystem(contexts, kind, kind.PurchaseApproved.Matcher)
{
    protected override bool Filter(CoreEntity approval) => Kind.PurchaseApproved.IsOn(approval);

    protected override void Execute(List<CoreEntity> approvals)
    {
        // A double click approves twice, and the account may restore the item while its window is open.
        foreach (var id in approvals.Select(Kind.PurchaseApproved.Read).Distinct())
        {
            // An unknown id gives null and fails this match too, so it is skipped.
            if (Kind.Views().Find(id) is { IsOwned: false } item)
            {
                Buy(id, item.PriceOrAchievementId);
            }
        }
    }

    private void Buy(int id, int price)
    {
        // Credit equal to the price is enough: 100 buys an item for 100.
        if (core.credit.Value < price)
        {
            core.CreateEntity().isNotEnoughCredit = true;
            return;
        }

        Kind.RequestUnlock(core, id);
        // A charge is a negative increase: a price of 50 adds -50.
        core.CreateEntity().AddIncreaseCredit(-price);
        AnalyticsService.instance.SendPurchaseEvent(Kind.PurchaseModel, id, price);
    }
}
