using System.Collections.Concurrent;
using System.Reflection;

namespace Hearts.Engine.Scene;

/// <summary>
/// Draws a scene, into a window or a picture alike. It keeps the rasters, and what it drew last, so keep it between
/// frames.
/// </summary>
public sealed class SceneRenderer(SceneTree scene, Action<Exception> report) : IDisposable
{
    /// <summary>How far a shadow or a badge may reach beyond the node that it belongs to.</summary>
    private const float Overhang = 60;

    /// <summary>Beyond so many rectangles, clipping to each costs more than painting a little too much.</summary>
    private const int MostDamagedRects = 12;

    /// <summary>Two rectangles are painted as one when that paints no more than a strip this wide around them.</summary>
    private const int Nearness = 16;

    private const int MostBands = 8;

    /// <summary>How many rows a band cut may move to run through fewer shapes.</summary>
    private const int CutLeeway = 24;

    private static readonly ConcurrentDictionary<Type, bool> PaintingTypes = [];

    /// <summary>How many damaged pixels each row of the window holds, to cut bands of like cost.</summary>
    private int[] rowPixels = [];

    /// <summary>How many small shapes a band cut above each row would run through.</summary>
    private int[] rowCrossings = [];

    private readonly List<SKRectI> damage = [];
    private readonly SKRegion damagedRegion = new();
    private Dictionary<Node, Mark> marks = [];
    private Dictionary<Node, Mark> marksBefore = [];
    private Viewport? markedViewport;

    /// <summary>While set, only the nodes that were marked are drawn, and only where they meet the damage.</summary>
    private bool isDrawingChanges;

    private Painter? painter;

    public SKColor BarColour { get; init; } = SKColors.Black;

    /// <summary>
    /// How many damaged pixels each band holds at the least, when a surface in memory is drawn on several cores;
    /// below that, handing bands to other cores costs more than it saves.
    /// </summary>
    public int LeastBandPixels { get; set; } = 48_000;

    /// <summary>Draws the whole window. It leaves alone what <see cref="DrawChanges"/> remembers.</summary>
    public void Draw(SKCanvas canvas, Viewport viewport)
    {
        scene.Root.UpdateLayout();
        scene.NeedsRedraw = false;
        isDrawingChanges = false;
        Paint(Begin(canvas, viewport), viewport);
    }

    /// <summary>
    /// Draws only what changed since the last call, onto pixels that still hold what that call drew; all of them on
    /// the first call, after the window's size changed, or when the scene asks for it. Returns the rectangles of
    /// window pixels that were drawn: none when nothing visible changed.
    /// </summary>
    public IReadOnlyList<SKRectI> DrawChanges(SKCanvas canvas, Viewport viewport) =>
        DrawChanges(canvas, viewport, pixels: null);

    /// <summary>
    /// Like <see cref="DrawChanges(SKCanvas, Viewport)"/> on the surface's canvas, which is to hold no transform or
    /// clip. On a surface in memory a large damage is painted in bands, side by side on the processor's cores.
    /// </summary>
    public IReadOnlyList<SKRectI> DrawChanges(SKSurface surface, Viewport viewport)
    {
        using var pixels = surface.PeekPixels();
        return DrawChanges(surface.Canvas, viewport, pixels);
    }

    private IReadOnlyList<SKRectI> DrawChanges(SKCanvas canvas, Viewport viewport, SKPixmap? pixels)
    {
        scene.Root.UpdateLayout();
        scene.NeedsRedraw = false;
        var isWhole = scene.NeedsWholeRedraw || markedViewport != viewport;
        scene.NeedsWholeRedraw = false;
        markedViewport = viewport;
        damage.Clear();
        Survey(viewport);
        if (isWhole)
        {
            damage.Clear();
            damage.Add(SKRectI.Create(viewport.WindowWidth, viewport.WindowHeight));
        }

        if (damage.Count > 0)
        {
            isDrawingChanges = true;
            damagedRegion.SetEmpty();
            foreach (var rect in damage)
            {
                damagedRegion.Op(rect, SKRegionOperation.Union);
            }

            var bands = pixels is null ? [] : Bands(viewport.WindowHeight);
            if (bands.Count > 1)
            {
                PaintInBands(pixels!, viewport, bands);
            }
            else
            {
                var with = Begin(canvas, viewport);
                with.Prepare(DamagedPictures());
                var depth = canvas.Save();
                canvas.ClipRegion(damagedRegion);
                Paint(with, viewport);
                canvas.RestoreToCount(depth);
            }
        }

        return damage;
    }

