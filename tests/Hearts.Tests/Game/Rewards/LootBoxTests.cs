/*
 * Opens loot boxes on a simulated device and checks what they roll, pay and store. The panel tests
 * start in AtTheBox, which brings the device online and to the box; Open clicks the box, seeds the
 * dice just before the draw and returns the prize, and Next clears that prize so that another box
 * can be opened. Other tests create a prize entity themselves or ask LootBoxService directly. A
 * fresh device holds 3 boxes and 2000 credit, and the expected numbers build on both.
 */
using Hearts.Game.Content;
using Hearts.Game.Rewards;

namespace Hearts.Tests.Rewards;

public sealed class LootBoxTests
{
    [Fact]
    public void Rolls_of_90_and_85_give_an_epic_avatar_and_the_same_again_pay_250()
    {
        using var game = AtTheBox();
        // Searches for a seed whose first two rolls are 90 and 85, the lowest that give an avatar
        // and epic quality. The order of the two Range calls must match the order in which the
        // draw rolls kind and quality.
        var seed = Enumerable.Range(0, int.MaxValue).First(candidate =>
            new SplitMix64(candidate) is var dice && dice.Range(0, 101) == 90 && dice.Range(0, 100) == 85);

        var clickedAt = game.Elapsed;
        var prize = Open(game, seed);
        Assert.InRange(game.Elapsed - clickedAt, 2.5, 2.6);
        Assert.Equal(LootType.Avatar, prize.Type);
        var avatar = AvatarService.instance.AvatarViews.Find(prize.Index);
        Assert.True(avatar is { Quality: ProductQuality.Epic, IsOwned: true });
        Assert.True(game.Shows("عکس پروفايل") && game.Get<LootPrize>().LegendaryBorderImage.IsActive);
        Assert.Equal(2000, game.Core.credit.Value);

        // Taken after the first prize, so that the later comparison shows the duplicate paid 250
        // and left the owned list alone.
        var owned = game.Prefs.GetString(PrefsKeys.GetOwnedAvatarsKey);
        Next(game);
        Assert.Equal(prize, Open(game, seed));
        Assert.True(game.Shows("تکراری = +250 اعتبار"));
        Assert.Equal((2250, owned), (game.Core.credit.Value, game.Prefs.GetString(PrefsKeys.GetOwnedAvatarsKey)));

        // Two of the 3 boxes were opened, and the count must come back from storage.
        game.Restart();
        Assert.Equal(1, game.Core.numberOfOwnedLootBoxes.Value);
    }

    /// <summary>
    /// Adding the loot type by hand skips the box and the dice. The id must already be owned on a
    /// fresh device, or no credit is paid; 37 is what a price of 148 to 151 gives.
    /// </summary>
    [Theory]
    [InlineData(LootType.Emoji, 0, 37)]
    [InlineData(LootType.Avatar, 10, 75)]
    [InlineData(LootType.UniqueCard, 100, 125)]
    public void An_owned_prize_pays_a_quarter_of_its_price_rounded_down(LootType kind, int id, int credit)
    {
        using var game = new TestDevice();
        var owned = game.Prefs.GetString(kind.Collection().OwnedKey);

        var loot = game.Core.CreateEntity();
        loot.AddLootType(kind, id);
        game.Step();

        Assert.Equal(credit, loot.duplicateLootCreditReward.Value);
        Assert.Equal((2000 + credit, owned), (game.Core.credit.Value, game.Prefs.GetString(kind.Collection().OwnedKey)));
    }

    [Fact]
    public void Every_roll_has_its_kind_and_its_quality()
    {
        using var game = new TestDevice();

        // Rolls are grouped in rising order, so each pair holds a kind and its lowest roll. Kinds
        // use 0 to 100 inclusive, which leaves avatars the 11 rolls from 90; qualities use 0 to
        // 99.
        Assert.Equal(
            [
                (LootType.Emoji, 0), (LootType.Text, 30), (LootType.CardBack, 60), (LootType.UniqueCard, 80),
                (LootType.Avatar, 90),
            ],
            Enumerable.Range(0, 101).GroupBy(LootBoxService.instance.KindOf, (kind, rolls) => (kind, rolls.Min())));
        Assert.Equal(
            [(ProductQuality.Common, 0), (ProductQuality.Rare, 55), (ProductQuality.Epic, 85)],
            Enumerable.Range(0, 100).GroupBy(LootBoxService.QualityOf, (quality, rolls) => (quality, rolls.Min())));
    }

