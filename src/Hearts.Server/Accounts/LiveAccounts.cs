using System.Collections.Concurrent;

namespace Hearts.Server.Accounts;

/// <summary>
/// The session tokens and friends lists in use, kept in memory so that a line's hello, its commands and the calls'
/// guard need not wait for the database, which may be busy writing. A token is read from the database once, at its
/// first use since the server started; a friends list once, and again after each change to it.
/// </summary>
internal sealed class LiveAccounts
{
    /// <summary>Beyond this many of either, all are forgotten and read again as they are used.</summary>
    internal const int MostKept = 200_000;

    private readonly ConcurrentDictionary<string, Session> sessions = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<AccountId, long> latestSerials = new();
    private readonly ConcurrentDictionary<AccountId, IReadOnlySet<string>> friends = new();

    /// <summary>The session of a token that has been used, unless later logins of its account have ended it.</summary>
    public Session? Known(string? token)
    {
        if (token is null || !sessions.TryGetValue(token, out var session))
        {
            return null;
        }

        if (latestSerials.GetValueOrDefault(session.Account) - session.Serial < SessionTable.KeptPerAccount)
        {
            return session;
        }

        sessions.TryRemove(token, out _);
        return null;
    }

    /// <summary>Keeps a token that the database has just given or confirmed.</summary>
    public void Remember(string token, Session session)
    {
        // Forgetting the serials alone would make ended tokens look live again.
        if (sessions.Count >= MostKept || latestSerials.Count >= MostKept)
        {
            sessions.Clear();
            latestSerials.Clear();
        }

        sessions[token] = session;
        latestSerials.AddOrUpdate(session.Account, session.Serial, (_, known) => Math.Max(known, session.Serial));
    }

    public IReadOnlySet<string>? FriendsOf(AccountId account) => friends.GetValueOrDefault(account);

    /// <summary>Call only while the database is held, so that no list read before a change is kept after it.</summary>
    public void RememberFriends(AccountId account, IReadOnlySet<string> list)
    {
        if (friends.Count >= MostKept)
        {
            friends.Clear();
        }

        friends[account] = list;
    }

    /// <summary>Call inside the transaction that changes the list.</summary>
    public void ForgetFriends(AccountId account) => friends.TryRemove(account, out _);
}
