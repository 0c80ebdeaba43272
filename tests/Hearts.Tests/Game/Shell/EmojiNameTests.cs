/*
 * Puts names and chat with emoji on the screens that list people and checks that the labels show
 * pictures for them. One test walks a party of friends from the list through the room to the
 * scores, the other fills a leaderboard. Both end in AssertPictures, which looks at the whole
 * scene of one device.
 */
using Hearts.Protocol.Accounts;

namespace Hearts.Tests.Shell;

/// <summary>The font has no emoji, so a label that kept one as it was typed would show a gap.</summary>
public sealed class EmojiNameTests
{
    /// <summary>
    /// Binds several emoji into one, as in a family. It is no surrogate, so it needs its own test
    /// in IsPartOfEmoji.
    /// </summary>
    private const char Joiner = '\u200D';

    private static readonly string[] Names = ["😎🔥", "👩🏽‍💻 سارا", "Ali 🦁 King", "مریم 👨‍👩‍👧 🇮🇷"];

    [Fact]
    public void Names_and_chat_of_emoji_are_drawn_as_pictures_in_the_lists_the_room_the_seats_and_the_scores()
    {
        // The party starts empty so that it holds only the named people; the first one added is
        // the host.
        using var party = new FriendsParty(people: 0);
        Array.ForEach(Names, name => party.Add(name));
        var (host, guest) = (party.Host, party[1]);
        host.Click("Menu.Friends");
        AssertPictures(host, "the friends list", Names.Length);
        host.Click("Friends.Close");

        party.Gather();
        guest.Type("Room.Chat", "سلام 👋🏻 بازی؟ 😂");
        guest.Click("Room.Send");
        host.Step(5);
        // The chat message adds one label to those of the names.
        AssertPictures(host, "the room", Names.Length + 1);

        party.Start();
        party.PlayUntil(() => guest.Core.isOnScoreScreen);
        // Each name shows twice, at its seat and in its score row.
        AssertPictures(guest, "the table and the round's scores", 2 * Names.Length);
    }

    [Fact]
    public void Names_of_emoji_are_drawn_as_pictures_on_the_leaderboard()
    {
        using var game = Career.LoggedIn();
        foreach (var (index, name) in Names.Index())
        {
            new TestAccount(game.Server, $"player {index}").Named(name).With(StatisticNames.OnlineWon, 10 - index);
        }

        game.LogInAgain();
        game.WaitUntilOnline();
        game.Click("Menu.Leaderboard");
        game.Step(5);
        AssertPictures(game, "the leaderboard", Names.Length);
    }

    /// <summary>No label keeps an emoji's code points, and enough of those shown have pictures.</summary>
    private static void AssertPictures(TestDevice device, string where, int leastLabels)
    {
        // Hidden labels are searched for leftovers too, while only those on screen count towards
        // the pictures.
        var labels = device.Device.Scene.Root.Subtree().OfType<Label>().ToList();
        Assert.All(labels, label => Assert.DoesNotContain(label.Text, IsPartOfEmoji));
        var withPictures = labels.Count(label => label.IsActiveInScene && label.Text.Any(HasPicture));
        Assert.True(withPictures >= leastLabels, $"{withPictures} labels show pictures in {where}.");
    }

    private static bool IsPartOfEmoji(char unit) => char.IsSurrogate(unit) || unit == Joiner;

    private static bool HasPicture(char glyph) => EmojiPictures.PictureOf(glyph) is not null;
}
