using System.Threading.Channels;
using Hearts.Protocol.Lines;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Hearts.Client.Lines;

/// <summary>A line over a WebSocket.</summary>
public sealed class SocketLine<TCommand, TNotice> : ILine<TCommand>
{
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
        using var patience = new CancellationTokenSource(Line.Timeout);
        var address = new Uri(await server.WaitAsync(patience.Token), route);
        await using var connection = new HubConnectionBuilder()
            .WithUrl(address, HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.Proxy = RemoteOnlyProxy.OfSystem;
                options.CloseTimeout = Line.CloseTimeout;
            })
            .WithKeepAliveInterval(Line.KeepAlive)
            .WithServerTimeout(Line.Timeout)
            .Build();
        await connection.StartAsync(patience.Token);
        await foreach (var notice in connection.StreamAsync<TNotice>(Line.StreamMethod, commands.Reader))
        {
            received(notice);
        }
    }
}
