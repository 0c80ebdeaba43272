/*
 * Starts a real server with a low limit given on its command line and calls it until it refuses.
 * The tests tell apart three allowances: new accounts for an address, calls for an address, and
 * calls for a live session. LogIn and Post go through Send, which builds the HTTP message, and
 * Post reduces the response to a status and a body. The counts in each test include its logins, so
 * an added call can move the point of refusal.
 */
using System.Net;
using System.Net.Http.Headers;
using Hearts.Client;
using Hearts.Protocol.Accounts;

namespace Hearts.Tests.Server;

/// <summary>The limits on what one address or one session asks of the account service, over real HTTP.</summary>
public sealed class AccountLimitTests
{
    [Fact]
    public async Task An_address_opens_only_so_many_accounts_and_a_refused_login_opens_none()
    {
        using var server = new SocketServer("--NewAccountsPerHour=2");
        using var http = Client(server);

        Assert.Equal(HttpStatusCode.OK, (await LogIn(http, "ava")).Status);
        Assert.Equal(HttpStatusCode.OK, (await LogIn(http, "bijan")).Status);
        var refused = await LogIn(http, "cyrus");
        Assert.Equal(
            (HttpStatusCode.TooManyRequests, AccountErrorKind.TooManyCalls),
            (refused.Status, AccountSerializer.Shared.Read<AccountError>(refused.Body).Kind));

        // Those who have an account still come in; the one refused has none that a later login could find.
        Assert.Equal(HttpStatusCode.OK, (await LogIn(http, "ava")).Status);
        // A login to an existing account was just let in, so a second refusal shows that the first
        // one left no account behind.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await LogIn(http, "cyrus")).Status);
    }

    [Fact]
    public async Task A_session_that_calls_too_often_is_turned_away_unchanged_while_others_are_served()
    {
        using var server = new SocketServer("--CallsPerMinute=4");
        using var http = Client(server);
        var ava = Read<AccountSession>(await LogIn(http, "ava"));
        var bijan = Read<AccountSession>(await LogIn(http, "bijan"));

        // These four use up the session's whole allowance and all succeed, so the login before
        // them was not counted against the session.
        for (var call = 0; call < 4; call++)
        {
            Assert.Equal(HttpStatusCode.OK, (await Post(http, new StatisticsQuery(), ava.SessionToken)).Status);
        }

        // Send is used here because Post drops the headers, and RetryAfter is one of them.
        using var refused = await Send(http, new StatisticsUpdate([new("MMR", 900)]), ava.SessionToken);
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.NotNull(refused.Headers.RetryAfter);
        Assert.Equal(HttpStatusCode.OK, (await Post(http, new StatisticsQuery(), bijan.SessionToken)).Status);
        // The refused update left no MMR behind. This login is the third call counted against the
        // address, still within its four.
        Assert.Empty(Read<AccountSession>(await LogIn(http, "ava")).Statistics!);
    }

    [Fact]
    public async Task Made_up_tokens_share_the_allowance_of_their_address()
    {
        using var server = new SocketServer("--CallsPerMinute=3");
        using var http = Client(server);
        var ava = Read<AccountSession>(await LogIn(http, "ava"));

        // Each stranger's token looks like a session's, and none is: they count against the address, as the login did.
        var forged = Enumerable.Range(0, 3).Select(i => new string((char)('a' + i), ava.SessionToken.Length)).ToList();
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(http, new StatisticsQuery(), forged[0])).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(http, new StatisticsQuery(), forged[1])).Status);
        // With an allowance of three, the login and the first two forgeries spend it, so the third
        // forgery is the fourth call and gets 429 instead of 401. The real session then still has
        // its own allowance.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await Post(http, new StatisticsQuery(), forged[2])).Status);
        Assert.Equal(HttpStatusCode.OK, (await Post(http, new StatisticsQuery(), ava.SessionToken)).Status);
    }

    private static HttpClient Client(SocketServer server) =>
        new(RemoteOnlyProxy.NewHandler()) { BaseAddress = server.Address };

    private static Task<AccountReply> LogIn(HttpClient http, string secret) =>
        Post(http, new DeviceLogin(secret, "test", LoginParts.Statistics), null);

    /// <summary>
    /// Reads the whole body before the response is disposed, so the reply can be used afterwards.
    /// </summary>
    private static async Task<AccountReply> Post<TAnswer>(
        HttpClient http, IAccountRequest<TAnswer> request, string? token)
    {
        using var response = await Send(http, request, token);
        return new AccountReply(response.StatusCode, await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// The caller owns the response and must dispose it. A null token sends no Authorization
    /// header, as a login needs.
    /// </summary>
    private static Task<HttpResponseMessage> Send<TAnswer>(
        HttpClient http, IAccountRequest<TAnswer> request, string? token)
    {
        var call = AccountCall.For(request, token);
        var message = new HttpRequestMessage(HttpMethod.Post, AccountCall.RoutePrefix + call.Operation)
        {
            Content = new ByteArrayContent(call.Body),
        };
        message.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue(AccountCall.TokenScheme, token);
        return http.SendAsync(message);
    }

    private static T Read<T>(AccountReply reply) => AccountSerializer.Shared.Read<T>(reply.Body);
}