    /// <summary>
    /// Records the frame once, as the scene's nodes are for one thread alone, then plays the record back on
    /// several cores, each into its own rows of the same pixels.
    /// </summary>
    private void PaintInBands(SKPixmap pixels, Viewport viewport, List<SKRectI> bands)
    {
        SKPicture picture;
        using (var recorder = new SKPictureRecorder())
        {
            var recording = recorder.BeginRecording(SKRect.Create(pixels.Width, pixels.Height), true);
            var with = Begin(recording, viewport);
            with.Prepare(DamagedPictures());
            recording.ClipRegion(damagedRegion);
            Paint(with, viewport);
            picture = recorder.EndRecording();
        }

        using (picture)
        {
            var (info, address, rowBytes) = (pixels.Info, pixels.GetPixels(), pixels.RowBytes);
            Parallel.For(0, bands.Count, i =>
            {
                using var band = SKSurface.Create(info, address, rowBytes);
                band.Canvas.ClipRect(bands[i]);
                band.Canvas.DrawPicture(picture);
            });
        }
    }

    /// <summary>Rows of the window, each holding about as many damaged pixels; one alone when that is few.</summary>
    private List<SKRectI> Bands(int height)
    {
        if (rowPixels.Length < height)
        {
            rowPixels = new int[height];
        }

        Array.Clear(rowPixels);
        var (total, left, right) = (0L, int.MaxValue, int.MinValue);
        foreach (var rect in damage)
        {
            for (var y = Math.Max(0, rect.Top); y < Math.Min(height, rect.Bottom); y++)
            {
                rowPixels[y] += rect.Width;
            }

            total += (long)rect.Width * rect.Height;
            (left, right) = (Math.Min(left, rect.Left), Math.Max(right, rect.Right));
        }

        var count = (int)Math.Min(Math.Min(MostBands, Environment.ProcessorCount), total / LeastBandPixels);
        List<SKRectI> bands = [];
        if (count < 2)
        {
            return bands;
        }

        CountCrossings(height);
        var (top, sum) = (0, 0L);
        for (var y = 0; y < height; y++)
        {
            sum += rowPixels[y];
            if (y == height - 1)
            {
                bands.Add(new SKRectI(left, top, right, height));
            }
            else if (sum * count >= total * (bands.Count + 1))
            {
                var cut = LeastCrossedNear(y + 1, top + 1, height);
                bands.Add(new SKRectI(left, top, right, cut));
                for (top = cut; y < cut - 1; y++)
                {
                    sum += rowPixels[y + 1];
                }
            }
        }

        return bands;
    }

    /// <summary>
    /// Notes, for each row, how many small shapes a cut just above it would run through. A smoothed curve that a cut
    /// runs through comes out a shade apart along the cut, so the cuts go where they meet the fewest.
    /// </summary>
    private void CountCrossings(int height)
    {
        if (rowCrossings.Length < height + 1)
        {
            rowCrossings = new int[height + 1];
        }

        Array.Clear(rowCrossings);
        foreach (var mark in marks.Values)
        {
            var area = mark.Area;
            if (!area.IsEmpty && area.Height * 4 < height && area.Top + 1 < area.Bottom && area.Bottom <= height
                && area.Top >= 0)
            {
                rowCrossings[area.Top + 1]++;
                rowCrossings[area.Bottom]--;
            }
        }

        for (var y = 1; y <= height; y++)
        {
            rowCrossings[y] += rowCrossings[y - 1];
        }
    }

    private int LeastCrossedNear(int row, int least, int height)
    {
        var best = row;
        for (var offset = 1; offset <= CutLeeway; offset++)
        {
            foreach (var y in (ReadOnlySpan<int>)[row - offset, row + offset])
            {
                if (y >= least && y < height && rowCrossings[y] < rowCrossings[best])
                {
                    best = y;
                }
            }
        }

        return best;
    }

