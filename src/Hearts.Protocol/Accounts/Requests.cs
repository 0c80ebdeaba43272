namespace Hearts.Protocol.Accounts;

/// <summary>Something to ask of the account service. All but a login act for the account that is logged in.</summary>
public interface IAccountRequest<TAnswer>;

/// <summary>The answer to a request that has nothing to report but success.</summary>
public sealed record Done;

public sealed record StatisticsQuery : IAccountRequest<IReadOnlyList<NamedStatistic>>;

/// <summary>Each statistic takes the value given, whether higher or lower than before.</summary>
public sealed record StatisticsUpdate(IReadOnlyList<NamedStatistic> Statistics) : IAccountRequest<Done>;

/// <summary>Sets the keys given and leaves the others as they are.</summary>
public sealed record UserDataUpdate(IReadOnlyDictionary<string, string> Values, bool IsPublic) : IAccountRequest<Done>;

public sealed record UserDataRemoval(IReadOnlyList<string> Keys) : IAccountRequest<Done>;

/// <summary>The user data that an account lets other players read.</summary>
public sealed record PublicDataQuery(string AccountId) : IAccountRequest<IReadOnlyDictionary<string, UserDataEntry>>;

public sealed record ProfileQuery(string AccountId) : IAccountRequest<AccountProfile>;

/// <summary>Display names need not be unique.</summary>
public sealed record DisplayNameUpdate(string DisplayName) : IAccountRequest<Done>;

public sealed record ContactEmailUpdate(string Address) : IAccountRequest<Done>;

public sealed record TopBoardQuery(string Statistic, int MaxRows) : IAccountRequest<Board>;

/// <summary>The rows around an account's own; none when the account isn't on the board.</summary>
public sealed record AroundBoardQuery(string Statistic, string AccountId, int MaxRows) : IAccountRequest<Board>;

/// <summary>The player's friends, in the order in which they were added.</summary>
public sealed record FriendsQuery : IAccountRequest<IReadOnlyList<FriendEntry>>;

/// <summary>Friendship is one-way: the other account's list doesn't change.</summary>
public sealed record FriendAddition(string AccountId) : IAccountRequest<Done>;

public sealed record FriendRemoval(string AccountId) : IAccountRequest<Done>;
