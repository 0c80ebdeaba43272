using Hearts.Game.Rules;

namespace Hearts.Tests.Rules;

public sealed class LegalPlayTests
{
    private const string ElevenHearts = "H2 H3 H4 H5 H6 H7 H8 H9 H10 H11 H12";

    [Theory]
    [InlineData("S3 S12 H2 H14", false, "S3 S12")]
    [InlineData("S3 S12 H2 H14", true, "S3 S12 H2 H14")]
    [InlineData("H2 H14", false, "H2 H14")]
    public void Hearts_are_led_only_once_broken_or_when_nothing_else_is_left(string hand, bool broken, string legal) =>
        Assert.Equal(Ids(legal), LegalPlays.ToLead(Ids(hand), broken));

    [Theory]
    [InlineData("C4 S3 S12 H2", BattleSuite.Spades, false, "S3 S12")]
    [InlineData("D4 S12 H2", BattleSuite.Clubs, false, "D4 S12 H2")]
    [InlineData($"D4 S12 {ElevenHearts}", BattleSuite.Clubs, true, "D4")]
    [InlineData($"S13 {ElevenHearts} H13", BattleSuite.Clubs, true, "S13")]
    [InlineData($"S12 {ElevenHearts} H13", BattleSuite.Clubs, true, $"S12 {ElevenHearts} H13")]
    public void A_follower_keeps_to_the_suit_and_keeps_points_out_of_the_first_trick(
        string hand, BattleSuite led, bool firstTrick, string legal) =>
        Assert.Equal(Ids(legal), LegalPlays.ToFollow(Ids(hand), led, firstTrick));

    private static int[] Ids(string cards) => Array.ConvertAll(
        cards.Split(' '),
        card => ("CDSH".IndexOf(card[0]) * Deck.SuitSize) + Convert.ToInt32(card[1..], 10) - Deck.Two);
}
