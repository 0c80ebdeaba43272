using System.Runtime.InteropServices;

namespace Hearts.Desktop;

/// <summary>
/// Catches what native libraries write straight to the standard error stream, so that it goes to the log and not to
/// the player's terminal. Windows libraries do not write there, so on Windows nothing is caught.
/// </summary>
internal static partial class StandardError
{
    private const int Descriptor = 2;

    /// <summary>Runs the function, and gives its result with whatever was written to the stream meanwhile.</summary>
    public static (T Result, string Written) Catch<T>(Func<T> function)
    {
        if (OperatingSystem.IsWindows())
        {
            return (function(), "");
        }

        var path = Path.GetTempFileName();
        try
        {
            var terminal = dup(Descriptor);
            if (terminal < 0)
            {
                return (function(), "");
            }

            T result;
            try
            {
                using (var file = File.OpenHandle(path, FileMode.Open, FileAccess.Write))
                {
                    dup2((int)file.DangerousGetHandle(), Descriptor);
                }

                result = function();
            }
            finally
            {
                dup2(terminal, Descriptor);
                close(terminal);
            }

            return (result, File.ReadAllText(path).Trim());
        }
        finally
        {
            File.Delete(path);
        }
    }

    [LibraryImport("libc")]
    private static partial int dup(int descriptor);

    [LibraryImport("libc")]
    private static partial int dup2(int descriptor, int replaced);

    [LibraryImport("libc")]
    private static partial int close(int descriptor);
}
