namespace Hearts.Engine.Motion;

/// <summary>A change over time. It dies with a destroyed node, but runs to its end in a hidden one.</summary>
public sealed class Tween : IMotion
{
    private readonly float seconds;
    private readonly Ease ease;
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private Action? completed;
    private float elapsed;

    /// <param name="begin">Called at the first step, so a delayed tween starts from that moment's value.</param>
    internal Tween(Node owner, float seconds, Ease ease, Func<Action<float>> begin) =>
        (Owner, this.seconds, this.ease, this.begin) = (owner, seconds, ease, begin);

    public Node Owner { get; }

    public bool IsRunning { get => field && !Owner.IsDestroyed; private set; } = true;

    /// <summary>Runs <paramref name="action"/> when the tween has reached its end, not when it is stopped.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    public Tween Delayed(float delay)
    {
        elapsed = -delay;
        return this;
    }

    public void Stop() => IsRunning = false;

    void IMotion.Advance(float delta)
    {
        elapsed += delta;
        if (elapsed < 0)
        {
            return;
        }

        var isOver = elapsed >= seconds;
        (apply ??= begin())(isOver ? 1 : ease.At(elapsed / seconds));
        if (isOver)
        {
            Stop();
            completed?.Invoke();
        }
    }
}
