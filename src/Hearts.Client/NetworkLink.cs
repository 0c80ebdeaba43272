/*
 * Ties the account, room and presence clients to one server address and one frame-thread queue.
 * Accounts go through a queued HTTP transport, while rooms and presence each dial their own
 * SocketLine. Ping uses a separate HttpClient, so it doesn't wait behind queued account calls.
 */
using Hearts.Client.Accounts;
using Hearts.Client.Lines;
using Hearts.Client.Presence;
using Hearts.Client.Rooms;
using Hearts.Protocol;
using Hearts.Protocol.Lines;
using Hearts.Protocol.Presence;
using Hearts.Protocol.Rooms;

namespace Hearts.Client;

/// <summary>Reaches the server over HTTP and WebSockets.</summary>
/// <param name="address">Where the server is; an embedded one knows that only once it has started.</param>
/// <param name="post">Queues an action for the frame thread. It is called from any thread.</param>
public sealed class NetworkLink(Task<Uri> address, Action<Action> post) : IServerLink
{
    private readonly HttpClient http = new(RemoteOnlyProxy.NewHandler()) { Timeout = TimeSpan.FromSeconds(10) };
    private readonly HttpAccountTransport accountTransport = new(address, TimeProvider.System);

    /// <summary>
    /// Created on first use, because a property initializer can't read the accountTransport field.
    /// </summary>
    public AccountClient Accounts => field ??= new AccountClient(accountTransport, post);

    public RoomClient Rooms { get; } =
        new(DialTo<RoomCommand, RoomNotice>(address, Line.RoomsRoute), post, RoomUserId.NewSecret());

    public PresenceClient Presence { get; } =
        new(DialTo<PresenceCommand, PresenceNotice>(address, Line.PresenceRoute), post);

    public void Ping(Action<bool> answered) => _ = Task.Run(async () =>
    {
        try
        {
            // The ten-second limit covers the request but not the wait for the address. When it
            // runs out, GetAsync throws a TaskCanceledException, which the catch below reports as
            // false.
            using var response = await http.GetAsync(new Uri(await address, Health.Route));
            var isUp = response.IsSuccessStatusCode;
            post(() => answered(isUp));
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            post(() => answered(false));
        }
    });

    public void Dispose()
    {
        // Disconnect closes the line during this call and posts only the callbacks that tell of
        // it.
        Rooms.Disconnect();
        Presence.Disconnect();
        accountTransport.Dispose();
        http.Dispose();
    }

    private static Dial<TCommand, TNotice> DialTo<TCommand, TNotice>(Task<Uri> server, string route) =>
        (received, ended) => new SocketLine<TCommand, TNotice>(server, route, received, ended);
}
