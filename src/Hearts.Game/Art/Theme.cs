namespace Hearts.Game.Art;

/// <summary>Type sizes, radii, spacing and surfaces, each named once. Lengths are canvas pixels.</summary>
public static class Theme
{
    public const float SmallGap = 12;
    public const float Gap = 24;
    public const float WideGap = 40;

    public const float SmallRadius = 24;
    public const float Radius = 36;
    public const float LargeRadius = 52;

    /// <summary>A radius that makes a pill or a disc of any box.</summary>
    public const float Round = 1000;

    /// <summary>The least height of anything that is clicked.</summary>
    public const float Target = 96;

    public static readonly TextStyle Display = new(120, Palette.Saffron, FontWeight.Black) { Shadow = Palette.Walnut };
    public static readonly TextStyle Title = new(54, Palette.Ivory, FontWeight.Black);
    public static readonly TextStyle Heading = new(46, Palette.Saffron, FontWeight.Bold);
    public static readonly TextStyle Strong = new(40, Palette.Ivory, FontWeight.Bold);
    public static readonly TextStyle Body = new(40, Palette.Ivory);
    public static readonly TextStyle Small = new(32, Palette.Ivory);
    public static readonly TextStyle Hint = new(32, Palette.Mist);

    public static readonly Surface Panel = new Surface(Colours.Rgb(0x213873), LargeRadius)
    {
        FillBottom = Colours.Rgb(0x121f4b),
    }.Outlined(Palette.Saffron);

    /// <summary>The red plate that carries a panel's title.</summary>
    public static readonly Surface Ribbon =
        new Surface(Palette.Coral, Radius) { FillBottom = Palette.Pomegranate }.Outlined(Palette.Saffron);

    /// <summary>A sunken row or cell inside a panel.</summary>
    public static readonly Surface Well = new(Palette.Night.Faded(0.65f), Radius);

    /// <summary>The row or cell that is chosen, or the player's own.</summary>
    public static readonly Surface ChosenWell = Well.Outlined(Palette.Saffron);

    /// <summary>A dark pill behind a name or a number.</summary>
    public static readonly Surface Chip = new(Palette.Midnight.Faded(0.72f), Round);

    /// <summary>The disc behind an avatar.</summary>
    public static readonly Surface Medallion = new(Palette.Cream, Round);

    public static readonly Surface BarFill = new(Palette.Turquoise, Round);

    public static readonly Tone Gold = new(Raised(Palette.Saffron, Palette.Amber), Palette.Walnut);
    public static readonly Tone Teal = new(Raised(Palette.Turquoise, Palette.Teal), Palette.Ivory);
    public static readonly Tone Red = new(Raised(Palette.Coral, Palette.Pomegranate), Palette.Ivory);
    public static readonly Tone Blue = new(Raised(Palette.Cobalt, Palette.Lapis), Palette.Ivory);

    public static readonly FieldStyle Field = new(
        new Surface(Palette.Midnight, SmallRadius).Outlined(Palette.Cobalt, 3),
        new Surface(Palette.Midnight, SmallRadius).Outlined(Palette.Turquoise),
        Body,
        Palette.Mist.Faded(0.6f),
        Palette.Turquoise);

    private static Surface Raised(SKColor top, SKColor bottom) => new(top, Radius + 8)
    {
        FillBottom = bottom,
        Lip = bottom.Mixed(SKColors.Black, 0.35f),
        LipDepth = 10,
    };
}

/// <summary>A button's face, and the colour of what is written on it.</summary>
public sealed record Tone(Surface Face, SKColor Ink);
