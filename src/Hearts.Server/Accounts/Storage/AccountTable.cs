/*
 * Looks up, creates and edits rows of the accounts table on a connection that its caller owns. A
 * device secret is hashed to reach its row, while a text is parsed and checked; both ways yield
 * the AccountId that the other methods take. Nothing here locks or begins a transaction, so calls
 * belong inside AccountDatabase's Read or Write, and FindOrCreate, which looks before it inserts,
 * inside Write.
 */
using System.Buffers.Binary;
using System.Data;
using System.Security.Cryptography;
using System.Text;
using Dapper;
using Hearts.Protocol.Accounts;

namespace Hearts.Server.Accounts;

public sealed class AccountTable(IDbConnection connection)
{
    /// <summary>The account that a device secret opens, created if it is new and allowed.</summary>
    public (AccountId Id, bool IsNew) FindOrCreate(string secret, string deviceModel, Func<bool>? mayCreate = null)
    {
        // Secrets are 128 random bits, so a plain hash protects them. Taking the id from the hash saves an index.
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(secret));
        // The first 8 of the hash's 32 bytes, read as signed: FF FF FF FF FF FF FF FE gives -2.
        // Another hash or byte order would cut existing secrets off from their accounts.
        var id = BinaryPrimitives.ReadInt64BigEndian(hash);
        var known = connection.ExecuteScalar<byte[]>("SELECT secret_hash FROM accounts WHERE id = @id", new { id });
        if (known is null)
        {
            // Asked only when no row exists, so known devices still get in when new accounts are
            // refused.
            var mayOpen = mayCreate?.Invoke() ?? true;
            RefusalException.Require(mayOpen, AccountErrorKind.TooManyCalls, "Too many new accounts from here.");
            connection.Execute(
                "INSERT INTO accounts (id, secret_hash, device_model) VALUES (@id, @hash, @deviceModel)",
                new { id, hash, deviceModel });
        }
        else if (!CryptographicOperations.FixedTimeEquals(known, hash))
        {
            // Reached when two secrets' hashes agree in the first 8 bytes but differ later.
            throw new RefusalException(AccountErrorKind.Forbidden, "The secret doesn't open that account.");
        }

        return (new AccountId(id), known is null);
    }

    /// <summary>The existing account that a text names.</summary>
    public AccountId Find(string text) =>
        AccountId.Parse(text) is { } id
        && connection.ExecuteScalar<bool>("SELECT 1 FROM accounts WHERE id = @Number", new { id.Number })
            ? id
            : throw new RefusalException(AccountErrorKind.NotFound, "No account has that id.");

    public AccountProfile Profile(AccountId id)
    {
        // Throws InvalidOperationException if the account has no row.
        var (name, email) = connection.QuerySingle<(string?, string?)>(
            "SELECT display_name, contact_email FROM accounts WHERE id = @Number", new { id.Number });
        return new AccountProfile(id.ToString(), name, email);
    }

    /// <summary>
    /// An id without a row changes nothing and raises no error.
    /// </summary>
    public void SetDisplayName(AccountId id, string name) =>
        connection.Execute("UPDATE accounts SET display_name = @name WHERE id = @Number", new { id.Number, name });

    public void SetContactEmail(AccountId id, string email) =>
        connection.Execute("UPDATE accounts SET contact_email = @email WHERE id = @Number", new { id.Number, email });
}
