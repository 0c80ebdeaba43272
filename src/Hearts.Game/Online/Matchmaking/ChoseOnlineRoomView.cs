/*
 * Builds the dialog that offers the Normal and Standard tables, opened from the menu's online
 * button. A press on an offer passes the mode's name to InputService. The dialog does not close
 * itself: ConnectToMasterServerWithOnlineMatchClickedSystem closes it once the entry is accepted.
 */
namespace Hearts.Game.Online;

/// <summary>The choice between the two public tables, with what each costs and pays.</summary>
public sealed class ChoseOnlineRoomView : Service<ChoseOnlineRoomView>
{
    public ChoseOnlineRoomView() => Panel = Add(new Dialog("ModeChooser", "بازی آنلاین"));

    public Dialog Panel { get; }

    protected override void Start()
    {
        // The dialog exists from the constructor on, but is filled and tied to the menu only here,
        // so MenuClass.instance must be set before Start runs.
        Panel.Content.AddAll(
            Offer("Normal", PublicTable.Normal, Theme.Teal), Offer("Standard", PublicTable.Standard, Theme.Gold));
        MenuClass.instance.OnlineButton.Clicked += Panel.OpenPanel;
    }

    private static Column Offer(string roomMode, PublicTable table, Tone tone)
    {
        // A table whose mode has no score limit would throw here, so a new table needs one.
        var heading = new Column(
            new Label(table.Name, Theme.Title),
            new Label($"بازی تا {ScoreLimits.Of(table.Mode)!.Value.ToText()} امتیاز", Theme.Hint))
        {
            Align = Align.Start,
            Grows = true,
        };
        var stakes = new Row(
            MatchmakingArt.Stake("ورودی", table.EntryFee),
            MatchmakingArt.Stake("نفر اول", table.FirstPrize),
            MatchmakingArt.Stake("نفر دوم", table.SecondPrize))
        {
            Spacing = Theme.SmallGap,
        };
        var sit = Ui.Button($"ModeChooser.{roomMode}", "شروع بازی", tone)
            .OnClick(() => InputService.instance.OnOnlineMatchClickedAction(roomMode));

        return new Column(
            new Row(new Picture(table.Emblem, 130), heading) { Spacing = Theme.Gap, Stretches = true }, stakes, sit)
        {
            Surface = Theme.Well,
            Spacing = Theme.Gap,
            Padding = new Vector2(Theme.WideGap, Theme.Gap + 8),
            Stretches = true,
        };
    }
}
