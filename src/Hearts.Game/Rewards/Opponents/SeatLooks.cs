namespace Hearts.Game.Rewards;

/// <summary>Reaches by screen position the avatar, card back and title that each opponent has a component for.</summary>
public static class SeatLooks
{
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
