namespace Hearts.Game.Rules;

/// <summary>Which card ids of a hand may be played.</summary>
public static class LegalPlays
{
    /// <summary>Hearts may not be led before they are broken, unless the hand holds nothing else.</summary>
    public static IReadOnlyList<int> ToLead(IReadOnlyList<int> hand, bool heartsBroken) =>
        heartsBroken ? hand : Prefer(hand, id => !Deck.IsHeart(id));

    /// <summary>The led suit must be followed, and points stay out of the first trick where the hand allows.</summary>
    public static IReadOnlyList<int> ToFollow(IReadOnlyList<int> hand, BattleSuite led, bool firstTrick)
    {
        var following = hand.Where(id => Deck.SuitOf(id) == led).ToList();
        if (following.Count > 0)
        {
            return following;
        }

        return firstTrick ? Prefer(hand, id => Deck.PointsOf(id) == 0) : hand;
    }

    private static IReadOnlyList<int> Prefer(IReadOnlyList<int> hand, Func<int, bool> allowed) =>
        hand.Any(allowed) ? [.. hand.Where(allowed)] : hand;
}
