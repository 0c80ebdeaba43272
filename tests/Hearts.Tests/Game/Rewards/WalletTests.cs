/*
 * Checks the credit balance and the counter that displays it. Change creates one request per
 * amount and steps a single frame; that frame settles the balance, and the counter catches up over
 * the following ones. Shown reads the number on the counter, which may therefore differ from
 * Core.credit while a count is running.
 */
using Hearts.Game.Rewards;

namespace Hearts.Tests.Rewards;

public sealed class WalletTests
{
    [Fact]
    public void A_new_player_sees_the_starting_credit_at_once_and_a_change_survives_a_restart()
    {
        using var game = new TestDevice();
        Assert.Equal((2000, 2000), (Shown(game), game.Prefs.GetInt(PrefsKeys.Credit)));

        // 2000 - 2500 gives -500: the balance may go below zero and is stored that way.
        Change(game, -2500);
        game.Restart();

        Assert.Equal(-500, Shown(game));
    }

    /// <summary>
    /// A step is a fiftieth of the change, rounded towards zero but at least 1. For 149 that is 2:
    /// after 74 frames the counter shows 2148, and the last step is cut to 1 to land on 2149.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 20)]
    [InlineData(1000, 20, 50)]
    [InlineData(149, 2, 75)]
    [InlineData(-1000, -20, 50)]
    public void The_counter_counts_to_the_new_balance_without_overshooting(int amount, int step, int frames)
    {
        using var game = new TestDevice();
        Change(game, amount);

        game.Step(frames - 1);
        Assert.Equal(2000 + (step * (frames - 1)), Shown(game));
        game.Step();
        Assert.Equal(2000 + amount, Shown(game));
    }

    [Fact]
    public void Two_requests_in_a_frame_are_both_paid_and_counted_from_between_them()
    {
        using var game = new TestDevice();
        Change(game, 100, 50);
        game.Step();

        // The second request starts its count at 2100, the balance after the first, and one frame
        // adds 1.
        Assert.Equal((2150, 2101), (game.Core.credit.Value, Shown(game)));
    }

    [Fact]
    public void A_huge_gift_fills_the_wallet_and_does_not_wrap_it_into_debt()
    {
        using var game = new TestDevice();
        // The sum would exceed the int range, so the balance stops at int.MaxValue.
        Change(game, int.MaxValue);
        game.Run(2);

        Assert.Equal((int.MaxValue, int.MaxValue), (game.Core.credit.Value, Shown(game)));
    }

    [Fact]
    public void A_balance_from_the_server_ends_a_running_count()
    {
        using var game = new TestDevice();
        Change(game, 1000);
        // Sets the balance without a request while the counter is on its way to 3000; that count
        // must not overwrite 7777.
        game.Core.ReplaceCredit(7777);
        game.Run(2);

        Assert.Equal(7777, Shown(game));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void Hearts_fly_to_the_counter_only_for_a_gain(int amount, bool flies)
    {
        using var game = new TestDevice();
        var hearts = game.Get<CreditView>().Hearts;
        Change(game, amount);
        Assert.Equal(flies, hearts[0].IsActive);

        game.Run(3);
        var counter = game.Find<Node>("Wallet.Counter").WorldPosition;
        // By now the hearts are hidden again, and they rest at the counter only if they flew.
        Assert.All(hearts, heart => Assert.Equal((false, flies), (heart.IsActive, heart.WorldPosition == counter)));
    }

    [Fact]
    public void At_the_table_the_counter_shows_only_for_a_change()
    {
        using var game = new TestDevice();
        var counter = game.Find<Node>("Wallet.Counter");
        game.Click("Menu.Offline");
        game.Run(5);
        Assert.Equal(0, counter.Alpha);

        Change(game, 10);
        game.Run(1);
        Assert.Equal(1, counter.Alpha);

        // Leaving the table brings the counter back for good, as on the menu.
        game.Get<BackButtonManager>().QuitGame();
        game.Run(5);
        Assert.Equal(1, counter.Alpha);
    }

    /// <summary>
    /// Text that is not a number becomes int.MinValue, which no test expects, so it fails the
    /// comparison.
    /// </summary>
    private static int Shown(TestDevice game) =>
        InvariantText.TryParseInt(game.Get<CreditView>().TextList[0].Text, out var shown) ? shown : int.MinValue;

    private static void Change(TestDevice game, params int[] amounts)
    {
        Array.ForEach(amounts, amount => game.Core.CreateEntity().AddIncreaseCredit(amount));
        game.Step();
    }
}
