namespace Hearts.Game.Bots;

/// <summary>A step of the choice of a pass, for the seat whose turn it is to choose.</summary>
public abstract class PassStepSystem(Contexts contexts, Trigger<GameEntity> trigger)
    : GameReactiveSystem(contexts, trigger)
{
    protected sealed override void Execute(GameEntity step)
    {
        if (game.passTurnEntity is { } player)
        {
            Consider([.. Situation.Seen(game.Hand(player.playerId.Id))]);
        }
    }

    protected abstract void Consider(List<SeenCard> hand);
}

/// <summary>A node of the tree that picks a pass mode from the spades in the hand.</summary>
public abstract class PassNodeSystem(Contexts contexts, int node)
    : PassStepSystem(contexts, GameMatcher.SelectPassState.Added())
{
    protected int Node => node;

    protected sealed override bool Filter(GameEntity state) =>
        state.hasSelectPassState && state.selectPassState.value == node;
}

public abstract class PassLeafSystem(Contexts contexts, int node) : PassNodeSystem(contexts, node)
{
    protected override void Consider(List<SeenCard> hand) => game.ReplacePlayModeSelectForPass(Node);
}

public sealed class SelectPassState0(Contexts contexts) : PassNodeSystem(contexts, 0)
{
    protected override void Consider(List<SeenCard> hand) =>
        game.ReplaceSelectPassState(hand.Exists(card => card.IsQueen || card.IsHighSpade) ? 2 : 1);
}

/// <summary>No spade above the jack.</summary>
public sealed class SelectPassState1(Contexts contexts) : PassLeafSystem(contexts, 1);

public sealed class SelectPassState2(Contexts contexts) : PassNodeSystem(contexts, 2)
{
    private const int EnoughCover = 4;

    protected override void Consider(List<SeenCard> hand) =>
        game.ReplaceSelectPassState(hand.Count(card => card.IsSpade) < EnoughCover ? 21 : 22);
}

/// <summary>Top spades with too few low ones to hide behind.</summary>
public sealed class SelectPassState21(Contexts contexts) : PassLeafSystem(contexts, 21);

public sealed class SelectPassState22(Contexts contexts) : PassNodeSystem(contexts, 22)
{
    protected override void Consider(List<SeenCard> hand) =>
        game.ReplaceSelectPassState(hand.Exists(card => card.IsQueen) ? 222 : 221);
}

/// <summary>Long spades without the queen.</summary>
public sealed class SelectPassState221(Contexts contexts) : PassLeafSystem(contexts, 221);

/// <summary>Long spades with the queen.</summary>
public sealed class SelectPassState222(Contexts contexts) : PassLeafSystem(contexts, 222);

public abstract class PassModeSystem(Contexts contexts, int mode)
    : PassStepSystem(contexts, GameMatcher.PlayModeSelectForPass.Added())
{
    protected int Mode => mode;

    protected sealed override bool Filter(GameEntity holder) =>
        holder.hasPlayModeSelectForPass && holder.playModeSelectForPass.value == mode;
}

/// <summary>Chooses a card a frame: the top of the suit that rises furthest above par. Spades go last.</summary>
public abstract class HeaviestSuitPassSystem(Contexts contexts, int mode, int heartsPar, int par)
    : PassModeSystem(contexts, mode)
{
    private static readonly BattleSuite[] TieOrder = [BattleSuite.Clubs, BattleSuite.Dimonad, BattleSuite.Hearts];

    protected override void Consider(List<SeenCard> hand)
    {
        var unchosen = hand.FindAll(card => !card.Entity.isSelectForPass);
        if (hand.Count - unchosen.Count >= PassRules.CardCount || unchosen.Count == 0)
        {
            contexts.GivePassTurn(afterSeat: game.passTurnEntity!.playerId.Id);
            return;
        }

        var heaviest = TieOrder
            .Select(suit => unchosen.FindAll(card => card.Suit == suit))
            .Where(cards => cards.Count > 0)
            .MaxBy(cards => cards.Sum(card => card.Rank - (card.IsHeart ? heartsPar : par)));
        (heaviest ?? unchosen).MaxBy(card => card.Rank).Entity.isSelectForPass = true;

        // The replacement brings this mode back in the next frame.
        game.ReplacePlayModeSelectForPass(Mode);
    }
}

public sealed class PlayModeSelectForPass1(Contexts contexts)
    : HeaviestSuitPassSystem(contexts, mode: 1, heartsPar: 5, par: 5);

public sealed class PlayModeSelectForPass21(Contexts contexts) : PassModeSystem(contexts, 21)
{
    protected override void Consider(List<SeenCard> hand)
    {
        hand.FindAll(card => card.IsQueen || card.IsHighSpade).ForEach(card => card.Entity.isSelectForPass = true);
        game.ReplacePlayModeSelectForPass(1);
    }
}

public sealed class PlayModeSelectForPass221(Contexts contexts) : PassModeSystem(contexts, 221)
{
    protected override void Consider(List<SeenCard> hand) => game.ReplacePlayModeSelectForPass(1);
}

/// <summary>The high par favours short suits, whose emptying opens a way to discard the queen.</summary>
public sealed class PlayModeSelectForPass222(Contexts contexts)
    : HeaviestSuitPassSystem(contexts, mode: 222, heartsPar: 12, par: 11);
