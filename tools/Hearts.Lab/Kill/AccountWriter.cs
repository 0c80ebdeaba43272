using Hearts.Protocol.Accounts;

namespace Hearts.Lab.Kill;

/// <summary>Writes a rising number as fast as the server answers: in turn to two statistics and two keys.</summary>
internal sealed class AccountWriter(string secret)
{
    private AccountSession? first;
    private int last;

    public int Acknowledged { get; private set; }

    /// <summary>Writes that the server had committed, but not yet answered, when it was killed.</summary>
    public int KeptUnanswered { get; private set; }

    /// <summary>Uses the token of the very first login, which has to outlive every server.</summary>
    public async Task WriteUntilCutOff(HttpClient http)
    {
        try
        {
            for (; ; last++, Acknowledged++)
            {
                await http.Ask(Write(last + 1), first!.SessionToken);
            }
        }
        catch (HttpRequestException)
        {
            // The server is dead, with this write under way.
        }
    }

    public async Task CheckWhatWasKept(HttpClient http)
    {
        first ??= await http.Ask(new DeviceLogin(secret, "Lab", LoginParts.None), null);
        var statistics = await http.Ask(new StatisticsQuery(), first.SessionToken);
        var data = await http.Ask(new PublicDataQuery(first.AccountId), first.SessionToken);
        var odd = statistics.Select(statistic => statistic.Value).DefaultIfEmpty(-1).Distinct().ToList();
        var even = data.Values.Select(entry => NumberList.ParseOne(entry.Value)!.Value).DefaultIfEmpty().Distinct();
        Check.That(odd.Count == 1 && even.Count() == 1, $"{secret}: half of a write was kept.");

        var (older, newer) = (Math.Min(odd[0], even.First()), Math.Max(odd[0], even.First()));
        var isAllThere = newer - last is 0 or 1 && older == newer - 1;
        Check.That(isAllThere, $"{secret}: {last} was acknowledged, but {older} and {newer} were kept.");
        KeptUnanswered += newer - last;
        last = newer;
    }

    private static IAccountRequest<Done> Write(int number) => number % 2 == 1
        ? new StatisticsUpdate([new(StatisticNames.Credit, number), new(StatisticNames.Rating, number)])
        : new UserDataUpdate(new Dictionary<string, string> { ["A"] = number.ToText(), ["B"] = number.ToText() }, true);
}
