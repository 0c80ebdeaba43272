namespace Hearts.Game.Online;

/// <summary>For the debug overlay: the user id on each seat, the local one in green.</summary>
public sealed class RelayUniqueIdTestView : GameView, IAnyRelayUniquIdListener
{
    private readonly Label[] idTexts =
        [.. Seats.All.Select(_ => new Label(TestViews.Style) { MaxWidth = 400, Wraps = false })];

    public RelayUniqueIdTestView() => Add(new Column(idTexts));

    public void OnAnyRelayUniquId(CoreEntity entity, string value)
    {
        if (game.hasSelfId && entity.hasOnlinePlayer)
        {
            var seat = entity.onlinePlayer.PlayerId;
            idTexts[seat - Seats.First].Text = value;
            idTexts[seat - Seats.First].Colour = game.IsSelf(seat) ? SKColors.LimeGreen : SKColors.White;
        }
    }
}
