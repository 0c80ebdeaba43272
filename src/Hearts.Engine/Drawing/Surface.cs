namespace Hearts.Engine.Drawing;

/// <summary>How a rounded box looks: the face of a button, a panel, a row or a chip.</summary>
/// <param name="Radius">Capped at half the box's shorter side, so a large one gives a pill or a disc.</param>
public sealed record Surface(SKColor Fill, float Radius)
{
    /// <summary>When set, the fill runs from <see cref="Fill"/> at the top to this colour at the bottom.</summary>
    public SKColor? FillBottom { get; init; }

    public SKColor Border { get; init; }

    public float BorderWidth { get; init; }

    /// <summary>The edge that shows under a raised face.</summary>
    public SKColor Lip { get; init; }

    public float LipDepth { get; init; }

    /// <summary>How far the drop shadow is blurred; 0 for none.</summary>
    public float Shadow { get; init; }

    public Surface Outlined(SKColor colour, float width = 4) => this with { Border = colour, BorderWidth = width };
}
