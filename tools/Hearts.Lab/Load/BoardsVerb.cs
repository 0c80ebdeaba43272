using System.Diagnostics;
using Hearts.Client.Accounts;
using Hearts.Protocol.Accounts;
using Hearts.Server.Accounts;

namespace Hearts.Lab.Load;

/// <summary>Times the leaderboards of a server process that holds many accounts, as a client sees them.</summary>
internal sealed class BoardsVerb : IVerb
{
    private const int AccountsPerTransaction = 50_000;
    private const int WarmUpQueries = 50;
    private const int Queries = 500;
    private const int Rows = 15;
    private const int HighestRating = 3000;

    private readonly SplitMix64 random = new(1);

    public string Usage => "boards DIR [--accounts N] [--every-statistic]";

    public void Run(Arguments arguments)
    {
        var folder = arguments.First("a data folder, which is filled once and kept for further runs");
        var accounts = Populate(
            folder, Math.Max(1, arguments.Number("accounts", 1_000_000)), arguments.Has("every-statistic"));
        Measure(folder, accounts).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Two hard cases: ratings with thousands of values, and wins on which most players tie. Each account may also
    /// hold the rest of what a game reports, for a file of the size that as many players make.
    /// </summary>
    private List<AccountId> Populate(string folder, int count, bool everyStatistic)
    {
        using var database = AccountDatabase.Open(folder, TimeProvider.System);
        List<AccountId> accounts = [];
        foreach (var batch in Enumerable.Range(0, count).Chunk(AccountsPerTransaction))
        {
            database.Write(() =>
            {
                foreach (var number in batch)
                {
                    var (account, isNew) = database.Accounts.FindOrCreate($"device {number}", nameof(BoardsVerb));
                    if (isNew)
                    {
                        var wins = Math.Max(0, random.Range(-900, 100));
                        database.Statistics.Set(account, StatisticNames.Rating, random.Range(0, HighestRating));
                        database.Statistics.Set(account, StatisticNames.OnlineWon, wins);
                        if (everyStatistic)
                        {
                            SetTheRest(database, account, wins);
                        }
                    }

                    accounts.Add(account);
                }
            });
            Output.Progress($"{accounts.Count} accounts");
        }

        return accounts;
    }

    private void SetTheRest(AccountDatabase database, AccountId account, int wins)
    {
        var played = wins + random.Range(0, 400);
        var offline = random.Range(0, 2000);
        foreach (var (name, value) in (IEnumerable<(string, int)>)
            [
                (StatisticNames.Credit, random.Range(0, 100_000)),
                (StatisticNames.OfflinePlayed, offline),
                (StatisticNames.OfflineWon, offline / 4),
                (StatisticNames.OnlinePlayed, played),
                (StatisticNames.TotalXp, (played + offline) * 120),
                (StatisticNames.Level, random.Range(1, 60)),
                (StatisticNames.OnlineCollectAll, played / 50),
                (StatisticNames.OnlineWinStreak, random.Range(0, 8)),
                (StatisticNames.OnlineLoseStreak, random.Range(0, 8)),
                (StatisticNames.WeeklyWins, random.Range(0, 30)),
            ])
        {
            database.Statistics.Set(account, name, value);
        }
    }

    private async Task Measure(string folder, List<AccountId> accounts)
    {
        using var server = await ServerProcess.Start(folder, ServerProcess.Unlimited);
        using var transport = new HttpAccountTransport(Task.FromResult(server.Address), TimeProvider.System);
        var client = new AccountClient(transport, callback => callback());
        await client.Ask(new DeviceLogin("visitor", nameof(BoardsVerb), LoginParts.None));
        Output.Result(new
        {
            accounts = accounts.Count,
            top = await Time(() => new TopBoardQuery(StatisticNames.Rating, Rows)),
            around = await Time(() => Around(StatisticNames.Rating)),
            aroundTied = await Time(() => Around(StatisticNames.OnlineWon)),
        });

        AroundBoardQuery Around(string statistic) => new(statistic, random.Pick(accounts).ToString(), Rows);

        async Task<object> Time(Func<IAccountRequest<Board>> query)
        {
            List<double> times = [];
            for (var i = 0; i < WarmUpQueries + Queries; i++)
            {
                var started = Stopwatch.GetTimestamp();
                await client.Ask(query());
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }

            times.RemoveRange(0, WarmUpQueries);
            return new { medianMs = Latency.Percentile(times, 50), p99Ms = Latency.Percentile(times, 99) };
        }
    }
}
