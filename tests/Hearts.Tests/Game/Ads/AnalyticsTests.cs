/*
 * Checks which events reach the analytics journal and what they carry. Some tests change game
 * state and step the device, so that the game itself turns the change into events; others call
 * AnalyticsService.instance directly. Results are read through AdStory.Journal, which parses the
 * journal file in the device's folder, so writing and parsing are tested together.
 */
using Hearts.Game.Ads;
using Hearts.Game.Rewards;

namespace Hearts.Tests.Ads;

public sealed class AnalyticsTests
{
    [Fact]
    public void A_change_of_rating_reports_the_whole_record_in_order()
    {
        // Seven stored online games give one entry of the online record a value that can be told
        // apart further down.
        using var game = new TestDevice(new() { Stored = stored => stored.SetInt(PrefsKeys.OnlineGamePlayed, 7) });
        Assert.Empty(game.Journal());

        game.Core.ReplaceMMR(321);
        game.Step();

        string[] record =
        [
            "BestScore", "BestWinStreak", "CleanSheet", "CollectAllScore", "GamePlayed", "GameWon", "LoseStreak",
            "WinStreak", "WorstLoseStreak",
        ];
        var events = game.Journal();
        Assert.Equal(
            [
                .. record.Select(name => "Statisticsoffline" + name),
                "StatisticsMMR",
                .. record.Select(name => "Statisticsonline" + name),
            ],
            events.Select(sent => sent.Name));
        // Nine offline entries take indexes 0 to 8, so the rating is at 9. The online entries
        // start at 10, and GamePlayed, fifth in the record, is at 14.
        Assert.Equal(new("Statistics", 321), events[9].Parameter);
        Assert.Equal(new("Statistics", 7), events[14].Parameter);
    }

    [Fact]
    public void Panels_prizes_achievements_and_purchases_are_named_after_what_happened()
    {
        using var game = new TestDevice();
        game.Click("Menu.LootBox");
        game.Core.RequestAchievement(12);
        game.Core.CreateEntity().AddLootType(LootType.Avatar, 7);
        game.Step();
        AnalyticsService.instance.SendPurchaseEvent(PurchaseModel.CardBack, 3, 500);
        // The float 5.2 must come back as the decimal 5.2, without the stray digits that widening
        // it to double would bring in.
        AnalyticsService.instance.SendMoneyEvent("PrimaryBanner", 5.2f);

        Assert.Equal(
            [
                ("LootBox_Opened", null), ("Achievement12", null), ("Loot_Avatar_7", null),
                ("CardBack3", new("IngameCreditPrice", 500)),
                ("purchase", new AnalyticsParameter("PrimaryBanner", 5.2m)),
            ],
            game.Journal().Select(sent => (sent.Name, sent.Parameter)));
    }

    [Fact]
    public void Debug_mode_keeps_only_what_is_written_to_the_journal_directly()
    {
        using var game = new TestDevice(new() { Settings = new() { DebugMode = true } });
        game.Core.ReplaceMMR(321);
        game.Step();
        AnalyticsService.instance.Journal.LogEvent("Banner");

        Assert.Equal("Banner", Assert.Single(game.Journal()).Name);
    }

    [Fact]
    public void The_journal_stays_bounded_keeps_the_latest_and_survives_an_unwritable_folder()
    {
        using var game = new TestDevice();
        // The journal holds one event per line, so the line break in each name also tests that
        // names are escaped and restored. The long padding makes a hundred events outgrow one
        // file.
        var padding = new string('د', 2000);
        for (var i = 1; i <= 100; i++)
        {
            AnalyticsService.instance.SendCustomEvent($"{padding}\n{i}");
        }

        game.Folder.IsReadOnly = true;
        AnalyticsService.instance.SendCustomEvent("Lost");

        // Ending in 100 shows both that the newest event was kept and that "Lost" neither threw
        // nor got in.
        Assert.EndsWith("\n100", game.Journal()[^1].Name, StringComparison.Ordinal);
        var files = game.Folder.Files.Where(file => file.Key.StartsWith("analytics", StringComparison.Ordinal));
        Assert.Equal(2, files.Count());
        Assert.All(files, file => Assert.InRange(file.Value.Length, 1, AnalyticsJournal.MaxFileBytes));
    }
}
