using Hearts.Protocol.Accounts;

namespace Hearts.Game.Backend;

/// <summary>Turns the card-event counters into the text that an account holds, and back.</summary>
public sealed class StatisticsService : Service<StatisticsService>
{
    public string GetMiscStatisticsString() => NumberList.Write(MiscCounter.All.Select(counter => counter.Stored));

    /// <summary>A text that isn't at least sixteen numbers changes nothing.</summary>
    public void AnalyzieMiscStatisticsString(string text)
    {
        foreach (var (counter, value) in MiscCounter.All.Zip(NumberList.ParseCounters(text) ?? []))
        {
            counter.SetAndSave(core, value);
        }
    }
}
