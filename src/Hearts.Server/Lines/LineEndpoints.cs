using Hearts.Protocol.Lines;
using Hearts.Protocol.Presence;
using Hearts.Protocol.Rooms;
using Hearts.Server.Presence;
using Hearts.Server.Rooms;
using Microsoft.AspNetCore.Http.Connections;

namespace Hearts.Server.Lines;

/// <summary>Puts the room and presence services on the network.</summary>
public static class LineEndpoints
{
    /// <param name="accountOfToken">
    /// Gives the account id behind a session token, or null for a token that is not valid.
    /// </param>
    public static void AddLines(
        this IServiceCollection services, Func<IServiceProvider, string, string?> accountOfToken)
    {
        services.AddSingleton<ILineService<RoomCommand, RoomNotice>, RoomService>();
        services.AddSingleton<ILineService<PresenceCommand, PresenceNotice>>(
            provider => new PresenceService(token => accountOfToken(provider, token)));
        services.AddSignalR(options =>
        {
            options.KeepAliveInterval = Line.KeepAlive;
            options.ClientTimeoutInterval = Line.Timeout;
            options.MaximumReceiveMessageSize = Line.MaxMessageBytes;
        });
    }

    public static void MapLines(this IEndpointRouteBuilder server)
    {
        server.MapHub<LineHub<RoomCommand, RoomNotice>>(Line.RoomsRoute, WebSocketsOnly);
        server.MapHub<LineHub<PresenceCommand, PresenceNotice>>(Line.PresenceRoute, WebSocketsOnly);
    }

    private static void WebSocketsOnly(HttpConnectionDispatcherOptions options)
    {
        options.Transports = HttpTransportType.WebSockets;
        options.WebSockets.CloseTimeout = TimeSpan.FromSeconds(1);
    }
}
