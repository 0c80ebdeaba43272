/*
 * Gives the card, prize and portrait drawings one set of fixed colours, which they import with a
 * static using and write as bare names. Some entries are taken from Palette and follow any change
 * there; the others are set here. Cream, Rose, Walnut, Lapis, Night, Teal and Violet also exist in
 * Palette with different values, so code that imports this class gets the card shade unless it
 * writes Palette in front.
 */
namespace Hearts.Game.Art;

/// <summary>The colours that cards are printed in: the tile glazes and the carpet dyes.</summary>
internal static class CardInks
{
    /// <summary>
    /// Palette's colour under a second name: editing Palette.Ivory alters the cards too.
    /// </summary>
    public static readonly SKColor Paper = Palette.Ivory;
    public static readonly SKColor Edge = Colours.Rgb(0xb9ad95);
    public static readonly SKColor Black = Colours.Rgb(0x151a2e);
    public static readonly SKColor Red = Colours.Rgb(0xcc2440);
    public static readonly SKColor Cream = Colours.Rgb(0xfdeec8);
    public static readonly SKColor Gold = Palette.Saffron;
    public static readonly SKColor Brass = Colours.Rgb(0xd49a2a);
    public static readonly SKColor Madder = Palette.Pomegranate;
    public static readonly SKColor Wine = Colours.Rgb(0x671530);
    public static readonly SKColor Rose = Colours.Rgb(0xf08fa3);
    public static readonly SKColor Clay = Colours.Rgb(0xc75b2a);
    public static readonly SKColor Walnut = Colours.Rgb(0x5a3620);
    public static readonly SKColor Lapis = Colours.Rgb(0x23488f);
    public static readonly SKColor Night = Colours.Rgb(0x111d45);
    public static readonly SKColor Sky = Colours.Rgb(0x8fd0f2);
    public static readonly SKColor Turquoise = Palette.Turquoise;
    public static readonly SKColor Teal = Colours.Rgb(0x0d6b70);
    public static readonly SKColor Cypress = Colours.Rgb(0x1b6138);
    public static readonly SKColor Pistachio = Colours.Rgb(0xa9d47a);
    public static readonly SKColor Violet = Colours.Rgb(0x542c8c);
    public static readonly SKColor Lilac = Colours.Rgb(0xc9a8f2);
}
