namespace Hearts.Engine.Widgets;

/// <summary>Where content sits in the room that it has. The start is the right, or the top.</summary>
public enum Align
{
    Start,
    Centre,
    End,
}

/// <summary>Children side by side, from right to left.</summary>
public class Row(params IEnumerable<Node> children) : Stack(new Vector2(-1, 0), children);

/// <summary>Children one under another.</summary>
public class Column(params IEnumerable<Node> children) : Stack(new Vector2(0, 1), children);

/// <summary>Children in a line. A side that is not fixed follows them.</summary>
public abstract class Stack(Vector2 direction, IEnumerable<Node> children) : Box(children)
{
    public float Spacing { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where each child sits across the line.</summary>
    public Align Align { get; set => ChangeLayout(ref field, value); } = Align.Centre;

    /// <summary>Where the children sit along a line that is longer than they are.</summary>
    public Align Justify { get; set => ChangeLayout(ref field, value); } = Align.Centre;

    private bool IsRow => direction.X != 0;

    protected override void Arrange()
    {
        var items = Items;
        var gaps = Spacing * Math.Max(0, items.Count - 1);
        var hasFixedBreadth = IsRow ? HasFixedHeight : HasFixedWidth;
        var breadth = hasFixedBreadth ? Across(InnerSize) : Broadest(items.Where(item => !item.Stretches));
        foreach (var item in items.Where(item => item.Stretches && breadth > 0))
        {
            SetSide(item, isWidth: !IsRow, breadth);
        }

        var growing = items.FindAll(item => item.Grows);
        if (IsRow ? HasFixedWidth : HasFixedHeight)
        {
            var room = Along(InnerSize) - gaps - items.Where(item => !item.Grows).Sum(item => Along(item.Size));
            growing.ForEach(item => SetSide(item, isWidth: IsRow, Math.Max(0, room / growing.Count)));
        }

        var length = items.Sum(item => Along(item.Size)) + gaps;
        FitContent(
            (IsRow ? new Vector2(length, Broadest(items)) : new Vector2(Broadest(items), length)) + (2 * Padding));

        var sideways = IsRow ? new Vector2(0, 1) : new Vector2(-1, 0);
        var edge = Offset(Justify, Along(InnerSize) - length) - (length / 2);
        foreach (var item in items)
        {
            item.Position = (direction * (edge + (Along(item.Size) / 2)))
                + (sideways * Offset(Align, Across(InnerSize) - Across(item.Size)));
            edge += Along(item.Size) + Spacing;
        }
    }

    private static float Offset(Align align, float spare) => (align - Align.Centre) * spare / 2;

    private static void SetSide(Node item, bool isWidth, float length)
    {
        if (isWidth)
        {
            item.Width = length;
        }
        else
        {
            item.Height = length;
        }

        item.UpdateLayout();
    }

    private float Along(Vector2 size) => IsRow ? size.X : size.Y;

    private float Across(Vector2 size) => IsRow ? size.Y : size.X;

    private float Broadest(IEnumerable<Node> items) => items.Select(item => Across(item.Size)).DefaultIfEmpty().Max();
}

/// <summary>Children in equal cells as large as the largest, filled from the top right.</summary>
public class Grid(int columns, params IEnumerable<Node> children) : Box(children)
{
    public float Spacing { get; set => ChangeLayout(ref field, value); }

    protected override void Arrange()
    {
        var items = Items;
        var cell = items.Aggregate(Vector2.Zero, (largest, item) => Vector2.Max(largest, item.Size));
        var step = cell + new Vector2(Spacing);
        var rows = (items.Count + columns - 1) / columns;
        var content = Vector2.Max(Vector2.Zero, (step * new Vector2(columns, rows)) - new Vector2(Spacing));
        FitContent(content + (2 * Padding));

        var first = new Vector2(content.X - cell.X, cell.Y - InnerSize.Y) / 2;
        foreach (var (index, item) in items.Index())
        {
            item.Position = first + (step * new Vector2(-(index % columns), index / columns));
        }
    }
}
