namespace Hearts.Game.Rules;

/// <summary>Cards go right, then left, then across; every fourth round they stay.</summary>
public static class PassRules
{
    public const int CardCount = 3;

    private static readonly int[] PlacesAhead = [0, 3, 1, 2];

    public static bool HasPass(int round) => round % PlacesAhead.Length != 0;

    public static int Receiver(int seat, int round) => Seats.After(seat, PlacesAhead[round % PlacesAhead.Length]);
}
