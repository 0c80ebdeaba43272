namespace Hearts.Engine.Motion;

/// <summary>Something of a node's that moves on with the frames.</summary>
internal interface IMotion
{
    Node Owner { get; }

    bool IsRunning { get; }

    void Advance(float delta);

    void Stop();
}

/// <summary>Advances tweens or routines in the order in which they were started.</summary>
internal sealed class MotionList(Action<Exception> report)
{
    private readonly List<IMotion> motions = [];

    public T Add<T>(T motion)
        where T : IMotion
    {
        motions.Add(motion);
        return motion;
    }

    public void StopAllOf(Node owner)
    {
        foreach (var motion in motions)
        {
            if (motion.Owner == owner)
            {
                motion.Stop();
            }
        }
    }

    public void Advance(float delta)
    {
        // What a step starts is first advanced in the next frame.
        for (int i = 0, count = motions.Count; i < count; i++)
        {
            var motion = motions[i];
            try
            {
                if (motion.IsRunning)
                {
                    motion.Advance(delta);
                }
            }
            catch (Exception failure)
            {
                motion.Stop();
                report(failure);
            }
        }

        motions.RemoveAll(static motion => !motion.IsRunning);
    }
}
