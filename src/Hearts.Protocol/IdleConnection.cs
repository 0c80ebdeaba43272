namespace Hearts.Protocol;

/// <summary>How long an HTTP connection that carries no request is kept, at either end.</summary>
public static class IdleConnection
{
    /// <summary>The server closes one after this, so that idle connections hold no socket for long.</summary>
    public static readonly TimeSpan ServerKeeps = TimeSpan.FromSeconds(20);

    /// <summary>A client lets go of its own sooner, so that it never sends on one that the server is closing.</summary>
    public static readonly TimeSpan ClientKeeps = TimeSpan.FromSeconds(10);
}
