using Hearts.Protocol.Lines;
using Hearts.Protocol.Presence;
using Hearts.Protocol.Rooms;
using Hearts.Server.Connections;
using Hearts.Server.Presence;
using Hearts.Server.Rooms;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;

namespace Hearts.Server.Lines;

/// <summary>Puts the room and presence services on the network.</summary>
public static class LineEndpoints
{
    /// <param name="accountOfToken">
    /// Gives the account id behind a session token named from an address, or null for a token that is not valid or
    /// that the address may not have looked up just now.
    /// </param>
    /// <param name="friendsOf">Gives the ids on an account's list of friends, as it stands now.</param>
    /// <exception cref="SettingException">A limit is set to something other than a whole number from 1.</exception>
    public static void AddLines(
        this WebApplicationBuilder builder,
        Func<IServiceProvider, string, string, string?> accountOfToken,
        Func<IServiceProvider, string, IReadOnlySet<string>> friendsOf)
    {
        var services = builder.Services;
        builder.AddConnectionLimits();
        services.AddSingleton(provider => new LineCensus(provider.GetRequiredService<LineLimits>()));
        services.AddSingleton(provider => new RoomService(
            provider.GetRequiredService<TimeProvider>(),
            (token, address) => accountOfToken(provider, token, address),
            provider.GetRequiredService<LineCensus>(),
            provider.GetRequiredService<LineLimits>()));
        services.AddSingleton<ILineService<RoomCommand, RoomNotice>>(
            provider => provider.GetRequiredService<RoomService>());
        services.AddSingleton<ILineService<PresenceCommand, PresenceNotice>>(provider => new PresenceService(
            (token, address) => accountOfToken(provider, token, address),
            accountId => friendsOf(provider, accountId),
            provider.GetRequiredService<LineCensus>(),
            provider.GetRequiredService<RoomService>().Invite));
        services.AddSignalR(options =>
        {
            options.KeepAliveInterval = Line.KeepAlive;
            options.MaximumReceiveMessageSize = Line.MaxMessageBytes;
        });
    }

    public static void MapLines(this IEndpointRouteBuilder server)
    {
        server.MapLine<RoomCommand, RoomNotice>(Line.RoomsRoute);
        server.MapLine<PresenceCommand, PresenceNotice>(Line.PresenceRoute);
    }

    private static void MapLine<TCommand, TNotice>(this IEndpointRouteBuilder server, string route)
    {
        var options = new HttpConnectionDispatcherOptions { Transports = HttpTransportType.WebSockets };
        options.WebSockets.CloseTimeout = Line.CloseTimeout;
        var (limits, time) = (server.ServiceProvider.GetRequiredService<LineLimits>(),
            server.ServiceProvider.GetRequiredService<TimeProvider>());
        server.MapConnections(
            route,
            options,
            line => line.UseSilenceWatch()
                .Use(HelloWatch.Middleware(server.ServiceProvider.GetRequiredService<ConnectionGate>(), time))
                .UseByteAllowance(limits, time)
                .UseHub<LineHub<TCommand, TNotice>>());
    }
}
