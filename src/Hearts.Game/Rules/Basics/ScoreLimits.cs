/*
 * Gives 48 for the normal room, 64 for standard and friends rooms, and null for no mode or another
 * one.
 */
namespace Hearts.Game.Rules;

/// <summary>The total at which a game ends.</summary>
public static class ScoreLimits
{
    public const int Short = 48;
    public const int Full = 64;

    public static int? Of(OnlineRoomMode? mode) => mode switch
    {
        OnlineRoomMode.NormalRoom => Short,
        OnlineRoomMode.Standard or OnlineRoomMode.FriendsRoom => Full,
        _ => null,
    };
}
