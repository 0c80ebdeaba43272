using System.Net;
using System.Text.Json;
using System.Threading.RateLimiting;
using Hearts.Protocol.Accounts;

namespace Hearts.Server.Accounts;

/// <summary>Answers the calls of account clients, whatever carried them here.</summary>
public sealed class AccountService
{
    private readonly Dictionary<string, Func<AccountCall, string?, AccountReply>> handlers = [];
    private readonly AccountDatabase database;
    private readonly PartitionedRateLimiter<string>? newAccounts;
    private readonly PartitionedRateLimiter<string>? tokenLookups;
    private readonly LiveAccounts live = new();

    /// <param name="limits">What the callers over the network may ask; none for those in this process.</param>
    public AccountService(AccountDatabase database, AccountLimits? limits = null)
    {
        this.database = database;
        newAccounts = limits?.NewAccounts();
        tokenLookups = limits?.TokenLookups();
        var operations = new AccountOperations(database);
        Handle<DeviceLogin, AccountSession>((_, origin, login) => database.Write(() =>
        {
            var session = operations.LogIn(login, mayOpen: () => Permits(newAccounts, origin));
            live.Remember(session.SessionToken, database.Sessions.Find(session.SessionToken)!.Value);
            return session;
        }));
        Query<StatisticsQuery, IReadOnlyList<NamedStatistic>>(operations.Statistics);
        Change<StatisticsUpdate>(operations.UpdateStatistics);
        Change<UserDataUpdate>(operations.UpdateUserData);
        Change<UserDataRemoval>(operations.RemoveUserData);
        Query<PublicDataQuery, IReadOnlyDictionary<string, UserDataEntry>>(operations.PublicData);
        Query<ProfileQuery, AccountProfile>(operations.Profile);
        Change<DisplayNameUpdate>(operations.UpdateDisplayName);
        Change<ContactEmailUpdate>(operations.UpdateContactEmail);
        Query<TopBoardQuery, Board>(operations.TopBoard);
        Query<AroundBoardQuery, Board>(operations.AroundBoard);
        Query<FriendsQuery, IReadOnlyList<FriendEntry>>(operations.Friends);
        Change<FriendAddition>((caller, addition) =>
        {
            operations.AddFriend(caller, addition);
            live.ForgetFriends(caller.Account);
        });
        Change<FriendRemoval>((caller, removal) =>
        {
            operations.RemoveFriend(caller, removal);
            live.ForgetFriends(caller.Account);
        });
    }

    /// <summary>The id of the account that a session token was given to, or null if it is no such token.</summary>
    /// <param name="origin">
    /// The caller's address. A token that is not live counts against its allowance of look-ups, and once that is spent
    /// it is taken for no session's; none in this process.
    /// </param>
    /// <remarks>The database is read only at a token's first use since the server started.</remarks>
    public string? AccountOf(string? sessionToken, string? origin = null) =>
        (live.Known(sessionToken)
            ?? (Permits(tokenLookups, origin)
                ? WhileUsable(() => database.Read(() => SessionOf(sessionToken)), null)
                : null))
        ?.Account.ToString();

    /// <summary>Whether a token is that of a session that has been used since the server started. Reads no database.</summary>
    public bool IsKnownSession(string? sessionToken) => live.Known(sessionToken) is not null;

    /// <summary>The ids on an account's list of friends, as it stands; none for an id that is no account's.</summary>
    /// <remarks>The database is read only at the list's first use, and after each change to it.</remarks>
    public IReadOnlySet<string> FriendsOf(string accountId) => AccountId.Parse(accountId) is not { } account
        ? new HashSet<string>()
        : live.FriendsOf(account) ?? WhileUsable(
            () => database.Read(() =>
            {
                IReadOnlySet<string> list =
                    database.Friends.Of(account).Select(friend => friend.AccountId).ToHashSet();
                live.RememberFriends(account, list);
                return list;
            }),
            new HashSet<string>());

    // The lines ask outside any call, so a fault of the file, which the database has logged once, leaves them with what
    // a token or an account unknown to the server would: a line refused, a list of no friends.
    private static T WhileUsable<T>(Func<T> read, T otherwise)
    {
        try
        {
            return read();
        }
        catch (StorageFaultException)
        {
            return otherwise;
        }
    }

    /// <summary>A call that is refused changes nothing; one that succeeds is committed before this returns.</summary>
    /// <param name="origin">The caller's address, which bounds the accounts it opens; none in this process.</param>
    public AccountReply Answer(AccountCall call, string? origin = null)
    {
        if (call.Body.Length > AccountCall.MaxBodyBytes)
        {
            var refusal = AccountReply.Failure(AccountErrorKind.Invalid, "The request is too large.");
            return refusal with { Status = HttpStatusCode.RequestEntityTooLarge };
        }

        try
        {
            return handlers.TryGetValue(call.Operation, out var handler)
                ? handler(call, origin)
                : AccountReply.Failure(AccountErrorKind.NotFound, "The server has no such operation.");
        }
        catch (JsonException)
        {
            return AccountReply.Failure(AccountErrorKind.Invalid, "The request is malformed.");
        }
        catch (RefusalException refusal)
        {
            return AccountReply.Failure(refusal.Kind, refusal.Message);
        }
        catch (StorageFaultException)
        {
            // The database has told of it once; the caller learns only that it may try again later.
            return AccountReply.Failure(
                AccountErrorKind.ServerFault, "The server can't keep accounts just now. Try again later.");
        }
    }

    private void Query<TRequest, TAnswer>(Func<Session, TRequest, TAnswer> query)
        where TRequest : IAccountRequest<TAnswer> =>
        Handle<TRequest, TAnswer>((call, _, request) => database.Read(() => query(CallerOf(call), request)));

    private void Change<TRequest>(Action<Session, TRequest> change)
        where TRequest : IAccountRequest<Done> =>
        Handle<TRequest, Done>((call, _, request) =>
        {
            database.Write(() => change(CallerOf(call), request));
            return new Done();
        });

    private void Handle<TRequest, TAnswer>(Func<AccountCall, string?, TRequest, TAnswer> answer)
        where TRequest : IAccountRequest<TAnswer> =>
        handlers.Add(
            AccountCall.OperationOf(typeof(TRequest)),
            (call, origin) =>
                AccountReply.Success(answer(call, origin, AccountSerializer.Shared.Read<TRequest>(call.Body))));

    private static bool Permits(PartitionedRateLimiter<string>? limiter, string? origin)
    {
        if (origin is null || limiter is null)
        {
            return true;
        }

        using var permit = limiter.AttemptAcquire(origin);
        return permit.IsAcquired;
    }

    private Session CallerOf(AccountCall call) =>
        live.Known(call.SessionToken) ?? SessionOf(call.SessionToken)
        ?? throw new RefusalException(AccountErrorKind.NotLoggedIn, "The session token is missing or unknown.");

    /// <summary>Reads a token from the database, and keeps it if it is a session's. Call it inside a transaction.</summary>
    private Session? SessionOf(string? token)
    {
        var session = database.Sessions.Find(token);
        if (session is { } found)
        {
            live.Remember(token!, found);
        }

        return session;
    }
}
