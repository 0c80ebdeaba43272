using System.Diagnostics;

namespace Hearts.Testing;

/// <summary>
/// A file system of its own, a few megabytes in memory, that a test can fill up or make read-only. Mounting one needs
/// Linux and root.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private const string FillerName = "filler";

    private readonly ScratchFolder mountPoint = new();

    public SmallDisk(int megabytes)
    {
        try
        {
            Mount("-t", "tmpfs", "-o", $"size={megabytes}m,mode=0700", "tmpfs", Path);
        }
        catch
        {
            mountPoint.Dispose();
            throw;
        }
    }

    /// <summary>Why no small disk can be made on this machine, or null if one can.</summary>
    public static string? Unavailable { get; } = Probe();

    public string Path => mountPoint.Path;

    /// <summary>Writes a file that takes all of the room there is left.</summary>
    public void Fill()
    {
        var chunk = new byte[64 * 1024];
        using var filler = File.Create(System.IO.Path.Combine(Path, FillerName));
        try
        {
            while (true)
            {
                filler.Write(chunk);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // The disk is full.
        }
    }

    public void MakeRoom() => File.Delete(System.IO.Path.Combine(Path, FillerName));

    public void SetReadOnly(bool isReadOnly) => Mount("-o", isReadOnly ? "remount,ro" : "remount,rw", Path);

    public void Dispose()
    {
        Run("umount", "--lazy", Path);
        mountPoint.Dispose();
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "A small disk is a tmpfs mount, which only Linux has.";
        }

        try
        {
            using var disk = new SmallDisk(1);
            return null;
        }
        catch (Exception failure) when (failure is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"This machine won't mount a tmpfs for the test (it needs root): {failure.Message}";
        }
    }

    private static void Mount(params string[] args) => Run("mount", args);

    private static void Run(string program, params string[] args)
    {
        var command = $"{program} {string.Join(' ', args)}";
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true })!;
        var complaint = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill();
            throw new InvalidOperationException($"{command} did not end within a minute.");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{command}: {complaint.Result.Trim()}");
        }
    }
}
