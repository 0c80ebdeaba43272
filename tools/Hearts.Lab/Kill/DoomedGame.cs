using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Hearts.Client;

namespace Hearts.Lab.Kill;

/// <summary>
/// The whole game in a process of its own, on a real folder. It earns a coin and so saves in every frame, and after
/// each frame, when a window would show the balance, prints it with its account.
/// </summary>
internal sealed class DoomedGame(string folder)
{
    public const string FolderOption = "game-in";
    public const string ServerOption = "server";

    private const float FrameTime = 1 / 60f;

    private string? account;

    public int Saves { get; private set; }

    public int KillsInMidSave { get; private set; }

    /// <summary>The child's side.</summary>
    [DoesNotReturn]
    public static void Play(string folder, Uri server)
    {
        var log = new StrictLog();
        var device = new Device(new TestPlatform(), new DiskFolder(folder), new StillCalendar(), log, seed: 1);
        using var link = new NetworkLink(Task.FromResult(server), device.Post);
        HeartsGame.Launch(device, new GameSettings(), link);
        var core = device.Get<Contexts>().core;
        var lifetime = Stopwatch.StartNew();

        // Should the Lab itself be killed, its child must not write on for ever.
        while (lifetime.Elapsed < TimeSpan.FromMinutes(1))
        {
            device.Tick(FrameTime);
            log.ThrowIfFailed();
            Console.WriteLine($"{core.credit.Value.ToText()} {link.Accounts.AccountId}");
            core.CreateEntity().AddIncreaseCredit(1);
        }

        throw new TimeoutException("Nobody killed the game.");
    }

    /// <summary>Lets the game live for a span after its login, kills it, and checks what it has left.</summary>
    public async Task RunAndKill(Uri server, TimeSpan life)
    {
        string[] words = ["kill", $"--{FolderOption}", folder, $"--{ServerOption}", server.ToString()];
        using var game = Process.Start(new ProcessStartInfo("dotnet", [typeof(DoomedGame).Assembly.Location, .. words])
        {
            RedirectStandardOutput = true,
        })!;
        var (shown, loggedInAs) = (0, "");
        Task? killing = null;
        while (await game.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.Split(' ') is [var number, var id] && InvariantText.TryParseInt(number, out shown))
            {
                Saves++;
                loggedInAs = id;
                killing ??= id.Length > 0 ? Task.Delay(life).ContinueWith(_ => game.Kill()) : null;
            }
        }

        await game.WaitForExitAsync();
        Check.That(killing is not null && game.ExitCode != Program.Failed, "The game ended by itself.");
        Check.That(loggedInAs == (account ??= loggedInAs), "The game came back as another account.");

        // Read here, since at its next login the game would take a lost balance back from the server.
        var kept = new Preferences(new DiskFolder(folder), new StrictLog());
        Check.That(!kept.WasUnreadable, "The preferences were left unreadable.");
        Check.That(kept.GetInt(PrefsKeys.Credit) >= shown, $"{shown} shown, {kept.GetInt(PrefsKeys.Credit)} kept.");
        KillsInMidSave += File.Exists(Path.Combine(folder, Preferences.FileName + ".new")) ? 1 : 0;
    }
}
