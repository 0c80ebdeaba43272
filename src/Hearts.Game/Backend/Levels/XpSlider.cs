namespace Hearts.Game.Backend;

/// <summary>A bar that shows a total of experience between the two ends of a level.</summary>
public sealed class XpSlider() : Bar(new Surface(Palette.Cobalt.Faded(0.5f), Theme.Round), Theme.BarFill)
{
    private float minimum;
    private float maximum = 1;

    public float Xp
    {
        get;
        set
        {
            field = Math.Clamp(value, minimum, maximum);
            Value = (field - minimum) / (maximum - minimum);
        }
    }

    public void Span(int from, int to)
    {
        (minimum, maximum) = (from, Math.Max(to, MathF.BitIncrement(from)));
        Xp = Xp;
    }

    public Tween FillTo(int xp, float seconds) => this.Between(() => Xp, xp, value => Xp = value, seconds);
}
