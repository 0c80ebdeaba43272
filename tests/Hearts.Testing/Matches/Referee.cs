/*
 * Replays recorded rounds under its own rules of Hearts and throws at the first thing that does
 * not fit. Check takes the rounds in order, compares the devices' records, then sets the growth in
 * totals against the points that Replay counts. Replay applies the pass, then tests each play
 * against the hands as they shrink. Cards are numbers from 0 to 51, thirteen to a suit, and higher
 * is stronger within a suit.
 */
using System.Text.Json;

namespace Hearts.Testing;

/// <summary>Checks the records of one game. It has its own rules, and borrows none of the game's code.</summary>
public static class Referee
{
    private const int SuitSize = 13;
    private const int HeartsSuit = 3;
    /// <summary>
    /// 36 / 13 gives suit 2, and the remainder 10 is the queen, counting from the two at 0.
    /// </summary>
    private const int QueenOfSpades = 36;
    private const int AllPoints = 26;

    /// <summary>
    /// Indexed by round % 4: round 1 passes 3 seats on, round 2 passes 1, round 3 passes 2, and
    /// round 4 has no pass.
    /// </summary>
    private static readonly int[] PassDistance = [0, 3, 1, 2];

    /// <summary>Throws unless the devices agree on every round, every play was legal and the totals add up.</summary>
    public static void Check(IEnumerable<RoundRecord> records)
    {
        var totals = new int[4];
        var rounds = records.GroupBy(record => record.Round).OrderBy(round => round.Key).ToList();
        foreach (var (index, round) in rounds.Index())
        {
            var first = round.First();
            Require(round.Key == index + 1, first, "nobody recorded the round before");
            // Device and Plays are blanked because they may rightly differ: each device has its
            // own seat, and one that was away has no plays.
            Require(AreAlike(round.Select(r => r with { Device = 0, Plays = null })), first, "the devices disagree");

            var whole = round.Where(record => record.Plays is not null).ToList();
            Require(AreAlike(whole.Select(record => record.Plays)), first, "the devices saw different plays");

            var added = first.Totals.Zip(totals, (after, before) => after - before).ToArray();
            // A round adds 26 points, or 78 when one seat took them all and the other three get 26
            // each.
            Require(added.Sum() is AllPoints or 3 * AllPoints, first, "the points do not add up");
            if (whole is [var seen, ..])
            {
                Require(added.SequenceEqual(Scored(Replay(seen))), first, "the totals are wrong");
            }

            totals = first.Totals;
        }
    }

    /// <summary>Plays a round through, and returns the points that each seat took.</summary>
    public static int[] Replay(RoundRecord round)
    {
        var hands = HandsAfterPass(round);
        var points = new int[4];
        // Must follow the pass, which can move card 0 to another seat.
        var leader = Array.FindIndex(hands, hand => hand.Contains(0));
        var heartsBroken = false;
        Require(round.Plays!.Length == 4 * SuitSize, round, "cards are missing");
        foreach (var (number, trick) in round.Plays.Chunk(4).Index())
        {
            var led = Suit(trick[0][1]);
            foreach (var (place, play) in trick.Index())
            {
                var (seat, card) = (play[0] - 1, play[1]);
                var legal = Legal(hands[seat], place == 0 ? null : led, isFirstTrick: number == 0, heartsBroken);
                Require(seat == (leader + place) % 4, round, $"card {card} is out of turn");
                Require(legal.Contains(card), round, $"card {card} may not be played");
                hands[seat].Remove(card);
                // Set only after the legality test, so a heart cannot justify its own lead.
                heartsBroken |= Suit(card) == HeartsSuit;
            }

            leader = trick.Where(play => Suit(play[1]) == led).MaxBy(play => play[1])![0] - 1;
            points[leader] += trick.Sum(play => Points(play[1]));
        }

        return points;
    }

    private static List<int>[] HandsAfterPass(RoundRecord round)
    {
        var hands = Array.ConvertAll(round.Hands, hand => hand.ToList());
        var distance = PassDistance[round.Round % 4];
        Require(round.Passes is null == (distance == 0), round, "the pass is in the wrong round");
        foreach (var (seat, pass) in (round.Passes ?? []).Index())
        {
            // Tested against the dealt hand, as hands[seat] may already hold cards passed by an
            // earlier seat.
            Require(pass.Intersect(round.Hands[seat]).Count() == 3, round, "a pass is not three cards of the hand");
            hands[seat].RemoveAll(pass.Contains);
            hands[(seat + distance) % 4].AddRange(pass);
        }

        return hands;
    }

    private static List<int> Legal(List<int> hand, int? led, bool isFirstTrick, bool heartsBroken)
    {
        // Falls back to all the cards when none passes the test, so a hand of only hearts may
        // still lead one.
        List<int> Preferably(List<int> cards, Predicate<int> test) => cards.Exists(test) ? cards.FindAll(test) : cards;

        return led is null
            ? Preferably(hand, card => isFirstTrick ? card == 0 : heartsBroken || Suit(card) != HeartsSuit)
            : Preferably(Preferably(hand, card => Suit(card) == led), card => !isFirstTrick || Points(card) == 0);
    }

    /// <summary>
    /// Points of 26, 0, 0, 0 become 0, 26, 26, 26.
    /// </summary>
    private static int[] Scored(int[] points) =>
        points.Contains(AllPoints) ? Array.ConvertAll(points, taken => AllPoints - taken) : points;

    private static int Suit(int card) => card / SuitSize;

    private static int Points(int card) => card == QueenOfSpades ? SuitSize : Suit(card) == HeartsSuit ? 1 : 0;

    /// <summary>
    /// Compared as JSON because arrays are otherwise equal only by reference; an empty list counts
    /// as alike.
    /// </summary>
    private static bool AreAlike<T>(IEnumerable<T> items) =>
        items.Select(item => JsonSerializer.Serialize(item)).Distinct().Count() <= 1;

    private static void Require(bool holds, RoundRecord round, string fault)
    {
        if (!holds)
        {
            throw new InvalidOperationException($"Game {round.Game}, round {round.Round}: {fault}.");
        }
    }
}
