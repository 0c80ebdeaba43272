using System.Buffers;
using System.Net.Mime;
using Hearts.Protocol.Accounts;
using Hearts.Server.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;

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
        var gate = server.Services.GetRequiredService<ConnectionGate>();
        server.Services.GetRequiredService<AccountLimits>().Guard(server, service.IsKnownSession);

        // The database serves one call at a time. Waiting here, not on its lock, leaves the threads to the rooms.
        var turn = new SemaphoreSlim(1);
        server.MapPost(AccountCall.RoutePrefix + "{operation}", async http =>
        {
            if (await ReadCall(http) is not { } call)
            {
                // Cut off by its client, broken, or too slow: the client's doing, and no line of the log. What is left
                // of its body is not worth waiting for, so the connection is closed.
                http.Abort();
                return;
            }

            AccountReply reply;
            using (gate.Serving(http))
            {
                try
                {
                    await turn.WaitAsync(http.RequestAborted);
                }
                catch (OperationCanceledException)
                {
                    // The client hung up while the call waited for its turn; nobody is left to answer.
                    return;
                }

                try
                {
                    reply = service.Answer(call, origin: CallerAddress.Of(http));
                }
                finally
                {
                    turn.Release();
                }
            }

            http.Response.StatusCode = (int)reply.Status;
            http.Response.ContentType = MediaTypeNames.Application.Json;
            http.Response.ContentLength = reply.Body.Length;
            try
            {
                await http.Response.Body.WriteAsync(reply.Body, http.RequestAborted);
            }
            catch (Exception gone) when (IsHangUp(gone))
            {
                // The client hung up before it had read the answer.
            }
        });
    }

    /// <summary>Whether a failure to read a request or to write its answer is its client's hang-up or slowness.</summary>
    internal static bool IsHangUp(Exception failure) =>
        failure is BadHttpRequestException or OperationCanceledException or IOException;

    /// <summary>
    /// Reads the call, or returns null when its client hangs up, sends something that is not HTTP, or sends its body
    /// too slowly or not at all: it must come whole within <see cref="ConnectionSetup.RequestBodyTime"/>, at
    /// <see cref="ConnectionSetup.RequestBodyRate"/> at least.
    /// </summary>
    private static async Task<AccountCall?> ReadCall(HttpContext http)
    {
        var request = http.Request;
        if (http.Features.Get<IHttpMinRequestBodyDataRateFeature>() is { } rate)
        {
            rate.MinDataRate = ConnectionSetup.RequestBodyRate;
        }

        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted);
        deadline.CancelAfter(ConnectionSetup.RequestBodyTime);

        // Each part is taken whole as it comes. The framework's reader, left with bytes examined but not taken when a
        // read fails, as it is when the client hangs up, would go on reading, and fail the connection's next read.
        var body = new ArrayBufferWriter<byte>();
        try
        {
            // One byte more than the limit is enough to have the call refused.
            while (body.WrittenCount <= AccountCall.MaxBodyBytes)
            {
                var read = await request.BodyReader.ReadAsync(deadline.Token);
                var buffer = read.Buffer;
                try
                {
                    var wanted = Math.Min(buffer.Length, AccountCall.MaxBodyBytes + 1 - body.WrittenCount);
                    foreach (var part in buffer.Slice(0, wanted))
                    {
                        body.Write(part.Span);
                    }
                }
                finally
                {
                    request.BodyReader.AdvanceTo(buffer.End);
                }

                if (read.IsCompleted)
                {
                    break;
                }
            }
        }
        catch (Exception cut) when (IsHangUp(cut))
        {
            return null;
        }

        return new AccountCall((string)request.RouteValues["operation"]!, TokenOf(request), body.WrittenSpan.ToArray());
    }
}
