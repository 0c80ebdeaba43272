using System.Net.WebSockets;
using System.Threading.Channels;
using Hearts.Protocol.Lines;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Hearts.Client.Lines;

/// <summary>A line over a WebSocket.</summary>
public sealed class SocketLine<TCommand, TNotice> : ILine<TCommand>
{
    // SignalR would count a pause of this process as the server's silence, so the alarm listens for the server instead.
    private static readonly TimeSpan ListenedForByTheAlarm = TimeSpan.FromDays(1);

    // Unbounded, because a server that stops reading is given up after the time-out.
    private readonly Channel<TCommand> commands = Channel.CreateUnbounded<TCommand>();

    public SocketLine(Task<Uri> server, string route, Action<TNotice> received, Action ended) =>
        _ = Task.Run(async () =>
        {
            // However a connection fails, the caller is told the same thing: it is over.
            await RunAsync(server, route, received).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            ended();
        });

    public void Send(TCommand command) => commands.Writer.TryWrite(command);

    // The server ends its stream when it has read ours to the end, so nothing sent is lost.
    public void Close() => commands.Writer.TryComplete();

    private async Task RunAsync(Task<Uri> server, string route, Action<TNotice> received)
    {
        using var silence = new CancellationTokenSource();
        using var alarm = new SilenceAlarm(Line.Timeout, silence.Cancel, TimeProvider.System);
        var address = new Uri(await server.WaitAsync(silence.Token), route);
        await using var connection = new HubConnectionBuilder()
            .WithUrl(address, HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.CloseTimeout = Line.CloseTimeout;
                options.WebSocketFactory = (context, cancel) => OpenAsync(context.Uri, alarm, cancel);
            })
            .WithKeepAliveInterval(Line.KeepAlive)
            .WithServerTimeout(ListenedForByTheAlarm)
            .Build();
        await connection.StartAsync(silence.Token);
        await foreach (var notice in connection.StreamAsync<TNotice>(Line.StreamMethod, commands.Reader, silence.Token))
        {
            received(notice);
        }
    }

    private static async ValueTask<WebSocket> OpenAsync(Uri address, SilenceAlarm alarm, CancellationToken cancel)
    {
        var socket = new ClientWebSocket();
        socket.Options.Proxy = RemoteOnlyProxy.OfSystem;
        try
        {
            await socket.ConnectAsync(address, cancel);
            return new HeardSocket(socket, alarm.Hear);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
