namespace Hearts.Game.Bots;

/// <summary>Who decides for the computer players, and how a decision begins and is wiped.</summary>
public static class Decisions
{
    /// <summary>The score that singles a card out: next to cards at 0 or less, it is the only candidate.</summary>
    public const int Favourite = 10;

    private const int QueenReluctance = -30;

    public static int CountBots(this GameContext game) => game.GetGroup(GameMatcher.Bot).Count;

    /// <summary>Where people share a match, their host thinks for every computer seat.</summary>
    public static bool DecidesForBots(this CoreContext core) =>
        core.isOfflineMatch || (core.isOnlineMatch && (core.isServer || !core.isOnlineMatchIncludingRealPlayers));

    public static bool MayDecideFor(this CoreContext core, GameEntity player) =>
        player is { isTurn: true, hasBot: true }
        && core.DecidesForBots()
        && !core.isWaitingForReconnectingPlayerToSync;

    /// <summary>Gives the legal cards their first scores and, if there is a choice, enters the tree.</summary>
    public static void StartDecision(this GameContext game)
    {
        game.AbandonDecision();
        var legal = Situation.Seen(game.GetGroup(GameMatcher.PossibleToDrop)).ToList();
        if (legal is [var only])
        {
            only.Score(Favourite);
        }
        else if (legal.Count > 0)
        {
            game.ReplaceAState(TreeNodeSystem.Root);
            legal.ForEach(card => card.Score(card.IsQueen ? QueenReluctance : 0));
        }
    }

    /// <summary>Wipes a decision together with its countdown, so that its card is not played after all.</summary>
    public static void AbandonDecision(this GameContext game)
    {
        game.ClearScores();
        foreach (var card in game.Cards().Where(card => card.hasDecreasingTimer))
        {
            card.RemoveDecreasingTimer();
        }
    }

    public static void ClearScores(this GameContext game)
    {
        foreach (var card in game.GetGroup(GameMatcher.Point))
        {
            card.RemovePoint();
            card.isSelectedPoints = false;
        }

        game.aStateEntity?.Destroy();
    }
}

public sealed class CreateBotComponentWhenTurnIsTrueAndPlayerhasBot(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Turn.Added())
{
    protected override bool Filter(GameEntity player) => core.MayDecideFor(player);

    protected override void Execute(GameEntity player) => game.StartDecision();
}

/// <summary>Picks up a computer player's turn of an online match that nobody has been thinking about.</summary>
public abstract class RestartDecisionSystem(Contexts contexts, Trigger<CoreEntity> trigger)
    : CoreReactiveSystem(contexts, trigger)
{
    protected override bool Filter(CoreEntity cause) =>
        core.isOnlineMatch && !core.isOnMainMenu && game.turnEntity is { hasBot: true };

    protected override void Execute(List<CoreEntity> causes) => game.StartDecision();
}

public sealed class CreateBotComponentWhenPlayerhasBotWithServer(Contexts contexts)
    : RestartDecisionSystem(contexts, CoreMatcher.Server.Added())
{
    protected override bool Filter(CoreEntity role) => role.isServer && base.Filter(role);
}

public sealed class CreateBotComponentWhenPlayerhasBotWithWaitingForReconnectingPlayerToSync(Contexts contexts)
    : RestartDecisionSystem(contexts, CoreMatcher.WaitingForReconnectingPlayerToSync.Removed())
{
    protected override bool Filter(CoreEntity wait) =>
        base.Filter(wait) && (core.isServer || game.CountBots() == Seats.Count - 1);
}

public sealed class CreateBotComponentWithMakeMyBotReactSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.MakeMyBotReact.Added())
{
    protected override bool Filter(GameEntity player) => player.isMakeMyBotReact;

    protected override void Execute(GameEntity player)
    {
        player.isMakeMyBotReact = false;
        if (core.MayDecideFor(player))
        {
            game.StartDecision();
        }
    }
}
