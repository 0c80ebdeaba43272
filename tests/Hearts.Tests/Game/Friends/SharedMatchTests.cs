/*
 * Plays matches that start from a friends' room and checks that the devices agree on seats, cards,
 * scores and payment. A party is gathered and started, PlayUntil or PlayToTheEnd moves the devices
 * along, and the results of host and guests are compared. Collectors such as CreditChanges have to
 * be attached before the play they are to record. AssertSeat and Hands turn a screen or a deal
 * into something that can be compared.
 */
using Hearts.Game.Content;
using Hearts.Game.Friends;
using Hearts.Game.Rules;

namespace Hearts.Tests.Friends;

public sealed class SharedMatchTests
{
    [Fact]
    public void People_on_seats_1_and_3_play_one_whole_game_for_which_only_the_host_pays()
    {
        using var party = new FriendsParty(people: 2);
        var (host, guest) = (party.Host, party[1]);
        party.CreateRoom();
        // The computer must get sit 2 before the guest is seated, or the guest would take that sit
        // instead of 3.
        party.GiveSitToBot(2);
        party.Seat(guest);
        var heard = guest.Overhear();
        var (hostsCredit, guestsCredit) = (CreditChanges(host), CreditChanges(guest));
        var turns =
            guest.Collect(CoreMatcher.GotBoardStatus, update => update.gotBoardStatus.DataHashtable.GetText("Turn"));

        party.Start();
        party.PlayUntil(() => guest.Game.isStartRound);
        // Letters follow the sits: people on 1 and 3, computers on 2 and on 4, which nobody had
        // taken.
        Assert.Contains((1, "P-B-P-B"), heard);
        Assert.Equal([1, 3], party.Devices.Select(device => device.Game.selfId.Id));
        Assert.Equal([-Economy.FriendsRoomEntry], hostsCredit.Where(change => change < 0));
        Assert.DoesNotContain(guestsCredit, change => change < 0);

        party.PlayToTheEnd();
        var rounds = turns.OfType<string>().Chunk(52).ToList();
        // A round is 52 cards, and the turn 5 must come up once for every four of them, 52 / 4 =
        // 13 times. A lost or doubled update would shift the chunks or leave a short last one.
        Assert.All(rounds, round => Assert.Equal((52, 13), (round.Length, round.Count(turn => turn == "5"))));
        Assert.Equal(host.Totals(), guest.Totals());
        Assert.Equal(0, host.Totals().Sum() % 26);

        party.ReturnToMenu();
        party.Gather().Start();
        party.PlayUntil(() => party.Devices.All(device => device.Core.isOnScoreScreen));
        Assert.Equal(host.Totals(), guest.Totals());
        // One round of Hearts deals out 26 points, or 3 x 26 = 78 when one player takes them all
        // and the other three are charged 26 each.
        Assert.Contains(host.Totals().Sum(), (int[])[26, 78]);
    }

    [Fact]
    public void Every_table_shows_the_others_names_avatars_and_stickers_at_their_seats()
    {
        using var party = new FriendsParty(people: 2);
        var (host, third) =
            (party.Host, party.Add("a-b", prefs => prefs.SetInt(PrefsKeys.GetMyAvatarKey, Avatars.DefaultWoman)));
        party.Gather();
        party.GiveSitToBot(4);
        host.Step(5);
        var bot = host.Core.Sit(4)!;
        var (botName, botAvatar) = (bot.sitName.Name, bot.sitAvatar.Index);

        party.Start();
        party.PlayUntil(() => third.Game.isStartRound);
        third.Click("Table.Chat");
        third.Click("Emoji.3");
        host.Step(5);

        // Positions are relative to the viewer: counting on from one's own seat, the next is Left,
        // then Top, then Right. Seat 4 is thus three on from the host at 1 (Right) but one on from
        // the player at 3 (Left).
        AssertSeat(host, SitPosition.Top, "a-b", Avatars.DefaultWoman);
        AssertSeat(host, SitPosition.Right, botName, botAvatar);
        AssertSeat(third, SitPosition.Left, botName, botAvatar);
        AssertSeat(third, SitPosition.Top, "سارا", Avatars.DefaultMan);
        AssertSeat(party[1], SitPosition.Left, "a-b", Avatars.DefaultWoman);
        Assert.True(host.IsVisible("Bubble.Top.Sticker") && party[1].IsVisible("Bubble.Left.Sticker"));
    }

    [Fact]
    public void A_guests_forged_seed_eviction_or_start_changes_nothing_in_the_match()
    {
        using var party = new FriendsParty(people: 3).Gather().Start();
        var (forger, victim) = (party[1], party[2]);
        party.PlayUntil(() => party.Devices.All(device => device.Core.isOnScoreScreen));
        victim.Run(1);

        forger.Forge(2, "1234");
        forger.Forge(21, "3");
        forger.Forge(155, "3");
        party.Host.Forge(161, "GHORBANE DARETAN");
        party.PlayUntil(() => party.Devices.All(device => device.Game is { round.value: 2, isStartRound: true }));

        Assert.True(victim.Core.isInRoom && !victim.Core.isEnteringGameFromTheFriendsSection);
        // Round 2 is dealt after the forged messages, so a guest misled by them would hold other
        // cards than the host.
        Assert.All(party.Guests, guest => Assert.Equal(Hands(party.Host), Hands(guest)));
    }

    [Fact]
    public void The_others_are_told_at_which_seat_a_computer_has_taken_over()
    {
        using var party = new FriendsParty(people: 3).Gather().Start();
        party.PlayUntil(() => party.Devices.All(device => device.Game.isStartRound));

        party[2].Wire().Drop();
        party.Host.Step(5);

        Assert.True(party.Host.IsOpen("TopReplaceWarning") && party[1].IsOpen("LeftReplaceWarning"));
        party.Host.Run(6);
        Assert.False(party.Host.IsOpen("TopReplaceWarning"));
    }

    /// <summary>
    /// The returned list keeps growing while the device runs, so a caller takes it first and reads
    /// it after the play.
    /// </summary>
    private static List<int> CreditChanges(TestDevice device) =>
        device.Collect(CoreMatcher.IncreaseCredit, change => change.increaseCredit.value);

    /// <summary>
    /// Sorting by card puts the owner of the same card at the same index on each device, whatever
    /// order the entities come in.
    /// </summary>
    private static int[] Hands(TestDevice device) =>
        [.. device.Game.Cards().OrderBy(card => card.card.Id).Select(card => card.playerCardId.Id)];

    private static void AssertSeat(TestDevice device, SitPosition position, string name, int avatar)
    {
        var seat = device.Get<TableScreen>().Seat(position);
        // The label may hold the name as it is or shaped for right-to-left display, with the
        // Persian yeh replaced by the Arabic one first; either form is accepted.
        Assert.Contains(
            seat.PlayerName.Text, (string[])[name, RightToLeftText.Shape(name.Replace('\u06cc', '\u064a'))]);
        Assert.Same(Avatars.All.Single(item => item.Id == avatar).Picture, seat.Avatar.Sprite);
    }
}
