using Hearts.Protocol;
using Hearts.Protocol.Accounts;
using Hearts.Server.Lines;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Options;

namespace Hearts.Server.Connections;

/// <summary>Bounds what the server's connections may hold of it, from the moment each is accepted.</summary>
public static class ConnectionSetup
{
    /// <summary>Honest clients send a request's headers at once; a half-sent request is closed after this.</summary>
    public static readonly TimeSpan RequestHeadersTime = TimeSpan.FromSeconds(10);

    /// <summary>
    /// An account call is a few hundred bytes, which come with its headers: one whose body has not all come this long
    /// after the server began to read it is closed.
    /// </summary>
    public static readonly TimeSpan RequestBodyTime = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The least rate at which an account call's body must come, once it has had two seconds: the rate that brings the
    /// largest body in <see cref="RequestBodyTime"/>. One slower is answered 408 and closed.
    /// </summary>
    public static readonly MinDataRate RequestBodyRate =
        new(AccountCall.MaxBodyBytes / RequestBodyTime.TotalSeconds, TimeSpan.FromSeconds(2));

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
        builder.Services.AddSingleton<IConnectionListenerFactory>(services => new PacedAccepts(new SocketTransportFactory(
            services.GetRequiredService<IOptions<SocketTransportOptions>>(), services.GetRequiredService<ILoggerFactory>())));
        builder.WebHost.ConfigureKestrel(options =>
        {
            // These only back the gate up, which counts both kinds together. A connection that gives way leaves the
            // framework's count of connections at once; a line leaves its count of upgraded ones only once it has
            // unwound, and the gate lets no more than a few of them be unwinding.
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
