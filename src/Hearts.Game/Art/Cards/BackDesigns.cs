/*
 * Describes the card backs as plain data: ground, trim, tile size in card pixels, medallion and
 * the motifs of the field. BackDesign.Draw paints the motifs in the order given, each over the
 * whole field, so a later motif lies on top of an earlier one; the medallion comes last. CardArt
 * makes one sprite from each entry and finds it by its position in the list. The outlines named at
 * the top are those that designs share or that read better with a name.
 */
using static Hearts.Game.Art.CardInks;

namespace Hearts.Game.Art;

/// <summary>The card backs, in the order of their ids.</summary>
internal static class BackDesigns
{
    /// <summary>
    /// One side of the star, from corner (-7,-7) to corner (7,-7) with a tip at (0,-10). Four turns
    /// join the sides end to end, and the tips touch those of the next tiles. It needs a line
    /// width: filled, each side would close on itself and leave only a small triangle.
    /// </summary>
    private const string EightPointStar = "M-7,-7H-3L0,-10L3,-7H7";
    /// <summary>
    /// A circle of radius 2 made of two half arcs, since an SVG arc that ends where it starts draws
    /// nothing.
    /// </summary>
    private const string Dot = "M-2,0A2,2 0 1 0 2,0A2,2 0 1 0 -2,0";
    /// <summary>
    /// Its points lie in the middle of the tile's four edges, so lozenges in neighbouring tiles
    /// meet point to point.
    /// </summary>
    private const string Lozenge = "M0,-10L10,0L0,10L-10,0Z";
    /// <summary>
    /// Reaches 4 of the 10 units to each edge; in a tile of 43 pixels it is 8 * 43 / 20 = 17.2
    /// pixels across.
    /// </summary>
    private const string SmallLozenge = "M0,-4L4,0L0,4L-4,0Z";
    /// <summary>
    /// Centred on the tile's corner at (10,10) and reaching 3 units past it. One turn is enough,
    /// because each tile draws one corner and its neighbours draw the others. The designs that use
    /// it are not staggered, so the corners of four tiles meet there.
    /// </summary>
    private const string CornerLozenge = "M10,7L13,10L10,13L7,10Z";
    /// <summary>
    /// Runs from 1.5 to 8.6 units above the centre and is 3.6 wide, as the curve goes half way to
    /// its control points. Eight turns make a flower whose petals stay apart; the hole in its
    /// middle is covered by a Dot of radius 2.
    /// </summary>
    private const string Petal = "M0,-1.5Q3.6,-5 0,-8.6Q-3.6,-5 0,-1.5Z";

