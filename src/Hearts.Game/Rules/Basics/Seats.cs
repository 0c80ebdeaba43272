using System.Collections.Immutable;

namespace Hearts.Game.Rules;

/// <summary>The player numbers 1-4, in playing order, and where each sits on a player's own screen.</summary>
public static class Seats
{
    public const int Count = 4;

    /// <summary>The local player's seat offline, and the host's online.</summary>
    public const int First = 1;

    private static readonly SitPosition[] Clockwise =
        [SitPosition.Bot, SitPosition.Left, SitPosition.Top, SitPosition.Right];

    public static ImmutableArray<int> All { get; } = [1, 2, 3, 4];

    public static bool IsSeat(int seat) => seat is >= First and <= Count;

    /// <summary>The seat that plays <paramref name="places"/> turns after <paramref name="seat"/>.</summary>
    public static int After(int seat, int places) => (seat - First + places) % Count + First;

    public static int Next(int seat) => After(seat, 1);

    public static int Previous(int seat) => After(seat, Count - 1);

    public static SitPosition PositionOf(int seat, int selfId) => Clockwise[(seat - selfId + Count) % Count];
}
