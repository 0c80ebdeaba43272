/*
 * Checks what a login exchanges between the game and its server: statistics, items, profile,
 * grants, messages, bans and update notices. A typical test changes one side, through play, stored
 * preferences or an operator's command, logs in again, and compares both sides. Other tests take
 * the server down, make it forget its accounts or fill its disk, and require that the game keeps
 * its progress and brings it along at a later login.
 */
using Hearts.Game.Backend;
using Hearts.Protocol.Accounts;

namespace Hearts.Tests.Backend;

public sealed class SyncTests
{
    [Fact]
    public void With_only_the_secret_kept_the_level_items_and_statistics_come_back()
    {
        using var game = Career.LoggedIn(new() { Stored = prefs => prefs.SetInt(PrefsKeys.GetCurrentLevelKey, 3) });
        var avatar = Avatars(game).First(item => !item.isUnlocked);
        // The index is kept because the item is looked up afresh after the login.
        var avatarId = avatar.avatar.Index;
        avatar.isUnlocked = true;
        game.SitOffline();
        game.EndRound([0, 13, 13, 0], isLast: true);
        var achievements = game.Account().Login.UserData![UserKeys.Achievements].Value;
        Assert.NotEmpty(achievements);

        // Removes just the preferences, so what comes back below has to come from the server.
        game.Folder.Files.Remove(Preferences.FileName);
        game.LogInAgain();

        // 450 is where level 3 begins. The restored level sets the total to its start, so the 22
        // points of the round don't show on top of it.
        Assert.Equal((3, 450), (game.Core.currentLevel.Value, game.Core.totalXpCollected.Value));
        Assert.Equal(450, game.OnServer("TotalXpEarned"));
        Assert.Equal(1, game.Core.statisticEntity!.offlineGameWon.value);
        Assert.True(Avatars(game).Single(item => item.avatar.Index == avatarId).isUnlocked);
        Assert.All(NumberList.Parse(achievements)!, index => Assert.True(game.Prefs.HasKey($"Ach{index}")));
    }

    [Fact]
    public void The_larger_value_wins_unless_an_administrator_forces_a_correction_which_then_lasts()
    {
        using var game = Career.LoggedIn(new() { Stored = prefs => prefs.SetInt(PrefsKeys.OnlineGameWon, 30) });
        int Won() => game.Core.statisticEntity!.onlineGameWon.value;
        game.Server.Operate("stat", "set", game.Id(), "Online_GameWon", "25");
        game.LogInAgain();
        Assert.Equal(30, Won());

        game.Server.Operate("stat", "set", game.Id(), "Online_GameWon", "25");
        game.Server.Operate("stat", "set", game.Id(), "ForceStats", "7");
        game.LogInAgain();
        Assert.Equal(25, Won());

        // The force number is still the 7 that the last login acted on, so it doesn't force again,
        // and the larger value wins as usual.
        game.Server.Operate("stat", "set", game.Id(), "Online_GameWon", "1");
        game.LogInAgain();
        Assert.Equal(25, Won());
    }

    [Theory]
    [InlineData(3, 450)]
    [InlineData(11, 3700)]
    public void The_first_total_from_the_server_starts_the_restored_level_whatever_the_order(int level, int start)
    {
        using var game = Career.LoggedIn();
        var cloud = game.Get<CloudService>();
        // The total stands before the level in this list, yet the result must fit the level: 9000
        // is not taken over, and the total becomes the start of the level, 450 for level 3.
        cloud.ApplyStatisticsFromCloud(false, [new("TotalXpEarned", 9000), new("CurrentLevel", level)]);
        game.Step(2);
        Assert.Equal((level, start), (game.Core.currentLevel.Value, game.Core.totalXpCollected.Value));

        // From the second total on the server's larger value is taken as it is, and the restart
        // shows that it was stored.
        cloud.ApplyStatisticsFromCloud(false, [new("TotalXpEarned", start + 10)]);
        game.Step(2);
        game.Restart();
        Assert.Equal((level, start + 10), (game.Core.currentLevel.Value, game.Core.totalXpCollected.Value));
    }

