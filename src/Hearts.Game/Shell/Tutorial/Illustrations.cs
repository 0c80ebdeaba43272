namespace Hearts.Game.Shell;

/// <summary>Small scenes with cards, for explaining the game.</summary>
internal static class Illustrations
{
    private const float FanCardWidth = 190;
    private const float FanStep = 92;
    private const float FanTilt = 5;

    private static readonly SKColor Unplayable = Colours.Rgb(0x999999);

    /// <summary>A piece of card table.</summary>
    public static Surface Baize { get; } =
        new(Colours.Rgb(0x0f766f), Theme.Radius) { FillBottom = Colours.Rgb(0x09484a) };

    public static Picture Card(int id, float width) =>
        new(CardArt.Face(id), width, width * CardArt.SpriteSize.Y / CardArt.SpriteSize.X);

    /// <summary>Cards held in a fan, with some of them raised or greyed.</summary>
    public static Node Fan(int[] cards, int[]? raised = null, int[]? greyed = null) => new(cards.Select((id, index) =>
    {
        var offset = index - ((cards.Length - 1) / 2f);
        var card = Card(id, FanCardWidth).At(
            offset * FanStep, (offset * offset * 4) - (raised?.Contains(id) == true ? 56 : 0));
        card.Rotation = offset * FanTilt;
        card.Tint = greyed?.Contains(id) == true ? Unplayable : SKColors.White;
        return card;
    }));

    /// <summary>A few words on a pill, to point something out.</summary>
    public static Row Tag(string text, SKColor colour) => Ui.Chip(new Label(text, Theme.Strong.Sized(36).In(colour)));
}
