/*
 * Turns one shared static sprite, a faint full circle under a bright 100-degree arc, by 200
 * degrees for each second of frame time, so the speed doesn't depend on the frame rate.
 */
namespace Hearts.Game.Shell;

/// <summary>An arc that turns while something is awaited.</summary>
public sealed class WaitingRing(float size) : Picture(Arc, size), IUpdatable
{
    private const float DegreesPerSecond = 200;

    private static readonly Sprite Arc = new(200, 200, painter =>
    {
        painter.Canvas.DrawCircle(0, 0, 92, painter.Stroke(Palette.Turquoise.Faded(0.2f), 9));
        painter.Canvas.DrawArc(Painter.Around(new Vector2(184)), 0, 100, false, painter.Stroke(Palette.Turquoise, 9));
    });

    public void Update() => Rotation = (Rotation + (DegreesPerSecond * Time.Delta)) % 360;
}
