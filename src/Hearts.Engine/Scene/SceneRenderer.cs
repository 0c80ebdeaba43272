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

    /// <summary>The most cores that one frame is painted on at once, however many the machine has.</summary>
    private const int MostCoresToPaint = 8;

    private static readonly ConcurrentDictionary<Type, (bool Paints, bool PaintsBesidesSurface)> PaintingTypes = [];

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private readonly List<SKRectI> damage = [];
    private readonly SKRegion damagedRegion = new();
    private readonly BandCutter cutter = new(Math.Min(MostCoresToPaint, Environment.ProcessorCount));
    private readonly Backdrop backdrop = new();
    private readonly BandPainter bands = new();
    private readonly List<Node> order = [];
    private readonly List<Node> clipping = [];

    /// <summary>The pictures that the scene asked to be rastered ahead and that have not been shown since.</summary>
    private readonly List<(Widgets.Picture Picture, Matrix3x2 At)> unshown = [];

    private Dictionary<Node, Mark> marks = [];
    private Dictionary<Node, Mark> marksBefore = [];
    private Viewport? markedViewport;
    private Viewport? foreseenIn;
    private Viewport? askedIn;

    /// <summary>The place in the order of drawing of the first node that changed, in this frame and the last.</summary>
    private int firstChanged;
    private int firstChangedBefore;

    /// <summary>While set, only the nodes that were marked are drawn, and only where they meet the damage.</summary>
    private bool isDrawingChanges;

    /// <summary>The nodes that are drawn, by their place in the order of drawing: from, up to but not including.</summary>
    private (int From, int To) drawn = (0, int.MaxValue);

    private Painter? painter;
    private long frames;
    private long begunIn = -1;

    public SKColor BarColour { get; init; } = SKColors.Black;

    /// <summary>Done once the large pictures that were covered at the last drawing are rastered.</summary>
    public Task Foreseen => painter?.Foreseen ?? Task.CompletedTask;

    /// <summary>
    /// How many damaged pixels each band holds at the least, when a surface in memory is drawn on several cores;
    /// below that, handing bands to other cores costs more than it saves.
    /// </summary>
    public int LeastBandPixels
    {
        get => cutter.LeastBandPixels;
        set => cutter.LeastBandPixels = value;
    }

    /// <summary>
    /// How many bands a surface in memory is painted in at the most, side by side: one a core, up to eight, unless
    /// told otherwise.
    /// </summary>
    public int MostBands
    {
        get => cutter.MostBands;
        set => cutter.MostBands = value;
    }

    /// <summary>Draws the whole window. It leaves alone what <see cref="DrawChanges"/> remembers.</summary>
    public void Draw(SKCanvas canvas, Viewport viewport)
    {
        frames++;
        scene.Root.UpdateLayout();
        scene.NeedsRedraw = false;
        isDrawingChanges = false;
        Paint(Begin(canvas, viewport), viewport);
        ForeseeCovered(viewport);
        ForeseeAsked(viewport);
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
        frames++;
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
            DrawDamage(canvas, viewport, pixels);
            ForeseeCovered(viewport);
        }

        ForeseeAsked(viewport);
        return damage;
    }

    private void DrawDamage(SKCanvas canvas, Viewport viewport, SKPixmap? pixels)
    {
        isDrawingChanges = true;
        damagedRegion.SetEmpty();
        foreach (var rect in damage)
        {
            damagedRegion.Op(rect, SKRegionOperation.Union);
        }

        if (pixels is null)
        {
            // Drawn straight, as by a graphics card, whose clips come out alike.
            var with = Begin(canvas, viewport);
            with.Prepare(DamagedPictures());
            var depth = canvas.Save();
            canvas.ClipRegion(damagedRegion);
            Paint(with, viewport);
            canvas.RestoreToCount(depth);
            return;
        }

        KeepBackdrop(viewport);
        drawn = (backdrop.Cut, int.MaxValue);
        var rows = cutter.Cut(damage, viewport.WindowHeight, DrawnAreas());
        List<SKRectI> shapes = [.. CuttableAreas()];
        List<SKRectI> clips = [.. clipping.Select(node => SKRectI.Round(marks[node].Inner)).Where(clip => !clip.IsEmpty)];
        var times = bands.Paint(pixels, viewport, damagedRegion, rows, shapes, clips, canvas =>
        {
            var with = Begin(canvas, viewport);
            with.Prepare(DamagedPictures());
            Paint(with, viewport);
        });
        cutter.Learn(rows, times);
        drawn = (0, int.MaxValue);
    }

    /// <summary>
    /// Keeps the nodes that stood still in this frame and the last, up to the first that changed, as drawn pixels,
    /// when the damage is large and drawing them again would paint more than a quarter of the window; and again,
    /// further on, once as many more of them stand still. What is kept is kept until one of those nodes changes,
    /// which those behind a deal or a popup do not. The pixels are drawn on another core, and the frames until they
    /// are made draw those nodes themselves.
    /// </summary>
    private void KeepBackdrop(Viewport viewport)
    {
        backdrop.Take(order, marks, viewport);
        var from = backdrop.Holds(order, marks, viewport) ? backdrop.Cut : 0;
        if (from == 0)
        {
            backdrop.Forget();
        }

        var window = (long)viewport.WindowWidth * viewport.WindowHeight;
        if (backdrop.IsComing || Pixels(damage) * 4 < window)
        {
            return;
        }

        var cut = Backdrop.SafeCut(order, marks, Math.Min(firstChanged, firstChangedBefore), Paints);
        var standing = 0L;
        for (var i = from; i < cut && standing * 4 < window; i++)
        {
            var area = marks[order[i]].Area;
            standing += area.IsEmpty || !IsDamaged(area) ? 0 : (long)area.Width * area.Height;
        }

        if (standing * 4 < window)
        {
            return;
        }

        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(viewport.WindowWidth, viewport.WindowHeight), true);
        (isDrawingChanges, drawn) = (false, (0, cut));
        Paint(Begin(canvas, viewport), viewport);
        isDrawingChanges = true;
        backdrop.Keep(order, marks, cut, viewport, recorder.EndRecording());
    }

    /// <summary>
    /// Once at each size of the window, has the large pictures of the layers that are covered now rastered on other
    /// cores, such as the table's cloth behind the menu, so that the frame that uncovers them only copies them.
    /// </summary>
    private void ForeseeCovered(Viewport viewport)
    {
        if (foreseenIn == viewport || painter is null)
        {
            return;
        }

        foreseenIn = viewport;
        var canvasMatrix = CanvasMatrix(viewport);
        painter.Foresee(
            from layer in scene.Layers.Take(FirstVisibleLayer())
            where layer.IsActiveInScene
            from node in layer.Subtree()
            where node is Widgets.Picture { Sprite: not null, IsActiveInScene: true }
            let picture = (Widgets.Picture)node
            select (picture.Sprite!, Painter.Around(picture.Sprite!.FitInto(picture.Size)),
                canvasMatrix.PreConcat(picture.WorldTransform.ToSkia())));
    }

    /// <summary>
    /// Has the pictures rastered ahead that the scene was asked to since the last frame; and, at a new size of the
    /// window, which drops all rasters, those asked for before that have not been shown yet, such as a tip's that is
    /// loaded but not yet open.
    /// </summary>
    private void ForeseeAsked(Viewport viewport)
    {
        if (painter is null)
        {
            return;
        }

        var asked = scene.TakeForeseen();
        if (asked is not null)
        {
            unshown.AddRange(asked);
        }

        if (unshown.Count > 0)
        {
            unshown.RemoveAll(each =>
                each.Picture.Tree is null || (marks.TryGetValue(each.Picture, out var mark) && !mark.Area.IsEmpty));
        }

        var isResized = askedIn is { } before && before != viewport;
        askedIn = viewport;
        if ((isResized ? unshown : asked) is not { Count: > 0 } pictures)
        {
            return;
        }

        var canvasMatrix = CanvasMatrix(viewport);
        painter.Foresee(
            from each in pictures
            where each.Picture.Sprite is not null
            let sprite = each.Picture.Sprite!
            select (sprite, Painter.Around(sprite.FitInto(each.Picture.Size)), canvasMatrix.PreConcat(each.At.ToSkia())),
            isAnySize: true);
    }

    /// <summary>The areas of the nodes that are drawn where the damage is.</summary>
    private IEnumerable<SKRectI> DrawnAreas() =>
        from mark in marks.Values
        where mark.Index >= drawn.From && IsDamaged(mark.Area)
        select mark.Area;

    /// <summary>
    /// The areas of the nodes drawn where the damage is whose edges come out apart where a clip's bounds cut them: all
    /// but the pictures that lie level, whose edges are level or upright.
    /// </summary>
    private IEnumerable<SKRectI> CuttableAreas() =>
        from mark in marks
        where mark.Value.Index >= drawn.From && IsDamaged(mark.Value.Area)
            && (mark.Key is not Widgets.Picture || mark.Value.Matrix.SkewX != 0 || mark.Value.Matrix.SkewY != 0)
        select mark.Value.Area;

    private static long Pixels(List<SKRectI> rects) => rects.Sum(rect => (long)rect.Width * rect.Height);

    public void Dispose()
    {
        painter?.Dispose();
        damagedRegion.Dispose();
        backdrop.Dispose();
        bands.Dispose();
    }

    private static bool HidesAll(Node layer) => SceneTree.HidesAll(layer);

    private static float OpacityOf(Node? node) => SceneTree.OpacityOf(node);

    /// <summary>Whether the node draws anything of its own; a plain container, or a box without a surface, does not.</summary>
    private static bool Paints(Node node)
    {
        var (paints, paintsBesidesSurface) = PaintingTypes.GetOrAdd(node.GetType(), static type =>
            (DrawsIn(type, typeof(Node)), DrawsIn(type, typeof(Node), typeof(Widgets.Box))));
        return node is Widgets.Box { Surface: null } ? paintsBesidesSurface : paints;
    }

    /// <summary>Whether the type draws in a method of its own, or of a base type other than those given.</summary>
    private static bool DrawsIn(Type type, params Type[] drawingNothing) =>
        !drawingNothing.Contains(DeclaringType(type, nameof(Node.Draw)))
        || !drawingNothing.Contains(DeclaringType(type, nameof(Node.DrawOver)));

    private static Type? DeclaringType(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Painter)])
            ?.DeclaringType;

    private static SKMatrix CanvasMatrix(Viewport viewport) =>
        SKMatrix.CreateScale(viewport.Scale, viewport.Scale)
            .PostConcat(SKMatrix.CreateTranslation(viewport.Centre.X, viewport.Centre.Y));

    private static SKRect Intersection(SKRect one, SKRect other) =>
        SKRect.Intersect(one, other) is { IsEmpty: false } both ? both : SKRect.Empty;

    /// <summary>The painter, on a canvas; the first call in a frame starts the frame.</summary>
    private Painter Begin(SKCanvas canvas, Viewport viewport)
    {
        painter ??= new Painter(canvas);
        if (begunIn == frames)
        {
            painter.Switch(canvas);
        }
        else
        {
            painter.Begin(canvas, viewport.Scale);
            begunIn = frames;
        }

        return painter;
    }

    private void Paint(Painter painter, Viewport viewport)
    {
        var canvas = painter.Canvas;
        if (drawn.From > 0)
        {
            canvas.DrawImage(backdrop.Image, 0, 0, default(SKSamplingOptions), Copy);
        }
        else
        {
            canvas.Clear(BarColour);
        }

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
        var isMarked = drawn != (0, int.MaxValue) || isDrawingChanges;
        if (isMarked && (!marks.TryGetValue(node, out mark) || mark.Index >= drawn.To || mark.Last < drawn.From
            || (isDrawingChanges && !IsDamaged(mark.Covers))))
        {
            return;
        }

        var canvas = painter.Canvas;
        var depth = canvas.Save();
        canvas.Concat(node.LocalTransform.ToSkia());
        var isScrolledAway = !isMarked && isClipped && node.Size != Vector2.Zero
            && canvas.QuickReject(SKRect.Inflate(node.Bounds, Overhang, Overhang));
        if (!isScrolledAway)
        {
            // Of the nodes on either side of a cut, only those that draw nothing have children on the other side.
            var drawsItself = (!isDrawingChanges || IsDamaged(mark.Area))
                && (!isMarked || (mark.Index >= drawn.From && mark.Last < drawn.To));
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
        order.Clear();
        clipping.Clear();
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

        (firstChangedBefore, firstChanged) = (firstChanged, order.Count);
        foreach (var (node, mark) in marks)
        {
            var isNew = !marksBefore.Remove(node, out var before);
            if (isNew || !before.LooksAsIn(mark))
            {
                AddDamage(before.Area, window);
                AddDamage(mark.Area, window);
                firstChanged = Math.Min(firstChanged, mark.Index);
            }
        }

        foreach (var gone in marksBefore.Values)
        {
            AddDamage(gone.Area, window);
        }

        marksBefore.Clear();

        // A clip whose rectangle is drawn only in part has its bounds cut through whatever lies across the damage's
        // edge, which then comes out a shade apart; so a node that clips is drawn whole.
        foreach (var node in clipping)
        {
            var rect = SKRectI.Ceiling(marks[node].Inner, outwards: true);
            if (damage.Exists(rect.IntersectsWith))
            {
                AddDamage(rect, window);
            }
        }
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
        var index = order.Count;
        order.Add(node);
        var area = SKRectI.Empty;
        if (Paints(node) && node.Reach is { IsEmpty: false } reach)
        {
            area = SKRectI.Ceiling(Intersection(matrix.MapRect(reach), clip), outwards: true);
        }

        var inner = node.ClipsChildren ? Intersection(matrix.MapRect(node.Bounds), clip) : clip;
        if (node.ClipsChildren && !inner.IsEmpty)
        {
            clipping.Add(node);
        }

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

        marks[node] = new Mark(matrix, alpha, clip, inner, node.Looks, restacks, area, covers, index, order.Count - 1);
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
}
