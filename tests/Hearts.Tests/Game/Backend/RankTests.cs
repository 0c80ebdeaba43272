/*
 * Checks the rating calculation by itself, then follows a rating from the stored preferences or
 * the server into the badges at the table, the plates and the menu. The tests put the rating in
 * place before the login and play rounds with fixed points, so the expected league, division and
 * gain can be worked out by hand.
 */
using Hearts.Game.Backend;

namespace Hearts.Tests.Backend;

public sealed class RankTests
{
    /// <summary>
    /// The same round, own 0 against 5, 8 and 13, gains 34 at a rating of 499, 18 at 600 and 6 at
    /// 2500. In the row for 700 the game term is 31 - 70 = -39, which leaves -5 for the round. The
    /// last row ends at 0, not below it. A score of 26 in any seat sets the moon flag.
    /// </summary>
    [Theory]
    [InlineData(600, 0, new[] { 5, 8, 13 }, 0, 618)]
    [InlineData(1200, 13, new[] { 0, 5, 8 }, 0, 1188)]
    [InlineData(300, 26, new[] { 0, 0, 0 }, 0, 335)]
    [InlineData(300, 0, new[] { 26, 0, 0 }, 0, 294)]
    [InlineData(700, 13, new[] { 4, 9, 0 }, 31 - 70, 656)]
    [InlineData(100, 0, new[] { 0, 13, 13 }, 0, 124)]
    [InlineData(499, 0, new[] { 5, 8, 13 }, 0, 533)]
    [InlineData(2500, 0, new[] { 5, 8, 13 }, 0, 2506)]
    [InlineData(3, 25, new[] { 1, 0, 0 }, 0, 0)]
    public void A_round_moves_the_rating(int rating, int own, int[] others, int gameTerm, int expected) =>
        Assert.Equal(expected, Rating.AfterRound(rating, new(own, own == 26 || others.Contains(26)), others, gameTerm));

    [Fact]
    public void An_online_round_shows_its_gain_and_every_seat_a_badge_of_the_players_league()
    {
        using var game = Career.LoggedIn(new() { Stored = prefs => prefs.SetInt(PrefsKeys.MMR, 690) });
        var view = game.Get<RankView>();
        game.SitOnline();
        Assert.All(Enum.GetValues<SitPosition>().Select(view.BadgeAt), badge =>
        {
            Assert.True(badge.IsActiveInScene);
            Assert.Same(RankView.RankSprites[(int)RankMode.Silver], badge.RankImage.Sprite);
        });

        game.EndRound([0, 5, 8, 13]);
        game.Run(4);
        Assert.True(game.Shows("18 +", "EndRound.Rank"));
        Assert.Equal(new(RankMode.Silver, 3), game.Core.myRankMode);
        // 690 + 18 = 708, which is 8 of the 100 points that this division spans.
        Assert.Equal(0.08f, view.EndRoundPlate.SliderImage.Value, 0.001f);
        Assert.Equal(708, game.OnServer("MMR"));
    }

    [Fact]
    public void Friends_see_each_others_own_badges()
    {
        using var party = new FriendsParty(people: 1);
        var guest = party.Add("Ava", prefs => prefs.SetInt(PrefsKeys.MMR, 1720));
        party.Gather().Start().PlayUntil(() => party.Host.Game.hasNumberOfStep);

        var guestOnHost = party.Host.Get<RankView>().BadgeAt(SitPosition.Left);
        Assert.Same(RankView.RankSprites[(int)RankMode.Diamond], guestOnHost.RankImage.Sprite);
        // Divisions count from 1 and the sprites from 0, hence index 2 for division 3.
        Assert.Same(RankView.DivisionSprites[3 - 1], guestOnHost.DivisonImage.Sprite);
        // Positions are relative to the viewer: the guest sits to the host's left, and so sees the
        // host on the right.
        var hostOnGuest = guest.Get<RankView>().BadgeAt(SitPosition.Right);
        Assert.Same(RankView.RankSprites[(int)RankMode.Bronze], hostOnGuest.RankImage.Sprite);
        Assert.NotNull(guest.Get<RankView>().BadgeAt(SitPosition.Top).RankImage.Sprite);
    }

    [Fact]
    public void Winning_a_public_game_adds_the_rooms_bonus_less_the_own_score()
    {
        using var game = Career.LoggedIn(new() { Stored = prefs => prefs.SetInt(PrefsKeys.MMR, 100) });
        game.SitOnline();
        game.EndRound([2, 3, 8, 13], isLast: true);
        // The round gives (60 + 6 - 2) / 2 = 32 and the win 50 - 2 = 48, so 100 becomes 180.
        Assert.Equal(100 + ((60 + 6 - 2) / 2) + 50 - 2, game.Core.mMR.value);
    }

    [Fact]
    public void The_top_tier_shows_the_place_on_the_board_until_it_is_left()
    {
        using var game = Career.LoggedIn(new() { Stored = prefs => prefs.SetInt(PrefsKeys.MMR, 2499) });
        Assert.True(game.Shows("# ?", "Menu.Rank"));

        // One account with 3000 stands ahead of the player's 2499, so the place after the next
        // login is 2.
        new TestAccount(game.Server, "champion").With("MMR", 3000);
        game.Account().With("MMR", 2499);
        game.LogInAgain();
        Assert.True(game.Shows("#2", "Menu.Rank"));

        var view = game.Get<RankView>();
        Assert.Equal(1, view.MenuPlate.SliderImage.Value);
        view.TestMmr(-1);
        game.Step(2);
        Assert.Equal(new(RankMode.Master, 1), game.Core.myRankMode);
        // Leaving the top tier has to clear the place text and bring back the division picture, at
        // the player's own seat as well as on the plates.
        Assert.All(
            [view.MenuPlate.Badge, view.ProfilePlate.Badge, view.EndRoundPlate.Badge, view.BadgeAt(SitPosition.Bot)],
            badge => Assert.Equal(
                ("", RankView.DivisionSprites[0]), (badge.MasterRankText.Text, badge.DivisonImage.Sprite)));
    }
}
