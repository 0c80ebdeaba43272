using System.Data;
using System.Security.Cryptography;
using System.Text;
using Dapper;

namespace Hearts.Server.Accounts;

/// <summary>One login of an account, which is one run of the game.</summary>
public readonly record struct Session(AccountId Account, long Serial);

/// <summary>Session tokens are an account's id followed by random digits. Only their hashes are kept.</summary>
public sealed class SessionTable(IDbConnection connection, TimeProvider clock)
{
    /// <summary>Tokens don't expire with time, but an account keeps only those of its latest logins.</summary>
    public const int KeptPerAccount = 16;

    private const int RandomDigits = 32;

    public const int TokenLength = AccountId.Digits + RandomDigits;

    /// <returns>The new session's token.</returns>
    public string Open(AccountId account, int weeklyWins)
    {
        var token = account + RandomNumberGenerator.GetHexString(RandomDigits);
        var serial = 1 + connection.ExecuteScalar<long>(
            "SELECT max(serial) FROM sessions WHERE account_id = @Number", new { account.Number });
        connection.Execute(
            """
            INSERT INTO sessions VALUES (@Number, @serial, @hash, @week, @weeklyWins, 0);
            DELETE FROM sessions WHERE account_id = @Number AND serial <= @serial - @KeptPerAccount
            """,
            new { account.Number, serial, hash = Hash(token), week = Week.Current(clock), weeklyWins, KeptPerAccount });
        return token;
    }

    public Session? Find(string? token) =>
        token is { Length: TokenLength }
        && AccountId.Parse(token.AsSpan(0, AccountId.Digits)) is { } account
        && connection.ExecuteScalar<long?>(
            "SELECT serial FROM sessions WHERE account_id = @Number AND token_hash = @hash",
            new { account.Number, hash = Hash(token) }) is { } serial
            ? new Session(account, serial)
            : null;

    /// <summary>Notes the running count of wins that a session reports, and gives the part won this week.</summary>
    public int ReportWeeklyWins(Session session, int reported)
    {
        var expired = connection.ExecuteScalar<long>(
            """
            UPDATE sessions
            SET wins_expired = iif(week = @week, wins_expired, wins_reported), wins_reported = @reported, week = @week
            WHERE account_id = @Number AND serial = @Serial
            RETURNING wins_expired
            """,
            new { session.Account.Number, session.Serial, reported, week = Week.Current(clock) });
        return (int)Math.Clamp(reported - expired, 0, int.MaxValue);
    }

    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
