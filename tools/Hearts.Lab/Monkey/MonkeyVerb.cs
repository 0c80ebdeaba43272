/*
 * Runs the monkey on a fresh seeded game, with a census after every 20 minutes of play and at the
 * end. A sensible player must then manage an offline game from wherever that left things. Any
 * failure prints the last moves and open panels, takes a picture if one was asked for, and is
 * thrown on.
 */
namespace Hearts.Lab.Monkey;

internal sealed class MonkeyVerb : IVerb
{
    private const int SecondsInMinute = 60;
    private const int MinutesBetweenCensuses = 20;

    public string Usage => "monkey [--minutes M] [--seed S] [--picture FILE]";

    public void Run(Arguments arguments)
    {
        var (minutes, seed) = (arguments.Number("minutes", 10), arguments.Number("seed", 1));
        using var game = new TestDevice(new() { Seed = seed, IsFirstRun = true });
        var hand = new Hand(game, seed);
        var monkey = new Mischief(game, hand, seed);
        try
        {
            for (var minute = 0; minute < minutes;)
            {
                // 50 minutes stop at 20, 40 and 50. MakeUntil takes a point in total play time,
                // not a length.
                minute = Math.Min(minutes, minute + MinutesBetweenCensuses);
                monkey.MakeUntil(minute * SecondsInMinute);
                Census.Report($"Minute {minute}", game);
            }

            new Homecoming(game, hand, seed).PlayAnOfflineGame();
        }
        catch
        {
            hand.LastMoves.ToList().ForEach(Output.Progress);
            Output.Progress($"Open panels: {string.Join(", ", game.OpenPanels)}");
            if (arguments.Text("picture") is { } file)
            {
                game.Screenshot(file);
            }

            throw;
        }

        Output.Progress(string.Join(" ", hand.PanelsSeen.Order(StringComparer.Ordinal)));
        Output.Result(new { actions = monkey.Actions, panelsSeen = hand.PanelsSeen.Count });
    }
}
