namespace Hearts.Game.Loop;

public sealed class LifeCycleFeature(Contexts contexts) : Feature(new EmitLifeCycleServiceSystem(contexts));

/// <summary>Copies the latest answer of the pings into the world.</summary>
public sealed class EmitLifeCycleServiceSystem(Contexts contexts) : ExecuteSystem(contexts)
{
    public override void Execute() => core.isInternetAvailable = AppLifeCycleService.instance.isInternetConnected;
}

/// <summary>Marks the first frame, by which systems tell a value that was only loaded from one that changed.</summary>
public sealed class CreateLoadingFrameSystem(Contexts contexts) : InitializeSystem(contexts)
{
    public override void Initialize() => core.isLoadingFrame = true;
}

public static class Reachability
{
    /// <summary>
    /// Whether the server can be reached. If not, the player is told so; but before any check has ended since the start,
    /// the server is asked at once, and <paramref name="whenUp"/>, the click again, runs if it answers.
    /// </summary>
    public static bool RequireInternet(this CoreContext core, Action whenUp)
    {
        if (!core.IsServerUp() && !core.AwaitFirstCheck(whenUp))
        {
            core.isNoInternet = true;
        }

        return core.isInternetAvailable;
    }

    /// <summary>
    /// Whether the check that ended last found the server up. The world holds the answer as it was copied at the start
    /// of the frame, and a check can end later in that frame: a click, which comes between frames, must not be told
    /// that the server can't be reached when it has just answered.
    /// </summary>
    public static bool IsServerUp(this CoreContext core)
    {
        if (!core.isInternetAvailable && AppLifeCycleService.instance.isInternetConnected)
        {
            core.isInternetAvailable = true;
        }

        return core.isInternetAvailable;
    }

    /// <summary>
    /// Unless a check has ended since the start, asks the server at once, runs <paramref name="whenUp"/> if it answers
    /// and otherwise tells the player so, and returns true. A game that has only just started has not heard from the
    /// server yet, which is no reason to say that it can't be reached.
    /// </summary>
    public static bool AwaitFirstCheck(this CoreContext core, Action whenUp) =>
        AppLifeCycleService.instance.AwaitFirstCheck(isUp =>
        {
            if (isUp)
            {
                core.isInternetAvailable = true;
                whenUp();
            }
            else
            {
                core.isNoInternet = true;
            }
        });
}
