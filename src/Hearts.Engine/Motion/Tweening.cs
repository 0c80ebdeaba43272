namespace Hearts.Engine.Motion;

/// <summary>
/// Starts tweens. They don't replace each other: of two on one property, the later has the last word.
/// </summary>
public static class Tweening
{
    /// <summary>Calls <paramref name="apply"/> every frame with the eased progress, which ends at exactly 1.</summary>
    public static Tween Animate(this Node node, float seconds, Action<float> apply, Ease ease = Easing.Default) =>
        node.Begin(seconds, ease, () => apply);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween MoveTo(this Node node, Vector2 position, float seconds, Ease ease = Easing.Default) =>
        node.Between(() => node.Position, position, value => node.Position = value, seconds, ease);

    /// <summary>Moves to a point of the canvas.</summary>
    public static Tween MoveToWorld(this Node node, Vector2 point, float seconds, Ease ease = Easing.Default) =>
        node.Between(() => node.WorldPosition, point, value => node.WorldPosition = value, seconds, ease);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds, Ease ease = Easing.Default) =>
        node.Between(() => node.Scale, scale, value => node.Scale = value, seconds, ease);

    public static Tween ScaleTo(this Node node, float scale, float seconds, Ease ease = Easing.Default) =>
        node.ScaleTo(new Vector2(scale), seconds, ease);

    public static Tween FadeTo(this Node node, float alpha, float seconds, Ease ease = Easing.Default) =>
        node.Between(() => node.Alpha, alpha, value => node.Alpha = value, seconds, ease);

    /// <summary>Turns to an angle by the shortest way.</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds, Ease ease = Easing.Default) =>
        node.Between(NearestTurnTo(node, degrees), degrees, value => node.Rotation = value, seconds, ease);

    /// <summary>Swings the scale towards an offset and back, ever less, in so many half swings.</summary>
    public static Tween PunchScale(this Node node, Vector2 punch, float seconds, int vibrations = 2) =>
        node.Begin(seconds, Ease.Linear, () =>
        {
            var rest = node.Scale;
            return t =>
                node.Scale = rest + (punch * MathF.Sin(t * vibrations * MathF.PI) * Math.Min(1, 1.35f * (1 - t)));
        });

    /// <summary>Tweens any number from the value that it has at the first step.</summary>
    public static Tween Between(
        this Node node, Func<float> read, float to, Action<float> write, float seconds, Ease ease = Easing.Default) =>
        node.Between(() => new Vector2(read()), new Vector2(to), value => write(value.X), seconds, ease);

    /// <summary>Stops the node's tweens where they are, without their completions.</summary>
    public static void KillTweens(this Node node) => Device.Current.Tweens.StopAllOf(node);

    private static Func<float> NearestTurnTo(Node node, float degrees) =>
        () => degrees + MathF.IEEERemainder(node.Rotation - degrees, 360);

    private static Tween Between(
        this Node node, Func<Vector2> read, Vector2 to, Action<Vector2> write, float seconds, Ease ease) =>
        node.Begin(seconds, ease, () =>
        {
            var from = read();
            return t => write(Vector2.Lerp(from, to, t));
        });

    private static Tween Begin(this Node node, float seconds, Ease ease, Func<Action<float>> begin) =>
        Device.Current.Tweens.Add(new Tween(node, seconds, ease, begin));
}
