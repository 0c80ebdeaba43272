using System.Text;

namespace Hearts.Engine.Storage;

/// <summary>A data folder on the disk, made when it is first written to.</summary>
public sealed class DiskFolder(string path) : IDataFolder
{
    public bool Exists(string name) => File.Exists(Locate(name));

    public long Length(string name) => Exists(name) ? new FileInfo(Locate(name)).Length : 0;

    public string Read(string name) => File.ReadAllText(Locate(name));

    public void Write(string name, string text)
    {
        Directory.CreateDirectory(path);

        // A draft left by a crash is made anew, as only a new file takes the owner-only permissions.
        var draft = name + ".new";
        File.Delete(Locate(draft));
        using (var file = OwnerOnlyFile.Create(Locate(draft)))
        {
            file.Write(Encoding.UTF8.GetBytes(text));
            file.Flush(flushToDisk: true);
        }

        Move(draft, name);
    }

    public void Append(string name, string text)
    {
        Directory.CreateDirectory(path);
        File.AppendAllText(Locate(name), text);
    }

    public void Move(string name, string newName) => File.Move(Locate(name), Locate(newName), overwrite: true);

    public override string ToString() => path;

    private string Locate(string name) => Path.Combine(path, name);
}
