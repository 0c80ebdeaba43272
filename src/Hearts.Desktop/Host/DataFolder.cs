using Hearts.Engine.Storage;

namespace Hearts.Desktop;

/// <summary>
/// The folder that holds the preferences, the log and the embedded server's database. One game at a time may hold it,
/// as two would overwrite each other's preferences.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream claim;

    private DataFolder(string location, FileStream claim) => (Location, this.claim) = (location, claim);

    public string Location { get; }

    /// <exception cref="StartupException">It cannot be written, or another game holds it.</exception>
    public static DataFolder Claim(string location)
    {
        try
        {
            Directory.CreateDirectory(location);

            // An old lock file may be writable in a folder that takes no new files.
            File.Create(Path.Combine(location, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure.IsStorageFailure())
        {
            throw new StartupException(
                $"Cannot write to the data folder {location}. Make it writable, or choose another with --DataDir.");
        }

        try
        {
            // The system lets go of this lock however the process ends.
            var lockFile = Path.Combine(location, "game.lock");
            var claim = File.Open(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            return new DataFolder(location, claim);
        }
        catch (Exception failure) when (failure.IsStorageFailure())
        {
            throw new StartupException(
                $"Another game is using the data folder {location}. Close it, or choose another with --DataDir.");
        }
    }

    public void Dispose() => claim.Dispose();
}
