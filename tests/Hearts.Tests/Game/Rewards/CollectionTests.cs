/*
 * Checks ownership, purchase and selection for the collectable kinds: avatars, card backs, faces,
 * emojis, texts and titles. Tests prepare stored preferences, open a tab, click items by their
 * kind and id, and compare the views with credit and stored values. Owned ids are kept as
 * dash-separated lists and unlocks are requested as entities that a later frame consumes. Restarts
 * separate what was saved from what only the running game knows.
 */
using Hearts.Game.Content;
using Hearts.Game.Rewards;

namespace Hearts.Tests.Rewards;

public sealed class CollectionTests
{
    private const int FacesTab = 2;
    private const int TitlesTab = 5;

    [Fact]
    public void A_new_player_owns_and_wears_the_defaults()
    {
        using var game = new TestDevice();

        string[] lists =
            ["OwnedAvatars", "OwnedCardBacks", "OwnedTitles", "OwnedUniqueCards", "OwnedEmojis", "OwnedTexts"];
        // The expected values follow the order of the keys above.
        Assert.Equal(
            ["10-6-32", "0-1", "5000", "0-100", "0-1-2-3-4-5-6-7-8", "0-1-2-3-4-5-6-7-8"],
            lists.Select(key => game.Prefs.GetString(key)));
        Assert.Equal(
            (10, 1, 5000, "0-100"),
            (game.Prefs.GetInt("MyAvatar"), game.Prefs.GetInt("MyCardBack"), game.Prefs.GetInt("MyTitle"),
                game.Prefs.GetString("MyUniqueCards")));
    }

    [Fact]
    public void A_stored_list_replaces_the_defaults_and_keeps_what_it_does_not_know()
    {
        using var game = new TestDevice(new()
        {
            Stored = stored =>
            {
                // Only 3 and 7 name known avatars, yet the unreadable and unknown parts must
                // survive when the list is written again.
                stored.SetString("OwnedAvatars", "3-x-55987-7");
                stored.SetString("OwnedEmojis", "12");
            },
        });
        Assert.Equal([3, 7], game.Get<AvatarService>().AvatarViews.Where(it => it.IsOwned).Select(it => it.Id).Order());
        // Emojis differ from avatars: the basics are appended behind the stored id instead of
        // being replaced by it.
        Assert.Equal("12-0-1-2-3-4-5-6-7-8", game.Prefs.GetString("OwnedEmojis"));

        // Covers an owned id, a new one, an unknown one and another new one. Only 11 and 12 are
        // appended, in the order of the requests.
        foreach (var id in (int[])[3, 11, 999, 12])
        {
            game.Core.CreateEntity().AddUnlockAvatar(id);
        }

        game.Step();
        Assert.Equal("3-x-55987-7-11-12", game.Prefs.GetString("OwnedAvatars"));
        // Requests that change nothing must be consumed too, or they would linger.
        Assert.Empty(game.Core.GetGroup(CoreMatcher.UnlockAvatar));
    }

    /// <summary>
    /// The faces need two readable ids, so a single number or a half-readable pair gives 0-100. The
    /// same texts stored under the avatar key, otherwise read as an integer, give avatar 10.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("3")]
    [InlineData("3-two")]
    public void Unreadable_selections_fall_back_to_the_defaults(string text)
    {
        using var game = new TestDevice(new()
        {
            Stored = stored =>
            {
                stored.SetString("MyUniqueCards", text);
                stored.SetString("MyAvatar", text);
            },
        });

        Assert.Equal(("0-100", 10), (game.Prefs.GetString("MyUniqueCards"), game.Core.myAvatar.Index));
    }

