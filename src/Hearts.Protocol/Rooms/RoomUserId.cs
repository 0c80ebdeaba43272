using System.Security.Cryptography;
using System.Text;

namespace Hearts.Protocol.Rooms;

/// <summary>
/// A user id is a hash of a secret that only its client knows. It survives reconnecting, and a peer who sees it cannot
/// claim it.
/// </summary>
public static class RoomUserId
{
    private const int Bytes = 16;

    public static string NewSecret() => RandomNumberGenerator.GetHexString(2 * Bytes);

    public static string From(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)), 0, Bytes);
}
