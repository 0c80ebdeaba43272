/*
 * Plays rounds on a test device and checks what the table, the score screen and the winner panel
 * show for them. A TablePlayer on the same device makes the player's moves while PlayUntil or
 * WaitUntil runs the game towards a condition, after which the views are read. Marked reads the
 * lit turn borders, and EndRound forces a finished round with chosen scores, so the score tests
 * need no card play. The test runner builds a new instance for each case, so cases share no
 * device.
 */
using Hearts.Engine.Drawing;
using Hearts.Game.Art;
using Hearts.Game.Content;
using Hearts.Game.Rules;

namespace Hearts.Tests.Rules;

public sealed class TableViewTests : IDisposable
{
    private static readonly SitPosition[] Positions = Enum.GetValues<SitPosition>();

    private readonly TestDevice device = new();
    private readonly TablePlayer player;

    public TableViewTests() => player = new TablePlayer(device);

    private TableScreen Table => device.Get<TableScreen>();

    public void Dispose() => device.Dispose();

    [Theory]
    [InlineData(1, 90)]
    [InlineData(2, -90)]
    [InlineData(3, 0)]
    public void The_pass_button_and_its_arrow_show_while_three_cards_are_chosen(int round, float arrowTurn)
    {
        // The counter has to be set before the click that starts the game, and one below the round
        // under test: for round 3 it stands at 2 when play begins.
        device.Game.ReplaceRound(round - 1);
        device.Click("Menu.Offline");
        player.PlayUntil(() => device.Game.isReadyForPass);
        Assert.True(device.IsVisible("Pass.Button") && !device.IsVisible("Pass.Prompt"));
        Assert.Equal(arrowTurn, device.Find<Node>("Pass.Arrow").Rotation);
        Assert.False(device.IsOpen("Pass.Waiting"), "The computer players' passes are not the player's.");

        // Clicking a chosen card takes it back, so two are left and the button gives way to the
        // prompt.
        device.Click(player.Hand.First(card => card.LinkedEntity.isSelectForPass));
        Assert.True(!device.IsVisible("Pass.Button") && device.IsVisible("Pass.Prompt"));

        // The player chooses a third card again and passes; the waiting panel may then stay only
        // until the round starts.
        player.PlayUntil(() => device.IsOpen("Pass.Waiting"));
        device.WaitUntil(() => device.Game.isStartRound);
        Assert.False(device.IsOpen("Pass.Waiting") || device.Core.isOnPassingPanel || device.IsVisible("Pass.Prompt"));
    }

    [Fact]
    public void A_round_shows_the_turn_and_the_led_suit_and_breaks_a_heart_once()
    {
        device.Click("Menu.Offline");
        // wasBreaking carries the last check's state, so an image that stays up over many checks
        // counts once: off, on, on, off adds 1.
        var (breaks, wasBreaking) = (0, false);
        player.PlayUntil(() =>
        {
            // Nobody may be on turn at a given moment, and then there is no border to compare.
            // Otherwise exactly one seat must be lit.
            if (device.Game.turnEntity is { } onTurn)
            {
                Assert.Equal([device.Game.PositionOf(onTurn.playerId.Id)!.Value], Marked());
            }

            if (device.Game.hasBattleSuite)
            {
                // The suit's value is used as an index here, so this order has to match it: 0 is
                // hearts, 1 spades, 2 clubs and 3 diamonds.
                Sprite[] symbols = [Suits.Heart, Suits.Spade, Suits.Club, Suits.Diamond];
                Assert.Same(symbols[(int)device.Game.battleSuite.value], device.Get<BattleSuitView>().Symbol);
            }

            var isBreaking = device.Get<HeartPlayedView>().HeartImage.IsActive;
            (breaks, wasBreaking) = (breaks + (isBreaking && !wasBreaking ? 1 : 0), isBreaking);
            return device.Core.isOnScoreScreen;
        });

        Assert.Equal(1, breaks);
    }

