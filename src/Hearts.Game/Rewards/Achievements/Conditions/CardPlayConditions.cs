namespace Hearts.Game.Rewards;

public sealed class GrantAch0System(Contexts contexts) : TableCondition(contexts, 0, GameMatcher.StartNewGame);

/// <summary>Passing the queen of spades. A pass counts as made once the cards start to change hands.</summary>
public sealed class PassQSpadeAch(Contexts contexts) : TableCondition(contexts, 10, GameMatcher.PassAnimation)
{
    protected override bool Holds(GameEntity exchange) => game.isQSpadeSelectForPass;
}

public sealed class CreateQSapdeSelectForPassWhenSelectForPass(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SelectForPass.Added())
{
    private readonly Group<GameEntity> chosen = contexts.game.GetGroup(GameMatcher.SelectForPass);

    protected override bool Filter(GameEntity card) => card.isSelectForPass;

    protected override void Execute(List<GameEntity> cards) =>
        game.isQSpadeSelectForPass = chosen.Count(card => card.isSelf && card.card.Id == Deck.QueenOfSpades) == 1;
}

/// <summary>After each trick, holds if exactly so many of the round's taken cards count.</summary>
public abstract class TakenCardsCondition(Contexts contexts, int achievement, int exactly)
    : TableCondition(contexts, achievement, GameMatcher.Collector)
{
    private readonly Group<GameEntity> taken = contexts.game.GetGroup(GameMatcher.OutCard);

    protected abstract bool Counts(GameEntity card, bool isTakenByMe);

    protected sealed override bool Holds(GameEntity collector)
    {
        var count = 0;
        foreach (var card in taken)
        {
            count += Counts(card, card.outCard.id == game.selfId.Id) ? 1 : 0;
        }

        return count == exactly;
    }
}

/// <summary>Another seat has taken the player's queen of spades.</summary>
public sealed class RequestAch11(Contexts contexts) : TakenCardsCondition(contexts, 11, exactly: 1)
{
    protected override bool Counts(GameEntity card, bool isTakenByMe) =>
        !isTakenByMe && card.isSelf && card.card.Id == Deck.QueenOfSpades;
}

/// <summary>The player has taken the queen of spades.</summary>
public sealed class RequestAch12(Contexts contexts) : TakenCardsCondition(contexts, 12, exactly: 1)
{
    protected override bool Counts(GameEntity card, bool isTakenByMe) =>
        isTakenByMe && card.card.Id == Deck.QueenOfSpades;
}

/// <summary>The player opens a round with the two of clubs.</summary>
public sealed class RequestAch13(Contexts contexts) : TableCondition(contexts, 13, GameMatcher.DropCard)
{
    protected override bool Holds(GameEntity card) => card.isSelf && card.card.Id == Deck.TwoOfClubs;
}

/// <summary>The player has taken every heart of an online round.</summary>
public sealed class RequestAch14(Contexts contexts) : TakenCardsCondition(contexts, 14, Deck.SuitSize)
{
    protected override bool Counts(GameEntity card, bool isTakenByMe) =>
        core.isOnlineMatch && isTakenByMe && card.isHearts;
}

/// <summary>An online round ends one point short of the moon, or clean.</summary>
public sealed class RequestAch15T16(Contexts contexts) : GameReactiveSystem(contexts, GameMatcher.MyRoundSocre.Added())
{
    private static readonly Rung[] Points = [new(15, At: 25), new(16, At: 0)];

    protected override bool Filter(GameEntity result) => result.hasMyRoundSocre && core.isOnlineMatch;

    protected override void Execute(GameEntity result) =>
        core.RequestAchievements(Points.Exactly(result.myRoundSocre.value));
}

/// <summary>The player has taken every ace of an online round.</summary>
public sealed class RequestAch17(Contexts contexts) : TakenCardsCondition(contexts, 17, exactly: 4)
{
    protected override bool Counts(GameEntity card, bool isTakenByMe) =>
        core.isOnlineMatch && isTakenByMe && card.rank.value == Deck.Ace;
}

/// <summary>Four moons and nothing else: three players stand at 104 and the fourth at 0.</summary>
public sealed class RequestAch90(Contexts contexts) : TableCondition(contexts, 90, GameMatcher.Score)
{
    private const int FourMoons = 104;
    private const int Opponents = 3;

    private readonly Group<GameEntity> players = contexts.game.GetGroup(GameMatcher.Score);

    protected override bool Holds(GameEntity changed) =>
        changed.score.value == FourMoons
        && players.All(player => player.score.value is 0 or FourMoons)
        && players.Count(player => player.score.value == FourMoons) == Opponents;
}
