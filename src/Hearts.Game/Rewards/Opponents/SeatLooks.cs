namespace Hearts.Game.Rewards;

/// <summary>Reaches by screen position the avatar and the card back that each seat has a component for.</summary>
public static class SeatLooks
{
    /// <summary>Where another player sits; null for the local player, and before the seats are placed.</summary>
    public static SitPosition? OpponentPositionOf(this GameContext game, int seat) =>
        game.PositionOf(seat) is { } position and not SitPosition.Bot ? position : null;

    public static int? AvatarAt(this CoreContext core, SitPosition position) => position switch
    {
        SitPosition.Bot when core.hasMyAvatar => core.myAvatar.Index,
        SitPosition.Right when core.hasRightAvatar => core.rightAvatar.Index,
        SitPosition.Top when core.hasTopAvatar => core.topAvatar.Index,
        SitPosition.Left when core.hasLeftAvatar => core.leftAvatar.Index,
        _ => null,
    };

    /// <summary>An opponent's card back; null for the local seat.</summary>
    public static int? CardBackAt(this CoreContext core, SitPosition? position) => position switch
    {
        SitPosition.Right when core.hasRightCardBack => core.rightCardBack.Index,
        SitPosition.Top when core.hasTopCardBack => core.topCardBack.Index,
        SitPosition.Left when core.hasLeftCardBack => core.leftCardBack.Index,
        _ => null,
    };
}