    public void Dispose()
    {
        painter?.Dispose();
        damagedRegion.Dispose();
    }

    private static bool HidesAll(Node layer) => SceneTree.HidesAll(layer);

    private static float OpacityOf(Node? node) => SceneTree.OpacityOf(node);

    /// <summary>Whether the node's type draws anything of its own; a plain container does not.</summary>
    private static bool Paints(Node node) => PaintingTypes.GetOrAdd(node.GetType(), static type =>
        IsOverridden(type, nameof(Node.Draw)) || IsOverridden(type, nameof(Node.DrawOver)));

    private static bool IsOverridden(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Painter)])
            ?.DeclaringType != typeof(Node);

    private static SKMatrix CanvasMatrix(Viewport viewport) =>
        SKMatrix.CreateScale(viewport.Scale, viewport.Scale)
            .PostConcat(SKMatrix.CreateTranslation(viewport.Centre.X, viewport.Centre.Y));

    private static SKRect Intersection(SKRect one, SKRect other) =>
        SKRect.Intersect(one, other) is { IsEmpty: false } both ? both : SKRect.Empty;

    private Painter Begin(SKCanvas canvas, Viewport viewport)
    {
        painter ??= new Painter(canvas);
        painter.Begin(canvas, viewport.Scale);
        return painter;
    }

    private void Paint(Painter painter, Viewport viewport)
    {
        var canvas = painter.Canvas;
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

    private void DrawNode(Painter painter, Node node, float alpha, bool isClipped)
    {
        alpha *= node.Opacity;
        if (!node.IsActiveInScene || alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
        {
            return;
        }

        var mark = default(Mark);
        if (isDrawingChanges && (!marks.TryGetValue(node, out mark) || !IsDamaged(mark.Covers)))
        {
            return;
        }

        var canvas = painter.Canvas;
        var depth = canvas.Save();
        canvas.Concat(node.LocalTransform.ToSkia());
        var isScrolledAway = !isDrawingChanges && isClipped && node.Size != Vector2.Zero
            && canvas.QuickReject(SKRect.Inflate(node.Bounds, Overhang, Overhang));
        if (!isScrolledAway)
        {
            var drawsItself = !isDrawingChanges || IsDamaged(mark.Area);
            painter.Alpha = alpha;
            if (drawsItself)
            {
                node.Draw(painter);
            }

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
            if (drawsItself)
            {
                node.DrawOver(painter);
            }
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

    /// <summary>
    /// Notes where every node that is to be drawn lies on the window and how it looks, and collects as damage the
    /// places where that differs from the last survey.
    /// </summary>
    private void Survey(Viewport viewport)
    {
        (marks, marksBefore) = (marksBefore, marks);
        marks.Clear();
        var window = SKRect.Create(viewport.WindowWidth, viewport.WindowHeight);
        var area = SKRect.Create(viewport.Area.Left, viewport.Area.Top, viewport.Area.Width, viewport.Area.Height);
        var canvasMatrix = CanvasMatrix(viewport);
        for (var i = FirstVisibleLayer(); i < scene.Layers.Count; i++)
        {
            var layer = scene.Layers[i];
            if (layer.IsActiveInScene)
            {
                var parent = (layer.Parent?.WorldTransform ?? Matrix3x2.Identity).ToSkia();
                SurveyNode(layer, canvasMatrix.PreConcat(parent), OpacityOf(layer.Parent), area, false, 0);
            }
        }

        foreach (var (node, mark) in marks)
        {
            if (!marksBefore.Remove(node, out var before))
            {
                AddDamage(mark.Area, window);
            }
            else if (!before.LooksAsIn(mark))
            {
                AddDamage(before.Area, window);
                AddDamage(mark.Area, window);
            }
        }

        foreach (var gone in marksBefore.Values)
        {
            AddDamage(gone.Area, window);
        }

        marksBefore.Clear();
    }

    /// <returns>The window pixels that the node and its subtree may touch.</returns>
    private SKRectI SurveyNode(Node node, SKMatrix matrix, float alpha, SKRect clip, bool isClipped, int restacks)
    {
        alpha *= node.Opacity;
        if (!node.IsActiveInScene || alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
        {
            return SKRectI.Empty;
        }

        matrix = matrix.PreConcat(node.LocalTransform.ToSkia());
        if (isClipped && node.Size != Vector2.Zero
            && !clip.IntersectsWith(matrix.MapRect(SKRect.Inflate(node.Bounds, Overhang, Overhang))))
        {
            return SKRectI.Empty;
        }

        restacks += node.Restacks;
        var area = SKRectI.Empty;
        if (Paints(node) && node.Reach is { IsEmpty: false } reach)
        {
            area = SKRectI.Ceiling(Intersection(matrix.MapRect(reach), clip), outwards: true);
        }

        var inner = node.ClipsChildren ? Intersection(matrix.MapRect(node.Bounds), clip) : clip;
        var covers = area;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Layer is null)
            {
                var child = SurveyNode(
                    node.Children[i], matrix, alpha, inner, isClipped || node.ClipsChildren, restacks);
                covers = covers.IsEmpty ? child : child.IsEmpty ? covers : SKRectI.Union(covers, child);
            }
        }

        marks[node] = new Mark(matrix, alpha, clip, node.Looks, restacks, area, covers);
        return covers;
    }

    private IEnumerable<(Sprite, SKRect, SKColor, SKMatrix)> DamagedPictures()
    {
        foreach (var (node, mark) in marks)
        {
            if (node is Widgets.Picture { Sprite: { } sprite } picture && IsDamaged(mark.Area))
            {
                yield return (sprite, Painter.Around(sprite.FitInto(picture.Size)), picture.Tint, mark.Matrix);
            }
        }
    }

    private void AddDamage(SKRectI rect, SKRect window)
    {
        rect.Intersect(SKRectI.Ceiling(window, outwards: true));
        if (rect.IsEmpty)
        {
            return;
        }

        for (var i = 0; i < damage.Count; i++)
        {
            if (Waste(damage[i], rect) <= (long)Nearness * (rect.Width + rect.Height + damage[i].Width + damage[i].Height))
            {
                rect = SKRectI.Union(rect, damage[i]);
                damage.RemoveAt(i);
                i = -1;
            }
        }

        damage.Add(rect);
        if (damage.Count > MostDamagedRects)
        {
            MergeNearest();
        }
    }

    /// <summary>Joins the two rectangles whose union paints the fewest pixels that neither needs.</summary>
    private void MergeNearest()
    {
        var (first, second, least) = (0, 1, long.MaxValue);
        for (var i = 0; i < damage.Count; i++)
        {
            for (var j = i + 1; j < damage.Count; j++)
            {
                var waste = Waste(damage[i], damage[j]);
                if (waste < least)
                {
                    (first, second, least) = (i, j, waste);
                }
            }
        }

        var merged = SKRectI.Union(damage[first], damage[second]);
        damage.RemoveAt(second);
        damage.RemoveAt(first);
        damage.Add(merged);
    }

    /// <summary>How many pixels that neither needs one rectangle around both would paint.</summary>
    private static long Waste(SKRectI one, SKRectI other)
    {
        var overlap = SKRectI.Intersect(one, other);
        return Area(SKRectI.Union(one, other)) - Area(one) - Area(other) + (overlap.IsEmpty ? 0 : Area(overlap));

        static long Area(SKRectI rect) => (long)rect.Width * rect.Height;
    }

    private bool IsDamaged(SKRectI area)
    {
        return !area.IsEmpty && damagedRegion.Intersects(area);
    }

    /// <summary>What a node looked like where it was drawn, in window pixels.</summary>
    private readonly record struct Mark(
        SKMatrix Matrix, float Alpha, SKRect Clip, int Looks, int Restacks, SKRectI Area, SKRectI Covers)
    {
        /// <summary>Whether the node itself would be drawn alike; what its children do is theirs to say.</summary>
        public bool LooksAsIn(Mark other) => (Matrix, Alpha, Clip, Looks, Restacks, Area) ==
            (other.Matrix, other.Alpha, other.Clip, other.Looks, other.Restacks, other.Area);
    }
}
