/*
 * Checks how the other three seats look and chat, offline and online: names, avatars, card backs,
 * stickers and phrases. Each test drives the shared device to a table, through the menu or
 * SitOnline, and uses a TablePlayer where cards have to be played. Chat is simulated by creating
 * the entity that a received message would leave, then stepping a frame and reading Bubbles. The
 * device belongs to the test instance and is disposed with it.
 */
using Hearts.Game.Art;
using Hearts.Game.Content;
using Hearts.Game.Online;
using Hearts.Game.Rewards;
using Hearts.Game.Rules;

namespace Hearts.Tests.Rewards;

public sealed class OpponentTests : IDisposable
{
    /// <summary>
    /// In seat order for a player at seat 1: seat 2 is at index 0, hence the seat - 2 below.
    /// </summary>
    private static readonly SitPosition[] Opponents = [SitPosition.Left, SitPosition.Top, SitPosition.Right];

    private readonly TestDevice device = new();

    private CoreContext Core => device.Core;

    /// <summary>
    /// Evaluated anew on each enumeration, so it reflects the panels open at that moment.
    /// </summary>
    private IEnumerable<string> Bubbles => device.OpenPanels.Where(panel => panel.StartsWith("Bubble."));

    public void Dispose() => device.Dispose();

    [Fact]
    public void Offline_opponents_sit_with_their_names_and_faces_and_cards_wear_their_holders_back()
    {
        var player = new TablePlayer(device);
        device.Click("Menu.Offline");
        device.WaitUntil(() => player.CanPass);
        // The backs are changed after the cards have been dealt, so cards already in hand must
        // pick up the new ones before the round starts.
        Core.ReplaceLeftCardBack(4);
        Core.ReplaceTopCardBack(5);
        Core.ReplaceRightCardBack(6);
        player.PlayUntil(() => device.Game.isStartRound);

        foreach (var (seat, avatar, back) in new[] { (2, 5, 4), (3, 7, 5), (4, 32, 6) })
        {
            var plate = device.Get<TableScreen>().Seat(Opponents[seat - 2]);
            Assert.Same(Avatars.All.Find(avatar)!.Picture, plate.Avatar.Sprite);
            // The plate shows the Arabic yeh where the stored name has the Persian one, so the
            // expected text is converted first.
            Assert.True(device.Shows(device.Game.Player(seat)!.botName.Value.Replace('ی', 'ي'), plate.Name));
            // Requires exactly a full hand for the seat, with the same back on each card.
            Assert.Equal(
                Enumerable.Repeat(CardArt.Back(back), Deck.HandSize),
                player.Cards.Where(card => card.LinkedEntity.playerCardId.Id == seat).Select(card => card.Sprite));
        }
    }

    [Theory]
    [InlineData("Reza.K", "Reza.K", false)]
    [InlineData("\u0645\u0647\u062f\u06cc 72", "\u0645\u0647\u062f\u064a 72", true)]
    [InlineData("😎🔥 Ali", "😎🔥 Ali", false)]
    [InlineData("\u0645\u0647\u062f\u06cc 👩🏽‍💻", "\u0645\u0647\u062f\u064a 👩🏽‍💻", true)]
    public void An_online_name_shows_at_its_seat_and_the_own_seat_keeps_the_players(
        string name, string shown, bool isRightToLeft)
    {
        device.SitOnline();
        var own = device.Game.selfId.Id;
        // The next seat round the table; seat 4 wraps to 1.
        var other = (own % Seats.Count) + 1;
        Core.OnlineSeat(other)!.ReplaceOnlinePlayerName(name);
        Core.OnlineSeat(own)!.ReplaceOnlinePlayerName(name);
        device.Step();
        // An empty name arriving later must not wipe the one already shown.
        Core.OnlineSeat(other)!.ReplaceOnlinePlayerName("");
        device.Step();

        var table = device.Get<TableScreen>();
        var names = table.Displays(device.Game.PositionOf(other)!.Value).Select(display => display.PlayerName);
        // Right-to-left names are shaped into joined letter forms, while others only have their
        // emoji replaced by glyphs. In both cases no surrogate may be left in the label, as the
        // check below requires.
        var glyphs = isRightToLeft ? RightToLeftText.Shape(shown) : EmojiPictures.InGlyphs(shown);
        Assert.All(names, label => Assert.Equal((glyphs, isRightToLeft), (label.Text, label.IsRightToLeft)));
        Assert.All(names, label => Assert.DoesNotContain(label.Text, char.IsSurrogate));
        // The own seat was sent the same online name but goes on showing the name from the
        // profile.
        Assert.All(
            table.Displays(SitPosition.Bot),
            display => Assert.Equal(RightToLeftText.Shape(Core.myName.Value.WithArabicYeh()), display.PlayerName.Text));
    }

    [Fact]
    public void The_seats_keep_their_backs_in_the_next_round()
    {
        // Longer frames carry the game through a whole round in fewer steps.
        device.World.FrameTime = 0.1f;
        var player = new TablePlayer(device);
        device.Click("Menu.Offline");
        player.PlayUntil(() => device.Game.isStartRound && device.Game.round.value == 2);

        Assert.All(
            player.Cards.Where(card => !card.LinkedEntity.isSelf),
            card => Assert.Same(
                CardArt.Back(Core.CardBackAt(device.Game.PositionOf(card.LinkedEntity.playerCardId.Id))!.Value),
                card.Sprite));
    }

