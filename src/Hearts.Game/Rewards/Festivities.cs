namespace Hearts.Game.Rewards;

/// <summary>The effects that all rewards are celebrated with.</summary>
public static class Festivities
{
    private const float ShakesPerSecond = 14;

    public static Particles Confetti() =>
        new(Palette.Festive) { Count = 90, Speed = 1700, SpreadDegrees = 150, Lifetime = 2.8f };

    public static Particles Sparks() => new(Palette.Saffron, Palette.Ivory, Palette.Amber)
    {
        Sprite = PrizeArt.Spark,
        Count = 36,
        ParticleSize = 64,
        Speed = 1500,
        Gravity = 120,
        Lifetime = 1,
    };

    /// <summary>Beams of light to stand behind a prize.</summary>
    public static Picture Rays(float size) => new(PrizeArt.Rays, size) { Tint = Palette.Saffron };

    /// <summary>Rattles the node about its upright position, ever less.</summary>
    public static Tween ShakeRotation(this Node node, float seconds, float degrees) => node.Animate(
        seconds,
        t => node.Rotation = degrees * (1 - t) * MathF.Sin(t * seconds * ShakesPerSecond * MathF.Tau),
        Ease.Linear);
}

/// <summary>Rocks its children gently, to invite a click.</summary>
public sealed class Rocker(params IEnumerable<Node> children) : Node(children), IUpdatable
{
    private const float Degrees = 4;
    private const double RadiansPerSecond = 4;

    public bool IsRocking { get; set; } = true;

    public void Update() => Rotation = IsRocking ? Degrees * (float)Math.Sin(Time.Elapsed * RadiansPerSecond) : 0;
}
