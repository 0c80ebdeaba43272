namespace Hearts.Engine.Scene;

/// <summary>Draws a scene, into a window or a picture alike. It keeps the rasters, so keep it between frames.</summary>
public sealed class SceneRenderer(SceneTree scene, Action<Exception> report) : IDisposable
{
    /// <summary>How far a shadow or a badge may reach beyond the node that it belongs to.</summary>
    private const float Overhang = 60;

    private Painter? painter;

    public SKColor BarColour { get; init; } = SKColors.Black;

    public void Draw(SKCanvas canvas, Viewport viewport)
    {
        scene.Root.UpdateLayout();
        scene.NeedsRedraw = false;
        painter ??= new Painter(canvas);
        painter.Begin(canvas, viewport.Scale);

        canvas.Clear(BarColour);
        var depth = canvas.Save();
        canvas.ClipRect(viewport.Area);
        canvas.Translate(viewport.Centre.X, viewport.Centre.Y);
        canvas.Scale(viewport.Scale);
        for (var i = FirstVisibleLayer(); i < scene.Layers.Count; i++)
        {
            DrawLayer(painter, scene.Layers[i]);
        }

        canvas.RestoreToCount(depth);
    }

    public void Dispose() => painter?.Dispose();

    private static bool HidesAll(Node layer) =>
        layer is { IsOpaque: true, IsActiveInScene: true } && OpacityOf(layer) >= 1;

    private static float OpacityOf(Node? node) => node is null ? 1 : node.Opacity * OpacityOf(node.Parent);

    private static void DrawNode(Painter painter, Node node, float alpha, bool isClipped)
    {
        alpha *= node.Opacity;
        if (!node.IsActiveInScene || alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
        {
            return;
        }

        var canvas = painter.Canvas;
        var depth = canvas.Save();
        canvas.Concat(node.LocalTransform.ToSkia());
        var isScrolledAway = isClipped && node.Size != Vector2.Zero
            && canvas.QuickReject(SKRect.Inflate(node.Bounds, Overhang, Overhang));
        if (!isScrolledAway)
        {
            painter.Alpha = alpha;
            node.Draw(painter);
            if (node.ClipsChildren)
            {
                canvas.ClipRect(node.Bounds);
            }

            for (var i = 0; i < node.Children.Count; i++)
            {
                if (node.Children[i].Layer is null)
                {
                    DrawNode(painter, node.Children[i], alpha, isClipped || node.ClipsChildren);
                }
            }

            painter.Alpha = alpha;
            node.DrawOver(painter);
        }

        canvas.RestoreToCount(depth);
    }

    private int FirstVisibleLayer()
    {
        var index = scene.Layers.Count - 1;
        while (index > 0 && !HidesAll(scene.Layers[index]))
        {
            index--;
        }

        return index;
    }

    private void DrawLayer(Painter with, Node layer)
    {
        if (!layer.IsActiveInScene)
        {
            return;
        }

        var depth = with.Canvas.Save();
        try
        {
            with.Canvas.Concat((layer.Parent?.WorldTransform ?? Matrix3x2.Identity).ToSkia());
            DrawNode(with, layer, OpacityOf(layer.Parent), isClipped: false);
        }
        catch (Exception failure)
        {
            report(failure);
        }

        with.Canvas.RestoreToCount(depth);
    }
}
