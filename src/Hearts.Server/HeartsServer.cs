using Hearts.Protocol;
using Hearts.Server.Accounts;
using Hearts.Server.Connections;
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
        var builder = CreateBuilder(args);
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        if (builder.Configuration[ServerSettings.Urls] is null)
        {
            builder.WebHost.UseUrls(DefaultAddress);
        }

        builder.Services.AddSingleton(TimeProvider.System);
        builder.AddAccounts();
        builder.AddLines(
            (services, token, address) => services.GetRequiredService<AccountService>().AccountOf(token, address),
            (services, accountId) => services.GetRequiredService<AccountService>().FriendsOf(accountId));
        customise?.Invoke(builder);

        var server = builder.Build();
        server.TellLoweredLimits();
        server.UseConnectionGate();

        // Asks the database, so that a game knows whether its calls would fail.
        server.MapGet(Health.Route, (AccountDatabase database) => database.IsHealthy(out var problem)
            ? Results.NoContent()
            : Results.Text($"{AccountDatabase.FileName}: {problem}", statusCode: 503));
        server.MapAccounts();
        server.MapLines();
        return server;
    }

    /// <summary>Where a started server listens.</summary>
    public static Uri Address(this WebApplication server) => new(server.Urls.First());

    // Settings are read once, from beside the program: watching the working folder for changes slows the start.
    internal static WebApplicationBuilder CreateBuilder(string[] args) =>
        WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = ["--hostBuilder:reloadConfigOnChange=false", .. args],
            ContentRootPath = AppContext.BaseDirectory,
        });
}
