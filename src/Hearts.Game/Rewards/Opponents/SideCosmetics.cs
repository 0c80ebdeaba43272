/*
 * Picks the core context's Replace method for a side of the screen and calls it with the id, so
 * that the opponent systems need no switch of their own.
 */
namespace Hearts.Game.Rewards;

/// <summary>Sets what the seat on one side of the screen wears.</summary>
public static class SideCosmetics
{
    /// <summary>
    /// The cast in the last arm gives the switch its delegate type. That arm also takes
    /// SitPosition.Bot, and it writes the Bot avatar, not the myAvatar that SeatLooks.AvatarAt
    /// reads.
    /// </summary>
    public static void ReplaceAvatarAt(this CoreContext core, SitPosition side, int id) => (side switch
    {
        SitPosition.Right => core.ReplaceRightAvatar,
        SitPosition.Top => core.ReplaceTopAvatar,
        SitPosition.Left => core.ReplaceLeftAvatar,
        _ => (Action<int>)core.ReplaceBotAvatar,
    })(id);

    public static void ReplaceCardBackAt(this CoreContext core, SitPosition side, int id) => (side switch
    {
        SitPosition.Right => core.ReplaceRightCardBack,
        SitPosition.Top => core.ReplaceTopCardBack,
        SitPosition.Left => core.ReplaceLeftCardBack,
        _ => (Action<int>)core.ReplaceBotCardBack,
    })(id);

    public static void ReplaceTitleAt(this CoreContext core, SitPosition side, int id) => (side switch
    {
        SitPosition.Right => core.ReplaceRightTitle,
        SitPosition.Top => core.ReplaceTopTitle,
        SitPosition.Left => core.ReplaceLeftTitle,
        _ => (Action<int>)core.ReplaceBotTitle,
    })(id);
}
