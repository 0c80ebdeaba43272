/*
 * Drives the presence service through real clients over in-memory links: statuses, private
 * messages, replaced connections and the list of friends. Visitor joins an account to a client and
 * listens to it. Callbacks wait in its inbox until News runs them, so a test acts first and then
 * reads what each visitor heard since its last News. Befriend changes the list on the account side
 * and then sends a watch, since a watch covers only those who are on the list.
 */
using Hearts.Client.Lines;
using Hearts.Client.Presence;
using Hearts.Protocol.Accounts;
using Hearts.Protocol.Presence;

namespace Hearts.Tests.Server;

public sealed class PresenceServiceTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_watcher_gets_current_statuses_then_changes_in_order_and_0_for_a_dropped_line()
    {
        // The absent one has an account but never connects, so its status is reported as 0.
        var (watcher, present, absent) = (Connected("watcher"), Connected("present"), new Visitor(server, "absent"));
        present.Client.SetStatus(2);
        watcher.Befriend(present, absent);
        // Befriend has already sent one watch; draining its answers here leaves only those of the
        // second watch for the assertion.
        watcher.News();

        watcher.Client.Watch([present.Id, absent.Id]);
        present.Client.SetStatus(0);
        present.Client.SetStatus(6);
        present.Link.Wire.Drop();

        // The first two entries answer the watch, in the order in which the ids were given. The
        // next two are the changes, and the last 0 comes from the dropped wire, not from a status
        // that was set.
        Assert.Equal(
            [$"{present.Id} 2", $"{absent.Id} 0", $"{present.Id} 0", $"{present.Id} 6", $"{present.Id} 0"],
            watcher.News());
        Assert.Equal(["disconnected Lost"], present.News());
    }

    [Fact]
    public void A_private_message_carries_its_true_sender_and_does_not_wait_for_one_who_is_away()
    {
        var (sender, target) = (Connected("sender"), new Visitor(server, "target"));
        sender.Befriend(target);

        // Nobody is connected as the target yet. The message is not kept, so the target's news
        // below starts with "connected" and has only the second text.
        sender.Client.SendPrivateMessage(target.Id, "too early");
        target.Connect();
        sender.Client.SendPrivateMessage(target.Id, "hello");

        Assert.Equal(["connected", $"{sender.Id} says hello"], target.News());
    }

    [Fact]
    public void Connecting_needs_a_real_token_and_again_only_reports_that_it_is_connected()
    {
        var visitor = new Visitor(server, "visitor");
        // Without a connection, setting a status and disconnecting report nothing, so the one
        // entry below comes from the refused Connect, which passes the account id where the
        // session token belongs.
        visitor.Client.SetStatus(2);
        visitor.Client.Disconnect();
        visitor.Client.Connect("EU", "1.0", sessionToken: visitor.Id);
        Assert.Equal(["disconnected Unreachable"], visitor.News());

        visitor.Connect();
        Assert.Equal(["connected"], visitor.News());
        visitor.Connect();
        Assert.Equal(["connected"], visitor.News());
    }

    [Theory]
    [InlineData("1.0")]
    [InlineData("2.0")]
    public void A_second_connection_of_an_account_replaces_the_first_whatever_its_version(string version)
    {
        var (watcher, first) = (Connected("watcher"), Connected("twice"));
        // Set before the watch, so that the watcher starts from 2 and the replacement shows as a
        // change to 0.
        first.Client.SetStatus(2);
        watcher.Befriend(first);
        var second = new Visitor(server, "twice");
        second.Connect(version);
        Assert.Equal(["connected"], second.News());
        second.Client.SetStatus(6);

        // A watcher sees only the statuses of its own version.
        Assert.Equal(["disconnected Lost"], first.News());
        // The watcher is on 1.0. It sees 2, then 0 when the first line is replaced, and then 6
        // only if the second line is on 1.0 as well; on 2.0 the list ends at the 0.
        string[] seen = [$"{first.Id} 2", $"{first.Id} 0", .. version == "1.0" ? [$"{first.Id} 6"] : Array.Empty<string>()];
        Assert.Equal(seen, watcher.News());
    }

    [Fact]
    public void Only_what_is_on_the_own_list_of_friends_is_watched_and_told_anything()
    {
        var (player, friend, admirer) = (Connected("player"), Connected("friend"), Connected("admirer"));
        // This friendship runs one way: the admirer lists the player, but the player does not list
        // the admirer. What counts for watching and telling is the list of the one who watches or
        // sends, so the player's watch and message below miss the admirer.
        admirer.Befriend(player);
        player.Befriend(friend);
        friend.Client.SetStatus(2);
        // Drops the news of the setup, so that the assertions see only what the player's own watch
        // and messages cause.
        Array.ForEach([player, friend, admirer], visitor => visitor.News());

        player.Client.Watch([friend.Id, admirer.Id]);
        player.Client.SendPrivateMessage(admirer.Id, "50000-player");
        player.Client.SendPrivateMessage(friend.Id, "50001-player");
        Assert.Equal([$"{friend.Id} 2"], player.News());
        Assert.Equal([$"{player.Id} says 50001-player"], friend.News());
        Assert.Empty(admirer.News());

        // A friend just added can be told at once, and is watched from the next watch, which the game sends whenever it
        // has fetched the list.
        player.AddFriend(admirer);
        player.Client.SendPrivateMessage(admirer.Id, "50000-player");
        Assert.Equal([$"{player.Id} says 50000-player"], admirer.News());
        player.Client.Watch([friend.Id, admirer.Id]);
        admirer.Client.SetStatus(6);
        // A new watch repeats the current status of everybody in it. The admirer is connected but
        // has set no status, which reads as 0 just like being away, and its change to 6 follows.
        Assert.Equal([$"{friend.Id} 2", $"{admirer.Id} 0", $"{admirer.Id} 6"], player.News());

        // One just removed is told nothing more at once.
        player.RemoveFriend(admirer);
        player.Client.SendPrivateMessage(admirer.Id, "50000-player");
        Assert.Empty(admirer.News());
    }

    /// <summary>
    /// Takes the "connected" entry out of the news, so a test starts with nothing pending.
    /// </summary>
    private Visitor Connected(string name)
    {
        var visitor = new Visitor(server, name);
        visitor.Connect();
        Assert.Equal(["connected"], visitor.News());
        return visitor;
    }

    private sealed class Visitor : IPresenceListener
    {
        /// <summary>
        /// The link is given Enqueue as its way to deliver callbacks, so they run on the test's own
        /// thread and only inside News.
        /// </summary>
        private readonly Queue<Action> inbox = [];
        private readonly List<string> heard = [];
        private readonly TestAccount account;

        public Visitor(TestServer server, string name)
        {
            account = new TestAccount(server, $"the secret of {name}");
            Link = server.Connect(inbox.Enqueue);
            Client.Listener = this;
        }

        public MemoryLink Link { get; }

        public PresenceClient Client => Link.Presence;

        public string Id => account.Id;

        public void Connect(string version = "1.0") => Client.Connect("EU", version, account.Login.SessionToken);

        /// <summary>Adds the others to this account's list, and watches all of it.</summary>
        public void Befriend(params Visitor[] others)
        {
            Array.ForEach(others, AddFriend);
            Client.Watch([.. account.Ask(new FriendsQuery()).Select(friend => friend.AccountId)]);
        }

        public void AddFriend(Visitor other) => account.Ask(new FriendAddition(other.Id));

        public void RemoveFriend(Visitor other) => account.Ask(new FriendRemoval(other.Id));

        /// <summary>
        /// Each call starts from an empty list and runs callbacks until none is left, including
        /// those queued meanwhile. The result is a copy, which the next Clear does not touch.
        /// </summary>
        public string[] News()
        {
            heard.Clear();
            while (inbox.TryDequeue(out var callback))
            {
                callback();
            }

            return [.. heard];
        }

        public void OnConnected() => heard.Add("connected");

        public void OnDisconnected(DisconnectCause cause) => heard.Add($"disconnected {cause}");

        public void OnSubscribed(string channel) => heard.Add($"subscribed to {channel}");

        public void OnStatusUpdate(string accountId, int status) => heard.Add($"{accountId} {status}");

        public void OnPrivateMessage(string senderId, string text) => heard.Add($"{senderId} says {text}");
    }
}
