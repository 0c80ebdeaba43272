namespace Hearts.Lab.Kill;

/// <summary>
/// Kills a game and its server outright while both write to real files, and starts them again on what is left. Each
/// time counts one kill of either.
/// </summary>
internal sealed class KillVerb : IVerb
{
    private const int Writers = 4;
    private const int LongestLifeMs = 400;

    public string Usage => "kill [--times N] [--seed S]";

    public void Run(Arguments arguments)
    {
        if (arguments.Text(DoomedGame.FolderOption) is { } folder)
        {
            DoomedGame.Play(folder, new Uri(arguments.Text(DoomedGame.ServerOption)!));
        }

        Run(arguments.Number("times", 5), new SplitMix64(arguments.Number("seed", 1))).GetAwaiter().GetResult();
    }

    private static async Task Run(int times, SplitMix64 random)
    {
        using var serverFolder = new ScratchFolder();
        using var gameFolder = new ScratchFolder();
        var game = new DoomedGame(gameFolder.Path);
        var writers = Enumerable.Range(0, Writers).Select(number => new AccountWriter($"writer {number}")).ToList();
        for (var kill = 0; kill <= times; kill++)
        {
            using var server = await ServerProcess.Start(serverFolder.Path, ServerProcess.Unlimited);
            using var http = AccountHttp.To(server.Address);
            await Task.WhenAll(writers.Select(writer => writer.CheckWhatWasKept(http)));
            if (kill < times)
            {
                Output.Progress($"Kill {kill + 1}");
                var writing = Task.WhenAll(writers.Select(writer => writer.WriteUntilCutOff(http)));
                await game.RunAndKill(server.Address, TimeSpan.FromMilliseconds(random.Range(0, LongestLifeMs)));
                server.Kill();
                await writing;
            }
        }

        Output.Result(new
        {
            kills = times,
            gameSaves = game.Saves,
            gameKillsInMidSave = game.KillsInMidSave,
            serverWrites = writers.Sum(writer => writer.Acknowledged),
            serverWritesKeptUnanswered = writers.Sum(writer => writer.KeptUnanswered),
        });
    }
}
