using Hearts.Protocol.Lines;
using Hearts.Protocol.Presence;
using Hearts.Protocol.Rooms;
using Hearts.Server.Presence;
using Hearts.Server.Rooms;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;

namespace Hearts.Server.Lines;

/// <summary>Puts the room and presence services on the network.</summary>
public static class LineEndpoints
{
    /// <param name="accountOfToken">
    /// Gives the account id behind a session token, or null for a token that is not valid.
    /// </param>
    /// <param name="friendsOf">Gives the ids on an account's list of friends.</param>
    public static void AddLines(
        this IServiceCollection services,
        Func<IServiceProvider, string, string?> accountOfToken,
        Func<IServiceProvider, string, IReadOnlySet<string>> friendsOf)
    {
        services.AddSingleton(provider => new RoomService(
            provider.GetRequiredService<TimeProvider>(), token => accountOfToken(provider, token)));
        services.AddSingleton<ILineService<RoomCommand, RoomNotice>>(
            provider => provider.GetRequiredService<RoomService>());
        services.AddSingleton<ILineService<PresenceCommand, PresenceNotice>>(provider => new PresenceService(
            token => accountOfToken(provider, token),
            accountId => friendsOf(provider, accountId),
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
        server.MapConnections(route, options, line => line.UseSilenceWatch().UseHub<LineHub<TCommand, TNotice>>());
    }
}
