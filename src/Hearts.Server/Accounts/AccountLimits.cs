using System.Globalization;
using System.Net.Mime;
using System.Threading.RateLimiting;
using Hearts.Protocol.Accounts;

namespace Hearts.Server.Accounts;

/// <summary>
/// How much one client may ask of the account service, so that nobody can fill the database or keep the others
/// waiting. A call that is turned down gets 429 and changes nothing.
/// </summary>
/// <param name="NewAccountsPerHour">
/// Accounts that one address may open: that many at once, and that many again over an hour.
/// </param>
/// <param name="CallsPerMinute">
/// Calls of one live session token, or of one address for calls without one: that many at once, and again over a
/// minute. An address is an IPv4 one, or an IPv6 /64. The hellos of one address's lines whose token is not live have
/// an allowance of this size of their own.
/// </param>
/// <param name="CallsAtOnce">
/// Calls of one address that are served at the same time. As many again wait for their turn; any more are turned down.
/// </param>
public sealed record AccountLimits(int NewAccountsPerHour, int CallsPerMinute, int CallsAtOnce)
{
    public const string NewAccountsSetting = "NewAccountsPerHour";
    public const string CallsSetting = "CallsPerMinute";
    public const string CallsAtOnceSetting = "CallsAtOnce";

    /// <summary>Enough for a household or a café behind one address, and for a game that has 100 friends.</summary>
    public static AccountLimits Default { get; } = new(30, 600, 8);

    public static string[] Settings { get; } = [NewAccountsSetting, CallsSetting, CallsAtOnceSetting];

    /// <exception cref="SettingException">A limit is not a whole number from 1.</exception>
    public static AccountLimits From(IConfiguration settings) => new(
        ServerSettings.Number(settings, NewAccountsSetting, Default.NewAccountsPerHour),
        ServerSettings.Number(settings, CallsSetting, Default.CallsPerMinute),
        ServerSettings.Number(settings, CallsAtOnceSetting, Default.CallsAtOnce));

    /// <summary>Gives out one permit for each account that an address opens.</summary>
    internal PartitionedRateLimiter<string> NewAccounts() => PerAddress(NewAccountsPerHour, TimeSpan.FromHours(1));

    /// <summary>
    /// Gives out one permit for each hello of a room or presence line from an address whose token is not live, so that
    /// the database is read for such tokens no more often than for the account calls without one.
    /// </summary>
    internal PartitionedRateLimiter<string> TokenLookups() => PerAddress(CallsPerMinute, TimeSpan.FromMinutes(1));

    /// <summary>
    /// Lets each call to the account service through, or turns it away with 429 and a time to try again. Other calls
    /// pass untouched.
    /// </summary>
    /// <param name="isSession">
    /// Whether a token is that of a live session which has been used since the server started. It must not wait for the
    /// database, which may be busy writing; a token not yet used counts against its address for its first call.
    /// </param>
    internal void Guard(WebApplication server, Func<string, bool> isSession)
    {
        var rate = Bucket(CallsPerMinute, TimeSpan.FromMinutes(1));
        var turns = new ConcurrencyLimiterOptions
        {
            PermitLimit = CallsAtOnce,
            QueueLimit = CallsAtOnce,
            QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
        };

        // The turn comes first, so that an address looks up at most so many tokens at once.
        Partitions<HttpContext>[] partitions =
        [
            new(http => IsAccountCall(http) ? AddressOf(http) : null, () => new ConcurrencyLimiter(turns)),
            new(http => IsAccountCall(http) ? CallerOf(http, isSession) : null, () => new TokenBucketRateLimiter(rate)),
        ];
        var limiter = PartitionedRateLimiter.CreateChained(partitions);

        // The framework's rate limiting middleware would do the same, but it keeps a timer of its own going.
        server.Use(async (http, next) =>
        {
            RateLimitLease lease;
            try
            {
                lease = await limiter.AcquireAsync(http, cancellationToken: http.RequestAborted);
            }
            catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
            {
                // The caller gave up while waiting for a turn; nobody is left to answer.
                return;
            }

            using (lease)
            {
                if (lease.IsAcquired)
                {
                    await next(http);
                    return;
                }

                var reply = Refusal();
                var response = http.Response;
                if (lease.TryGetMetadata(MetadataName.RetryAfter, out var wait))
                {
                    response.Headers.RetryAfter =
                        Math.Ceiling(wait.TotalSeconds).ToString(CultureInfo.InvariantCulture);
                }

                response.StatusCode = (int)reply.Status;
                response.ContentType = MediaTypeNames.Application.Json;
                try
                {
                    await response.Body.WriteAsync(reply.Body, http.RequestAborted);
                }
                catch (Exception gone) when (AccountEndpoint.IsHangUp(gone))
                {
                    // The client hung up before it had read the refusal.
                }
            }
        });

        // A chain leaves the limiters that it links to their owner.
        server.Lifetime.ApplicationStopped.Register(() =>
        {
            limiter.Dispose();
            Array.ForEach(partitions, partition => partition.Dispose());
        });
    }

    internal static AccountReply Refusal() =>
        AccountReply.Failure(AccountErrorKind.TooManyCalls, "Too many calls from here. Try again shortly.");

    private static Partitions<string> PerAddress(int permits, TimeSpan period)
    {
        var bucket = Bucket(permits, period);
        return new Partitions<string>(address => address, () => new TokenBucketRateLimiter(bucket));
    }

    private static TokenBucketRateLimiterOptions Bucket(int permits, TimeSpan period) => new()
    {
        TokenLimit = permits,
        TokensPerPeriod = 1,
        ReplenishmentPeriod = period / permits,
        QueueLimit = 0,

        // Filled by the time passed whenever it is asked, so that no timer wakes the server at rest.
        AutoReplenishment = false,
    };

    private static bool IsAccountCall(HttpContext http) =>
        http.Request.Path.StartsWithSegments(AccountCall.RoutePrefix.TrimEnd('/'), StringComparison.Ordinal);

    // A token is long and random, so a stranger can neither use another's share nor guess one. Anything else that
    // calls itself a token, a made-up one of the right length included, counts against its address.
    private static string CallerOf(HttpContext http, Func<string, bool> isSession) =>
        AccountEndpoint.TokenOf(http.Request) is { Length: SessionTable.TokenLength } token && isSession(token)
            ? token
            : AddressOf(http);

    private static string AddressOf(HttpContext http) => CallerAddress.Of(http);
}
