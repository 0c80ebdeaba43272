namespace Hearts.Testing;

/// <summary>A real folder that is thrown away afterwards.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("hearts-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
