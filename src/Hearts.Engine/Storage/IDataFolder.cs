namespace Hearts.Engine.Storage;

/// <summary>
/// The small text files that a device keeps between runs. Operations fail with an <see cref="IOException"/> or an
/// <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IDataFolder
{
    bool Exists(string name);

    /// <summary>The file's size in bytes; 0 if there is none.</summary>
    long Length(string name);

    string Read(string name);

    /// <summary>Replaces the file whole or not at all. Only its owner can read it.</summary>
    void Write(string name, string text);

    void Append(string name, string text);

    /// <summary>Renames a file, replacing any that has the new name.</summary>
    void Move(string name, string newName);
}

public static class DataFolders
{
    /// <summary>Renames a file that can't be read to the first free "name.unreadable-N", so that none is lost.</summary>
    public static void SetAside(this IDataFolder folder, string name)
    {
        var names = Enumerable.Range(1, int.MaxValue).Select(number => $"{name}.unreadable-{number}");
        folder.Move(name, names.First(aside => !folder.Exists(aside)));
    }
}

public static class StorageFailures
{
    public static bool IsStorageFailure(this Exception failure) =>
        failure is IOException or UnauthorizedAccessException;
}
