using System.Globalization;

namespace Hearts.Server.Accounts;

/// <summary>An account's public id: 64 bits, written as 16 hexadecimal digits. It is no credential.</summary>
public readonly record struct AccountId(long Number)
{
    public const int Digits = 16;

    /// <summary>Players type and paste ids, so letter case and surrounding spaces don't matter.</summary>
    public static AccountId? Parse(ReadOnlySpan<char> text) =>
        text.Trim() is { Length: Digits } digits
        && long.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var number)
            ? new AccountId(number)
            : null;

    public override string ToString() => Number.ToString("X16", CultureInfo.InvariantCulture);
}
