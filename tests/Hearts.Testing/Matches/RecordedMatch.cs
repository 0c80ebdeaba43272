namespace Hearts.Testing;

/// <summary>The match of a gathered party, with a record of its rounds from every device.</summary>
public sealed class RecordedMatch(FriendsParty party, int game = 1)
{
    private readonly List<RoundRecorder> recorders =
        [.. party.Devices.Select(device => new RoundRecorder(device) { Game = game })];

    public IEnumerable<RoundRecord> Records => recorders.SelectMany(r => r.Records).OrderBy(record => record.Round);

    /// <summary>Starts the match and plays it to its end.</summary>
    /// <param name="faultSeed">If given, the connections misbehave.</param>
    /// <returns>What went wrong with them; null without faults.</returns>
    public FaultCounts? PlayOut(int? faultSeed = null)
    {
        party.Start();
        if (faultSeed is not { } seed)
        {
            party.PlayToTheEnd();
            return null;
        }

        var saboteur = new Saboteur(party, seed);
        party.PlayUntil(() =>
        {
            saboteur.Act();
            return saboteur.AtTheTable.All(device => device.Game.isWinner);
        });
        return saboteur.Counts;
    }
}
