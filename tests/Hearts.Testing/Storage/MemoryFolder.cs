/*
 * Keeps each file's text in a dictionary under its name; Append and Move store through Write, so
 * the read-only flag stops them too.
 */
namespace Hearts.Testing;

/// <summary>A data folder that outlives a restart of its device, but not the test.</summary>
public sealed class MemoryFolder : IDataFolder
{
    public Dictionary<string, string> Files { get; } = [];

    public bool IsReadOnly { get; set; }

    public bool Exists(string name) => Files.ContainsKey(name);

    public long Length(string name) => Files.GetValueOrDefault(name, "").Length;

    public string Read(string name) => Files.GetValueOrDefault(name) ?? throw new FileNotFoundException(name);

    public void Write(string name, string text) =>
        Files[name] = IsReadOnly ? throw new UnauthorizedAccessException("The folder is read-only.") : text;

    public void Append(string name, string text) => Write(name, Files.GetValueOrDefault(name) + text);

    public void Move(string name, string newName)
    {
        // A missing source or a read-only folder throws here, before the old name is removed, so a
        // failed move loses nothing.
        Write(newName, Read(name));
        Files.Remove(name);
    }
}
