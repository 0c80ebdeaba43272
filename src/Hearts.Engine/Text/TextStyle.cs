namespace Hearts.Engine.Text;

public enum FontWeight
{
    Medium,
    Bold,
    Black,
}

/// <summary>How text looks. The size is in canvas pixels.</summary>
public readonly record struct TextStyle(float Size, SKColor Colour, FontWeight Weight = FontWeight.Medium)
{
    /// <summary>The colour of a hard shadow just under the letters.</summary>
    public SKColor? Shadow { get; init; }

    /// <summary>The size below which a text that does not fit is cut off rather than shrunk further.</summary>
    public float SmallestSize { get; init; }

    public TextStyle In(SKColor colour) => this with { Colour = colour };

    public TextStyle Sized(float size) => this with { Size = size };
}
