namespace Hearts.Engine.Widgets;

/// <summary>How a text field or a drop-down looks.</summary>
public sealed record FieldStyle(Surface Surface, Surface Focused, TextStyle Text, SKColor Hint, SKColor Accent)
{
    public float Height { get; init; } = 110;

    public float Inset { get; init; } = 30;
}
