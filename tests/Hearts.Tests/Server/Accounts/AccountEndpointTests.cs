using System.Net.Sockets;
using System.Text;
using Hearts.Server.Connections;
using Microsoft.Extensions.DependencyInjection;
using static Hearts.Testing.RawSockets;

namespace Hearts.Tests.Server;

/// <summary>What a client that sends its account call slowly, or hangs up halfway, gets: no place, and no line in the log.</summary>
public sealed class AccountEndpointTests
{
    private const string Head = "POST /accounts/ProfileQuery HTTP/1.1\r\nHost: x\r\nContent-Length: 32000\r\n\r\n";

    /// <summary>What a busy machine may add to a time that the server keeps, which it checks once a second.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(8);

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 100)]
    [InlineData(true, 100)]
    [InlineData(false, 31_999)]
    public async Task A_call_whose_client_hangs_up_in_its_headers_or_its_body_leaves_nothing_in_the_log(
        bool isReset, int bodyBytes)
    {
        using var server = new SocketServer();
        var started = server.Warnings.Lines.Count;
        var gate = server.Services.GetRequiredService<ConnectionGate>();
        for (var call = 0; call < 3; call++)
        {
            using var socket = await Connect(server);
            var head = bodyBytes == 0 ? Head[..20] : Head;
            await socket.SendAsync(Encoding.ASCII.GetBytes(head + new string(' ', bodyBytes)));
            await WaitUntil(() => gate.Open == 1);
            await Task.Delay(TimeSpan.FromMilliseconds(100));
            if (isReset)
            {
                socket.LingerState = new LingerOption(enable: true, seconds: 0);
            }

            socket.Close();
            await WaitUntil(() => gate.Open == 0);
        }

        // The framework logs a connection's end just after it leaves the gate.
        await Task.Delay(TimeSpan.FromMilliseconds(500));
        Assert.Equal([], server.Warnings.After(started));
    }

    [Fact]
    public async Task A_call_whose_body_comes_at_300_bytes_a_second_is_closed_within_its_time_with_nothing_in_the_log()
    {
        using var server = new SocketServer();
        var started = server.Warnings.Lines.Count;
        using var socket = await Connect(server);
        await socket.SendAsync(Encoding.ASCII.GetBytes(Head));

        // Faster than the framework's own least rate of 240 bytes a second, which would let it last nearly two minutes.
        var closed = ReadToClose(socket, ConnectionSetup.RequestBodyTime + Slack);
        var part = Encoding.ASCII.GetBytes(new string(' ', 30));
        try
        {
            while (!closed.IsCompleted)
            {
                await socket.SendAsync(part);
                await Task.Delay(TimeSpan.FromMilliseconds(100));
            }
        }
        catch (SocketException)
        {
            // Closed by the server while this sent.
        }

        var heard = await closed;
        Assert.NotNull(heard);
        Assert.True(heard is "" || heard.Contains(" 408 ", StringComparison.Ordinal), heard);
        Assert.Equal([], server.Warnings.After(started));
    }

}
