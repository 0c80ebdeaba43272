/*
 * Holds the shared colours as read-only fields that depend on no other art class, so the static
 * initialisers of others, such as CardInks, can read them while they are being built. Changing a
 * value here therefore also recolours the card inks that borrow it. Festive makes a new array on
 * every read, so a caller that alters its array affects nobody else.
 */
namespace Hearts.Game.Art;

/// <summary>The glazes of Persian tile-work, which every screen is coloured with.</summary>
public static class Palette
{
    /// <summary>
    /// Two hex digits each for red, green and blue: 0x080f27 is 8, 15, 39.
    /// </summary>
    public static readonly SKColor Midnight = Colours.Rgb(0x080f27);
    public static readonly SKColor Night = Colours.Rgb(0x0c1533);
    public static readonly SKColor Indigo = Colours.Rgb(0x14235a);
    public static readonly SKColor Lapis = Colours.Rgb(0x23407f);
    public static readonly SKColor Cobalt = Colours.Rgb(0x3559a8);
    public static readonly SKColor Mist = Colours.Rgb(0xb4c3e6);
    public static readonly SKColor Turquoise = Colours.Rgb(0x27c0b4);
    public static readonly SKColor Teal = Colours.Rgb(0x12918a);
    public static readonly SKColor Mint = Colours.Rgb(0x86efac);
    public static readonly SKColor Saffron = Colours.Rgb(0xf7c65c);
    public static readonly SKColor Amber = Colours.Rgb(0xe39f2e);
    public static readonly SKColor Walnut = Colours.Rgb(0x3a2306);
    public static readonly SKColor Rose = Colours.Rgb(0xff6b81);
    public static readonly SKColor Coral = Colours.Rgb(0xe4546a);
    public static readonly SKColor Pomegranate = Colours.Rgb(0xb3263f);
    public static readonly SKColor Violet = Colours.Rgb(0xb57af5);
    public static readonly SKColor Cream = Colours.Rgb(0xfbe9c4);
    public static readonly SKColor Ivory = Colours.Rgb(0xfffaf0);

    /// <summary>For confetti.</summary>
    public static SKColor[] Festive => [Saffron, Coral, Turquoise, Ivory];
}
