using Hearts.Client;
using Hearts.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Hearts.Testing;

/// <summary>The whole real server on a free loopback port, with a data folder that is thrown away afterwards.</summary>
public sealed class SocketServer : IDisposable
{
    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("hearts-server-");
    private WebApplication? server;

    public SocketServer()
    {
        server = HeartsServer.Build(
            ["--Urls", HeartsServer.AnyLoopbackPort, "--DataDir", dataFolder.FullName],
            builder => builder.Logging.ClearProviders());
        server.Start();
        Address = server.Address();
    }

    public Uri Address { get; }

    /// <param name="post">Queues an action for the connecting device's next frame. It is called from any thread.</param>
    public IServerLink Connect(Action<Action> post) => new NetworkLink(Task.FromResult(Address), post);

    public void Dispose()
    {
        if (Interlocked.Exchange(ref server, null) is { } running)
        {
            running.StopAsync().GetAwaiter().GetResult();
            ((IDisposable)running).Dispose();
            dataFolder.Delete(recursive: true);
        }
    }
}
