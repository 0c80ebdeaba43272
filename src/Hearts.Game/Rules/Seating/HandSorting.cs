namespace Hearts.Game.Rules;

/// <summary>Sorts every hand by suit and rank, and tells each card its place in the fan.</summary>
public sealed class TestRotationSystem(Contexts contexts) : GameReactiveSystem(
    contexts, GameMatcher.SpreadAllCard.Added(), GameMatcher.Played.Added(), GameMatcher.StartRound.Added())
{
    protected override void Execute(List<GameEntity> changes)
    {
        foreach (var seat in Seats.All)
        {
            var hand = game.Hand(seat).Where(card => !card.isClicked && !card.isPlayed && !card.hasOutCard).ToList();
            for (var place = 0; place < hand.Count; place++)
            {
                hand[place].ReplaceSortHand(place, hand.Count);
            }
        }
    }
}