    [Fact]
    public void Boxes_hold_everything_that_is_on_sale_and_nothing_else()
    {
        using var game = new TestDevice();
        var onSale = Enum.GetValues<LootType>().SelectMany(kind => kind.Collection().Views()
            .Where(item => item is { UnlockMthd: UnlockMethod.Credit, Default: false })
            .Select(item => (kind, item.Id)));

        // Compared as sets, since 10,000 draws repeat items; that many are made so that rare items
        // turn up too.
        Assert.Equal(onSale.ToHashSet(), [.. Enumerable.Range(0, 10_000).Select(_ => LootBoxService.instance.Draw())]);
    }

    [Fact]
    public void One_box_opens_at_a_time_and_the_panel_stays_until_the_prize_is_out()
    {
        using var game = AtTheBox();
        // Three requests to open and one to close arrive during a single opening. One box is
        // spent, 3 to 2, and the panel is still there afterwards.
        InputService.instance.OnLootBoxClickedAction();
        game.Click("LootBox.Box");
        game.Click("LootBox.Box");
        game.Click("LootBox.Close");
        game.WaitUntil(() => game.IsVisible("LootBox.Next"));

        Assert.True(game.IsOpen("LootBox") && game.Get<LootBoxView>().Panel.CloseButton.IsEnabled);
        Assert.Equal(2, game.Core.numberOfOwnedLootBoxes.Value);
        Assert.Single(game.Core.GetGroup(CoreMatcher.Loot));
    }

    [Fact]
    public void With_no_boxes_nothing_opens()
    {
        using var game = AtTheBox(stored => stored.SetInt(PrefsKeys.GetNumberOfOwnedLootBoxKey, 0));
        game.Click("LootBox.Box");
        // Longer than the 2.5 seconds an opening takes, so a box opened by mistake would show.
        game.Run(3);

        Assert.Empty(game.Core.GetGroup(CoreMatcher.Loot));
        Assert.Equal(0, game.Core.numberOfOwnedLootBoxes.Value);
    }

    [Fact]
    public void A_box_from_a_video_offers_no_video_but_the_next_does()
    {
        using var game = AtTheBox(stored => stored.SetInt(PrefsKeys.HasUsedVideoButtonForCurrentLootBox, 1));
        Open(game);
        Assert.False(game.IsVisible("LootBox.Video"));

        Next(game);
        Open(game);
        Assert.True(game.IsVisible("LootBox.Video"));
    }

    [Fact]
    public void A_new_level_gives_a_box_and_ten_show_as_many_but_a_loaded_level_gives_none()
    {
        // Loading level 3 leaves the 9 boxes as stored; only the change to level 4 adds the tenth.
        using var game = new TestDevice(new()
        {
            Stored = stored =>
            {
                stored.SetInt(PrefsKeys.GetCurrentLevelKey, 3);
                stored.SetInt(PrefsKeys.GetNumberOfOwnedLootBoxKey, 9);
            },
        });
        Assert.True(game.Shows("9", within: "Menu.LootBox"));

        game.Core.ReplaceCurrentLevel(4);
        game.Step();
        Assert.True(game.Shows("+10", within: "Menu.LootBox"));
    }

    private static TestDevice AtTheBox(Action<Preferences>? stored = null)
    {
        var game = new TestDevice(new() { Stored = stored });
        game.WaitUntilOnline();
        game.Click("Menu.LootBox");
        game.Run(1);
        return game;
    }

    /// <summary>
    /// Seeds after the animation, because rolls made in the frames before would use up the
    /// sequence; the draw falls in the next step. Assert.Single fails if an earlier prize is still
    /// there, so call Next between two openings.
    /// </summary>
    private static LootTypeComponent Open(TestDevice game, int seed = 1)
    {
        game.Click("LootBox.Box");
        game.WaitUntil(() => game.Core.GetGroup(CoreMatcher.LootAnimationDone).Count > 0);
        game.Device.Random.Seed(seed);
        game.Step();
        return Assert.Single(game.Core.GetGroup(CoreMatcher.LootType)).lootType;
    }

    private static void Next(TestDevice game)
    {
        game.Click("LootBox.Next");
        // The box button comes back some frames after the click, and Open needs it enabled.
        game.WaitUntil(() => game.Get<LootBoxView>().BoxButton.IsEnabled);
    }
}
