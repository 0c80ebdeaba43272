/*
 * Walks through the rating panel and its one-time gift, then the popup for received gifts. Ratings
 * lead to the store or the feedback page, both given as settings so that the opened link can be
 * checked.
 */
using Hearts.Game.Rewards;

namespace Hearts.Tests.Rewards;

public sealed class RateUsTests
{
    private const string Store = "https://example.org/store";
    private const string Feedback = "https://example.org/feedback";

    /// <summary>
    /// Five stars go to the store and four to the feedback page; the reward is the same.
    /// </summary>
    [Theory]
    [InlineData(5, Store)]
    [InlineData(4, Feedback)]
    public void Any_rating_opens_its_page_and_earns_one_box_for_good(int stars, string page)
    {
        using var game = new TestDevice(new() { Settings = new() { StoreUrl = Store, FeedbackUrl = Feedback } });
        game.Click("Menu.RateUs");
        game.Click($"RateUs.Star{stars}");
        game.Click("RateUs.Submit");
        Assert.Equal([page], game.Platform.OpenedLinks);

        // Opening the envelope twice must earn one box. The count stays at 3 until the panel is
        // closed and then becomes 4.
        game.Click("RateUs.Envelope");
        game.Click("RateUs.Envelope");
        game.Run(1.2f);
        Assert.Equal(3, game.Core.numberOfOwnedLootBoxes.Value);
        game.Click("RateUs.Close");
        game.Run(3);
        Assert.Equal(4, game.Core.numberOfOwnedLootBoxes.Value);
        Assert.True(GrantedAchievements.Contains(27));

        game.Restart();
        game.Click("Menu.RateUs");
        // After the restart the panel remembers the gift and shows it as collected.
        game.Click("RateUs.Submit");
        game.Run(1);
        Assert.True(game.IsVisible("RateUs.Collected"));
        Assert.False(game.IsVisible("RateUs.Envelope"));
        Assert.Equal(4, game.Core.numberOfOwnedLootBoxes.Value);
    }

    [Fact]
    public void Of_two_gifts_in_a_frame_the_popup_shows_the_last()
    {
        using var game = new TestDevice();
        // Both gifts are created before the step, so they are handled in the same frame.
        game.Core.CreateEntity().AddGrantedRecieved(GrantedType.Credit, 100);
        game.Core.CreateEntity().AddGrantedRecieved(GrantedType.LootBox, 2);
        game.Step();

        Assert.True(game.Shows("2", within: "Granted.LootBox"));
        Assert.False(game.IsVisible("Granted.Credit"));
    }
}
