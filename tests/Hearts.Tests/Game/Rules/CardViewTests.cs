/*
 * Tests the cards as the player sees and handles them: position, face, shading, tapping and
 * dragging. Deal starts an offline game and waits until the pass can be chosen; TablePlayer then
 * plays on to the moment a test needs. Canvas Y grows downwards, so a hand at rest has a larger Y
 * than PlayLine and a raised card a smaller Y than its neighbours. Cards move over several frames,
 * so a test must let them settle before it notes a resting position.
 */
using Hearts.Game.Art;
using Hearts.Game.Rules;

namespace Hearts.Tests.Rules;

public sealed class CardViewTests : IDisposable
{
    /// <summary>The height on the canvas above which a released card is played.</summary>
    private const float PlayLine = 2.8f * TableLayout.PixelsPerUnit;

    private readonly TestDevice device = new();
    private readonly TablePlayer player;

    public CardViewTests() => player = new TablePlayer(device);

    public void Dispose() => device.Dispose();

    [Fact]
    public void The_own_hand_is_dealt_face_up_in_order_with_every_card_within_reach()
    {
        Deal();
        device.Run(1);

        var hand = player.Hand.ToList();
        // The face-up cards sorted from left to right must equal the hand, which also proves that
        // no opponent's card is face up.
        Assert.Equal(hand, player.Cards.Where(card => card.IsFaceUp).OrderBy(card => card.Position.X));
        Assert.Equal(hand.Select(card => CardArt.Face(card.LinkedEntity.card.Id)), hand.Select(card => card.Sprite));
        // Aim finds a point where the pointer would hit the card, so no card may be wholly covered
        // by its neighbours.
        Assert.All(hand, card => Assert.NotNull(device.Aim(card)));
    }

    [Fact]
    public void Of_the_cards_waiting_in_the_deck_only_those_on_top_are_drawn_and_each_shows_as_it_sets_off()
    {
        device.Click("Menu.Offline");
        device.WaitUntil(() => player.Cards.Count() == Deck.Size);
        device.Step(3);

        // Cards that have not set off are exactly at the centre. At least 26 must still be there,
        // or the sample says little.
        var inDeck = player.Cards.Where(card => card.Position == TableLayout.Centre).ToList();
        Assert.InRange(inDeck.Count, Deck.Size / 2, Deck.Size);
        // At most DrawnInDeck cards for each of the four seats may be visible in the pile, and at
        // least one, or the deck would seem empty.
        Assert.InRange(inDeck.Count(IsShown), 1, CardView.DrawnInDeck * Seats.All.Length);
        Assert.All(player.Cards.Except(inDeck), card => Assert.True(IsShown(card), $"{card.Name} left the deck unseen"));

        device.WaitUntil(() => player.CanPass);
        Assert.All(player.Cards, card => Assert.True(IsShown(card), $"{card.Name} is not shown in its hand"));

        // The first child carries the visible card, while the view itself exists all along.
        static bool IsShown(CardView card) => card.Children[0].IsActive;
    }

    [Fact]
    public void A_card_tapped_in_haste_for_the_pass_rises_once_and_settles_back_exactly()
    {
        Deal();
        var card = player.Hand.Last();
        var rest = card.Position;

        // The taps are four frames apart, so the later ones may catch the card moving. It must end
        // half a unit above its rest, not three times that or somewhere in between.
        for (var taps = 0; taps < 3; taps++)
        {
            device.Click(card);
            device.Step(4);
        }

        device.WaitUntil(() => !card.IsMoving);
        Assert.Equal(rest - new Vector2(0, TableLayout.PixelsPerUnit / 2), card.Position);

        device.Click(card);
        device.WaitUntil(() => !card.IsMoving);
        // Exact equality, so that no small offset builds up over repeated taps.
        Assert.Equal(rest, card.Position);
    }

    [Fact]
    public void Passed_cards_turn_down_and_received_ones_turn_up()
    {
        Deal();
        player.PlayUntil(() => device.Core.isOnPassingPanel);
        var given = player.Hand.Where(card => card.LinkedEntity.isSelectForPass).ToList();
        // Taps a card after the pass has been made, which must not deselect it.
        device.Click(given[0]);
        Assert.True(given[0].LinkedEntity.isSelectForPass, "A pass that was made cannot be taken back.");

        device.WaitUntil(() => device.Game.isStartRound);
        device.Run(0.6f);

        // The first pass goes to the right, so the given cards end face down beyond X 500.
        Assert.All(given, card => Assert.True(!card.IsFaceUp && card.Position.X > 500));
        // The three received cards make the hand full again, face up and below the play line.
        Assert.Equal(Deck.HandSize, player.Hand.Count(card => card.IsFaceUp && card.Position.Y > PlayLine));
    }

