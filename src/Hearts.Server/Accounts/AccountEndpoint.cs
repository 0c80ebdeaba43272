using System.Buffers;
using System.Net.Mime;
using Hearts.Protocol.Accounts;

namespace Hearts.Server.Accounts;

/// <summary>
/// Has a damaged database moved aside and a new one begun, rather than the server refuse to start: for a server that
/// holds only what its own game can give back.
/// </summary>
/// <param name="SetAside">Told where the damaged file went.</param>
public sealed record DamagedDatabase(Action<string> SetAside);

/// <summary>Puts the account service on HTTP.</summary>
public static class AccountEndpoint
{
    private const string TokenPrefix = AccountCall.TokenScheme + " ";

    /// <exception cref="SettingException">A limit is set to something other than a whole number from 1.</exception>
    public static void AddAccounts(this WebApplicationBuilder builder)
    {
        var limits = AccountLimits.From(builder.Configuration);
        var folder = ServerSettings.DataFolder(builder.Configuration);
        builder.Services
            .AddSingleton(_ => DataFolderClaim.Take(folder))
            .AddSingleton(services =>
            {
                // Held first, so that nothing in the folder is checked, mended or moved aside under another server.
                var claim = services.GetRequiredService<DataFolderClaim>();
                try
                {
                    return AccountDatabase.Open(
                        folder,
                        services.GetRequiredService<TimeProvider>(),
                        services.GetRequiredService<ILogger<AccountDatabase>>(),
                        services.GetService<DamagedDatabase>()?.SetAside);
                }
                catch
                {
                    claim.Dispose();
                    throw;
                }
            })
            .AddSingleton(limits)
            .AddSingleton(services => new AccountService(services.GetRequiredService<AccountDatabase>(), limits));
    }

    /// <summary>The bearer token of a request, if it has one.</summary>
    public static string? TokenOf(HttpRequest request)
    {
        var authorization = request.Headers.Authorization.ToString();
        return authorization.StartsWith(TokenPrefix, StringComparison.Ordinal)
            ? authorization[TokenPrefix.Length..]
            : null;
    }

    /// <exception cref="SettingException">The data folder can't be used.</exception>
    public static void MapAccounts(this WebApplication server)
    {
        var service = server.Services.GetRequiredService<AccountService>();
        server.Services.GetRequiredService<AccountLimits>().Guard(server, service.IsKnownSession);

        // The database serves one call at a time. Waiting here, not on its lock, leaves the threads to the rooms.
        var turn = new SemaphoreSlim(1);
        server.MapPost(AccountCall.RoutePrefix + "{operation}", async http =>
        {
            AccountCall call;
            try
            {
                call = await ReadCall(http.Request);
            }
            catch (BadHttpRequestException broken)
            {
                // The sender's fault. Left alone it would be logged as the server's, with a stack trace each time.
                http.Response.StatusCode = broken.StatusCode;
                return;
            }

            AccountReply reply;
            await turn.WaitAsync(http.RequestAborted);
            try
            {
                reply = service.Answer(call, origin: CallerAddress.Of(http));
            }
            finally
            {
                turn.Release();
            }

            http.Response.StatusCode = (int)reply.Status;
            http.Response.ContentType = MediaTypeNames.Application.Json;
            http.Response.ContentLength = reply.Body.Length;
            await http.Response.Body.WriteAsync(reply.Body);
        });
    }

    private static async Task<AccountCall> ReadCall(HttpRequest request)
    {
        // One byte more than the limit is enough to have the call refused.
        var read = await request.BodyReader.ReadAtLeastAsync(AccountCall.MaxBodyBytes + 1);
        var body = read.Buffer.ToArray();
        request.BodyReader.AdvanceTo(read.Buffer.End);

        return new AccountCall((string)request.RouteValues["operation"]!, TokenOf(request), body);
    }
}
