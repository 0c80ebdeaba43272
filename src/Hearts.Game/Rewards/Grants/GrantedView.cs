/*
 * Shows a dialog with confetti when a grant arrives, with one prebuilt section for credit and one
 * for loot boxes. Both sections start hidden, and the grant's type decides which of them is
 * visible.
 */
namespace Hearts.Game.Rewards;

/// <summary>Announces a gift from the server. The account's synchronisation pays it.</summary>
public sealed class GrantedView : GameView, IAnyGrantedRecievedListener
{
    private readonly Particles confetti = Festivities.Confetti();

    public GrantedView()
    {
        CreditSection = Section("Granted.Credit", new Picture(PrizeArt.Heart, 260), AmountTexts[0], "اعتبار");
        LootBoxSection = Section("Granted.LootBox", new Picture(ChestArt.Icon, 330), AmountTexts[1], "صندوق");
        Panel = Add(new Dialog(
            "Granted", "هدیه دارید!", CreditSection, LootBoxSection, Ui.Paragraph("این هدیه از طرف ما برای شماست.")));
        Panel.AddButton("Ok", "ممنون!", Theme.Gold);
        Panel.Add(confetti);
    }

    private Dialog Panel { get; }

    private Node CreditSection { get; }

    private Node LootBoxSection { get; }

    /// <summary>
    /// The first label belongs to the credit section and the second to the loot box section. Both
    /// receive the amount, so the choice of section alone decides which is seen.
    /// </summary>
    private IReadOnlyList<Label> AmountTexts { get; } = [new(Theme.Display), new(Theme.Display)];

    public void OnAnyGrantedRecieved(CoreEntity entity, GrantedType type, int amount)
    {
        Panel.OpenPanel();
        confetti.Play();
        foreach (var label in AmountTexts)
        {
            TextReader.ConvertToPersian(label, amount.ToText());
        }

        // Another type leaves both sections as they were: hidden at first, or as the previous
        // grant set them.
        if (type is GrantedType.Credit or GrantedType.LootBox)
        {
            CreditSection.IsActive = type == GrantedType.Credit;
            LootBoxSection.IsActive = type == GrantedType.LootBox;
        }
    }

    private static Column Section(string name, Picture gift, Label amount, string unit) => new Column(
        new Node(Festivities.Rays(600), gift).Sized(400, 400),
        new Row(amount, new Label(unit, Theme.Title)) { Spacing = Theme.Gap }).Named(name).Hidden();
}
