using System.Diagnostics.CodeAnalysis;
using Hearts.Protocol.Accounts;

namespace Hearts.Server.Accounts;

/// <summary>Turns a request down, and undoes whatever it had changed so far.</summary>
public sealed class RefusalException(AccountErrorKind kind, string message) : Exception(message)
{
    public AccountErrorKind Kind => kind;

    public static void Require([DoesNotReturnIf(false)] bool condition, AccountErrorKind kind, string message)
    {
        if (!condition)
        {
            throw new RefusalException(kind, message);
        }
    }
}
