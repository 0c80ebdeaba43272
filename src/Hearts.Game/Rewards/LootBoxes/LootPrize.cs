/*
 * Displays one prize at a time, reusing the same picture, caption and three borders. LootBoxView
 * calls Show when the type is known and HideBorders when the prize goes back into the box.
 */
namespace Hearts.Game.Rewards;

/// <summary>What comes out of a loot box: a picture over its caption, in a border that goes by its kind.</summary>
public sealed class LootPrize : Node
{
    private const float BorderSize = 380;

    public LootPrize()
    {
        var plate = Ui.Chip(PrizeText).At(0, 216);
        plate.Surface = Theme.Ribbon with { Radius = Theme.Round };
        plate.Padding = new Vector2(Theme.WideGap, 6);
        // The rays and borders come first so that the picture and its caption plate lie over them.
        AddAll(Festivities.Rays(620), RareBorderImage, EpicBorderImage, LegendaryBorderImage, PrizeImage, plate);
    }

    public Picture PrizeImage { get; } = new(null, 220);

    public Label PrizeText { get; } = new(Theme.Strong.Sized(38)) { Wraps = false, MaxWidth = 620 };

    public Picture RareBorderImage { get; } = new(PrizeArt.RareFrame, BorderSize);

    public Picture EpicBorderImage { get; } = new(PrizeArt.EpicFrame, BorderSize);

    public Picture LegendaryBorderImage { get; } = new(PrizeArt.LegendaryFrame, BorderSize);

    private static Sprite TextRewardSprite => PrizeArt.Phrase;

    public void Show(LootType kind, int id)
    {
        (Picture? Border, string Caption) look = kind switch
        {
            LootType.CardBack => (RareBorderImage, "پشت کارت"),
            LootType.Avatar => (LegendaryBorderImage, "عکس پروفايل"),
            LootType.UniqueCard => (EpicBorderImage, "کارت خاص"),
            LootType.Emoji => (null, "استيکر"),
            _ => (null, ""),
        };

        HideBorders();
        // Emoji and phrases have no border, so for them the three frames stay hidden.
        look.Border?.IsActive = true;
        // Emptied first, because an id that isn't found sets no caption and would otherwise keep
        // the previous prize's words.
        PrizeText.Text = "";
        var item = kind.Collection().Views().Find(id);
        // A phrase is its own caption and gets a shared picture; other items show their own image
        // over the name of their kind.
        if (item is TextView phrase)
        {
            PrizeImage.Sprite = TextRewardSprite;
            PrizeText.CopyText(phrase.MyText);
        }
        else if (item is not null)
        {
            PrizeImage.Sprite = item.MyImage.Sprite;
            TextReader.ConvertToPersian(PrizeText, look.Caption);
        }
    }

    public void HideBorders() =>
        RareBorderImage.IsActive = EpicBorderImage.IsActive = LegendaryBorderImage.IsActive = false;
}
