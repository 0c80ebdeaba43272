/*
 * Pairs emoji figures with background colours in three fixed lists, which are built once when the
 * class is first used. Court is laid out in threes by suit, so the queen of spades (suit 2, second
 * of three) is at index 2 * 3 + 1 = 7. Reordering its entries would put faces on the wrong cards.
 * Only the jacks pass through Robed, which paints shoulders under a head.
 */
using static Hearts.Game.Art.CardInks;

namespace Hearts.Game.Art;

/// <summary>The figure of a picture card and the colour that it stands against.</summary>
internal sealed record Portrait(Sprite Figure, SKColor Ground);

internal static class Portraits
{
    /// <summary>The jack, queen and king of each suit, in the order of the deck.</summary>
    public static IReadOnlyList<Portrait> Court { get; } =
    [
        new(Robed(Sprite.Emoji("man-wearing-turban-medium")), Teal),
        new(Sprite.Emoji("princess-medium"), Teal),
        new(Sprite.Emoji("prince-medium"), Teal),
        new(Robed(Sprite.Emoji("man-wearing-turban-light")), Clay),
        new(Sprite.Emoji("princess-medium-light"), Clay),
        new(Sprite.Emoji("prince-light"), Clay),
        new(Robed(Sprite.Emoji("man-wearing-turban-medium-dark")), Lapis),
        new(Sprite.Emoji("princess-light"), Night),
        new(Sprite.Emoji("prince-medium-dark"), Lapis),
        new(Robed(Sprite.Emoji("man-wearing-turban-medium-light")), Madder),
        new(Sprite.Emoji("princess-medium"), Madder),
        new(Sprite.Emoji("prince-medium-light"), Madder),
    ];

    /// <summary>
    /// Seven figures on seven different grounds, so that two of them can be told apart by colour
    /// alone.
    /// </summary>
    public static IReadOnlyList<Portrait> SpecialQueens { get; } =
    [
        new(Sprite.Emoji("woman-with-headscarf-medium-light"), Turquoise),
        new(Sprite.Emoji("woman-with-veil-light"), Madder),
        new(Sprite.Emoji("woman-elf-medium-light"), Cypress),
        new(Sprite.Emoji("woman-mage-light"), Brass),
        new(Sprite.Emoji("woman-vampire-light"), Wine),
        new(Sprite.Emoji("woman-fairy-medium"), Violet),
        new(Sprite.Emoji("woman-genie"), Night),
    ];

    public static IReadOnlyList<Portrait> SpecialTwos { get; } =
    [
        new(Sprite.Emoji("four-leaf-clover"), Walnut),
        new(Sprite.Emoji("cherries"), Teal),
        new(Sprite.Emoji("tropical-fish"), Lapis),
        new(Sprite.Emoji("teapot"), Cypress),
        new(Sprite.Emoji("butterfly"), Brass),
        new(Sprite.Emoji("swan"), Violet),
        new(Sprite.Emoji("peacock"), Night),
    ];

    /// <summary>Gives shoulders to a picture that is only a head.</summary>
    private static Sprite Robed(Sprite head) => new(100, 100, painter =>
    {
        // The shoulders run from y 18 down to 50, which is the bottom edge of the 100-unit frame,
        // so the figure is cut off cleanly there.
        Ornaments.Fill(painter, "M-36,50Q-36,20 -10,18H10Q36,20 36,50Z", Pistachio);
        Ornaments.Fill(painter, "M-17,19L0,46L17,19Z", Cypress);
        // Drawn last, so that the chin covers the collar: a head 78 high centred at -10 ends at y
        // 29, below the collar's top at 19.
        painter.Sprite(head, Painter.Around(new(78), new(0, -10)));
    });
}
