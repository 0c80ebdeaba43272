/*
 * Checks which emojis and phrases the chat offers at the table, in what order, and when a tap
 * sends a message. Most tests start from the same stored collection, change favourites or settings
 * through the interface, and then compare the active stickers in the in-game grid. The message
 * test instead watches the core context with a small reactive system that it runs by hand.
 */
using Hearts.Ecs;
using Hearts.Game.Rewards;

namespace Hearts.Tests.Rewards;

public sealed class ChatPanelTests
{
    /// <summary>
    /// An owned emoji that is shown only while bad words are allowed.
    /// </summary>
    private const int OwnedBadWord = 13;

    /// <summary>
    /// Written to storage before the game starts. The emoji list leaves out the basics 0 to 8,
    /// which the game adds itself.
    /// </summary>
    private static readonly DeviceSetup Collector = new()
    {
        Stored = stored =>
        {
            stored.SetString("OwnedEmojis", $"9-{OwnedBadWord}-22-30");
            stored.SetString("OwnedTexts", "9-12-15-20-33-39");
        },
    };

    [Fact]
    public void Favourites_come_first_at_the_table_then_the_basics_then_the_rest()
    {
        using var game = new TestDevice(Collector);
        game.Click("Menu.Collection");
        game.Click("Collection.Tab.3");
        game.Click("Emoji.9.Favorite");
        // The second click undoes the first. The fallback "missing" would come back if the list
        // had never been written.
        game.Click("Emoji.9.Favorite");
        Assert.Equal("", game.Prefs.GetString("FavoriteEmojis", "missing"));
        game.Click("Stickers.Next");
        game.Click("Stickers.Next");
        game.Click("Emoji.22.Favorite");

        game.Restart();
        game.Click("Menu.Offline");

        // Favourite 22 leads and is not repeated later; then come the basics 0 to 8, then the
        // remaining owned ones 9, 13 and 30.
        Assert.Equal([22, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, OwnedBadWord, 30], StickersInChat(game));
    }

    [Fact]
    public void Allowing_bad_words_at_the_table_reveals_only_the_owned_ones()
    {
        using var game = new TestDevice(Collector);
        game.Core.isSettingBadWords = false;
        game.Step();
        Assert.False(game.Find<EmojiView>($"Emoji.{OwnedBadWord}").IsActive);
        game.Click("Menu.Offline");
        // The helper returns a filled list, so this snapshot does not change when the setting
        // does.
        var polite = StickersInChat(game);

        game.Core.isSettingBadWords = true;
        game.Step();

        // Bad words that the player does not own would also turn up in this difference if the
        // setting revealed them.
        Assert.Equal([OwnedBadWord], StickersInChat(game).Except(polite));
    }

    [Fact]
    public void A_tap_in_the_collection_says_nothing_to_anyone()
    {
        using var game = new TestDevice(Collector);
        // Created before the taps, so that it can collect messages they cause.
        var messages = new MessageSpy(game.Contexts);
        game.Click("Menu.Collection");

        game.Click("Collection.Tab.3");
        game.Click("Emoji.9");
        game.Click("Collection.Tab.4");
        game.Click("Text.9");
        game.Step();

        ((IExecuteSystem)messages).Execute();
        Assert.Equal(0, messages.Count);
    }

    [Fact]
    public void A_phrase_at_the_far_end_of_the_shelf_can_be_reached_and_said()
    {
        using var game = new TestDevice(Collector);
        game.WaitUntilOnline();
        game.Click("Menu.Online");
        game.Click("ModeChooser.Normal");
        game.WaitUntil(() => game.Game.isSpreadAllCard, 120);

        game.Click("Table.Chat");
        game.Run(1);
        var phrase = game.Find<TextView>("Text.39");
        // The phrase starts out of reach; the drag that follows moves the shelf, and taking the
        // value of a null aim would then fail the test.
        Assert.Null(game.Aim(phrase));
        game.Drag(game.Find<TextView>("Text.7"), new Vector2(700, 0));
        game.ClickAt(game.Aim(phrase)!.Value);

        Assert.False(game.IsOpen("Chat"));
        // Searches the whole bubble for a label with the phrase's text, so the test does not
        // depend on how the bubble is built.
        Assert.Contains(
            game.Find<Node>("Bubble.Bot.Phrase").Subtree(), node => (node as Label)?.Text == phrase.MyText.Text);
    }

    /// <summary>
    /// The order of the grid's children is the order on screen; hidden stickers stay in the grid
    /// and have to be filtered out.
    /// </summary>
    private static List<int> StickersInChat(TestDevice game) =>
    [
        .. game.Get<EmojiService>().IngameGridParent.Children.Cast<EmojiView>()
            .Where(sticker => sticker.IsActive)
            .Select(sticker => sticker.Id),
    ];

    /// <summary>
    /// Counts entities that receive an online message; nothing is counted until its Execute is
    /// called.
    /// </summary>
    private sealed class MessageSpy(Contexts contexts) : CoreReactiveSystem(contexts, CoreMatcher.SendOnlineMessage)
    {
        public int Count { get; private set; }

        protected override void Execute(CoreEntity message) => Count++;
    }
}
