namespace Hearts.Lab.Forge;

/// <summary>Sends the game and the server what no honest program would. Each target gets at least its share.</summary>
internal sealed class ForgeVerb : IVerb
{
    private static readonly (string Name, int Percent, Action<int, int, Tally> Attack)[] Targets =
    [
        ("rooms", 30, RoomForgery.WithoutTheRight),
        ("abuse", 15, RoomForgery.AbusingTheRight),
        ("invitations", 10, MenuForgery.Invitations),
        ("values", 10, MenuForgery.StoredValues),
        ("http", 15, (count, seed, tally) => HttpForgery.Run(count, seed, tally).GetAwaiter().GetResult()),
        ("rights", 10, RightsForgery.Run),
        ("lines", 5, (count, seed, tally) => LineForgery.Run(count, seed, tally).GetAwaiter().GetResult()),
        ("floods", 5, (count, seed, tally) => FloodForgery.Run(count, seed, tally).GetAwaiter().GetResult()),
        ("admissions", 3, (count, seed, tally) => AdmissionForgery.Run(count, seed, tally).GetAwaiter().GetResult()),
        ("names", 2, (count, seed, tally) => NameForgery.Run(count, seed, tally).GetAwaiter().GetResult()),
        ("sockets", 5, (count, seed, tally) => SocketForgery.Run(count, seed, tally).GetAwaiter().GetResult()),
    ];

    public string Usage => $"forge [--count N] [--seed S] [--only {string.Join('|', Targets.Select(t => t.Name))}]";

    public void Run(Arguments arguments)
    {
        var (count, seed) = (arguments.Number("count", 1000), arguments.Number("seed", 1));
        var tallies = Targets.Where(target => target.Name == (arguments.Text("only") ?? target.Name)).ToDictionary(
            target => target.Name,
            target =>
            {
                Output.Progress($"Forging {target.Name}");
                var tally = new Tally();
                target.Attack(count * target.Percent / 100, seed, tally);
                return tally;
            });
        Output.Result(tallies.Count > 0
            ? new { forged = tallies.Values.Sum(tally => tally.Total), tallies }
            : throw new UsageException("--only names no target."));
    }
}

/// <summary>How many forgeries were sent, by occasion or by outcome.</summary>
internal sealed class Tally() : SortedDictionary<string, int>(StringComparer.Ordinal)
{
    public int Total => Values.Sum();

    public void Note(string kind) => this[kind] = this.GetValueOrDefault(kind) + 1;
}
