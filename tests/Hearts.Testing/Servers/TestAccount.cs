using Hearts.Client.Accounts;
using Hearts.Protocol.Accounts;

namespace Hearts.Testing;

/// <summary>A logged-in player without a game, whose requests return their outcome.</summary>
public sealed class TestAccount
{
    private readonly AccountClient client;

    public TestAccount(TestServer server, string secret)
    {
        client = new AccountClient(new MemoryAccountTransport(server), callback => callback());
        Login = Ask(new DeviceLogin(secret, nameof(TestAccount), LoginParts.All));
    }

    public AccountSession Login { get; }

    public string Id => Login.AccountId;

    /// <summary>The answer to a request that must succeed.</summary>
    public TAnswer Ask<TAnswer>(IAccountRequest<TAnswer> request)
    {
        TAnswer result = default!;
        client.Send(request, answer => result = answer, error => throw new InvalidOperationException($"{error}"));
        return result;
    }

    /// <summary>Why a request fails; null if it succeeds.</summary>
    public AccountErrorKind? Refusal<TAnswer>(IAccountRequest<TAnswer> request)
    {
        AccountErrorKind? kind = null;
        client.Send(request, failed: error => kind = error.Kind);
        return kind;
    }

    public TestAccount Named(string name)
    {
        Ask(new DisplayNameUpdate(name));
        return this;
    }

    public TestAccount With(string statistic, int value)
    {
        Ask(new StatisticsUpdate([new NamedStatistic(statistic, value)]));
        return this;
    }
}

public static class AwaitedRequests
{
    /// <summary>For a client whose callbacks run as they arrive, with no frame loop in between.</summary>
    public static Task<TAnswer> Ask<TAnswer>(this AccountClient client, IAccountRequest<TAnswer> request)
    {
        var outcome = new TaskCompletionSource<TAnswer>(TaskCreationOptions.RunContinuationsAsynchronously);
        client.Send(request, outcome.SetResult, error => outcome.SetException(new IOException(error.Message)));
        return outcome.Task;
    }
}
