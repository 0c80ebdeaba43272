using Hearts.Server;
using Hearts.Server.Accounts;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Hearts.Desktop;

/// <summary>The server inside the game's own process, for a player who has named no other.</summary>
/// <param name="setAside">
/// Told, before the server answers anything, that it found its database damaged, moved it aside and began a new one.
/// It holds only what its own game holds too, which gives it all back.
/// </param>
/// <param name="folderHeld">Told that it did not start, as a server of its own holds the data folder.</param>
internal sealed class EmbeddedServer(string dataFolder, ILoggerProvider logs, Action setAside, Action folderHeld)
    : IDisposable
{
    private static readonly TimeSpan ShutdownPatience = TimeSpan.FromSeconds(2);

    private readonly TaskCompletionSource<Uri> address = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task<WebApplication?>? starting;

    /// <summary>Known once the server has started, and cancelled if it cannot: the game then plays offline.</summary>
    public Task<Uri> Address => address.Task;

    /// <summary>Returns at once, as the server starts in the background.</summary>
    public void Start() => starting = Task.Run(StartAsync);

    public void Dispose()
    {
        if (starting?.Result is { } server)
        {
            server.StopAsync(ShutdownPatience).Wait();
            ((IDisposable)server).Dispose();
        }
    }

    private async Task<WebApplication?> StartAsync()
    {
        var log = logs.CreateLogger("Server");
        try
        {
            string[] settings = ["--Urls", HeartsServer.AnyLoopbackPort, "--DataDir", dataFolder];
            var server = HeartsServer.Build(settings, builder =>
            {
                builder.Logging.ClearProviders().AddProvider(logs).SetMinimumLevel(LogLevel.Warning);
                builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
                builder.Services.AddSingleton(new DamagedDatabase(_ => setAside()));
            });
            await server.StartAsync();
            address.SetResult(server.Address());
            log.LogInformation("The embedded server listens on {Address}", server.Address());
            return server;
        }
        catch (FolderHeldException held)
        {
            log.LogWarning(
                "The embedded server did not start, so only offline games can be played: {Reason}", held.Message);
            folderHeld();
            address.SetCanceled();
            return null;
        }
        catch (Exception failure)
        {
            log.LogError(failure, "The embedded server could not start, so only offline games can be played");
            address.SetCanceled();
            return null;
        }
    }

    /// <summary>Leaves Ctrl+C and the termination signal to the game, which stops the server as it quits.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
