using Hearts.Protocol;
using Hearts.Server.Lines;

namespace Hearts.Server;

/// <summary>Puts the server together, for its own process and for embedding in the game's.</summary>
public static class HeartsServer
{
    public const string DefaultAddress = "http://127.0.0.1:5080";

    /// <summary>Port 0 asks the system for any free one.</summary>
    public const string AnyLoopbackPort = "http://127.0.0.1:0";

    /// <summary>Builds a server from command-line style settings such as <c>--DataDir</c> and <c>--Urls</c>.</summary>
    public static WebApplication Build(string[] args, Action<WebApplicationBuilder>? customise = null)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        if (builder.Configuration["Urls"] is null)
        {
            builder.WebHost.UseUrls(DefaultAddress);
        }

        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddLines(accountOfToken: (_, _) => null);
        customise?.Invoke(builder);

        var server = builder.Build();
        server.MapGet(Health.Route, () => Results.NoContent());
        server.MapLines();
        return server;
    }

    /// <summary>Where a started server listens.</summary>
    public static Uri Address(this WebApplication server) => new(server.Urls.First());
}
