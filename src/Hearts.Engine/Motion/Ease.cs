namespace Hearts.Engine.Motion;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    OutCubic,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
}

public static class Easing
{
    public const Ease Default = Ease.OutQuad;

    /// <summary>Makes the back eases overshoot by a tenth.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>How far along a tween is when <paramref name="t"/> of its time, from 0 to 1, has passed.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        _ when t <= 0 => 0,
        _ when t >= 1 => 1,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.InBack => Back(t),
        Ease.OutBack => 1 - Back(1 - t),
        Ease.InOutBack => t < 0.5f ? Back(2 * t) / 2 : 1 - (Back(2 * (1 - t)) / 2),
        Ease.OutElastic => 1 - (MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f)),
        _ => t,
    };

    private static float Back(float t) => t * t * (((Overshoot + 1) * t) - Overshoot);
}
