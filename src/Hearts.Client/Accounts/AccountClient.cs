using System.Net;
using System.Text.Json;
using Hearts.Protocol.Accounts;

namespace Hearts.Client.Accounts;

/// <summary>Carries calls to the account service, one after another in the order given.</summary>
public interface IAccountTransport
{
    /// <summary>Calls <paramref name="replied"/> exactly once, on any thread: with null if no reply came.</summary>
    void Send(AccountCall call, Action<AccountReply?> replied);
}

/// <summary>A device's client of the account service. Requests take effect in the order sent.</summary>
/// <param name="post">Queues an action for the frame thread.</param>
public sealed class AccountClient(IAccountTransport transport, Action<Action> post)
{
    private static readonly AccountError NoReply = new(AccountErrorKind.Unreachable, "The server didn't answer.");
    private static readonly AccountError NoLogin = new(AccountErrorKind.NotLoggedIn, "Log in first.");

    private volatile AccountSession? session;

    /// <summary>Null until a login has succeeded.</summary>
    public string? AccountId => session?.AccountId;

    /// <summary>Proves the login to the server's other services. Null until a login has succeeded.</summary>
    public string? SessionToken => session?.SessionToken;

    public AccountSerializer Serializer => AccountSerializer.Shared;

    /// <summary>Ends in exactly one of the two callbacks, on the frame thread and never inside this call.</summary>
    public void Send<TAnswer>(
        IAccountRequest<TAnswer> request, Action<TAnswer>? answered = null, Action<AccountError>? failed = null)
    {
        if (session is null && request is not DeviceLogin)
        {
            post(() => failed?.Invoke(NoLogin));
            return;
        }

        transport.Send(AccountCall.For(request, SessionToken), reply => post(Outcome(reply, answered, failed)));
    }

    private Action Outcome<TAnswer>(AccountReply? reply, Action<TAnswer>? answered, Action<AccountError>? failed)
    {
        var error = NoReply;
        try
        {
            if (reply is { Status: HttpStatusCode.OK })
            {
                var answer = Serializer.Read<TAnswer>(reply.Body);
                return () =>
                {
                    session = answer as AccountSession ?? session;
                    answered?.Invoke(answer);
                };
            }

            if (reply is not null)
            {
                error = Serializer.Read<AccountError>(reply.Body);
            }
        }
        catch (JsonException)
        {
            error = new AccountError(AccountErrorKind.ServerFault, $"An unreadable reply: {reply?.Status}.");
        }

        return () => failed?.Invoke(error);
    }
}
