namespace Hearts.Engine.Motion;

/// <summary>A burst of confetti or sparks, thrown from random points of the node's own rectangle.</summary>
public sealed class Particles(params SKColor[] colours) : Node
{
    private const float FadingShare = 0.25f;

    /// <summary>Its own generator, so that decoration never moves the game's.</summary>
    private readonly SplitMix64 random = new(colours.Length);

    private Particle[] particles = [];
    private float time;

    /// <summary>What each particle looks like, tinted; a strip of paper if there is none.</summary>
    public Sprite? Sprite { get; init; }

    public int Count { get; init; } = 60;

    public float ParticleSize { get; init; } = 30;

    /// <summary>Seconds that each particle lives.</summary>
    public float Lifetime { get; init; } = 2.5f;

    /// <summary>Seconds over which the particles are thrown.</summary>
    public float Duration { get; init; } = 0.2f;

    /// <summary>The highest starting speed, in pixels a second.</summary>
    public float Speed { get; init; } = 900;

    /// <summary>The angle, around straight up, within which they are thrown.</summary>
    public float SpreadDegrees { get; init; } = 360;

    public float Gravity { get; init; } = 700;

    public void Play()
    {
        particles = [.. Enumerable.Range(0, Count).Select(Throw)];
        var length = Duration + Lifetime;
        this.KillTweens();
        this.Animate(length, t => Change(ref time, t * length), Ease.Linear).Then(Stop);
    }

    public void Stop()
    {
        this.KillTweens();
        (particles, time) = ([], 0);
        Invalidate();
    }

    /// <summary>Around every particle in flight, however it is turned.</summary>
    protected internal override SKRect Reach
    {
        get
        {
            var reach = SKRect.Empty;
            foreach (var particle in particles)
            {
                if (Place(particle) is { } at)
                {
                    var around = Painter.Around(new Vector2(ParticleSize * 1.5f) + new Vector2(2 * SoftEdge), at);
                    reach = reach.IsEmpty ? around : SKRect.Union(reach, around);
                }
            }

            return reach;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        foreach (var particle in particles)
        {
            if (Place(particle) is not { } at)
            {
                continue;
            }

            var age = time - particle.Birth;
            var colour = particle.Colour.Faded((Lifetime - age) / (Lifetime * FadingShare));
            painter.Canvas.Save();
            painter.Canvas.Translate(at.X, at.Y);
            painter.Canvas.RotateDegrees(particle.Spin * (age + 1));
            if (Sprite is null)
            {
                var flutter = 0.6f * (0.25f + (0.75f * MathF.Abs(MathF.Cos(particle.Spin * age / 50))));
                painter.Canvas.DrawRect(Painter.Around(new Vector2(1, flutter) * ParticleSize), painter.Fill(colour));
            }
            else
            {
                painter.Sprite(Sprite, Painter.Around(Sprite.FitInto(new Vector2(ParticleSize))), colour);
            }

            painter.Canvas.Restore();
        }
    }

    /// <summary>Where a particle is now; null before it is thrown and after it has faded.</summary>
    private Vector2? Place(Particle particle)
    {
        var age = time - particle.Birth;
        if (age <= 0 || age >= Lifetime)
        {
            return null;
        }

        // The air slows the throw, so that paper flutters down rather than falls.
        var at = particle.Origin + (particle.Velocity * (1 - MathF.Exp(-2 * age)) / 2);
        return at with { Y = at.Y + (Gravity * age * age / (2 + age)) };
    }

    private Particle Throw(int index)
    {
        var angle = float.DegreesToRadians(random.Range(-0.5f, 0.5f) * SpreadDegrees);
        return new Particle(
            Size * new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)),
            new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * Speed * random.Range(0.25f, 1f),
            random.Range(0f, Duration),
            random.Range(-300f, 300f),
            colours.Length > 0 ? colours[index % colours.Length] : SKColors.White);
    }

    private readonly record struct Particle(Vector2 Origin, Vector2 Velocity, float Birth, float Spin, SKColor Colour);
}
