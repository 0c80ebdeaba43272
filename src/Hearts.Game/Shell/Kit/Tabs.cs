namespace Hearts.Game.Shell;

/// <summary>A row of equal buttons of which one is lit.</summary>
public sealed class Tabs : Row
{
    private static readonly Surface Unlit = Theme.Well with { Radius = Theme.SmallRadius };
    private static readonly Surface Lit = new(Palette.Saffron, Theme.SmallRadius) { FillBottom = Palette.Amber };

    /// <param name="name">The tabs are named "name.0", "name.1" and so on.</param>
    /// <param name="faces">A label or an icon for each tab.</param>
    public Tabs(string name, params IEnumerable<Node> faces)
    {
        (Spacing, Stretches) = (Theme.SmallGap + 4, true);
        foreach (var (index, face) in faces.Index())
        {
            Add(new MyCustomButton($"{name}.{index}", face) { Height = Theme.Target + 8, Grows = true })
                .OnClick(() => Select(index));
        }

        Select(0);
    }

    public event Action<int>? Changed;

    public int Selected { get; private set; }

    public void Select(int index)
    {
        Selected = index;
        foreach (var (position, tab) in Children.Cast<Box>().Index())
        {
            var ink = position == index ? Palette.Walnut : Palette.Mist;
            tab.Surface = position == index ? Lit : Unlit;
            foreach (var node in tab.Subtree())
            {
                (node as Label)?.Colour = ink;
                (node as Picture)?.Tint = ink;
            }
        }

        Changed?.Invoke(index);
    }
}