    [Fact]
    public void A_malformed_value_costs_only_its_own_key()
    {
        using var game = Career.LoggedIn();
        var (database, account) = (game.Server.Database, Hearts.Server.Accounts.AccountId.Parse(game.Id())!.Value);
        database.Write(() =>
        {
            string[] keys = ["Achievements", "Ban", "ClientMessage", "Granted", "MiscSts", "OwnedLootBoxes", "Texts"];
            // The value has a part that is no number, one beyond the range of an int, and an empty
            // one. None of these keys may stop the login or the keys read after it.
            Array.ForEach(keys, key => database.UserData.Set(account, key, "x-99999999999-", isPublic: false));
            Array.ForEach(["StoreUpdate", "Granted"], key => database.TitleData.Set(key, "Force"));
            // Only 51 is expected to unlock a title. The word and the empty part before it must
            // not keep it from being reached.
            database.UserData.Set(account, "Titles", "oops--51-777", isPublic: true);
            database.TitleData.Set("AdminMessage", "3-Welcome back");
        });

        game.LogInAgain();

        Assert.True(game.Core.GetGroup(CoreMatcher.Title).Single(item => item.title.Index == 51).isUnlocked);
        Assert.True(game.Shows("Welcome back", "ServerMessage"));
        game.LogInAgain();
        // The message was shown at the login before, so the same one must not open again.
        Assert.False(game.IsOpen("ServerMessage"));
    }

    [Fact]
    public void A_personal_grant_does_not_make_everybodys_grant_pay_again()
    {
        using var game = Career.LoggedIn();
        int PaidAtNextLogin()
        {
            var before = game.Core.credit.Value;
            game.LogInAgain();
            return game.Core.credit.Value - before;
        }

        game.Server.Operate("title", "set", "Granted", "Credit-500-12");
        Assert.Equal(500, PaidAtNextLogin());
        Assert.Equal(0, PaidAtNextLogin());

        // This grant carries the number 5, everybody's grant 12. If both shared one remembered
        // number, 5 would replace 12 and the 500 would be paid again at the next login. The
        // personal grant is also gone from the account once it is paid.
        game.Server.Operate("user", "set", game.Id(), "Granted", "Credit-100-5");
        Assert.Equal(100, PaidAtNextLogin());
        Assert.DoesNotContain("Granted", game.Account().Login.UserData!);
        Assert.Equal(0, PaidAtNextLogin());
    }

