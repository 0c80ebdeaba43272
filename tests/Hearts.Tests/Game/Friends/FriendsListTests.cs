/*
 * Works the friends list through the screen, as a player would: typing ids, pressing buttons and
 * answering panels, then reading what the rows show. The constructor opens the list on a single
 * device, which serves the tests of adding, sorting, removing and copying. Tests that involve
 * other people's presence build a separate party with its own devices. A table at the end checks
 * how the time since a last visit is put into words.
 */
using Hearts.Game.Friends;

namespace Hearts.Tests.Friends;

public sealed class FriendsListTests : IDisposable
{
    private readonly TestDevice game = new();

    public FriendsListTests()
    {
        // The friends list must have loaded before its menu button is used.
        FriendsParty.WaitForFriendsList(game);
        game.Click("Menu.Friends");
    }

    /// <summary>The names from top to bottom, as they stand on screen.</summary>
    private IEnumerable<string> Rows => game.Get<FriendsService>().FriendViews
        .OrderBy(row => row.Position.Y)
        .TakeWhile(row => row.LinkedEntity is not null)
        .Select(row => row.NameText.Text);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Friends_are_added_by_id_sorted_and_removed_after_a_confirmation()
    {
        Array.ForEach(["Bita", "Cyrus", "Ali"], Add);
        // Before sorting, the names stand in neither the order of adding nor rising alphabetical
        // order, so the button's effect is visible.
        Assert.Equal(["Cyrus", "Bita", "Ali"], Rows);

        game.Click("Friends.SortByName");
        game.Run(1.1f);
        Assert.Equal(["Ali", "Bita", "Cyrus"], Rows);

        // Answering No must leave Ali in place, and Bita is then removed from the second row.
        game.Click("Friend.0.Remove");
        game.Click("RemoveFriend.No");
        game.Click("Friend.1.Remove");
        game.Click("RemoveFriend.Yes");
        game.Click("FriendsUpdated.Ok");
        game.Run(1.1f);
        // The removal refreshes the list, and Cyrus stands above Ali again: the chosen order does
        // not outlast the update.
        Assert.Equal(["Cyrus", "Ali"], Rows);
        // Counts the unused rows too, so that no two of the 20 share a place after sorting and
        // removing.
        Assert.Equal(20, game.Get<FriendsService>().FriendViews.DistinctBy(row => row.Position).Count());
    }

    [Fact]
    public void An_unknown_id_fails_and_a_21st_friend_is_refused()
    {
        game.Type("Friends.Id", "nobody");
        game.Click("Friends.Add");
        game.Click("FriendsFailed.Ok");
        for (var i = 0; i < 20; i++)
        {
            Add($"Friend {i}");
        }

        // The id belongs to a real account, so the refusal comes from the full list and not from
        // an unknown id.
        game.Type("Friends.Id", new TestAccount(game.Server, "one too many").Id);
        game.Click("Friends.Add");
        game.Click("FriendsFull.Ok");

        Assert.Equal(20, game.Core.onlineFriendsListInfo.InfoList.Count);
    }

    [Fact]
    public void A_friend_who_has_only_logged_in_shows_as_seen_then()
    {
        using var party = new FriendsParty(people: 2);
        // 125 seconds are a little over two minutes, which the text rounds down to 2.
        party.Host.Run(125);

        party.Host.Click("Menu.Friends");
        party.Host.Click("Friends.Refresh");
        party.Host.Click("FriendsUpdated.Ok");

        Assert.True(party.Host.Shows("کمتر از 2 دقيقه", within: "Friend.0"));
    }

    [Fact]
    public void A_row_that_passes_to_another_friend_keeps_nothing_of_the_one_before()
    {
        using var party = new FriendsParty(people: 1);
        var (host, bita) = (party.Host, party.Add("Bita"));
        party.CreateRoom();
        FriendsParty.EnterLobby(bita);
        // Holds the row itself and not the friend's row, because the friend shown in it is about
        // to change.
        var row = host.Get<FriendsService>().FriendViews[0];
        // The row must first show Bita's button and last visit, or there would be nothing for
        // Cyrus to inherit.
        host.WaitUntil(() => row.NotifyMeButton.IsActive);
        Assert.NotEqual("", row.LastLoginText.Text);

        // Added from the room, so the presence service is up and the newcomer's last visit is not shown.
        party.Add("Cyrus");
        host.WaitUntil(() => FriendsParty.RowOf(host, bita).NotifyMeButton.IsActive);
        host.Click("Room.Invite");

        Assert.Equal(
            ("Cyrus", "", false, false),
            (row.NameText.Text, row.LastLoginText.Text, row.NotifyMeButton.IsActive, row.LinkedEntity!.isFriendInLobby));
        Assert.False(host.Shows("در لابی", within: "Friend.0"));
        Assert.True(host.Shows("در لابی", within: "Friend.1"));
    }

    [Fact]
    public void The_own_id_can_be_copied()
    {
        game.Click("Friends.MyId.Copy");

        Assert.Equal(game.Id(), game.Platform.Clipboard);
    }

    /// <summary>
    /// Amounts are cut down to whole units: 90 minutes become 1 hour, and one minute short of 48
    /// hours becomes 47. At exactly 48 hours the text changes to days, and below one minute, or for
    /// a negative span, the absence is unknown.
    /// </summary>
    [Theory]
    [InlineData(-5, "نامعلوم")]
    [InlineData(0.9, "نامعلوم")]
    [InlineData(30, "کمتر از 30 دقيقه")]
    [InlineData(90, "کمتر از 1 ساعت")]
    [InlineData((48 * 60) - 1, "کمتر از 47 ساعت")]
    [InlineData(48 * 60, "بيش از 2 روز")]
    [InlineData(31 * 24 * 60, "بيش از يک ماه")]
    public void An_absence_is_told_in_its_largest_unit(double minutes, string text) =>
        Assert.Equal(text, LastOnline.Describe(TimeSpan.FromMinutes(minutes)));

    /// <summary>
    /// Creates the account on the server first, so that the id typed exists. It confirms with Enter
    /// where other tests click the button, and closing the panel leaves the list free for the next
    /// step.
    /// </summary>
    private void Add(string name)
    {
        game.Type("Friends.Id", new TestAccount(game.Server, $"the secret of {name}").Named(name).Id);
        game.Press(Key.Enter);
        game.Click("FriendsUpdated.Ok");
    }
}
