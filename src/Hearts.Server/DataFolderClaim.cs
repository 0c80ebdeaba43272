namespace Hearts.Server;

/// <summary>Another server is using the data folder. The message is one line that names it.</summary>
public sealed class FolderHeldException(string folder)
    : Exception($"Another server is using the data folder {folder}. Stop it, or choose another with --DataDir.");

/// <summary>
/// A serving server's hold on its data folder. Two servers on one file would each keep sessions and friends in memory
/// that the other changes, so one at a time may hold it; the operator's commands need no hold.
/// </summary>
public sealed class DataFolderClaim : IDisposable
{
    public const string FileName = "server.lock";

    private readonly FileStream claim;

    private DataFolderClaim(FileStream claim) => this.claim = claim;

    /// <exception cref="FolderHeldException">Another server holds it.</exception>
    /// <exception cref="SettingException">The folder can't be made, or the lock in it neither opened nor made.</exception>
    public static DataFolderClaim Take(string folder)
    {
        var path = FileName;
        try
        {
            path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileName);

            // The system lets go of this lock however the process ends. Reading is enough to hold it, so a folder that
            // has turned read-only still gets as far as the database, which tells why it can't serve.
            return new DataFolderClaim(File.Open(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new FolderHeldException(Path.GetDirectoryName(path)!);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new SettingException($"DataDir '{folder}' can't be used: {failure.Message}");
        }
    }

    public void Dispose() => claim.Dispose();
}