    [Theory]
    [InlineData(OnlineRoomMode.NormalRoom, 0.3, 0.3)]
    [InlineData(OnlineRoomMode.Standard, 0.5, 0.5)]
    public void The_standard_room_dresses_its_computer_players_better(OnlineRoomMode mode, double titled, double drawn)
    {
        // With 4000 draws the standard error of a share near 0.5 is about 0.008, so a tolerance of
        // 0.03 rarely fails by chance.
        const int draws = 4000;
        double Share(Func<bool> draw) => Enumerable.Range(0, draws).Count(_ => draw()) / (double)draws;
        device.Step();

        Assert.Equal(titled, Share(() => ComputerLooks.OnlineTitle(mode) != Titles.None), 0.03);
        // Only backs with an id above 1 are counted, so the expected share is a little below the
        // drawn one: 0.5 * 22 / 24 is about 0.458.
        Assert.Equal(drawn * 22 / 24, Share(() => ComputerLooks.CardBack(mode) > 1), 0.03);
        // No tolerance here: a single avatar of another type among the 4000 fails the test.
        Assert.Equal(1, Share(() => TypeOf(ComputerLooks.Avatar(BOTGender.Female, mode)) == AvatarType.Woman));
    }

    [Fact]
    public void Public_opponents_keep_the_looks_of_the_first_round()
    {
        device.SitOnline();
        var first = Looks();
        // Ties the computer players to the left, top and right places in that order; the cast lets
        // a place without an avatar compare as null and fail.
        Assert.Equal(first.Select(looks => (int?)looks.AvatarId), Opponents.Select(Core.AvatarAt));

        new TablePlayer(device).PlayUntil(() => device.Game.round.value == 2 && device.Game.isStartRound);
        Assert.Equal(first, Looks());

        List<OnlinePlayerMiscVisualStuffComponent> Looks() =>
            [.. Core.GetGroup(CoreMatcher.OnlineBot).Select(seat => seat.onlinePlayerMiscVisualStuff)];
    }

    /// <summary>
    /// Sticker 3 from seat 2 opens the left bubble. Sticker 13 needs the bad words setting, 999 is
    /// no known sticker, seat 1 is the player's own and seat 5 does not exist, so these open
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true, "Bubble.Left.Sticker")]
    [InlineData(13, 4, true, "Bubble.Right.Sticker")]
    [InlineData(13, 4, false, null)]
    [InlineData(999, 2, true, null)]
    [InlineData(3, 1, true, null)]
    [InlineData(3, 5, true, null)]
    public void An_allowed_sticker_opens_its_senders_bubble(int id, int seat, bool allowsBadWords, string? bubble)
    {
        SitDownWithSilentOpponents();
        Core.isSettingBadWords = allowsBadWords;
        Core.CreateEntity().AddRecievedEmoji(id, seat);
        device.Step();

        // Gives null when no bubble is open and throws if there is more than one.
        Assert.Equal(bubble, Bubbles.SingleOrDefault());
    }

    [Fact]
    public void Chat_before_the_seats_exist_is_dropped()
    {
        // Still on the menu, where no seat has been given out yet.
        Core.CreateEntity().AddRecievedText(1, 2);
        device.Step();

        Assert.Empty(Bubbles);
    }

    [Fact]
    public void A_second_phrase_stays_its_full_time_beside_a_sticker_that_does_not()
    {
        SitDownWithSilentOpponents();
        Core.CreateEntity().AddRecievedText(1, 3);
        Core.CreateEntity().AddRecievedEmoji(1, 3);
        device.Run(2);
        Core.CreateEntity().AddRecievedText(2, 3);
        // Now 4.8 seconds after the sticker and first phrase, but only 2.8 after the second
        // phrase. Had the second kept the timer of the first, its bubble would have closed
        // already.
        device.Run(2.8f);
        Assert.Equal(["Bubble.Top.Phrase"], Bubbles);
        Assert.True(device.Shows(Phrases.All.Find(2)!.Text, "Bubble.Top.Phrase"));

        // At 3.1 seconds the second phrase has had its time as well.
        device.Run(0.3f);
        Assert.Empty(Bubbles);
    }

    [Fact]
    public void The_chat_button_is_there_for_the_whole_online_match_and_sending_closes_the_panel()
    {
        Assert.False(device.IsVisible("Table.Chat"));
        device.SitOnline();
        // The score screen is the part of a match where the button could most easily be lost, so
        // the sticker is sent from there.
        new TablePlayer(device).PlayUntil(() => Core.isOnScoreScreen);

        device.Click("Table.Chat");
        device.Click(device.Get<EmojiService>().EmojiViews.Find(1)!);
        device.WaitForPanel("Bubble.Bot.Sticker", 1);
        Assert.False(device.IsOpen("Chat"));

        device.WaitUntil(() => !Core.isOnScoreScreen);
        device.Click("Table.Quit");
        device.Click("QuitGame.Yes");
        device.Step(2);
        Assert.False(device.IsVisible("Table.Chat"));
    }

    private static AvatarType TypeOf(int avatar) => Avatars.All.Find(avatar)!.Type;

    /// <summary>Computer players chat only online.</summary>
    private void SitDownWithSilentOpponents() => device.Click("Menu.Offline");
}
