using Hearts.Client;
using Hearts.Protocol;
using Hearts.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Hearts.Testing;

/// <summary>
/// The whole real server on a free loopback port, with a data folder that is thrown away afterwards, or a server that
/// runs elsewhere.
/// </summary>
public sealed class SocketServer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly ScratchFolder? dataFolder;
    private readonly HttpClient http = new(RemoteOnlyProxy.NewHandler()) { Timeout = Patience };
    private WebApplication? server;

    /// <param name="settings">More of the server's settings, such as its limits.</param>
    public SocketServer(params string[] settings)
    {
        dataFolder = new ScratchFolder();
        server = HeartsServer.Build(
            ["--Urls", HeartsServer.AnyLoopbackPort, "--DataDir", dataFolder.Path, .. settings],
            builder => builder.Logging.ClearProviders().AddProvider(Warnings));
        server.Start();
        Address = server.Address();
    }

    private SocketServer(Uri address) => Address = address;

    public Uri Address { get; }

    /// <summary>What the server has logged at warning or above, for a server in this process.</summary>
    public WarningLog Warnings { get; } = new();

    /// <summary>The server's services, for a server in this process.</summary>
    public IServiceProvider Services => server?.Services ?? throw new InvalidOperationException("The server runs elsewhere.");

    /// <summary>
    /// Reaches a server that runs elsewhere, such as a <see cref="ServerProcess"/>, and leaves it running when disposed.
    /// </summary>
    public static SocketServer At(Uri address) => new(address);

    /// <param name="post">
    /// Queues an action for the connecting device's next frame. It is called from any thread.
    /// </param>
    public IServerLink Connect(Action<Action> post) => new NetworkLink(Task.FromResult(Address), post);

    /// <summary>
    /// Keeps a world's clock from running away from the real network, whose delays would otherwise look like time-outs.
    /// Outside a match, where every step waits for the server (a login, the friends list, an invitation), it runs no
    /// faster than real time, so that a wait gives a busy machine the seconds that a player would. In one it runs as
    /// fast as the server answers.
    /// </summary>
    public void Pace(TestWorld world)
    {
        const int FramesAPing = 4;
        var frame = 0;
        world.Stepping += () =>
        {
            if (!world.Devices.All(device => device.Core.isOnlineMatch))
            {
                Task.Delay(TimeSpan.FromSeconds(world.FrameTime)).Wait();
            }
            else if (++frame % FramesAPing == 0)
            {
                try
                {
                    http.Send(new HttpRequestMessage(HttpMethod.Get, new Uri(Address, Health.Route))).Dispose();
                }
                catch (TaskCanceledException)
                {
                    // A server this slow to answer has held the clock back for long enough.
                }
            }
        };
    }

    public void Dispose()
    {
        http.Dispose();
        if (Interlocked.Exchange(ref server, null) is { } running)
        {
            // Lines that a failed test left open are cut off after a while, so that the test run can end.
            using var patience = new CancellationTokenSource(Patience);
            running.StopAsync(patience.Token).GetAwaiter().GetResult();
            ((IDisposable)running).Dispose();
            dataFolder?.Dispose();
        }
    }
}
