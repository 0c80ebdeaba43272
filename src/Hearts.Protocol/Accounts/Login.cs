namespace Hearts.Protocol.Accounts;

/// <summary>The parts of a player's data that a login asks to have returned with it.</summary>
[Flags]
public enum LoginParts
{
    None = 0,
    Profile = 1,
    Statistics = 2,
    TitleData = 4,
    UserData = 8,
    Inventory = 16,
    Currencies = 32,
    All = Profile | Statistics | TitleData | UserData | Inventory | Currencies,
}

/// <summary>Finds the account of a device, creating it at the first login.</summary>
/// <param name="DeviceSecret">The only credential of an account. It must never be shown or logged.</param>
public sealed record DeviceLogin(string DeviceSecret, string DeviceModel, LoginParts Parts)
    : IAccountRequest<AccountSession>
{
    public override string ToString() => nameof(DeviceLogin);
}

/// <summary>A successful login. A part is null only when it wasn't asked for.</summary>
/// <param name="AccountId">Public, and no credential.</param>
/// <param name="SessionToken">Proves the login to every later call. It must never be shown or logged.</param>
public sealed record AccountSession(string AccountId, bool IsNewAccount, string SessionToken)
{
    public AccountProfile? Profile { get; init; }

    public IReadOnlyList<NamedStatistic>? Statistics { get; init; }

    public IReadOnlyDictionary<string, string>? TitleData { get; init; }

    public IReadOnlyDictionary<string, UserDataEntry>? UserData { get; init; }

    public Holdings? Holdings { get; init; }

    public override string ToString() => $"{nameof(AccountSession)} of {AccountId}";
}
