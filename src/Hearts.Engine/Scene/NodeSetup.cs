namespace Hearts.Engine.Scene;

/// <summary>Chained setters, so that a screen can be written as one expression.</summary>
public static class NodeSetup
{
    /// <summary>Places the node by hand; a row, column or box around it leaves it there.</summary>
    public static T At<T>(this T node, float x, float y)
        where T : Node => node.With(it => (it.Position, it.Floats) = (new Vector2(x, y), true));

    public static T Sized<T>(this T node, float width, float height)
        where T : Node => node.With(it => it.Size = new Vector2(width, height));

    public static T Wide<T>(this T node, float width)
        where T : Node => node.With(it => it.Width = width);

    public static T Named<T>(this T node, string name)
        where T : Node => node.With(it => it.Name = name);

    public static T Hidden<T>(this T node)
        where T : Node => node.With(it => it.IsActive = false);

    public static T Growing<T>(this T node)
        where T : Node => node.With(it => it.Grows = true);

    public static T Stretched<T>(this T node)
        where T : Node => node.With(it => it.Stretches = true);

    public static T OnLayer<T>(this T node, int layer)
        where T : Node => node.With(it => it.Layer = layer);

    public static T With<T>(this T node, Action<T> setUp)
        where T : Node
    {
        setUp(node);
        return node;
    }
}
