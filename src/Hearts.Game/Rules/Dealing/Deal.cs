/*
 * A Distribution request becomes four hands and an open round. The first system shuffles the
 * unspread cards from the stored seed, gives them to the seats and raises SpreadAllCard. The
 * systems reacting to that clear StartRound, then either create a wait for the pass or set
 * StartRound at once. StartRound makes the holder of the two of clubs first player, which in turn
 * marks the seat before it as last. Clearing StartRound is listed ahead of setting it, as the
 * other order would undo the start of a round without a pass.
 */
namespace Hearts.Game.Rules;

/// <summary>Shuffles and deals, then opens the round with a pass or straight with play.</summary>
public sealed class DistributionFeature(Contexts contexts) : Feature(
    new SpreadAllCardWhenDistributionIsTrue(contexts),
    new RemoveStartRoundWithSpreadAllCardSystem(contexts),
    new AddSelectedForPassToCardWithClickedSystem(contexts),
    new FindPlayerForPassCardWhenSpreadAllCardIsTrue(contexts),
    new CreateReadyForPassWhenSelect3CardForPass(contexts),
    new DestroyReadyForPassWhenSelectedCardNumberIsnt3(contexts),
    new CreateFirstPlayerWhenStartRoundIsTrue(contexts),
    new CreateLastStepWhenFirstPlayerIsTrue(contexts),
    new IncreaseRandomSeedWhenSpreadAllCard(contexts));

public sealed class SpreadAllCardWhenDistributionIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Distribution.Added())
{
    protected override bool Filter(GameEntity request) => request.isDistribution;

    protected override void Execute(List<GameEntity> requests)
    {
        var deck = game.GetGroup(GameMatcher.NotSpread).ToList();
        if (!core.isOnlineMatch)
        {
            // Offline the seed moves before the deal: a stored 40 becomes 41, and 41 is dealt.
            // Online it moves afterwards, in IncreaseRandomSeedWhenSpreadAllCard.
            DealSeed.Value++;
        }
        else if (core.hasAgreedSeed)
        {
            // Board snapshots move the stored seed on, and a late one must not undo what the room agreed.
            DealSeed.Value = core.agreedSeed.Value;
            // Used once, so that the next deal goes by the stored seed unless another has been
            // agreed.
            core.RemoveAgreedSeed();
        }

        Shuffle(deck, DealSeed.Value);
        requests.ForEach(request => request.Destroy());
        for (var position = 0; position < deck.Count; position++)
        {
            // Whole-number division cuts the shuffled deck into runs: with 13 to a hand, positions
            // 0 to 12 go to the first seat and 13 to 25 to the next.
            deck[position].GiveTo(Seats.First + position / Deck.HandSize);
        }

        // The flag may still be set from the last round, and only a change from false to true
        // wakes the systems that wait for it.
        game.isSpreadAllCard = false;
        game.isSpreadAllCard = true;
    }

    private static void Shuffle(List<GameEntity> deck, int seed)
    {
        Rng.Seed(seed);
        for (var i = 0; i < deck.Count; i++)
        {
            // Position i takes one of the cards not yet placed, its own included, so the same seed
            // and starting order give the same hands.
            var drawn = Rng.Range(i, deck.Count);
            (deck[i], deck[drawn]) = (deck[drawn], deck[i]);
        }
    }
}

public sealed class RemoveStartRoundWithSpreadAllCardSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SpreadAllCard.Added())
{
    protected override bool Filter(GameEntity deal) => deal.isSpreadAllCard;

    protected override void Execute(List<GameEntity> deals) => game.isStartRound = false;
}

public sealed class FindPlayerForPassCardWhenSpreadAllCardIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SpreadAllCard.Added())
{
    protected override bool Filter(GameEntity deal) => deal.isSpreadAllCard;

    protected override void Execute(List<GameEntity> deals)
    {
        if (PassRules.HasPass(game.round.value))
        {
            game.CreateEntity().isWaitForPass = true;
        }
        else
        {
            game.isStartRound = true;
        }

        // Done for both openings: CardView switches on the colliders of a full hand only for cards
        // marked this way.
        foreach (var card in game.Cards())
        {
            card.isPossibleToDrop = true;
        }
    }
}

public sealed class CreateFirstPlayerWhenStartRoundIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.StartRound.Added())
{
    protected override bool Filter(GameEntity play) => play.isStartRound && !(core.isContinues && core.isOfflineMatch);

    protected override void Execute(List<GameEntity> plays)
    {
        if (game.CardById(Deck.TwoOfClubs) is { } opener)
        {
            game.Player(opener.HandSeat())?.isFirstPlayer = true;
        }
    }
}

public sealed class CreateLastStepWhenFirstPlayerIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.FirstPlayer.Added())
{
    protected override bool Filter(GameEntity leader) => leader.isFirstPlayer;

    protected override void Execute(GameEntity leader) =>
        game.Player(Seats.Previous(leader.playerId.Id))?.isLastStep = true;
}

public sealed class IncreaseRandomSeedWhenSpreadAllCard(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SpreadAllCard.Added())
{
    protected override bool Filter(GameEntity deal) => deal.isSpreadAllCard && core.isOnlineMatch && DealSeed.IsStored;

    protected override void Execute(List<GameEntity> deals) => DealSeed.Value++;
}
