/*
 * Keeps the player's credit in one component, applies change requests to it and stores it in
 * prefs. A request is an entity with IncreaseCredit, and each one is destroyed once applied.
 * Credit must be loaded first, since a change reads the current balance.
 */
namespace Hearts.Game.Rewards;

/// <summary>The wallet. It refuses no request: whoever spends compares the balance with the price first.</summary>
public sealed class CreditFeature(Contexts contexts) : Feature(
    new ChangeCreditWithIncreaseCreditSystem(contexts),
    new SaveCreditInPerfsWhenCreditChange(contexts),
    new LoadCreditAtStart(contexts));

public sealed class ChangeCreditWithIncreaseCreditSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.IncreaseCredit.Added())
{
    protected override bool Filter(CoreEntity request) => request.hasIncreaseCredit;

    protected override void Execute(CoreEntity request)
    {
        var (balance, amount) = (core.credit.Value, request.increaseCredit.value);
        // Set before the new credit, because the counter counts up or down from this value when it
        // hears of the change.
        core.ReplaceCreditBeforeChange(balance);
        core.ReplaceCredit(balance.Plus(amount));
        // A zero or negative amount changes the balance without the flying hearts.
        if (amount > 0)
        {
            core.CreateEntity().AddCreditIncreasionAnimation(Vector3.One);
        }

        request.Destroy();
    }
}

public sealed class SaveCreditInPerfsWhenCreditChange(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.Credit.Added())
{
    protected override bool Filter(CoreEntity wallet) => wallet.hasCredit;

    protected override void Execute(CoreEntity wallet) => Prefs.SetInt(PrefsKeys.Credit, wallet.credit.Value);
}

public sealed class LoadCreditAtStart(Contexts contexts) : InitializeSystem(contexts)
{
    public override void Initialize() =>
        core.ReplaceCredit(Prefs.GetInt(PrefsKeys.Credit, MarketsService.instance.StartingCredit));
}