    /// <summary>
    /// Each row holds the tab, the kind, the item's id and its price.
    /// </summary>
    [Theory]
    [InlineData(0, "Avatar", 15, 600)]
    [InlineData(1, "CardBack", 18, 1500)]
    [InlineData(2, "UniqueCard", 101, 500)]
    [InlineData(3, "Emoji", 11, 300)]
    [InlineData(4, "Text", 22, 400)]
    [InlineData(5, "Title", 52, 2500)]
    public void One_credit_short_buys_nothing_and_the_exact_price_buys_the_item(int tab, string kind, int id, int price)
    {
        // For avatar 15 this means 599 credits against a price of 600; the one credit added later
        // makes the exact sum, and the purchase leaves 0.
        using var game = new TestDevice(new() { Stored = stored => stored.SetInt("Credit", price - 1) });
        var item = $"{kind}.{id}";

        Buy();
        Assert.True(game.IsOpen("NotEnoughCredit"));
        // Shows that the refused purchase left nothing in storage, and brings back the main menu
        // from which Buy starts.
        game.Restart();
        Assert.Equal((false, price - 1), (game.Find<CollectableView>(item).IsOwned, game.Core.credit.Value));

        game.Core.CreateEntity().AddIncreaseCredit(1);
        Buy();
        Assert.False(game.IsOpen("NotEnoughCredit"));
        // Checked before the restart because the lock has to vanish at once, not only when the
        // views are rebuilt.
        Assert.False(game.Find<CollectableView>(item).LockSign.IsActive);
        game.Restart();
        Assert.Equal((true, 0), (game.Find<CollectableView>(item).IsOwned, game.Core.credit.Value));

        void Buy()
        {
            Open(game, tab);
            game.Click(item);
            Assert.True(game.Shows(price.ToText(), within: $"Buy{kind}"));
            game.Click($"Buy{kind}.Buy");
            // The purchase panel closes on both outcomes, whether the item is bought or the credit
            // is short.
            Assert.False(game.IsOpen($"Buy{kind}"));
        }
    }

    [Fact]
    public void An_item_is_paid_for_once_and_never_when_declined_or_already_owned()
    {
        using var game = new TestDevice();
        Open(game, 0);

        game.Click("Avatar.11");
        game.Click("BuyAvatar.Cancel");
        Assert.False(game.IsOpen("BuyAvatar"));

        game.Click("Avatar.12");
        // Unlocks the avatar while its purchase panel is open, so the approval that follows must
        // find it owned and charge nothing.
        game.Core.CreateEntity().AddUnlockAvatar(12);
        game.Click("BuyAvatar.Buy");
        Assert.Equal(2000, game.Core.credit.Value);

        game.Click("Avatar.11");
        // Approving twice with no frame between must charge once: 2000 minus 300 leaves 1700.
        // Buying also does not put the avatar on, so 10 stays selected.
        game.Get<InputService>().OnPurchaseAvatarApprovedClickedAction();
        game.Get<InputService>().OnPurchaseAvatarApprovedClickedAction();
        game.Step(2);
        Assert.Equal((1700, 10), (game.Core.credit.Value, game.Core.myAvatar.Index));
    }

    [Theory]
    [InlineData(0, "Avatar", 32, 10)]
    [InlineData(1, "CardBack", 0, 1)]
    [InlineData(5, "Title", 50, 5000)]
    public void Choosing_an_owned_item_closes_the_panel_and_lasts(int tab, string kind, int id, int formerId)
    {
        // Only the title row needs this; avatar 32 and card back 0 are owned by default.
        using var game = new TestDevice(new() { Stored = stored => stored.SetString("OwnedTitles", "5000-50") });
        Open(game, tab);

        game.Click($"{kind}.{id}");
        Assert.False(game.IsOpen("Collection"));
        Assert.Equal((true, false), (IsChosen(game, $"{kind}.{id}"), IsChosen(game, $"{kind}.{formerId}")));

        game.Restart();
        Assert.Equal(id, game.Prefs.GetInt($"My{kind}"));
        Assert.True(IsChosen(game, $"{kind}.{id}"));
    }