    /// <summary>
    /// 1.2.4 and 1.0.1 count as newer, while 1.0.0 does not. 2.0 has just two parts and opens no
    /// panel, although its first number is larger.
    /// </summary>
    [Theory]
    [InlineData("Force-1.2.4", "ForcedUpdate")]
    [InlineData("Optional-1.0.1", "OptionalUpdate")]
    [InlineData("Force-1.0.0", null)]
    [InlineData("Force-2.0", null)]
    public void A_newer_version_is_offered_or_demanded(string announcement, string? panel)
    {
        // The announcement has to be on the server before the device's first login, so the world
        // is made first and handed over.
        using var world = new TestWorld();
        world.Server.Operate("title", "set", "StoreUpdate", announcement);
        using var game = Career.LoggedIn(new() { World = world });
        Assert.Equal(panel, game.OpenPanels.SingleOrDefault(name => name.EndsWith("Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_ban_shows_its_whole_days_until_it_runs_out()
    {
        using var game = Career.LoggedIn();
        // 60 hours are two and a half days, shown as 2. The restart 61 hours later falls one hour
        // after the end.
        var until = InvariantText.Date(game.World.Now.AddHours(60));
        game.Server.Operate("user", "set", game.Id(), "Ban", $"{until}-Cheating");
        game.LogInAgain();
        Assert.True(game.Shows("Cheating", "Ban") && game.Shows("2", "Ban"));

        game.Restart(after: TimeSpan.FromHours(61));
        Assert.False(game.AfterLogin().IsOpen("Ban"));
    }

    [Fact]
    public void The_profile_and_the_counters_follow_the_account_both_ways()
    {
        using var game = Career.LoggedIn(new() { Stored = prefs => prefs.SetString("MyEmail", "a@b.ir") });
        game.Core.ReplaceMyName("آوا");
        game.Step(3);
        Assert.Equal(new AccountProfile(game.Id(), "آوا", "a@b.ir"), game.Account().Login.Profile);

        game.Server.Operate("user", "set", game.Id(), "Email", "c@d.ir");
        // Each number equals its place in the list, so a counter's value tells which place it was
        // read from. The seventeenth has no counter and is missing when the game writes the list
        // back.
        game.Server.Operate("user", "set", game.Id(), "MiscSts", NumberList.Write(Enumerable.Range(1, 17)));
        game.LogInAgain();
        var (account, counters) = (game.Account().Login, game.Core.miscStatisticEntity!);
        Assert.Equal("c@d.ir", account.Profile!.ContactEmail);
        Assert.Equal(3, counters.miscStatisticKingsWon.NumberOfTimes);
        Assert.Equal(11, counters.miscStatisticWonAnyHeartsCard.NumberOfTimes);
        Assert.Equal(NumberList.Write(Enumerable.Range(1, 16)), account.UserData![UserKeys.Counters].Value);
    }

    [Fact]
    public void A_refresh_logs_in_again_and_takes_what_has_changed()
    {
        using var game = Career.LoggedIn();
        game.Server.Operate("user", "set", game.Id(), "Granted", "LootBox-2-4");
        game.Server.Operate("user", "set", game.Id(), "ClientMessage", "1-Thank you");
        var boxes = game.Core.numberOfOwnedLootBoxes.Value;

        game.Game.CreateEntity().isCloudRefresh = true;
        // Raises the refresh from inside the running game, without a restart. The message panel
        // then shows that the new answers have arrived, so the boxes can be counted.
        game.WaitForPanel("ClientMessage");

        Assert.Equal(boxes + 2, game.Core.numberOfOwnedLootBoxes.Value);
    }

    [Fact]
    public void Every_answer_closes_the_uploading_notice()
    {
        using var game = Career.LoggedIn();
        // Waits for the notice of the login's own upload, which could otherwise be taken for the
        // answer to the one sent below.
        game.WaitForPanel("Upload.Finished");
        game.Get<MyCloudView>().TestSendAndRecieveStatistics(isSend: true);
        game.WaitForPanel("Upload.Started");
        game.Run(4);
        Assert.Empty(game.OpenPanels);

        game.Server.IsUp = false;
        game.Get<MyCloudView>().TestSendAndRecieveStatistics(isSend: true);
        game.WaitForPanel("Upload.Failed");
    }

    [Fact]
    public void Without_a_server_the_game_plays_and_keeps_its_progress()
    {
        using var world = new TestWorld();
        world.Server.IsUp = false;
        using var game = new TestDevice(new() { World = world });
        game.SitOffline();
        game.EndRound([0, 13, 13, 0], isLast: true);
        Assert.DoesNotContain(game.OpenPanels, name => name.StartsWith("Upload", StringComparison.Ordinal));

        world.Server.IsUp = true;
        game.LogInAgain();
        // The first 100 and the 22 points of the offline round are both still there after the
        // first login that succeeds.
        Assert.Equal((122, 1), (game.Core.totalXpCollected.Value, game.Core.statisticEntity!.offlineGameWon.value));
    }

    [Fact]
    public void A_game_whose_own_server_could_not_have_the_folder_says_so_once_and_plays_offline()
    {
        using var world = new TestWorld();
        world.Server.IsUp = false;
        using var game = new TestDevice(new() { World = world });
        game.Device.Post(() => HeartsGame.TellServerFolderHeld(game.Device));
        game.Run(1);
        game.Click("ServerFolderHeld.Ok");
        Assert.False(game.IsOpen("ServerFolderHeld"));

        game.SitOffline();
        game.EndRound([0, 13, 13, 0], isLast: true);
        Assert.False(game.IsOpen("ServerFolderHeld"));
        Assert.Equal(1, game.Core.statisticEntity!.offlineGameWon.value);
    }

    [Fact]
    public void A_server_that_lost_the_account_gets_all_that_the_game_holds_and_the_player_hears_once_why()
    {
        using var game = Career.LoggedIn();
        Avatars(game).First(item => !item.isUnlocked).isUnlocked = true;
        game.SitOffline();
        game.EndRound([0, 13, 13, 0], isLast: true);
        // Taken before the server forgets, as the measure for both sides afterwards.
        var held = game.Get<CloudService>().LocalStatistics();
        var owned = game.Account().Login.UserData![UserKeys.Avatars].Value;

        game.Server.Forget();
        game.Restart();
        game.Device.Post(() => HeartsGame.TellAccountsSetAside(game.Device));
        game.AfterLogin();

        Assert.True(game.Core.cloudEntity!.cloudNewPlayer.value);
        Assert.True(game.IsOpen("AccountsSetAside"));
        var kept = game.Account().Login;
        // Looks up each held statistic by name on the server, so others that the account has there
        // don't matter. Single fails when one is missing or doubled.
        Assert.Equal(held, held.Select(each => kept.Statistics!.Single(statistic => statistic.Name == each.Name)));
        Assert.Equal(owned, kept.UserData![UserKeys.Avatars].Value);
        // The empty account must not have lowered anything on the device either.
        Assert.Equal(held, game.Get<CloudService>().LocalStatistics());

        game.Click("AccountsSetAside.Ok");
        game.LogInAgain();
        Assert.False(game.IsOpen("AccountsSetAside"));
        Assert.Equal(held, game.Get<CloudService>().LocalStatistics());
    }

    [Fact]
    public void A_new_installation_gives_its_new_account_nothing_before_it_has_played()
    {
        using var game = Career.LoggedIn();
        Assert.True(game.Core.cloudEntity!.cloudNewPlayer.value);
        // Nothing else is sent for a new player, not even the 100 points of experience that the
        // game starts with.
        Assert.Equal(["WeeklyWins"], game.Account().Login.Statistics!.Select(statistic => statistic.Name));
    }

    [SmallDiskFact]
    public void A_server_that_cant_keep_accounts_is_told_of_and_the_game_keeps_its_progress_for_the_next_login()
    {
        // Disposal runs in reverse order, so the game and then the server are closed before the
        // disk that holds the server's files.
        using var disk = new SmallDisk(megabytes: 2);
        using var server = new TestServer(disk.Path);
        using var game = Career.LoggedIn(new() { Connect = server.Connect });
        game.SitOffline();
        game.EndRound([0, 13, 13, 0], isLast: true);
        var held = game.Get<CloudService>().LocalStatistics();

        disk.Fill();
        game.Restart();
        game.WaitForPanel("NoInternet");
        Assert.False(game.Core.IsLoggedIn() || game.Core.isInternetAvailable);
        game.Click("NoInternet.Ok");

        disk.MakeRoom();
        game.LogInAgain();
        // The account is not a new one: what was written before the disk filled up is found again.
        Assert.False(game.IsOpen("NoInternet") || game.Core.cloudEntity!.cloudNewPlayer.value);
        Assert.Equal(held, game.Get<CloudService>().LocalStatistics());
    }

    /// <summary>
    /// Reads the group of the current core context, so it has to be called again after a login to
    /// see the items of that session.
    /// </summary>
    private static IEnumerable<CoreEntity> Avatars(TestDevice game) => game.Core.GetGroup(CoreMatcher.Avatar);
}
