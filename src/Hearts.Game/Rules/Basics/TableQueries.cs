namespace Hearts.Game.Rules;

/// <summary>Reaches by number what the table keeps as one component for each seat.</summary>
public static class TableQueries
{
    /// <summary>The player on a seat; null without a table, or for a number that is no seat.</summary>
    public static GameEntity? Player(this GameContext game, int seat) => seat switch
    {
        1 => game.player1Entity,
        2 => game.player2Entity,
        3 => game.player3Entity,
        4 => game.player4Entity,
        _ => null,
    };

    /// <summary>The four players in seat order; none without a table.</summary>
    public static IEnumerable<GameEntity> Players(this GameContext game) =>
        Seats.All.Select(game.Player).OfType<GameEntity>();

    /// <summary>The players from first place to last: lowest total first, ties to the lower seat.</summary>
    public static List<GameEntity> Ranking(this GameContext game) =>
        [.. game.Players().OrderBy(player => player.score.value)];

    public static GameEntity? SelfPlayer(this GameContext game) => game.hasSelfId ? game.Player(game.selfId.Id) : null;

    public static bool IsSelf(this GameContext game, int seat) => game.hasSelfId && game.selfId.Id == seat;

    public static bool IsSelfOnTurn(this GameContext game) => game.SelfPlayer() is { isTurn: true };

    /// <summary>The cards are dealt and the exchange has not happened yet.</summary>
    public static bool IsPassing(this GameContext game) => game.isSpreadAllCard && !game.isStartRound;

    /// <summary>Where a seat is on this screen; null before the first game has placed the seats.</summary>
    public static SitPosition? PositionOf(this GameContext game, int seat) => seat switch
    {
        1 when game.hasPlayer1SitPosition => game.player1SitPosition.Pos,
        2 when game.hasPlayer2SitPosition => game.player2SitPosition.Pos,
        3 when game.hasPlayer3SitPosition => game.player3SitPosition.Pos,
        4 when game.hasPlayer4SitPosition => game.player4SitPosition.Pos,
        _ => null,
    };

    /// <summary>The cards of the deal, in the order of their ids.</summary>
    public static IEnumerable<GameEntity> Cards(this GameContext game) => game.GetGroup(GameMatcher.Card);

    public static GameEntity? CardById(this GameContext game, int id) =>
        game.Cards().FirstOrDefault(card => card.card.Id == id);

    /// <summary>A seat's cards in id order. A played card still counts until its trick is collected.</summary>
    public static IEnumerable<GameEntity> Hand(this GameContext game, int seat) =>
        game.Cards().Where(card => card.HandSeat() == seat);

    public static bool HasCardInTrick(this GameContext game, int seat) =>
        game.GetGroup(GameMatcher.Played).Any(card => card.playerCardId.Id == seat);

    /// <summary>The seat whose hand holds the card; 0 before the deal and once the card is taken.</summary>
    public static int HandSeat(this GameEntity card) => card switch
    {
        { isPlayer1Card: true } => 1,
        { isPlayer2Card: true } => 2,
        { isPlayer3Card: true } => 3,
        { isPlayer4Card: true } => 4,
        _ => 0,
    };

    public static void GiveTo(this GameEntity card, int seat)
    {
        card.SetHandFlags(seat);
        card.ReplacePlayerCardId(seat);
    }

    /// <summary>Takes the card out of its hand. <c>PlayerCardId</c> still tells who held it.</summary>
    public static void LeaveHand(this GameEntity card) => card.SetHandFlags(0);

    /// <summary>Takes the turn from whoever has it, so that it starts afresh even for the same player.</summary>
    public static void GiveTurn(this GameContext game, GameEntity player)
    {
        game.ClearTurn();
        player.isTurn = true;
    }

    /// <summary><c>Turn</c> sits on a player, so clearing it through the context would destroy that player.</summary>
    public static void ClearTurn(this GameContext game) => game.turnEntity?.isTurn = false;

    public static void ClearLegalPlays(this GameContext game)
    {
        foreach (var card in game.Cards())
        {
            card.isPossibleToDrop = false;
        }
    }

    /// <summary>Forgets who leads the trick and who ends it.</summary>
    public static void ClearTrickRoles(this GameContext game)
    {
        foreach (var player in game.Players())
        {
            player.isFirstPlayer = false;
            player.isFirstStep = false;
            player.isLastStep = false;
        }
    }

    private static void SetHandFlags(this GameEntity card, int seat)
    {
        card.isPlayer1Card = seat == 1;
        card.isPlayer2Card = seat == 2;
        card.isPlayer3Card = seat == 3;
        card.isPlayer4Card = seat == 4;
    }
}
