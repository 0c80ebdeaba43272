namespace Hearts.Engine.Widgets;

/// <summary>A progress bar that fills from the right.</summary>
public class Bar(Surface track, Surface fill) : Node
{
    /// <summary>How full it is, from 0 to 1.</summary>
    public float Value { get; set => Change(ref field, Math.Clamp(value, 0, 1)); }

    protected internal override void Draw(Painter painter)
    {
        painter.Box(Bounds, track);
        if (Value > 0)
        {
            // Never narrower than high, so that the rounded ends keep their shape.
            painter.Box(Bounds with { Left = Bounds.Right - float.Lerp(Height, Width, Value) }, fill);
        }
    }
}
