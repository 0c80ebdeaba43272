using System.Net;

namespace Hearts.Protocol.Accounts;

/// <summary>
/// A request on its way: over HTTP, a POST of the JSON body to the operation's route with the token as its bearer.
/// </summary>
public sealed record AccountCall(string Operation, string? SessionToken, byte[] Body)
{
    public const string RoutePrefix = "/accounts/";
    public const string TokenScheme = "Bearer";
    public const int MaxBodyBytes = 32 * 1024;

    public static string OperationOf(Type request) => request.Name;

    public static AccountCall For<TAnswer>(IAccountRequest<TAnswer> request, string? sessionToken) =>
        new(OperationOf(request.GetType()), sessionToken, AccountSerializer.Shared.Write<object>(request));

    public override string ToString() => Operation;
}

/// <summary>The body is the answer when the status is 200, and an <see cref="AccountError"/> otherwise.</summary>
public sealed record AccountReply(HttpStatusCode Status, byte[] Body)
{
    public static AccountReply Success<TAnswer>(TAnswer answer) =>
        new(HttpStatusCode.OK, AccountSerializer.Shared.Write(answer));

    public static AccountReply Failure(AccountErrorKind kind, string message) =>
        new(StatusOf(kind), AccountSerializer.Shared.Write(new AccountError(kind, message)));

    private static HttpStatusCode StatusOf(AccountErrorKind kind) => kind switch
    {
        AccountErrorKind.Unreachable => HttpStatusCode.ServiceUnavailable,
        AccountErrorKind.NotLoggedIn => HttpStatusCode.Unauthorized,
        AccountErrorKind.Invalid => HttpStatusCode.BadRequest,
        AccountErrorKind.Forbidden => HttpStatusCode.Forbidden,
        AccountErrorKind.NotFound => HttpStatusCode.NotFound,
        AccountErrorKind.Conflict => HttpStatusCode.Conflict,
        AccountErrorKind.TooManyCalls => HttpStatusCode.TooManyRequests,
        AccountErrorKind.ServerFault => HttpStatusCode.ServiceUnavailable,
        _ => HttpStatusCode.InternalServerError,
    };
}
