/*
 * Carries out the account requests: each method checks its input, then reads or writes through the
 * tables of the shared AccountDatabase. AccountService registers these methods as handlers and
 * calls them within its database's Read or Write, having first resolved the token to the Session
 * passed as caller; LogIn instead takes no session and opens one. A failed Require throws a
 * RefusalException, which AccountService turns into a failure reply. Some checks come after
 * writes, so the code depends on a refusal undoing the whole transaction.
 */
using Hearts.Protocol;
using Hearts.Protocol.Accounts;
using static Hearts.Protocol.Accounts.AccountErrorKind;
using static Hearts.Server.Accounts.RefusalException;

namespace Hearts.Server.Accounts;

/// <summary>What each request does, and who may ask it. Each runs inside one transaction.</summary>
internal sealed class AccountOperations(AccountDatabase database)
{
    private const int MaxSecretLength = 128;
    private const int MaxTextLength = 256;
    private const int MaxKeyLength = 64;
    private const int MaxValueLength = 4096;
    private const int MaxUserKeys = 64;
    private const int MaxBoardRows = 100;
    private const int MaxFriends = 100;

    /// <summary>
    /// One empty instance serves all logins that ask for holdings, so nothing may add to its
    /// collections.
    /// </summary>
    private static readonly Holdings NoHoldings =
        new([], new Dictionary<string, int>(), new Dictionary<string, CurrencyRecharge>());

    /// <param name="mayOpen">Asked only when the secret opens no account yet.</param>
    public AccountSession LogIn(DeviceLogin login, Func<bool> mayOpen)
    {
        Require(login.DeviceSecret.Length is > 0 and <= MaxSecretLength, Invalid, "The secret is empty or too long.");
        Require(login.DeviceModel.Length <= MaxTextLength, Invalid, "The device model is too long.");

        // The caller's mayOpen spends a permit from the address's hourly allowance, so it must not
        // be called for a secret that already has an account.
        var (account, isNew) = database.Accounts.FindOrCreate(login.DeviceSecret, login.DeviceModel, mayOpen);
        // Read even when the client didn't ask for statistics, because the new session is opened
        // with the stored weekly wins, or 0 if there are none.
        var statistics = database.Statistics.Of(account);
        var weeklyWins = statistics.Find(statistic => statistic.Name == StatisticNames.WeeklyWins)?.Value ?? 0;
        return new AccountSession(account.ToString(), isNew, database.Sessions.Open(account, weeklyWins))
        {
            Profile = Wants(LoginParts.Profile) ? database.Accounts.Profile(account) : null,
            Statistics = Wants(LoginParts.Statistics) ? statistics : null,
            TitleData = Wants(LoginParts.TitleData) ? database.TitleData.All() : null,
            UserData = Wants(LoginParts.UserData) ? database.UserData.Of(account) : null,
            Holdings = Wants(LoginParts.Inventory | LoginParts.Currencies) ? NoHoldings : null,
        };

        // True if any of the given flags was asked for, so Inventory alone or Currencies alone is
        // enough to get holdings.
        bool Wants(LoginParts parts) => (login.Parts & parts) != 0;
    }

    /// <summary>
    /// The unused query parameter keeps the shape that AccountService.Query expects of a handler.
    /// </summary>
    public IReadOnlyList<NamedStatistic> Statistics(Session caller, StatisticsQuery _) =>
        database.Statistics.Of(caller.Account);

    public void UpdateStatistics(Session caller, StatisticsUpdate update)
    {
        // This counts entries, not distinct names: a name may come twice, and its entries are
        // applied in order.
        Require(update.Statistics.Count <= StatisticNames.All.Count, Invalid, "There are too many statistics.");
        foreach (var statistic in update.Statistics)
        {
            // The null test must come first, since a list in the request can hold a null entry and
            // the later checks read its members.
            Require(statistic is not null && StatisticNames.All.Contains(statistic.Name), Invalid, "Unknown name.");
            Require(statistic.Name != StatisticNames.ForceMarker, Forbidden, "Only an administrator sets that.");
            Require(IsReportable(statistic), Invalid, $"No game reports {statistic.Value} as {statistic.Name}.");
            // For weekly wins, what is stored is the number the session table returns for this
            // session, which was given the stored count at login; other statistics are stored as
            // reported.
            var value = statistic.Name == StatisticNames.WeeklyWins
                ? database.Sessions.ReportWeeklyWins(caller, statistic.Value)
                : statistic.Value;
            // Written inside the loop, so entries before a refused one have already been set and
            // rely on the rollback.
            database.Statistics.Set(caller.Account, statistic.Name, value);
        }
    }

    public void UpdateUserData(Session caller, UserDataUpdate update)
    {
        Require(update.Values.Count <= MaxUserKeys, Invalid, "There are too many keys.");
        foreach (var (key, value) in update.Values)
        {
            RequireKey(key);
            Require(value is { Length: <= MaxValueLength }, Invalid, "A value is missing or too long.");
            Require(!UserKeys.Administrative.Contains(key), Forbidden, "Only an administrator sets that.");
            database.UserData.Set(caller.Account, key, value, update.IsPublic);
        }

        // Counted after the writes because a key in the update may replace a stored one. With 60
        // keys stored, an update of 10 passes if 6 of them exist already (64 in all), but is
        // refused if only 5 do (65).
        Require(database.UserData.Count(caller.Account) <= MaxUserKeys, Invalid, "The account has too many keys.");
    }

