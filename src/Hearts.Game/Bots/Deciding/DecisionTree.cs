namespace Hearts.Game.Bots;

/// <summary>
/// A node of the tree that classifies the trick. A node's number spells its path from the root, whose children are
/// 1 (leading), 2 (following) and 4 (playing last).
/// </summary>
public abstract class TreeNodeSystem(Contexts contexts, int node) : DecisionSystem(contexts, GameMatcher.AState.Added())
{
    public const int Root = 0;

    protected int Node => node;

    protected sealed override bool Filter(GameEntity state) => state.hasAState && state.aState.Value == node;
}

public abstract class TreeBranchSystem(Contexts contexts, int node) : TreeNodeSystem(contexts, node)
{
    protected override void Consider(Situation situation) => game.ReplaceAState(Choose(situation));

    protected abstract int Choose(Situation situation);
}

/// <summary>The play modes that a leaf has besides the normal one.</summary>
[Flags]
public enum LeafModes
{
    None = 0,
    Vision = 1,
    CounterPlay = 2,
    Both = Vision | CounterPlay,
}

/// <summary>Hands its number to the play mode that suits the player.</summary>
public abstract class TreeLeafSystem(Contexts contexts, int node, LeafModes modes) : TreeNodeSystem(contexts, node)
{
    protected override void Consider(Situation situation)
    {
        if (modes.HasFlag(LeafModes.CounterPlay) && game.hasAwakeBot)
        {
            game.ReplaceAwakeBot(Node);
        }
        else if (modes.HasFlag(LeafModes.Vision) && situation.Player is { hasBot: true, bot.value: PlayerBot.Vision })
        {
            game.ReplaceVisionBotPlayMode(Node);
        }
        else
        {
            game.ReplaceBotAPlayMode(Node);
        }
    }
}

public sealed class ABotState0(Contexts contexts) : TreeBranchSystem(contexts, Root)
{
    protected override void Consider(Situation situation)
    {
        if (situation.Leads && situation.Player.IsCommittedToMoon())
        {
            // The replacement wakes the moon mode, which takes the place of the whole tree.
            situation.Player.ReplaceShootingTheMoon(Moon.Committed);
            return;
        }

        base.Consider(situation);
    }

    protected override int Choose(Situation situation) => situation.Leads ? 1 : situation.Player.isLastStep ? 4 : 2;
}

/// <summary>Leading.</summary>
public sealed class ABotState1(Contexts contexts) : TreeBranchSystem(contexts, 1)
{
    protected override int Choose(Situation situation) => situation.QueenIsOut ? 12 : 11;
}

/// <summary>Leading while the queen is at large.</summary>
public sealed class ABotState11(Contexts contexts) : TreeBranchSystem(contexts, 11)
{
    protected override int Choose(Situation situation)
    {
        var spades = situation.Hand.Where(card => card.IsSpade).ToList();
        return spades.Count == 0 || spades.Exists(card => card.Rank > Deck.Jack) ? 113
            : game.isBreakeSpades ? 112
            : 111;
    }
}

/// <summary>Holds only spades below the queen, and everybody has followed spades so far.</summary>
public sealed class ABotState111(Contexts contexts) : TreeLeafSystem(contexts, 111, LeafModes.Vision);

/// <summary>Holds only spades below the queen, and somebody has run out of spades.</summary>
public sealed class ABotState112(Contexts contexts) : TreeLeafSystem(contexts, 112, LeafModes.Vision);

/// <summary>Holds the queen, a high spade, or no spade at all.</summary>
public sealed class ABotState113(Contexts contexts) : TreeLeafSystem(contexts, 113, LeafModes.Vision);

/// <summary>Leading once the queen is out.</summary>
public sealed class ABotState12(Contexts contexts) : TreeLeafSystem(contexts, 12, LeafModes.Vision);

