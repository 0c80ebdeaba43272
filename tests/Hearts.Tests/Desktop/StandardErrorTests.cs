/*
 * Checks that text which another process writes to standard error during a call comes back with
 * that call's result, and only that call's text.
 */
using System.Diagnostics;
using Hearts.Desktop;

namespace Hearts.Tests.Desktop;

public sealed class StandardErrorTests
{
    [Fact]
    public void What_other_code_writes_is_caught_and_the_stream_is_given_back_after_each_call()
    {
        var (result, written) = StandardError.Catch(() => Say("ALSA lib pcm.c: Unknown PCM default"));
        var (_, later) = StandardError.Catch(() => Say("card 0"));

        Assert.Equal(0, result);
        Assert.Equal("ALSA lib pcm.c: Unknown PCM default", written);
        Assert.Equal("card 0", later);
    }

    /// <summary>A process started meanwhile shares the stream, as a native library in this one does.</summary>
    private static int Say(string line)
    {
        // The line is handed over as $0, so the shell prints it without parsing it as code.
        using var shell = Process.Start("sh", ["-c", "echo \"$0\" >&2", line]);
        Assert.True(shell.WaitForExit(TimeSpan.FromMinutes(1)), "The shell did not end.");
        return shell.ExitCode;
    }
}
