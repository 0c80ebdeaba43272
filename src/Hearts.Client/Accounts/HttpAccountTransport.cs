using System.Net.Http.Headers;
using System.Net.Mime;
using System.Threading.Channels;
using Hearts.Protocol.Accounts;

namespace Hearts.Client.Accounts;

/// <summary>Posts calls over HTTP, each only when the one before has ended, so that none overtakes another.</summary>
public sealed class HttpAccountTransport : IAccountTransport, IDisposable
{
    /// <summary>Counted from the moment of asking, so that calls queued for a silent server fail together.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private const int MaxReplyBytes = 4 * 1024 * 1024;

    private readonly HttpClient http =
        new(RemoteOnlyProxy.NewHandler()) { MaxResponseContentBufferSize = MaxReplyBytes };
    private readonly Channel<Pending> queue = Channel.CreateUnbounded<Pending>(new() { SingleReader = true });
    private readonly Task<Uri> address;
    private readonly TimeProvider clock;

    public HttpAccountTransport(Task<Uri> address, TimeProvider clock)
    {
        this.address = address;
        this.clock = clock;
        _ = Task.Run(WorkThroughQueue);
    }

    public void Send(AccountCall call, Action<AccountReply?> replied)
    {
        var deadline = new CancellationTokenSource(Patience, clock);
        if (!queue.Writer.TryWrite(new Pending(call, replied, deadline)))
        {
            deadline.Dispose();
            replied(null);
        }
    }

    public void Dispose()
    {
        queue.Writer.TryComplete();
        http.Dispose();
    }

    private async Task WorkThroughQueue()
    {
        await foreach (var (call, replied, deadline) in queue.Reader.ReadAllAsync())
        {
            using (deadline)
            {
                replied(await Post(call, deadline.Token));
            }
        }
    }

    private async Task<AccountReply?> Post(AccountCall call, CancellationToken deadline)
    {
        try
        {
            var route = new Uri(await address.WaitAsync(deadline), AccountCall.RoutePrefix + call.Operation);
            using var request = new HttpRequestMessage(HttpMethod.Post, route);
            request.Content = new ByteArrayContent(call.Body);
            request.Content.Headers.ContentType = new MediaTypeHeaderValue(MediaTypeNames.Application.Json);
            if (call.SessionToken is { } token)
            {
                request.Headers.Authorization = new AuthenticationHeaderValue(AccountCall.TokenScheme, token);
            }

            using var response = await http.SendAsync(request, deadline);
            return new AccountReply(response.StatusCode, await response.Content.ReadAsByteArrayAsync(deadline));
        }
        catch (Exception)
        {
            // Whatever went wrong, down to an embedded server that never started, the caller is owed its one callback
            // and the calls behind this one their turn.
            return null;
        }
    }

    private sealed record Pending(AccountCall Call, Action<AccountReply?> Replied, CancellationTokenSource Deadline);
}
