using Hearts.Game.Rules;

namespace Hearts.Lab.SelfPlay;

/// <summary>Plays whole games against the computer from the main menu, one after another on one device.</summary>
internal sealed class PlayVerb : IVerb
{
    private const int PlentyOfCredit = 1_000_000;
    private const int GamesBetweenCensuses = 10;

    public string Usage => "play [--mode offline|normal|standard] [--games N] [--seed S]";

    public void Run(Arguments arguments)
    {
        string[] buttons = (arguments.Text("mode") ?? "offline") switch
        {
            "offline" => ["Menu.Offline"],
            "normal" => ["Menu.Online", "ModeChooser.Normal"],
            "standard" => ["Menu.Online", "ModeChooser.Standard"],
            _ => throw new UsageException("--mode is offline, normal or standard."),
        };
        var (games, seed) = (Math.Max(1, arguments.Number("games", 1)), arguments.Number("seed", 1));
        using var device = new TestDevice(new() { Seed = seed, Stored = prefs => Prepare(prefs, seed) });
        var sitting = new Sitting(device, seed);
        var recorder = new RoundRecorder(device);
        device.WaitUntilOnline();
        for (; recorder.Game <= games; recorder.Game++)
        {
            sitting.PlayGame(buttons);
            var rounds = recorder.Records.FindAll(record => record.Game == recorder.Game);
            rounds.ForEach(Output.Result);
            Referee.Check(rounds);
            if (recorder.Game % GamesBetweenCensuses == 0)
            {
                Census.Report($"Game {recorder.Game}", device);
            }
        }

        var points = recorder.Records.ConvertAll(Referee.Replay);
        var averages = Enumerable.Range(0, Seats.Count).Select(seat => $"{points.Average(taken => taken[seat]):F2}");
        Output.Progress($"{points.Count} rounds. Points a round, by seat: {string.Join(' ', averages)}");
    }

    private static void Prepare(Preferences prefs, int seed)
    {
        prefs.SetInt(PrefsKeys.Credit, PlentyOfCredit);

        // An offline deal uses the seed after the stored one.
        prefs.SetInt(PrefsKeys.RandomSeed, seed - 1);
    }
}