    [Fact]
    public void Only_legal_cards_are_white_and_a_tap_on_a_grey_one_does_not_fall_through()
    {
        Deal();
        player.PlayUntil(() => player.CanPlay && player.Hand.All(card => !card.IsMoving));
        var hand = player.Hand.ToList();
        Assert.Equal(hand.Select(card => !card.LinkedEntity.isPossibleToDrop), hand.Select(card => card.IsGreyed));

        // Skips leading grey cards so that the chosen one has a legal card before it in the hand,
        // which a tap falling through could play.
        device.Click(hand.SkipWhile(card => card.IsGreyed).First(card => card.IsGreyed));
        device.Step(2);

        Assert.Equal(hand, player.Hand);
    }

    /// <summary>
    /// One pixel below the line the card goes back to its rest; one pixel above it is played.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(-1, true)]
    public void A_dragged_card_is_played_only_above_the_line(float pixelsBelow, bool isPlayed)
    {
        device.Core.isSettingDragCards = true;
        Deal();
        player.PlayUntil(() => player.CanPlay && player.Hand.All(card => !card.IsMoving));
        var card = player.Hand.First(card => card.IsReady);
        var rest = card.Position;

        device.Click(card);
        Assert.False(card.LinkedEntity.isPlayed, "A tap plays nothing when cards are dragged.");

        // The drag is an offset from where the card lies, so subtracting rest.Y puts its final
        // height at the line plus pixelsBelow.
        device.Drag(card, new Vector2(40, PlayLine + pixelsBelow - rest.Y));
        device.Run(0.3f);
        Assert.Equal(isPlayed, card.LinkedEntity.isPlayed);
        Assert.Equal(isPlayed, card.Position != rest);
    }

    [Fact]
    public void A_card_still_held_when_the_turn_is_played_for_an_idler_leaves_the_pointer()
    {
        device.Core.isSettingDragCards = true;
        Deal();
        // Needs at least two playable cards, so that the one being held is not the only choice.
        player.PlayUntil(() => player.CanPlay && player.Hand.Count(card => card.IsReady && !card.IsMoving) > 1);
        var card = player.Hand.Last(card => card.IsReady);
        var pointer = device.Device.Pointer;
        pointer.MoveTo(device.Aim(card)!.Value);
        pointer.Press();
        // Carries the card above the line without releasing it.
        pointer.MoveTo(new Vector2(400, -800));

        // The test makes no move; the turn is played for the player, and the held card stops being
        // ready.
        device.WaitUntil(() => !card.IsReady, 60);
        device.Run(0.6f);
        var settled = card.Position;
        // The pointer is still pressed here, so a card that had kept hold of it would follow.
        pointer.MoveTo(new Vector2(-400, -800));
        pointer.Release();
        device.Step(2);

        Assert.Equal(settled, card.Position);
        // The held card was either the one played or is back in the hand.
        Assert.True(card.LinkedEntity.isPlayed || settled.Y > PlayLine);
    }

    [Fact]
    public void A_whole_game_can_be_played_by_dragging_and_leaves_no_card_behind()
    {
        device.Core.isSettingDragCards = true;
        Deal();
        player.PlayToTheEnd();
        device.Click("Winner.Exit");
        device.Run(1.1f);

        Assert.True(device.Core.isOnMainMenu);
        Assert.Empty(device.Game.Players());
        Assert.Empty(player.Cards);
    }

    [Fact]
    public void The_two_of_clubs_glows_only_while_the_player_has_it_to_lead_also_without_a_pass()
    {
        // Whoever is dealt the two of clubs in the fourth round keeps it; with this seed that is the player.
        device.Prefs.SetInt(PrefsKeys.RandomSeed, 3);
        // Starting a game deals the round after this one, the fourth, which has no pass.
        device.Game.ReplaceRound(3);
        device.Click("Menu.Offline");
        player.PlayUntil(() => player.CanPlay);
        device.Run(0.5f);
        var two = Assert.Single(player.Cards, card => card.IsHighlighted);
        Assert.Equal(Deck.TwoOfClubs, two.LinkedEntity.card.Id);

        player.Play(two);
        Assert.False(two.IsHighlighted);
    }

    /// <summary>
    /// A named face is worn only if it is a queen's: 3 shows as 3, while 55 and 103 fall back to
    /// the plain face 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(55, 0)]
    [InlineData(103, 0)]
    public void The_queen_of_spades_wears_only_a_queens_face(int named, int shown)
    {
        Deal();
        device.Run(1);
        var queen = device.Find<CardView>(CardView.NameOf(Deck.QueenOfSpades));

        queen.LinkedEntity.ReplaceOnlineUniqueCard(named, 101);
        device.Step();

        Assert.Same(CardArt.SpecialFace(shown), queen.Sprite);
    }

    private void Deal()
    {
        device.Click("Menu.Offline");
        device.WaitUntil(() => player.CanPass);
    }
}