    [Fact]
    public void Both_special_faces_are_chosen_in_one_visit()
    {
        using var game = new TestDevice(new() { Stored = stored => stored.SetString("OwnedUniqueCards", "3-104") });
        Open(game, FacesTab);

        // Unlike choosing an avatar, card back or title, this choice leaves the panel open, so the
        // second face can be clicked in the same visit.
        game.Click("UniqueCard.3");
        game.Click("UniqueCard.104");

        Assert.Equal("3-104", game.Prefs.GetString("MyUniqueCards"));
        Assert.Equal(
            [3, 104],
            game.Get<UniqueCardService>().UniqueCardViews.Where(it => it.ChosenSign.IsActive).Select(it => it.Id));
    }

    [Fact]
    public void A_locked_award_only_flashes_and_gets_its_colour_back_however_often_it_is_tapped()
    {
        using var game = new TestDevice();
        var title = game.Find<TitleView>("Title.12");
        // Taken before the first tap, as the colour that must return.
        var colour = title.MyText.Colour;
        Open(game, TitlesTab);

        game.Click(title);
        game.Run(0.8f);
        Assert.NotEqual(colour, title.MyText.Colour);
        // Tapped in the middle of the flash. If the second flash took the current tint as its
        // resting colour, the title would keep it afterwards.
        game.Click(title);
        game.Run(2.1f);

        Assert.Equal((colour, Vector2.One), (title.MyText.Colour, title.AchUnlockObject.Scale));
        Assert.False(game.IsOpen("BuyTitle"));
        Assert.Equal(Titles.None, game.Core.myTitle.Index);
    }

    [Fact]
    public void The_explanation_of_titles_closes_after_five_seconds()
    {
        using var game = new TestDevice();
        Open(game, TitlesTab);

        game.Click("Titles.Explain");
        // 4.8 seconds is just short of the limit, and the further 0.3 brings the total to 5.1,
        // just past it.
        game.Run(4.8f);
        Assert.True(game.IsOpen("TitleExplanation"));
        game.Run(0.3f);
        Assert.False(game.IsOpen("TitleExplanation"));
    }

    [Theory]
    [InlineData(15, 22)]
    [InlineData(16, 23)]
    public void A_catalogue_is_refused_if_an_award_names_an_achievement_that_pays_something_else(int row, int id)
    {
        // The check runs while the catalogue is built, so a wrong pairing is refused before any
        // view uses it. One item and no defaults leave little else to object to, and the message
        // is checked to tell this refusal from others.
        var refusal = Assert.Throws<InvalidDataException>(() => new Catalogue<CardBackItem>(
            AchRewardType.CardBack, [new(id, Offer.AwardOf(row))], defaults: [], inLootBoxes: false));

        Assert.Contains("award", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_collecting_achievement_lies_between_the_defaults_and_what_is_on_sale()
    {
        using var game = new TestDevice();
        Assert.Equal(0, GrantedAchievements.Count);

        // Unlocks everything sold for credit without paying. The collecting achievements must be
        // reachable with those items alone, while the defaults, as checked above, earn none.
        foreach (var kind in Enum.GetValues<LootType>().Select(type => type.Collection()))
        {
            foreach (var item in kind.Views().Where(item => item.UnlockMthd == UnlockMethod.Credit))
            {
                kind.RequestUnlock(game.Core, item.Id);
            }
        }

        game.Step();
        // Range takes a start and a count, so this is 41 to 51; any other grant between 0 and 90
        // would fail the comparison.
        Assert.Equal(Enumerable.Range(41, 11), Enumerable.Range(0, 91).Where(GrantedAchievements.Contains));
    }

    /// <summary>
    /// Expects the main menu to be showing, since it starts from a button there.
    /// </summary>
    private static void Open(TestDevice game, int tab)
    {
        game.Click("Menu.Collection");
        game.Click($"Collection.Tab.{tab}");
    }

    private static bool IsChosen(TestDevice game, string item) => game.Find<CollectableView>(item).ChosenSign.IsActive;
}
