/*
 * One request entity carries a start through this setup by gaining flags. Start is either refused
 * or leads to StartNewGame, which creates the players, moves the round number on and adds
 * CreateCard, from which the cards and their views are made. Player ids and scores follow from the
 * player flags, and the local seat is set from Start itself. The remaining systems wait for the
 * deal, the start of play or the main menu, and mark the local hand, clear what belonged to the
 * last round or drop the local seat.
 */
namespace Hearts.Game.Rules;

/// <summary>Turns a start request into players, a round number, a fresh deck and the local seat.</summary>
public sealed class StartFeature(Contexts contexts) : Feature(
    new CreateStartNewGameWhenStartIsTure(contexts),
    new CreateAllPlayersWhenStartNewGameIsTrue(contexts),
    new CreatePlayerIdWhenPlayer(contexts),
    new CreateScoreOnAllPlayerWhenPlayersAreCreated(contexts),
    new CreateRoundWhenStartNewGameIsTrue(contexts),
    new CreateNextRoundWhenStartNewGameIsTrue(contexts),
    new IncreaseRoundWhenNextRoundIsTrue(contexts),
    new CreateRoomDataWithStartNewGameIsTure(contexts),
    new CreateAllCardWhenCreateCardIsTrue(contexts),
    new CreateSelfIdWithStart(contexts),
    new AddSelfToCardsWithSpreadAllCardSystem(contexts),
    new AddSelfToCardsWithStartRoundSystem(contexts),
    new Replace0InRoundScoreWhenSpreadAllCardSystem(contexts),
    new RemoveHeartPlayedWhenSpreafAllCardIsTrue(contexts),
    new RemoveSelfIdWithMenu(contexts),
    new PlayRandom(contexts));

public sealed class CreateStartNewGameWhenStartIsTure(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Start.Added())
{
    protected override bool Filter(GameEntity request) => request.isStart;

    protected override void Execute(GameEntity request)
    {
        var isQuitting = core.GetGroup(CoreMatcher.OnQuitCurrentGameClicked).Count > 0;
        // A start needs a chosen kind of match, no quit under way and a table without cards, so
        // the cards of one round must be gone before the next can begin.
        if ((core.isOfflineMatch || core.isOnlineMatch) && !isQuitting && !game.Cards().Any())
        {
            request.isStartNewGame = true;
            return;
        }

        // A second press of the button, or a countdown that ended as the game was quit, deals nothing.
        request.Destroy();
        // Waiting Distribution requests go as well, since each would set off a shuffle without any
        // start.
        foreach (var deal in game.GetGroup(GameMatcher.Distribution))
        {
            deal.Destroy();
        }
    }
}

public sealed class CreateAllPlayersWhenStartNewGameIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.StartNewGame.Added())
{
    protected override bool Filter(GameEntity request) => request.isStartNewGame;

    protected override void Execute(List<GameEntity> requests)
    {
        // While the players of an earlier round are still there, setting their flags again adds
        // nothing. The systems that react to Player1 and Player3 then stay idle, and the scores
        // carry over from round to round.
        game.isPlayer1 = true;
        game.isPlayer2 = true;
        game.isPlayer3 = true;
        game.isPlayer4 = true;
    }
}

/// <summary>
/// Player1 alone is the trigger, yet all four seats get their ids here. That works because the
/// system before sets the four flags in one go; a player's id is simply its seat.
/// </summary>
public sealed class CreatePlayerIdWhenPlayer(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Player1.Added())
{
    protected override bool Filter(GameEntity player) => player.isPlayer1;

    protected override void Execute(List<GameEntity> players)
    {
        foreach (var seat in Seats.All)
        {
            game.Player(seat)?.ReplacePlayerId(seat);
        }
    }
}

/// <summary>
/// Both the game's total and the round's score start at 0 here. Later deals reset only the round's
/// score, in Replace0InRoundScoreWhenSpreadAllCardSystem.
/// </summary>
public sealed class CreateScoreOnAllPlayerWhenPlayersAreCreated(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Player3.Added())
{
    protected override bool Filter(GameEntity player) => player.isPlayer3;

    protected override void Execute(List<GameEntity> players)
    {
        foreach (var player in game.Players())
        {
            player.ReplaceScore(0);
            player.ReplaceRoundScore(0);
        }
    }
}

public sealed class CreateRoundWhenStartNewGameIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.StartNewGame.Added())
{
    /// <summary>
    /// Only a game without a round number gets 0, which IncreaseRoundWhenNextRoundIsTrue then
    /// raises, so the first round played is 1. A later start finds, say, 3 and only moves it on to
    /// 4.
    /// </summary>
    protected override bool Filter(GameEntity request) => request.isStartNewGame && !game.hasRound;

    protected override void Execute(List<GameEntity> requests) => game.SetRound(0);
}

public sealed class CreateNextRoundWhenStartNewGameIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.StartNewGame.Added())
{
    protected override bool Filter(GameEntity request) => request.isStartNewGame;

    /// <summary>
    /// A new entity each time, so that NextRound counts as added in every round.
    /// </summary>
    protected override void Execute(List<GameEntity> requests) => game.CreateEntity().isNextRound = true;
}

public sealed class IncreaseRoundWhenNextRoundIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.NextRound.Added())
{
    protected override bool Filter(GameEntity step) => step.isNextRound;

    /// <summary>
    /// The whole batch moves the number on by one, however many steps it holds. The round must
    /// exist by now, which is why the system that sets it to 0 is listed earlier.
    /// </summary>
    protected override void Execute(List<GameEntity> steps) => game.ReplaceRound(game.round.value + 1);
}

public sealed class CreateRoomDataWithStartNewGameIsTure(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.StartNewGame.Added())
{
    protected override bool Filter(GameEntity request) => request.isStartNewGame;

    /// <summary>
    /// The flag goes on the same request, so one start makes one deck.
    /// </summary>
    protected override void Execute(GameEntity request) => request.isCreateCard = true;
}

public sealed class CreateAllCardWhenCreateCardIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.CreateCard.Added())
{
    protected override bool Filter(GameEntity request) => request.isCreateCard;

    // The shuffle starts from this order, so it is the same on every device.
    protected override void Execute(List<GameEntity> requests)
    {
        for (var id = 0; id < Deck.Size; id++)
        {
            CreateCard(id);
        }

        // Raised after the loop, when the whole deck exists.
        game.CreateEntity().isCreateAllCard = true;
    }

    private void CreateCard(int id)
    {
        var suit = Deck.SuitOf(id);
        var card = game.CreateEntity();
        card.isClubs = suit == BattleSuite.Clubs;
        card.isDiamonds = suit == BattleSuite.Dimonad;
        card.isSpades = suit == BattleSuite.Spades;
        card.isHearts = suit == BattleSuite.Hearts;
        // The suit goes on before the rank because CardView.OnRank reads it from the entity to
        // pick the face.
        card.AddCardSuite(suit);
        card.AddRank(Deck.RankOf(id));
        // The deal gathers its deck by this mark, so a card without it would be left out.
        card.isNotSpread = true;
        card.AddCard(id);
        card.AddListeners(InstantiateService.instance.InstantiateCards());
    }
}

public sealed class CreateSelfIdWithStart(Contexts contexts) : GameReactiveSystem(contexts, GameMatcher.Start.Added())
{
    protected override bool Filter(GameEntity request) => request.isStart;

    // Replaced even when unchanged, so that the seats are placed again in every round.
    protected override void Execute(List<GameEntity> requests)
    {
        // Offline the player takes the first seat. Online the seat may be unknown, and then an
        // earlier SelfId stays as it was.
        if ((core.isOfflineMatch ? Seats.First : contexts.LocalSeat()) is { } seat)
        {
            game.ReplaceSelfId(seat);
        }
    }
}

/// <summary>Marks the local hand as <c>Self</c>, the only cards that take taps.</summary>
public abstract class MarkLocalHandSystem(Contexts contexts, Trigger<GameEntity> trigger)
    : GameReactiveSystem(contexts, trigger)
{
    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var card in game.Cards())
        {
            // The mark is assigned either way, not just set, so a card that was passed on loses it
            // and a received one gains it.
            card.isSelf = game.IsSelf(card.HandSeat());
        }
    }
}

/// <summary>
/// The first marking, right after the deal, lets the player's own cards respond while a pass is
/// being chosen.
/// </summary>
public sealed class AddSelfToCardsWithSpreadAllCardSystem(Contexts contexts)
    : MarkLocalHandSystem(contexts, GameMatcher.SpreadAllCard.Added())
{
    protected override bool Filter(GameEntity deal) => deal.isSpreadAllCard;
}

/// <summary>
/// The second marking is needed because a pass changes who holds which cards before play starts.
/// </summary>
public sealed class AddSelfToCardsWithStartRoundSystem(Contexts contexts)
    : MarkLocalHandSystem(contexts, GameMatcher.StartRound.Added())
{
    protected override bool Filter(GameEntity play) => play.isStartRound;
}

public sealed class Replace0InRoundScoreWhenSpreadAllCardSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SpreadAllCard.Added())
{
    /// <summary>
    /// A continued game keeps the round scores it already has.
    /// </summary>
    protected override bool Filter(GameEntity deal) => deal.isSpreadAllCard && !core.isContinues;

    protected override void Execute(List<GameEntity> deals)
    {
        foreach (var player in game.Players())
        {
            player.ReplaceRoundScore(0);
        }
    }
}

public sealed class RemoveHeartPlayedWhenSpreafAllCardIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SpreadAllCard.Added())
{
    protected override bool Filter(GameEntity deal) => deal.isSpreadAllCard;

    protected override void Execute(List<GameEntity> deals) => game.isHeartPlayed = false;
}

public sealed class RemoveSelfIdWithMenu(Contexts contexts) : MainMenuSystem(contexts)
{
    /// <summary>
    /// Without a SelfId, clicks on the pass button are ignored until the next start sets one.
    /// </summary>
    protected override void Execute(List<CoreEntity> menus) => game.selfIdEntity?.Destroy();
}
