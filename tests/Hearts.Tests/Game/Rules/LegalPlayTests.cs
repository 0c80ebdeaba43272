/*
 * Checks which cards may be played, first through LegalPlays alone and then through the systems
 * that mark cards at the table. Hands are written as suit letter and rank, and Ids turns them into
 * card ids. The table test builds its own contexts, deals by hand and runs the systems once
 * without a device.
 */
using Hearts.Ecs;
using Hearts.Game.Rules;

namespace Hearts.Tests.Rules;

public sealed class LegalPlayTests
{
    /// <summary>
    /// Eleven hearts, so that two more cards make the full hand of the first trick.
    /// </summary>
    private const string ElevenHearts = "H2 H3 H4 H5 H6 H7 H8 H9 H10 H11 H12";

    [Theory]
    [InlineData("S3 S12 H2 H14", false, "S3 S12")]
    [InlineData("S3 S12 H2 H14", true, "S3 S12 H2 H14")]
    [InlineData("H2 H14", false, "H2 H14")]
    public void Hearts_are_led_only_once_broken_or_when_nothing_else_is_left(string hand, bool broken, string legal) =>
        Assert.Equal(Ids(legal), LegalPlays.ToLead(Ids(hand), broken));

    /// <summary>
    /// A hand with the led suit must follow it; otherwise anything goes, except in the first trick.
    /// There D4 or S13 shuts out the queen of spades and the hearts, but a hand of nothing but
    /// points may play them.
    /// </summary>
    [Theory]
    [InlineData("C4 S3 S12 H2", BattleSuite.Spades, false, "S3 S12")]
    [InlineData("D4 S12 H2", BattleSuite.Clubs, false, "D4 S12 H2")]
    [InlineData($"D4 S12 {ElevenHearts}", BattleSuite.Clubs, true, "D4")]
    [InlineData($"S13 {ElevenHearts} H13", BattleSuite.Clubs, true, "S13")]
    [InlineData($"S12 {ElevenHearts} H13", BattleSuite.Clubs, true, $"S12 {ElevenHearts} H13")]
    public void A_follower_keeps_to_the_suit_and_keeps_points_out_of_the_first_trick(
        string hand, BattleSuite led, bool firstTrick, string legal) =>
        Assert.Equal(Ids(legal), LegalPlays.ToFollow(Ids(hand), led, firstTrick));

    [Theory]
    [InlineData($"D4 S12 {ElevenHearts}", true, "D4")]
    [InlineData("D4 S12 H2 H3 H4 H5 H6 H7 H8 H9 H10 H11", false, "D4 S12 H2 H3 H4 H5 H6 H7 H8 H9 H10 H11")]
    [InlineData($"S12 {ElevenHearts} H13", true, $"S12 {ElevenHearts} H13")]
    public void At_the_table_points_are_kept_out_only_while_the_first_trick_is_on_it(
        string hand, bool firstTrick, string marked)
    {
        var contexts = new Contexts();
        var game = contexts.game;
        game.isPlayer1 = game.isPlayer2 = game.isPlayer3 = game.isPlayer4 = true;
        foreach (var seat in Seats.All)
        {
            game.Player(seat)!.AddPlayerId(seat);
        }

        // Seat 1 has led a club, the two in the first trick, and seat 2, void in clubs, is to follow.
        Deal(game, firstTrick ? "C2" : "C9", seat: 1).Single().isPlayed = true;
        Deal(game, hand, seat: 2);
        game.ReplaceBattleSuite(BattleSuite.Clubs);
        // The two flags tell the tricks apart: seat 1 is the first player in the opening trick and
        // merely leads the step in a later one.
        game.Player(1)!.isFirstPlayer = firstTrick;
        game.Player(1)!.isFirstStep = !firstTrick;
        game.Player(4)!.isLastStep = true;

        // Built before the turn is given, so that the systems are in place when it changes.
        var systems = new PossibleToDropCardFeature(contexts).Flatten().OfType<IExecuteSystem>().ToList();
        game.GiveTurn(game.Player(2)!);
        systems.ForEach(system => system.Execute());

        // The card already led by seat 1 is among the cards looked at and must stay unmarked.
        Assert.Equal(Ids(marked), game.Cards().Where(card => card.isPossibleToDrop).Select(card => card.card.Id));
    }

    /// <summary>
    /// Suits count in the order C, D, S, H. With 13 cards to a suit and the two as rank 2, S12 is 2
    /// * 13 + 12 - 2 = 36.
    /// </summary>
    private static int[] Ids(string cards) => Array.ConvertAll(
        cards.Split(' '),
        card => ("CDSH".IndexOf(card[0]) * Deck.SuitSize) + Convert.ToInt32(card[1..], 10) - Deck.Two);

    /// <summary>
    /// Creates the cards in rising id order. The spread runs the query at once, so the entities
    /// exist when the method returns.
    /// </summary>
    private static List<GameEntity> Deal(GameContext game, string cards, int seat) =>
    [
        .. Ids(cards).Order().Select(id =>
        {
            var card = game.CreateEntity();
            card.AddCard(id);
            card.GiveTo(seat);
            return card;
        }),
    ];
}
