/*
 * Shows the video offer and follows two components, one for the chances left and one for the value
 * of the next video. It calculates neither number, and only turns them into text and switches the
 * button.
 */
namespace Hearts.Game.Rewards;

/// <summary>The offer of credit for a video: what the next one pays, and how many are left.</summary>
public sealed class DailyCreditVideoView : Service<DailyCreditVideoView>,
    IAnyDailyCreditVideoListener, IAnyCurrentValueOfDailyCreditVideoListener
{
    /// <summary>
    /// The labels and the button are property initialisers, so they already exist when the column
    /// is built from them.
    /// </summary>
    public DailyCreditVideoView() => Add(new Column(
        new Node(Festivities.Rays(480), new Picture(Sprite.Emoji("clapper-board"), 210)).Sized(300, 280),
        new Label("ویدیو ببینید و اعتبار بگیرید", Theme.Strong.Sized(36)),
        new Row(CreditText, new Picture(PrizeArt.Heart, 76)) { Spacing = Theme.Gap },
        Ui.Chip(new Label("فرصت باقی‌مانده:", Theme.Hint.Sized(28)), RemainingChancesText),
        Ui.Space(Theme.SmallGap),
        VideoButton)
    { Spacing = Theme.SmallGap });

    public Button VideoButton { get; } =
        Ui.Button("DailyReward.Video", "تماشای ویدیو", Theme.Teal, icon: Sprite.Icon("play")).Sized(440, 110);

    private Label RemainingChancesText { get; } = new(Theme.Strong.Sized(30));

    private Label CreditText { get; } = new(Theme.Display.Sized(96));

    public void OnAnyDailyCreditVideo(CoreEntity entity, int remainingChances)
    {
        // The number goes before the word, so 3 chances are passed on as "3 دفعه".
        TextReader.ConvertToPersian(RemainingChancesText, remainingChances.ToText() + " دفعه");
        // At zero the button is disabled, and a refill enables it again through this same call.
        VideoButton.IsEnabled = remainingChances > 0;
    }

    public void OnAnyCurrentValueOfDailyCreditVideo(CoreEntity entity, int value) =>
        TextReader.ConvertToPersian(CreditText, value.ToText());
}
