using Hearts.Game.Rules;

namespace Hearts.Lab.SelfPlay;

/// <summary>Plays whole matches in a private room, each with a new party, and compares what the devices saw.</summary>
internal sealed class FriendsVerb : IVerb
{
    public string Usage => "friends [--humans 2..4] [--games N] [--seed S] [--faults] [--sockets]";

    public void Run(Arguments arguments)
    {
        var humans = arguments.Number("humans", 2);
        var (games, seed) = (arguments.Number("games", 1), arguments.Number("seed", 1));
        if (humans is < 2 or > Seats.Count)
        {
            throw new UsageException("--humans is 2, 3 or 4.");
        }

        if (arguments.Has("faults") && arguments.Has("sockets"))
        {
            throw new UsageException("Faults are made on the in-memory link, so they do not go with --sockets.");
        }

        using var sockets = arguments.Has("sockets") ? new SocketServer() : null;
        for (var game = 1; game <= games; game++)
        {
            // Each game has a seed of its own, by which it can be played again alone.
            var gameSeed = seed + game - 1;
            Output.Progress($"Game {game}, seed {gameSeed}");
            using var party = new FriendsParty(humans, gameSeed, sockets).Gather();
            var match = new RecordedMatch(party, game);
            var faults = match.PlayOut(arguments.Has("faults") ? gameSeed : null);
            match.Records.ToList().ForEach(Output.Result);
            if (faults is not null)
            {
                Output.Result(new { game, faults });
            }

            Referee.Check(match.Records);
        }
    }
}
