using System.Security.Cryptography;
using Microsoft.Extensions.Logging;

namespace Hearts.Engine.Storage;

/// <summary>The secret by which a server knows this device again. It is never shown or logged.</summary>
public static class DeviceIdentity
{
    public const string FileName = "device.key";

    private const int HexDigits = 32;

    /// <summary>Reads the secret, or makes one. If it can't be stored, it serves for this run only.</summary>
    internal static string LoadOrCreate(IDataFolder folder, ILogger log)
    {
        var fresh = RandomNumberGenerator.GetHexString(HexDigits, lowercase: true);
        try
        {
            if (folder.Exists(FileName))
            {
                var stored = folder.Read(FileName).Trim();
                if (stored.Length == HexDigits && stored.All(char.IsAsciiHexDigit))
                {
                    return stored;
                }

                folder.SetAside(FileName);
            }

            folder.Write(FileName, fresh);
        }
        catch (Exception failure) when (failure.IsStorageFailure())
        {
            log.LogWarning("The device's identity cannot be kept in {Folder}: {Reason}", folder, failure.Message);
        }

        return fresh;
    }
}