    [Fact]
    public void The_score_rows_are_ordered_again_after_a_moon_by_the_fourth_player()
    {
        device.Click("Menu.Offline");
        // The fourth player takes all 26 points, which go to the other three instead: 0, 5 and 3
        // become 26, 31 and 29, while the taker stays at 20 and moves from last to first.
        EndRound(totals: [0, 5, 3, 20], points: [0, 0, 0, 26]);
        device.Run(2.1f);

        // Y grows downwards, so sorting by it reads the rows as they stand on the screen, from the
        // top.
        var rows = Positions.Select(Table.ScoreBoard.Row).OrderBy(row => row.Position.Y);
        Assert.Equal(["20", "26", "29", "31"], rows.Select(row => row.TotalScore.Text));
        Assert.Equal("26", Table.Seat(SitPosition.Right).RoundScore.Text);

        device.Click("EndRound.Next");
        Assert.False(device.Core.isOnScoreScreen);
        // The score screen closes with the click, but the seat's round score is checked only after
        // one more step.
        device.Step();
        Assert.Equal("0", Table.Seat(SitPosition.Right).RoundScore.Text);
    }

    [Fact]
    public void The_winner_panel_ranks_the_players_and_shows_the_days_prize_once()
    {
        // Both games are won on one device on the same day: the first pays 500 and the second
        // nothing.
        foreach (var reward in new[] { "+ 500", "-" })
        {
            device.Click("Menu.Offline");
            // The player ties for first with 10 points and must still be ranked first. The last
            // player ends at 50 + 25 = 75, which finishes the game, so the winner panel opens in
            // place of the round's. With 26 points the round would count as a moon.
            EndRound(totals: [10, 10, 30, 50], points: [0, 0, 0, 25]);

            Assert.Equal(["Winner"], device.OpenPanels.Intersect(["Winner", "EndRound"]));
            Assert.True(device.Shows("شما بردید!"));
            Assert.True(device.Shows(device.Core.myName.Value, "Winner.Place1"));
            Assert.True(device.Shows(reward, "Winner.Place1"));
            Assert.True(device.Shows("75", "Winner.Place4"));
            Assert.Same(Avatars.All.Find(32)!.Picture, device.Find<PlayerDisplay>("Winner.Place4").Avatar.Sprite);
            device.Click("Winner.Exit");
        }
    }

    [Fact]
    public void Third_place_at_a_public_table_sees_the_prizes_and_the_lost_fee()
    {
        device.SitOnline();
        // The final scores are 20, 5, 10 and 65, which puts the player, who is first in the array,
        // in third place.
        EndRound(totals: [20, 5, 9, 40], points: [0, 0, 1, 25]);

        string[] rewards = ["300", "100", "-100", "-100"];
        // Index counts from 0 and the places from 1. The two losing places each show the fee of
        // 100 as lost.
        Assert.All(rewards.Index(), row => Assert.True(device.Shows(row.Item, $"Winner.Place{row.Index + 1}")));
        Assert.Same(Theme.ChosenWell, device.Find<Box>("Winner.Place3").Surface);
        Assert.False(device.Shows("شما بردید!"));
    }

    [Fact]
    public void Online_all_rings_run_in_the_pass_and_then_only_the_ring_on_turn()
    {
        device.SitOnline();
        // A quarter of the passing time is gone, so each ring must be three quarters full.
        device.Run(OnlineTiming.PublicPass / 4);
        Assert.All(Positions.Select(Table.Seat), seat => Assert.True(seat.Timer.IsActiveInScene));
        Assert.All(Positions.Select(Table.Seat), seat => Assert.Equal(0.75f, seat.Timer.FillAmount, 0.01f));

        player.PlayUntil(() => device.Game.isStartRound && device.Game.IsSelfOnTurn());
        // The game already has the player on turn here, but no border is lit yet. A tenth of the
        // turn later only the player's own seat is marked, and its ring stands at 1 - 0.1 = 0.9.
        Assert.Empty(Marked());
        device.Run(OnlineTiming.PublicTurn / 10);
        Assert.Equal([SitPosition.Bot], Marked());
        Assert.Equal([SitPosition.Bot], Positions.Where(position => Table.Seat(position).Timer.IsActiveInScene));
        Assert.Equal(0.9f, Table.Seat(SitPosition.Bot).Timer.FillAmount, 0.01f);
    }