/// <summary>Playing second or third.</summary>
public sealed class ABotState2(Contexts contexts) : TreeBranchSystem(contexts, 2)
{
    protected override int Choose(Situation situation) => situation.CanFollow ? 22 : 21;
}

/// <summary>Discarding.</summary>
public sealed class ABotState21(Contexts contexts) : TreeLeafSystem(contexts, 21, LeafModes.CounterPlay);

/// <summary>Following suit.</summary>
public sealed class ABotState22(Contexts contexts) : TreeBranchSystem(contexts, 22)
{
    protected override int Choose(Situation situation) => situation.Led switch
    {
        BattleSuite.Hearts => 223,
        BattleSuite.Spades => 222,
        _ => 221,
    };
}

/// <summary>Following clubs or diamonds.</summary>
public sealed class ABotState221(Contexts contexts) : TreeBranchSystem(contexts, 221)
{
    protected override int Choose(Situation situation) =>
        situation.CountOut(situation.Led) == 0 && !situation.PenaltyOnTable ? 2211 : 2212;
}

/// <summary>The suit goes round for the first time and the trick is clean.</summary>
public sealed class ABotState2211(Contexts contexts) : TreeLeafSystem(contexts, 2211, LeafModes.Both);

/// <summary>The suit has been round before, or the trick holds points.</summary>
public sealed class ABotState2212(Contexts contexts) : TreeLeafSystem(contexts, 2212, LeafModes.Both);

/// <summary>Following spades.</summary>
public sealed class ABotState222(Contexts contexts) : TreeBranchSystem(contexts, 222)
{
    protected override int Choose(Situation situation) =>
        situation.CanShedQueen ? 2224
        : game.isBreakeSpades && situation.PenaltyOnTable ? 2223
        : situation.QueenIsOut || situation.HoldsQueen ? 2221
        : 2222;
}

/// <summary>The queen is out, or in the player's own hand.</summary>
public sealed class ABotState2221(Contexts contexts) : TreeLeafSystem(contexts, 2221, LeafModes.Both);

/// <summary>Another seat has the queen.</summary>
public sealed class ABotState2222(Contexts contexts) : TreeLeafSystem(contexts, 2222, LeafModes.Both);

/// <summary>Somebody has run out of spades and the trick holds points.</summary>
public sealed class ABotState2223(Contexts contexts) : TreeLeafSystem(contexts, 2223, LeafModes.Both);

/// <summary>The player's queen can go under a high spade.</summary>
public sealed class ABotState2224(Contexts contexts) : TreeLeafSystem(contexts, 2224, LeafModes.None);

/// <summary>Following hearts.</summary>
public sealed class ABotState223(Contexts contexts) : TreeLeafSystem(contexts, 223, LeafModes.Both);

/// <summary>Playing last.</summary>
public sealed class ABotState4(Contexts contexts) : TreeBranchSystem(contexts, 4)
{
    protected override int Choose(Situation situation) => situation.CanFollow ? 42 : 41;
}

/// <summary>Discarding last.</summary>
public sealed class ABotState41(Contexts contexts) : TreeLeafSystem(contexts, 41, LeafModes.CounterPlay);

/// <summary>Following suit last.</summary>
public sealed class ABotState42(Contexts contexts) : TreeBranchSystem(contexts, 42)
{
    protected override int Choose(Situation situation) =>
        situation.Led == BattleSuite.Spades && situation.CanShedQueen ? 423 : situation.PenaltyOnTable ? 422 : 421;
}

/// <summary>The trick is clean.</summary>
public sealed class ABotState421(Contexts contexts) : TreeLeafSystem(contexts, 421, LeafModes.CounterPlay);

/// <summary>The trick holds points.</summary>
public sealed class ABotState422(Contexts contexts) : TreeLeafSystem(contexts, 422, LeafModes.CounterPlay);

/// <summary>The player's queen can go under a high spade.</summary>
public sealed class ABotState423(Contexts contexts) : TreeLeafSystem(contexts, 423, LeafModes.None);