    public void RemoveUserData(Session caller, UserDataRemoval removal)
    {
        Require(removal.Keys.Count <= MaxUserKeys, Invalid, "There are too many keys.");
        foreach (var key in removal.Keys)
        {
            RequireKey(key);

            // The game removes a grant once it has paid it.
            var mayRemove = key == UserKeys.Grant || !UserKeys.Administrative.Contains(key);
            Require(mayRemove, Forbidden, "Only an administrator removes that.");
            // The result isn't checked, so this method doesn't refuse a key for being absent.
            database.UserData.Remove(caller.Account, key);
        }
    }

    /// <summary>
    /// The session is ignored, so callers get only the public entries even of their own account.
    /// </summary>
    public IReadOnlyDictionary<string, UserDataEntry> PublicData(Session _, PublicDataQuery query) =>
        database.UserData.Of(database.Accounts.Find(query.AccountId)).Where(data => data.Value.IsPublic).ToDictionary();

    public AccountProfile Profile(Session caller, ProfileQuery query)
    {
        var account = database.Accounts.Find(query.AccountId);
        var profile = database.Accounts.Profile(account);
        // Only the owner sees the contact address. The ids found are compared, not the text that
        // was sent.
        return account == caller.Account ? profile : profile with { ContactEmail = null };
    }

    public void UpdateDisplayName(Session caller, DisplayNameUpdate update)
    {
        Require(update.DisplayName.Length is > 0 and <= MaxTextLength, Invalid, "The name is empty or too long.");
        Require(Names.IsSound(update.DisplayName), Invalid, "A name is one line of visible text, the same in any direction.");
        database.Accounts.SetDisplayName(caller.Account, update.DisplayName);
    }

    public void UpdateContactEmail(Session caller, ContactEmailUpdate update)
    {
        // An empty address is refused too, as it has no '@'.
        Require(update.Address.Length <= MaxTextLength && update.Address.Contains('@'), Invalid, "Not an address.");
        database.Accounts.SetContactEmail(caller.Account, update.Address);
    }

    public Board TopBoard(Session _, TopBoardQuery query)
    {
        RequireBoard(query.Statistic, query.MaxRows);
        return database.Statistics.Top(query.Statistic, query.MaxRows);
    }

    public Board AroundBoard(Session _, AroundBoardQuery query)
    {
        RequireBoard(query.Statistic, query.MaxRows);
        return database.Statistics.Around(query.Statistic, database.Accounts.Find(query.AccountId), query.MaxRows);
    }

    public IReadOnlyList<FriendEntry> Friends(Session caller, FriendsQuery _) => database.Friends.Of(caller.Account);

    public void AddFriend(Session caller, FriendAddition addition)
    {
        var friend = database.Accounts.Find(addition.AccountId);
        Require(friend != caller.Account, Conflict, "A player can't be their own friend.");
        // Checked before adding, so a list of 99 can grow to 100 and no further. On a full list,
        // naming an existing friend is therefore answered with this message, not the next one.
        Require(database.Friends.Of(caller.Account).Count < MaxFriends, Conflict, "The list of friends is full.");
        // Add reports a duplicate by returning false. AccountService drops its cached list of
        // friends only after this method returns without a refusal.
        Require(database.Friends.Add(caller.Account, friend), Conflict, "That player is a friend already.");
    }

    public void RemoveFriend(Session caller, FriendRemoval removal)
    {
        var friend = database.Accounts.Find(removal.AccountId);
        Require(database.Friends.Remove(caller.Account, friend), NotFound, "That player isn't a friend.");
    }

    /// <summary>
    /// Every counter and the rating start at 0 and never fall below it. Credit is left alone: the wallet refuses no
    /// spending, and a fee paid at the start of a match can take a balance below 0.
    /// </summary>
    private static bool IsReportable(NamedStatistic statistic) =>
        statistic.Value >= 0 || statistic.Name == StatisticNames.Credit;

    /// <summary>
    /// Accepts 1 to 64 ASCII letters or digits; null fails the pattern before its characters are
    /// looked at.
    /// </summary>
    private static void RequireKey(string? key) => Require(
        key is { Length: > 0 and <= MaxKeyLength } && key.All(char.IsAsciiLetterOrDigit),
        Invalid,
        "A key is a short run of letters and digits.");

    /// <summary>
    /// Both board queries call this before touching the database, so an unranked statistic or a row
    /// count outside 1 to 100 costs no query.
    /// </summary>
    private static void RequireBoard(string statistic, int rows)
    {
        Require(StatisticNames.Ranked.Contains(statistic), NotFound, "That statistic has no board.");
        Require(rows is > 0 and <= MaxBoardRows, Invalid, "That is too few or too many rows.");
    }
}
