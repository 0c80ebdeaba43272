/*
 * Puts hand-written room messages into a single device on seat 2 and checks which of them it acts
 * on, judged by who sent them, what they say and when they arrive. The constructor runs before
 * each test case and ties host to seat 1 and guest to seat 3, so stranger holds no seat. Hear
 * delivers one message and steps the device once, marking the host alone as master. Deal sends the
 * countdown and waits for the cards, so messages heard before it test early arrival. Refusals are
 * seen as state that has not changed.
 */
using Hearts.Game.Online;
using Hearts.Game.Rules;

namespace Hearts.Tests.Online;

/// <summary>What seat 2 makes of messages from the host on seat 1, a guest on seat 3 and a stranger.</summary>
public sealed class RoomMessageTests : IDisposable
{
    private const string Host = "host";
    private const string Guest = "guest";
    private const string Stranger = "stranger";

    private readonly TestDevice device = new();

    public RoomMessageTests()
    {
        Core.ReplaceRoomMode(OnlineRoomMode.FriendsRoom);
        Core.ReplaceClient(2);
        Core.isOnlineMatchIncludingRealPlayers = true;
        // One letter for each seat in order: three people and a computer on seat 4.
        Hear(Host, OpCodes.MatchMakingInfo, "P-P-P-B");
        Hear(Host, OpCodes.RandomSeed, "1");
        Hear(Host, OpCodes.UniqueId, $"{Host}/1");
        Hear(Guest, OpCodes.UniqueId, $"{Guest}/3");
    }

    private CoreContext Core => device.Core;

    public void Dispose() => device.Dispose();

    [Fact]
    public void Only_the_master_sets_the_match_up_and_only_once()
    {
        // None of these four may take effect: a second line-up, a guest's seed, a seed that is no
        // number, and a guest's countdown.
        Hear(Host, OpCodes.MatchMakingInfo, "P-B-B-B");
        Hear(Guest, OpCodes.RandomSeed, "77");
        Hear(Host, OpCodes.RandomSeed, "seven");
        Hear(Guest, OpCodes.OnlineMatchCountDown, "0");
        device.Run(1);
        Assert.False(Core.isOnlineMatch);

        // A snapshot that arrives after the seed moves the stored value on.
        device.Prefs.SetInt(PrefsKeys.RandomSeed, 2);
        Deal();
        Assert.Equal([false, false, false, true], Core.OnlineSeats().Select(seat => seat.isOnlineBot));
        // This hand belongs to seed 1 from the constructor, so neither the guest's 77 nor the
        // stored 2 was used.
        Assert.Equal([8, 10, 12, 13, 25, 31, 32, 33, 35, 36, 42, 45, 50], Hand(1));
        Assert.Equal(SitPosition.Right, device.Game.PositionOf(1));
    }

    /// <summary>
    /// The seat is the part after the last dash, so "a-b-3" names seat 3 "a-b". The host may also
    /// name the computer's seat 4; a payload without a name, or with seat 9, changes nothing.
    /// </summary>
    [Theory]
    [InlineData(Guest, "a-b-3", 3, "a-b")]
    [InlineData(Host, "robot-4", 4, "robot")]
    [InlineData(Guest, "forged-1", 1, "")]
    [InlineData(Guest, "forged-4", 4, "")]
    [InlineData(Host, "forged-3", 3, "")]
    [InlineData(Stranger, "forged-3", 3, "")]
    [InlineData(Guest, "3", 3, "")]
    [InlineData(Guest, "name-9", 3, "")]
    public void A_seat_is_named_only_by_whoever_plays_it(string sender, string payload, int seat, string name)
    {
        // The stranger claims a seat that the guest already holds, and the claim must not stick.
        Hear(Stranger, OpCodes.UniqueId, $"{Stranger}/3");
        Hear(sender, OpCodes.PlayerName, payload);

        Assert.Equal(name, Core.OnlineSeat(seat)!.onlinePlayerName.Value);
    }

    [Fact]
    public void A_guest_asks_only_for_their_own_seat_and_only_the_master_says_that_all_are_ready()
    {
        // Refused in turn: another's seat, a sender without a seat, and a payload with an extra
        // part.
        Hear(Guest, OpCodes.AskServerForInformation, "1");
        Hear(Stranger, OpCodes.AskServerForInformation, "3");
        Hear(Guest, OpCodes.AskServerForInformation, "3-1");
        Assert.DoesNotContain(Core.OnlineSeats(), seat => seat.isAskingForServerInformation);
        Hear(Guest, OpCodes.AskServerForInformation, "3");
        Assert.True(Core.OnlineSeat(3)!.isAskingForServerInformation);

        Hear(Guest, OpCodes.EveryOneReadyToRecieveInformation, "Ready");
        Assert.False(Core.isEveryOneReadyToRecieveInformation);
        // The sender decides here, not the text.
        Hear(Host, OpCodes.EveryOneReadyToRecieveInformation, "anything");
        Assert.True(Core.isEveryOneReadyToRecieveInformation);
    }

