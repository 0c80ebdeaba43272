namespace Hearts.Protocol.Accounts;

public enum AccountErrorKind
{
    /// <summary>The server didn't answer in time, or at all.</summary>
    Unreachable,
    NotLoggedIn,

    /// <summary>The request was malformed or too large.</summary>
    Invalid,
    Forbidden,
    NotFound,

    /// <summary>The request is well formed but can't be done, such as befriending oneself.</summary>
    Conflict,

    /// <summary>
    /// The server can't use its storage just now and has changed nothing, so the request may be made again later; or
    /// its reply couldn't be read.
    /// </summary>
    ServerFault,

    /// <summary>This client has asked too much lately, and may ask again in a while.</summary>
    TooManyCalls,
}

/// <summary>Why a request to the account service failed.</summary>
public sealed record AccountError(AccountErrorKind Kind, string Message);
