/*
 * Starts the game, runs its frames until the platform is quitting, and turns a startup failure
 * into a message and exit code 1. Main reads the settings and hands them to Play, which builds the
 * window, the device, the server and the link in that order, as later ones are made from earlier
 * ones. The using declarations are undone in reverse, so the log and the claim on the data folder
 * outlast what was built on them. Signal handlers and server callbacks reach the game through
 * device.Post.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Hearts.Client;
using Hearts.Engine;
using Hearts.Engine.Storage;
using Hearts.Game;
using Microsoft.Extensions.Logging;

namespace Hearts.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["--help"])
        {
            Console.WriteLine(SettingsReader.Usage);
            return 0;
        }

        try
        {
            // The settings file is looked for beside the program, whatever the working directory
            // is.
            var (game, desktop) = SettingsReader.Read(AppContext.BaseDirectory, args);
            Play(game, desktop);
            return 0;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine(failure.Message);

            // Whoever started the game by its icon has no terminal to read that in.
            if (args.Length == 0 && (Console.IsErrorRedirected || OperatingSystem.IsWindows()))
            {
                GameWindow.ShowFailure(failure.Message);
            }

            return 1;
        }
    }

    private static void Play(GameSettings settings, DesktopSettings desktop)
    {
        using var folder = DataFolder.Claim(settings.DataDir);
        using var logs = new LogFile(folder.Location, settings.DebugMode ? LogLevel.Debug : LogLevel.Information);
        var log = logs.CreateLogger("Game");

        // What the display's libraries print, such as a desktop's complaint of its session, is for the log alone.
        var (opened, said) = StandardError.Catch(() => new GameWindow(desktop.Renderer));
        using var window = opened;
        if (said.Length > 0)
        {
            logs.CreateFileLogger("Display").LogInformation("The display libraries said: {Lines}", said);
        }

        var platform = new DesktopPlatform(window, log);
        var seed = RandomNumberGenerator.GetInt32(int.MaxValue);
        var device = new Device(platform, new DiskFolder(folder.Location), TimeProvider.System, log, seed);
        // An embedded server is made only when no server is named in the settings. It is not
        // started yet, and a null one is skipped by both the using and the later Start.
        using var server = settings.Server.Length == 0
            ? new EmbeddedServer(
                folder.Location,
                logs,
                () => device.Post(() => HeartsGame.TellAccountsSetAside(device)),
                () => device.Post(() => HeartsGame.TellServerFolderHeld(device)))
            : null;
        // The link takes a task for the address, so it can be built before the embedded server has
        // been started.
        using var link = new NetworkLink(server?.Address ?? Task.FromResult(new Uri(settings.Server)), device.Post);
        HeartsGame.Launch(device, settings, link);

        using var interrupt = QuitOn(PosixSignal.SIGINT, device);
        using var termination = QuitOn(PosixSignal.SIGTERM, device);
        using var loop = new FrameLoop(window, device, TimeProvider.System);
        window.Show();
        loop.RunFrame();
        log.LogInformation("First frame after {Time} ms, {Window}", MillisecondsSinceLaunch(), window.Description);

        // Neither is needed for the first frame, so neither may delay it. The speakers come first, as the music has to
        // be synthesised before it is due.
        using var speakers = new Speakers(device.Audio, log, logs.CreateFileLogger("Sound"));
        server?.Start();

        // Without a targets file this stays null and the loop skips the update. Otherwise the list
        // is brought up to date after a frame has run and before the wait for the next.
        var targets = desktop.TargetsFile.Length > 0 ? new TargetsFile(desktop.TargetsFile, device.Scene) : null;
        while (!platform.IsQuitting)
        {
            targets?.Update(window.Viewport, loop.Taken);
            loop.AwaitNextFrame();
            loop.RunFrame();
        }

        log.LogInformation("Quit after {Frames} frames", device.Clock.Frame);
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, Device device)
    {
        // A second signal is left to end the process, in case the loop is stuck.
        var received = 0;
        // The count belongs to this registration, so SIGINT and SIGTERM each have a first signal
        // of their own. The first makes the count 1 and cancels the default ending; the second
        // makes it 2 and does not.
        return PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = ++received == 1;
            device.Post(device.Platform.Quit);
        });
    }

    private static int MillisecondsSinceLaunch()
    {
        // StartTime is a local time and converts to an offset time with the local offset, so the
        // two can be subtracted.
        using var process = Process.GetCurrentProcess();
        return (int)(TimeProvider.System.GetLocalNow() - process.StartTime).TotalMilliseconds;
    }
}