    [Fact]
    public void Looks_that_arrive_before_the_deal_reach_the_right_side_of_the_table()
    {
        Hear(Guest, OpCodes.Avatar, "12-4");
        Hear(Stranger, OpCodes.Avatar, "13-4");
        Hear(Guest, OpCodes.CardBack, "5-3");
        Hear(Guest, OpCodes.CardBack, "999-3");
        Hear(Host, OpCodes.RankInfo, "Gold-2-1");
        Hear(Host, OpCodes.RankInfo, "Master-6-1");
        Hear(Guest, OpCodes.RankInfo, "Platinum-4-3");
        Deal();

        // From seat 2, seat 4 sits opposite and seat 3 on the left. The stranger's avatar 13 and
        // the card back 999 leave 12 and 5 in place.
        Assert.Equal((12, 5), (Core.topAvatar.Index, Core.leftCardBack.Index));
        Assert.Equal(new OnlinePlayerRankComponent(RankMode.Gold, 2), Core.OnlineSeat(1)!.onlinePlayerRank);
        // The league sent for seat 3 comes out as Bronze, while its number 4 is kept.
        Assert.Equal(new OnlinePlayerRankComponent(RankMode.Bronze, 4), Core.OnlineSeat(3)!.onlinePlayerRank);
    }

    [Fact]
    public void A_pass_counts_once_for_three_cards_of_the_senders_hand_even_ahead_of_the_deal()
    {
        // Sent before there are hands to check it against, so the pass has to be kept until the
        // deal and then counted.
        Hear(Host, OpCodes.NewPassClicked, "1-8-10-12");
        Deal();
        Hear(Host, OpCodes.NewPassClicked, "1-13-25-31");
        var hand = Hand(3);
        // The next four fail for one reason each: the wrong sender, a card named twice, card 8
        // from seat 1's hand, and two cards instead of three.
        Hear(Host, OpCodes.NewPassClicked, Payload.Of(3, hand[0], hand[1], hand[2]));
        Hear(Guest, OpCodes.NewPassClicked, Payload.Of(3, hand[0], hand[0], hand[1]));
        Hear(Guest, OpCodes.NewPassClicked, Payload.Of(3, hand[0], hand[1], 8));
        Hear(Guest, OpCodes.NewPassClicked, Payload.Of(3, hand[0], hand[1]));

        // Seat 4 is left out because the computer there passes by itself.
        Assert.Equal([new(1, 8, 10, 12)], Core.CommittedPasses().Where(pass => pass.PlayerId != 4));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_person_who_leaves_on_either_side_of_the_deal_passes_their_three_highest_cards(bool before)
    {
        Deal();
        // These steps bring the device to the end of a round with the host's call for deal 2
        // already heard, so that the guest can leave just before or just after that deal.
        device.Game.CreateEntity().isEndRound = true;
        Core.DiscardPasses();
        device.Game.isStartRound = true;
        Core.CountDownToNextRound(1);
        Core.CreateEntity().AddGotBoardStatus(DealCall.Write(2), Host, true);
        if (!before)
        {
            device.WaitUntil(() => device.Game.round.value == 2);
        }

        Core.CreateEntity().AddPlayerLeftRoom(Guest);
        device.WaitUntil(() => Core.HasPassed(3));

        // The hand is in ascending order, so counting from its end gives the highest card first.
        var hand = Hand(3);
        Assert.Contains(new(3, hand[^1], hand[^2], hand[^3]), Core.CommittedPasses());
        Assert.True(device.Game.Player(3)!.hasBot);
    }

    [Fact]
    public void A_card_is_played_only_by_its_holder_and_only_one_a_turn()
    {
        Deal();
        device.Game.isStartRound = true;
        var card = device.Game.CardById(Deck.QueenOfSpades)!;

        // Nobody has the turn yet, so even the holder's card is refused. The guest's try below
        // fails because the card and the turn are seat 1's.
        Hear(Host, OpCodes.DropCard, "36-0-100");
        device.Game.GiveTurn(device.Game.Player(1)!);
        Hear(Guest, OpCodes.DropCard, "36-0-100");
        device.Step();
        Assert.False(card.isPlayed);

        // The middle number ends up as QueenId. It is 3 here and 0 in the refused messages, which
        // shows which one was taken.
        Hear(Host, OpCodes.DropCard, "36-3-100");
        Hear(Host, OpCodes.DropCard, "35-0-100");
        device.Step();
        Assert.Equal([card], device.Game.GetGroup(GameMatcher.Played));
        Assert.Equal(3, card.onlineUniqueCard.QueenId);
    }

    private int[] Hand(int seat) => [.. device.Game.Hand(seat).Select(card => card.card.Id)];

    private void Deal()
    {
        Hear(Host, OpCodes.OnlineMatchCountDown, "3");
        device.WaitUntil(() => device.Game.isSpreadAllCard);
        device.Step(2);
    }

    private void Hear(string sender, byte opCode, string payload)
    {
        Core.CreateEntity().AddOnlineMessageReceived(opCode, payload, sender, sender == Host);
        device.Step();
    }
}
