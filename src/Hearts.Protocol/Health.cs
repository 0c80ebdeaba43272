namespace Hearts.Protocol;

/// <summary>The endpoint that a game pings to learn whether it is online.</summary>
public static class Health
{
    public const string Route = "/health";
}