    /// <summary>
    /// The position is the id, 0 to 23, so moving or inserting an entry changes the back that an id
    /// shows. Outlines may leave their tile to meet the next row: the honeycomb peaks at (0,-13.3),
    /// where the side of a cell in the staggered row above ends, at -20 + 6.7. Changing IsStaggered
    /// there would break the joints. After the colour, a motif's numbers are its turns and its line
    /// width.
    /// </summary>
    public static IReadOnlyList<BackDesign> All { get; } =
    [
        // Star and cross
        new(Madder, Gold, 43, Medallion.Star, new(EightPointStar, Gold, 4, 0.9f), new(SmallLozenge, Rose)),
        // Interlaced circles
        new(Lapis, Gold, 43, Medallion.Sun,
            new("M-10,0A10,10 0 0 1 0,-10A10,10 0 0 1 -10,0", Sky, 4, 0.8f), new(Dot, Gold)),
        // Paisley
        new(Teal, Gold, 50, Medallion.None,
            new("M0,8C-9,8 -8,-3 -1,-4C2,-5 3,-7 1,-9C9,-7 9,8 0,8Z", Gold),
            new("M0,5C-4,5 -4,0 0,-1C2,-1 3,-2 4,-3C5,1 4,5 0,5Z", Madder)) { IsStaggered = true },
        // Kilim steps
        new(Clay, Cream, 57, Medallion.None,
            new("M0,0H-7V-2H-5V-5H-2V-8H2V-5H5V-2H7V0Z", Night, 4), new(SmallLozenge, Cream), new(CornerLozenge, Gold)),
        // Fish scales
        new(Turquoise, Paper, 29, Medallion.Rosette,
            new("M-10,-10C-10,4 -4,10 0,10C4,10 10,4 10,-10", Paper, 1, 1.5f), new(Dot, Teal)) { IsStaggered = true },
        // Cypress grove
        new(Cream, Cypress, 54, Medallion.None,
            new("M1,-10C1,-5 5,-1 4,4Q3,7 0.7,7V9H-0.7V7Q-3,7 -4,4C-5,-1 -1,-6 1,-10Z", Cypress),
            new("M10,-2L11.6,0L10,2L8.4,0Z", Madder)) { IsStaggered = true, Shade = Cypress },
        // Honeycomb
        new(Walnut, Gold, 34, Medallion.Sun,
            new("M-10,6.7V-6.7L0,-13.3L10,-6.7", Gold, 1, 1.3f),
                new("M0,-7L5,-3.5V3.5L0,7L-5,3.5V-3.5Z", Clay)) { IsStaggered = true },
        // Rose garden
        new(Wine, Rose, 57, Medallion.None,
            new(Petal, Rose, 8), new(Dot, Gold), new("M10,10Q5,10 6,6Q10,5 10,10Z", Pistachio, 4)),
        // Running water
        new(Night, Turquoise, 34, Medallion.Lozenge,
            new("M-10,-1L0,-9L10,-1", Turquoise, 1, 3), new("M-10,9L0,1L10,9", Cream, 1, 1.4f)),
        // Arcade
        new(Violet, Gold, 46, Medallion.None,
            new("M-8,9V0C-8,-5 -2,-6 0,-9C2,-6 8,-5 8,0V9Z", Night),
            new("M-8,9V0C-8,-5 -2,-6 0,-9C2,-6 8,-5 8,0V9Z", Lilac, 1, 0.9f),
            new("M-0.3,-6H0.3V-1L2.4,2L0,5L-2.4,2L-0.3,-1Z", Gold)) { IsStaggered = true },
        // Pomegranates
        new(Gold, Madder, 48, Medallion.None,
            new("M-2,-4.6L-3,-8.4L-1,-7L0,-9L1,-7L3,-8.4L2,-4.6A6.3,6.3 0 1 1 -2,-4.6Z", Madder),
            new("M-3.6,2Q-4,-1 -2,-2", Cream, 1, 0.9f)) { IsStaggered = true, Shade = Madder },
        // Basket weave
        new(Cypress, Pistachio, 43, Medallion.Lozenge,
            new("M-9,-7.5H-1M-9,-2.5H-1", Pistachio, 2, 2.2f), new("M2.5,-9V-1M7.5,-9V-1", Gold, 2, 2.2f)),
        // Night sky
        new(Black, Gold, 50, Medallion.Sun,
            new("M0,-6Q0.6,-0.6 6,0L0,0Z", Gold, 4),
                new("M10,-2Q10,0 12,0Q10,0 10,2Q10,0 8,0Q10,0 10,-2Z", Sky)) { IsStaggered = true },
        // Tulips
        new(Paper, Madder, 50, Medallion.None,
            new("M0,1V9M0,8Q-1,4 -5,3M0,8Q1,4 5,3", Cypress, 1, 1.2f),
            new("M0,2C-6,2 -4,-4 -5,-7L-2,-5L0,-9L2,-5L5,-7C4,-4 6,2 0,2Z", Red))
                { IsStaggered = true, Shade = Madder },
        // Pinwheels
        new(Teal, Cream, 43, Medallion.None, new("M0,0V-10L4,-6Z", Cream, 8), new(Dot, Clay)),
        // Peacock feathers
        new(Night, Pistachio, 43, Medallion.None,
            new("M0,-13C13,-2 11,9 0,9C-11,9 -13,-2 0,-13Z", Turquoise),
            new("M0,-6C8,0 6,7 0,7C-6,7 -8,0 0,-6Z", Gold),
            new("M0,-1.5C4.4,1.5 3.4,5.4 0,5.4C-3.4,5.4 -4.4,1.5 0,-1.5Z", Lapis)) { IsStaggered = true },
        // Endless knots
        new(Brass, Paper, 57, Medallion.Star,
            new("M0,-3H5.5A2.5,2.5 0 1 0 3,-5.5V0", Night, 4, 1.3f), new(CornerLozenge, Paper)) { Shade = Walnut },
        // Turkmen guls
        new(Wine, Cream, 57, Medallion.None,
            new("M0,0V-7H4L8,-3V0Z", Clay, 2), new("M0,0V-7H-4L-8,-3V0Z", Cream, 2), new(SmallLozenge, Night),
            new("M7,10H13M10,7V13", Gold, 1, 0.9f)),
        // Mirror work
        new(Sky, Paper, 34, Medallion.Star,
            new("M0,0V-10L10,0Z", Paper, 2), new("M0,0V-10L-10,0Z", Lapis, 2),
                new(Lozenge, Night, 1, 0.5f)) { Shade = Lapis },
        // Vine scrolls
        new(Cypress, Gold, 57, Medallion.Rosette,
            new("M-10,0C-10,-11 1,-10 0,-4C-1,0 -6,-1 -5,-4M-10,0C-4,3 4,-3 10,0", Gold, 2, 0.8f),
            new("M2,-5Q3,-10 8,-9Q7,-4 2,-5Z", Pistachio, 2)),
        // Striped shawl
        new(Madder, Cream, 43, Medallion.None,
            new("M-4,-11H4V11H-4Z", Night), new("M-5,-10V10M5,-10V10", Gold, 1, 0.8f),
            new("M0,-9L2.6,-5L0,-1L-2.6,-5Z", Turquoise, 2), new("M10,-10L8,-5L12,5L10,10", Cream, 1, 0.8f)),
        // Hearts
        new(Rose, Paper, 48, Medallion.Rosette,
            new("M0,-0.8C-7,-6 -2,-10.5 0,-7C2,-10.5 7,-6 0,-0.8Z", Madder, 4),
                new(CornerLozenge, Paper)) { Shade = Madder },
        // Goldfish pool
        new(Lapis, Sky, 54, Medallion.None,
            new("M-10,8Q-5,5 0,8T10,8", Sky, 1, 0.7f),
            new("M-8,-1Q-2,-8 4,-2L8,-5L7,-1L8,3L4,0Q-2,6 -8,-1Z", Clay.Mixed(Gold, 0.45f)),
            new("M-5,-1.6H-4.9", Night, 1, 1.2f)) { IsStaggered = true },
        // Royal sunbursts
        new(Black, Gold, 86, Medallion.None,
            new("M0,-3.4L1,-6L0,-9.6L-1,-6Z", Gold, 16), new(Dot, Turquoise), new(CornerLozenge, Madder),
            new(CornerLozenge, Gold, 1, 0.4f)),
    ];
}
