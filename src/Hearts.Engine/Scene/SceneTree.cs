namespace Hearts.Engine.Scene;

/// <summary>A device's nodes, with their life cycle and their order from back to front.</summary>
public sealed class SceneTree
{
    public const float Width = 1080;
    public const float Height = 1920;

    private const int AimingSteps = 12;

    private readonly Action<Exception> report;
    private readonly List<Node> layers = [];
    private readonly List<Node> updatables = [];
    private readonly Queue<Node> unstarted = [];
    private readonly List<(Widgets.Picture Picture, Matrix3x2 At)> foreseen = [];
    private int attachDepth;

    internal SceneTree(Action<Exception> report)
    {
        this.report = report;
        Root = new Node { Size = Size, Layer = int.MinValue };
        Attach(Root);
    }

    public static Vector2 Size => new(Width, Height);

    public Node Root { get; }

    /// <summary>Whether anything visible has changed since the scene was last drawn.</summary>
    public bool NeedsRedraw { get; internal set; } = true;

    /// <summary>The nodes that are drawn on their own, back to front, beginning with the root.</summary>
    internal IReadOnlyList<Node> Layers => layers;

    /// <summary>Counts the changes to the scene, seen or not, that may have moved what the pointer reaches.</summary>
    public long Changes { get; private set; }

    /// <summary>Whether the next drawing must paint the whole window, as after it was uncovered.</summary>
    public bool NeedsWholeRedraw { get; internal set; } = true;

    public void Invalidate()
    {
        NeedsRedraw = true;
        Changes++;
    }

    /// <summary>Asks for every pixel to be painted again, though nothing in the scene changed.</summary>
    public void InvalidateAll()
    {
        Invalidate();
        NeedsWholeRedraw = true;
    }

    internal void NoteChange() => Changes++;

    /// <summary>Notes a picture to be rastered ahead as it will be drawn at a world transform.</summary>
    internal void Foresee(Widgets.Picture picture, Matrix3x2 at) => foreseen.Add((picture, at));

    /// <summary>The pictures to be rastered ahead since the last call; null when there are none.</summary>
    internal List<(Widgets.Picture Picture, Matrix3x2 At)>? TakeForeseen()
    {
        if (foreseen.Count == 0)
        {
            return null;
        }

        List<(Widgets.Picture, Matrix3x2)> taken = [.. foreseen];
        foreseen.Clear();
        return taken;
    }

    /// <summary>Whether a layer in front paints the whole canvas over the node.</summary>
    public bool Covers(Node node)
    {
        var layer = node;
        while (layer.Layer is null && layer.Parent is not null)
        {
            layer = layer.Parent;
        }

        for (var i = layers.Count - 1; i >= 0 && layers[i] != layer; i--)
        {
            if (HidesAll(layers[i]))
            {
                return true;
            }
        }

        return false;
    }

    internal static bool HidesAll(Node layer) =>
        layer is { IsOpaque: true, IsActiveInScene: true } && OpacityOf(layer) >= 1;

    internal static float OpacityOf(Node? node) => node is null ? 1 : node.Opacity * OpacityOf(node.Parent);

    /// <summary>The frontmost node that stops the pointer at a point of the canvas.</summary>
    public Node? NodeAt(Vector2 point)
    {
        Root.UpdateLayout();
        for (var i = layers.Count - 1; i >= 0 && Root.Bounds.Contains(point.X, point.Y); i--)
        {
            var layer = layers[i];
            if (!IsDeaf(layer.Parent) && HitTest(layer, layer.Parent?.ToLocal(point) ?? point) is { } hit)
            {
                return hit;
            }
        }

        return null;

        static bool IsDeaf(Node? node) =>
            node is not null && (node.IgnoresPointer || node.Scale == Vector2.Zero || IsDeaf(node.Parent));
    }

    /// <summary>A point at which the pointer reaches the node, as near to its centre as there is one.</summary>
    public Vector2? Aim(Node node)
    {
        var transform = node.WorldTransform;
        for (var ring = 0; ring < AimingSteps && node.IsActiveInScene; ring++)
        {
            for (var i = 0; i < (ring == 0 ? 1 : 9); i++)
            {
                var towards = new Vector2((i % 3) - 1, (i / 3) - 1) * (ring / (2f * AimingSteps));
                var point = Vector2.Transform(node.Size * towards, transform);
                if (NodeAt(point) is { } hit && hit.IsWithin(node))
                {
                    return point;
                }
            }
        }

        return null;
    }

    internal void Attach(Node subtree)
    {
        var nodes = subtree.Subtree();
        foreach (var node in nodes)
        {
            node.Join(this);
            Restack(node);
            unstarted.Enqueue(node);
            if (node is IUpdatable)
            {
                updatables.Add(node);
            }
        }

        // Nodes that are added while others wake or start wait their turn, so that none starts before all are awake.
        attachDepth++;
        nodes.ForEach(node => Guard(node, static it => it.RunAwake()));
        Guard(subtree, static it => it.RefreshActivity());
        while (attachDepth == 1 && unstarted.TryDequeue(out var node))
        {
            Guard(node, static it => it.RunStart());
        }

        attachDepth--;
    }

    internal void Forget(Node node) => layers.Remove(node);

    internal void Restack(Node node)
    {
        node.Restacks++;
        if (layers.Remove(node))
        {
            Invalidate();
        }

        if (node is { Layer: { } layer, IsDestroyed: false })
        {
            layers.Insert(layers.FindLastIndex(other => other.Layer <= layer) + 1, node);
            Invalidate();
        }
    }

    internal void Update()
    {
        updatables.RemoveAll(static node => node.IsDestroyed);
        for (int i = 0, count = updatables.Count; i < count; i++)
        {
            if (updatables[i].IsActiveInScene)
            {
                Guard(updatables[i], static it => ((IUpdatable)it).Update());
            }
        }
    }

    private static Node? HitTest(Node node, Vector2 pointInParent)
    {
        if (!node.IsActiveInScene || node.IgnoresPointer || !Matrix3x2.Invert(node.LocalTransform, out var inverse))
        {
            return null;
        }

        var point = Vector2.Transform(pointInParent, inverse);
        var isInside = node.Bounds.Contains(point.X, point.Y);
        for (var i = node.Children.Count - 1; i >= 0 && (isInside || !node.ClipsChildren); i--)
        {
            if (node.Children[i].Layer is null && HitTest(node.Children[i], point) is { } hit)
            {
                return hit;
            }
        }

        return isInside && node.BlocksPointer ? node : null;
    }

    private void Guard(Node node, Action<Node> step)
    {
        try
        {
            step(node);
        }
        catch (Exception failure)
        {
            report(failure);
        }
    }
}