    [Fact]
    public void Online_the_score_screen_counts_the_last_ten_seconds_in_place_of_a_button()
    {
        device.SitOnline();
        player.PlayUntil(() => device.Core.isOnScoreScreen);
        Assert.False(device.IsVisible("EndRound.Next") || device.IsVisible("EndRound.Digit"));

        var digit = device.Find<Label>("EndRound.Digit");
        // The digit's text is gathered at each check and so repeats many times. Distinct keeps the
        // first sight of each in order, so the joined text proves a count from nine down to zero
        // without a gap.
        List<string> seen = [];
        device.WaitUntil(() =>
        {
            seen.AddRange(digit.IsActiveInScene ? digit.Lines : []);
            return !device.Core.isOnScoreScreen;
        });

        Assert.Equal("٩٨٧٦٥٤٣٢١٠", string.Concat(seen.Distinct()));
    }

    [Fact]
    public void On_every_device_a_card_lands_in_front_of_its_player_and_leaves_towards_the_taker()
    {
        using var party = new FriendsParty(4).Gather().Start();
        party.PlayUntil(() => party.Devices.All(each => each.Game.isEndStep), seconds: 60);
        // The last card of the trick needs this time to land before its place is measured.
        party.Host.Run(0.6f);
        // ToList fixes the trick's card views now, so the second loop follows the same cards after
        // their state has changed.
        var tricks = party.Devices
            .Select(each => new TablePlayer(each).Cards.Where(card => card.LinkedEntity.isPlayed).ToList())
            .ToList();
        foreach (var (each, trick) in party.Devices.Zip(tricks))
        {
            Assert.Equal(Seats.Count, trick.Count(card => card.IsFaceUp && !card.IsGreyed));
            // PositionOf is asked on each device, since the same player sits on a different side
            // of each screen.
            Assert.All(trick, card =>
                Assert.Equal(each.Game.PositionOf(card.LinkedEntity.playerCardId.Id), SideOf(card)));
        }

        party.Host.Run(2.5f);
        foreach (var (each, trick) in party.Devices.Zip(tricks))
        {
            // outCard holds the id of the player who takes the trick, so the cards are now looked
            // for on the taker's side.
            Assert.All(trick, card => Assert.Equal(each.Game.PositionOf(card.LinkedEntity.outCard.id), SideOf(card)));
        }
    }

    /// <summary>
    /// X is tested first, so an offset of (-150, -20) is Left although it also lies above the
    /// centre. Only within 100 units either way does Y decide between Top and Bot.
    /// </summary>
    private static SitPosition SideOf(CardView card) => (card.Position - TableLayout.Centre) switch
    {
        { X: < -100 } => SitPosition.Left,
        { X: > 100 } => SitPosition.Right,
        { Y: < 0 } => SitPosition.Top,
        _ => SitPosition.Bot,
    };

    /// <summary>
    /// The query runs anew at each use, so a kept result would not be a snapshot.
    /// </summary>
    private IEnumerable<SitPosition> Marked() => Positions.Where(position => Table.Seat(position).TurnBorder.IsActive);

    /// <summary>
    /// Both arrays follow the order of Players(), the player's own seat first, and need an entry
    /// for each seat. The points are not yet part of the totals; ending the round adds them.
    /// </summary>
    private void EndRound(int[] totals, int[] points)
    {
        device.WaitUntil(() => player.CanPass);
        foreach (var (index, seat) in device.Game.Players().Index())
        {
            seat.ReplaceScore(totals[index]);
            seat.ReplaceRoundScore(points[index]);
        }

        device.Run(2.1f);
        // This entity is what ends the round, so the scores must be in place before it is created;
        // the step lets the game act on it.
        device.Game.CreateEntity().isEndRound = true;
        device.Step();
    }
}
