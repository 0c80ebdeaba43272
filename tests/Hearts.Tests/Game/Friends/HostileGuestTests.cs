/*
 * Sends thousands of random messages from one guest in a party of three and checks that the other
 * two devices keep their state. Both tests follow one path: bring the party to a quiet point,
 * store a text snapshot of the host, flood, and compare both victims with it. Afterwards the match
 * must still go on, to the score screen in one test and to a second deal in the other.
 */
using Hearts.Game.Friends;
using Hearts.Game.Rules;
using Hearts.Protocol.Rooms;

namespace Hearts.Tests.Friends;

/// <summary>The guest on seat 2 floods the others with made-up messages. Any exception fails the frame.</summary>
public sealed class HostileGuestTests : IDisposable
{
    private const int Frames = 100;
    private const int MessagesAFrame = 50;

    /// <summary>
    /// Mixes words in the form the game uses with ones that are hard to parse: empty text, the
    /// largest int, a number beyond it, a leading space, a digit that is not ASCII, a line break
    /// and an emoji.
    /// </summary>
    private static readonly string[] Words =
    [
        "", "0", "1", "2", "3", "4", "5", "13", "36", "51", "52", "100", "2147483647",
        "99999999999", " 1", "٣", "P", "B",
        "o", "p", "True", "False", "Ready", "Master", "OpenSit", "ContainedWithBotSit", "BOTUNIQUEID", "سلام\n", "😀",
    ];

    /// <summary>
    /// The dash is listed four times among seven entries, so it is picked more often than the other
    /// three together.
    /// </summary>
    private static readonly string[] Separators = ["-", "-", "-", "-", "*", "_", "/"];

    private static readonly string[] Keys =
        ["P1PC", "P2PC", "P3PC", "P4PC", "P1OC", "P2OC", "P3OC", "P4OC", "Turn", "Setter", "Drop", "BS", "FS"];

    /// <summary>
    /// Two runs of codes, 0 to 23 and 149 to 165, which fit the cast to a byte.
    /// </summary>
    private static readonly int[] Codes = [.. Enumerable.Range(0, 24), .. Enumerable.Range(149, 17)];

    private readonly FriendsParty party = new FriendsParty(people: 3).Gather();
    /// <summary>
    /// The fixed seed gives the same messages on each run, so a failure can be repeated.
    /// </summary>
    private readonly SplitMix64 random = new(7);

    private TestDevice[] Victims => [party.Host, party[2]];

    public void Dispose() => party.Dispose();

    [Fact]
    public void In_the_room_it_changes_no_sit_but_its_own_and_the_match_still_starts()
    {
        // Leaves out seat 2, which the guest may change, and joins owner, name, readiness and
        // holder of the others into one comparable text.
        static string Others(TestDevice device) => string.Join(
            '|',
            device.Core.RoomSits()
                .Where(sit => sit.SitNumber() != 2)
                .Select(sit => (sit.Ownership(), sit.sitName.Name, sit.isSitReady, sit.Holder())));
        party.Host.Step(5);
        var before = Others(party.Host);

        Flood();

        Assert.All(Victims, victim => Assert.Equal(before, Others(victim)));
        party[1].Forge(153, "2");
        party.Start();
        party.PlayUntil(() => party.Devices.All(device => device.Core.isOnScoreScreen));
    }

    [Fact]
    public void In_the_match_it_moves_no_card_and_the_next_deal_is_still_shared()
    {
        // Sorting by card id makes the text independent of the order in which a device keeps its
        // cards.
        static string Cards(TestDevice device) => string.Join(
            '|',
            device.Game.Cards().OrderBy(card => card.card.Id).Select(card => (card.HandSeat(), card.isPlayed)));
        party.Start();
        // Stops on the host's own turn, where the table waits for a card that the test does not
        // play, so the snapshot should stay valid during the flood.
        party.PlayUntil(() => party.Host.Game.isStartRound && party.Host.Game.IsSelfOnTurn());
        party.Host.Run(2);
        var before = Cards(party.Host);

        Flood();

        Assert.All(Victims, victim => Assert.Equal(before, Cards(victim)));
        party.PlayUntil(() => party.Devices.All(device => device.Game is { round.value: 2, isStartRound: true }));
        // After the new deal the hands must agree on the three devices, the flooding guest
        // included.
        Assert.All(party.Guests, guest => Assert.Equal(Cards(party.Host), Cards(guest)));
    }

    /// <summary>
    /// Sends 100 batches of 50 room events and 50 private messages over the guest's real link. Each
    /// batch also overwrites the room properties and claims the master role. A step after each
    /// batch lets the game handle it, and five more steps follow for what is still under way.
    /// </summary>
    private void Flood()
    {
        var link = party[1].Link;
        for (var frame = 0; frame < Frames; frame++)
        {
            for (var i = 0; i < MessagesAFrame; i++)
            {
                link.Rooms.SendEvent((byte)random.Pick(Codes), Text());
                link.Presence.SendPrivateMessage(party[2].Id(), Text());
            }

            var table = new RoomProperties();
            // Even frames write random text, odd frames small numbers that can pass for valid
            // values and so get past the parsing.
            Array.ForEach(Keys, key => table.Add(key, frame % 2 == 0 ? Text() : random.Range(1, 4).ToText()));
            link.Rooms.WriteProperties(table);
            link.Rooms.SetMaster(link.Rooms.UserId);
            party.Host.Step();
        }

        party.Host.Step(5);
    }

    /// <summary>
    /// Starts with one word and adds up to a few more, each behind a random separator. A draw of 0
    /// leaves the single word, which may be empty, and a draw of 2 gives word, separator, word,
    /// separator, word.
    /// </summary>
    private string Text() => Enumerable.Range(0, random.Range(0, 6))
        .Aggregate(random.Pick(Words), (text, _) => text + random.Pick(Separators) + random.Pick(Words));
}
