namespace Hearts.Game.Online;

/// <summary>Times the reconnect window, which suspending the game forfeits, and a simulated attempt.</summary>
public sealed class ReconnectService : Service<ReconnectService>
{
    public float ReconnectTime { get; } = OnlineTiming.ReconnectWindow;

    public float FakeReconnectDuration { get; } = OnlineTiming.SimulatedReconnect;

    public bool IsWindowOpen => core.myRemainingReconnectTimerEntity is { hasDecreasingTimerCore: true };

    protected override void Start()
    {
        base.Start();
        Device.Current.PauseChanged += isPaused =>
        {
            if (isPaused && IsWindowOpen)
            {
                core.CreateEntity().AddReconnectNotAllowed(RefusalReasons.Disruption);
            }
        };
    }
}

/// <summary>Why a player may not return to a match.</summary>
public static class RefusalReasons
{
    public const string Disruption = "Disruption";
    public const string NextRound = "NextRound";
}
