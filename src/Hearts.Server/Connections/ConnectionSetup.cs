using Hearts.Protocol;
using Hearts.Server.Lines;

namespace Hearts.Server.Connections;

/// <summary>Bounds what the server's connections may hold of it, from the moment each is accepted.</summary>
public static class ConnectionSetup
{
    /// <summary>Honest clients send a request's headers at once; a half-sent request is closed after this.</summary>
    public static readonly TimeSpan RequestHeadersTime = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Registers the lines' limits, with the lines on the server lowered to what the process's files allow, and counts
    /// every connection against its address and the server.
    /// </summary>
    /// <exception cref="SettingException">A limit is set to something other than a whole number from 1.</exception>
    public static void AddConnectionLimits(this WebApplicationBuilder builder)
    {
        var (lines, connections, lowered) =
            ConnectionLimits.Fit(LineLimits.From(builder.Configuration), ConnectionLimits.OpenFiles());
        builder.Services.AddSingleton(lines);
        builder.Services.AddSingleton(connections);
        builder.Services.AddSingleton<ConnectionGate>();
        builder.Services.AddSingleton(new LoweredLimits(lowered));
        builder.WebHost.ConfigureKestrel(options =>
        {
            // The gate counts both kinds together, and may let a newcomer in while the idle connection that gives
            // way to it is closing; these only back it up.
            options.Limits.MaxConcurrentConnections = connections.OnServer + (ConnectionLimits.FilesSpared / 2);
            options.Limits.MaxConcurrentUpgradedConnections = connections.OnServer + (ConnectionLimits.FilesSpared / 2);
            options.Limits.RequestHeadersTimeout = RequestHeadersTime;
            options.Limits.KeepAliveTimeout = IdleConnection.ServerKeeps;
            options.ConfigureEndpointDefaults(listen =>
                listen.Use(listen.ApplicationServices.GetRequiredService<ConnectionGate>().Middleware));
        });
    }

    /// <summary>Keeps each connection from giving way to a newcomer while it serves a request.</summary>
    public static void UseConnectionGate(this WebApplication server) =>
        server.Use(server.Services.GetRequiredService<ConnectionGate>().Serve);

    /// <summary>
    /// Says once, when the server has started, that the process's files held the limits down: a server that fails to
    /// start says only why.
    /// </summary>
    public static void TellLoweredLimits(this WebApplication server)
    {
        if (server.Services.GetRequiredService<LoweredLimits>().Why is { } why)
        {
            server.Lifetime.ApplicationStarted.Register(
                () => server.Services.GetRequiredService<ILogger<ConnectionGate>>().LogWarning("{Why}", why));
        }
    }

    private sealed record LoweredLimits(string? Why);
}
