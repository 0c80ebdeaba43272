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
    /// <summary>Whether the server can be reached. If not, the player is told so.</summary>
    public static bool RequireInternet(this CoreContext core)
    {
        if (!core.isInternetAvailable)
        {
            core.isNoInternet = true;
        }

        return core.isInternetAvailable;
    }
}
