namespace Hearts.Lab;

/// <summary>A real folder that is thrown away afterwards.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("hearts-lab-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
