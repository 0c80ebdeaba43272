namespace Hearts.Protocol.Accounts;

/// <summary>One of a player's counters, as the server last heard it.</summary>
public sealed record NamedStatistic(string Name, int Value);

/// <summary>The value under one key of a player's user data.</summary>
public sealed record UserDataEntry(string Value, DateTimeOffset UpdatedAt, bool IsPublic);

/// <param name="ContactEmail">Given only to the account's owner.</param>
public sealed record AccountProfile(string AccountId, string? DisplayName, string? ContactEmail);

/// <param name="DisplayName">Null when the friend never set one.</param>
public sealed record FriendEntry(string AccountId, string? DisplayName);

/// <param name="Position">Zero-based: the leader is at 0.</param>
public sealed record BoardRow(int Position, string AccountId, string? DisplayName, int Value);

/// <summary>Consecutive rows of a leaderboard, best first: its top, or the stretch around a player.</summary>
public sealed record Board(IReadOnlyList<BoardRow> Rows);
