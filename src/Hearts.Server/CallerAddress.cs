using System.Net;

namespace Hearts.Server;

/// <summary>
/// The address that a caller's limits count against. One household or network is given one IPv4 address but a whole
/// /64 of IPv6 ones, so an IPv6 caller counts as its /64.
/// </summary>
public static class CallerAddress
{
    private const int NetworkBytes = 8;

    private static readonly object Key = new();

    /// <summary>Worked out once for each request, and then remembered with it.</summary>
    public static string Of(HttpContext http)
    {
        if (http.Items.TryGetValue(Key, out var known))
        {
            return (string)known!;
        }

        var address = Of(http.Connection.RemoteIpAddress);
        http.Items[Key] = address;
        return address;
    }

    public static string Of(IPAddress? address)
    {
        if (address is null)
        {
            return "";
        }

        if (address.IsIPv4MappedToIPv6)
        {
            return address.MapToIPv4().ToString();
        }

        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
        {
            return address.ToString();
        }

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, NetworkBytes, bytes.Length - NetworkBytes);
        return $"{new IPAddress(bytes)}/64";
    }
}
