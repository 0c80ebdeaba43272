namespace Hearts.Game.Rules;

/// <summary>Makes the view of each card, and is the node that all cards lie on.</summary>
public sealed class InstantiateService : Service<InstantiateService>
{
    public CardView InstantiateCards() => Add(new CardView(core, game));
}
