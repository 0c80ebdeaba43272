/*
 * Tests the rooms through clients on in-memory links: who may create, find and enter one, what its
 * master decides, how invitations work, and when a room or a connection ends. A RoomVisitor's News
 * returns what it heard since the last call, so assertions list exactly the new entries, in order.
 * Gather and PrivateRoomOfTwo build a room, Join tries to enter by name, and Whisper sends the
 * private message over presence that counts as an invitation. Time is moved by hand with Advance,
 * which is how lifetimes run out.
 */
using Hearts.Protocol.Accounts;
using Hearts.Protocol.Rooms;
using Hearts.Server.Lines;

namespace Hearts.Tests.Server;

public sealed class RoomServiceTests : IDisposable
{
    private const string Name = "50000";

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_room_admits_by_name_only_while_it_exists_is_open_and_has_a_place()
    {
        var (host, guest, third) = (Connected(), Connected(), Connected());
        Assert.Equal(["not joined Absent"], Join(guest));

        host.Rooms.CreateRoom(Name, new RoomOptions(MaxMembers: 2));
        Assert.Equal(["created", "joined"], host.News());
        guest.Rooms.CreateRoom(Name, new RoomOptions(2));
        Assert.Equal(["not created NameTaken"], guest.News());
        // Rooms are kept apart by version: to a 2.0 client the name is absent, though the room
        // exists for 1.0.
        Assert.Equal(["not joined Absent"], Join(Connected(version: "2.0")));
        Assert.Equal(["joined"], Join(guest));
        Assert.Equal(["not joined Full"], Join(third));

        host.Rooms.SetAccess(isOpen: false, isVisible: false);
        // Frees a place, so that the refusal below must come from the closed room and not from a
        // full one.
        guest.Rooms.LeaveRoom();
        third.Rooms.JoinAnyRoom();
        Assert.Equal(["no room", "not joined Closed"], Join(third));

        host.Rooms.SetAccess(isOpen: true, isVisible: true);
        third.Rooms.JoinAnyRoom();
        Assert.Equal(["joined"], third.News());
    }

    [Fact]
    public void Only_the_master_says_who_may_come_in_and_how_long_an_empty_room_lasts()
    {
        var room = Gather(2);
        var (host, guest, stranger) = (room[0], room[1], Connected());
        host.Rooms.SetAccess(isOpen: false, isVisible: false);

        guest.Rooms.SetAccess(isOpen: true, isVisible: true);
        // Both calls of the guest must have no effect. The room staying closed proves it for the
        // access. For the lifetime, the host leaves below and one second later the room is gone,
        // which 60 seconds would not allow.
        guest.Rooms.SetEmptyRoomLifetime(TimeSpan.FromSeconds(60));
        stranger.Rooms.JoinAnyRoom();
        guest.Rooms.LeaveRoom();
        Assert.Equal(["no room", "left", "not joined Closed"], [.. stranger.News(), .. Join(guest)]);

        host.Rooms.LeaveRoom();
        server.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(["left", "not joined Absent"], Join(host));
    }

    [Fact]
    public void A_private_room_admits_only_whom_a_member_invited_and_whoever_has_been_in_it()
    {
        // The host invites the guest while the room is gathered; that invitation is what lets the
        // guest in at all.
        var room = Gather(2, isVisible: false);
        var (host, guest) = (room[0], room[1]);
        var (stranger, guestsFriend, strangersFriend) = (Connected(), Connected(), Connected());
        // Listing the room later does not make it public: one that was created invisible stays
        // private, as the stranger finds out.
        host.Rooms.SetAccess(isOpen: true, isVisible: true);

        // Guessing the name, being listed, or being invited by somebody outside, a wrong name or a stranger is no way in.
        stranger.Rooms.JoinAnyRoom();
        Assert.Equal(["no room", "not joined Absent"], [.. stranger.News(), .. Join(stranger)]);
        // Four invitations that must not count: from someone outside the room, for the longer name
        // 500001, with the name not at the start, and from a member to someone who is not on its
        // list.
        Whisper(stranger, strangersFriend, $"{Name}-x");
        Whisper(host, guestsFriend, $"{Name}1-x");
        Whisper(host, guestsFriend, $"x-{Name}");
        Whisper(host, stranger, $"{Name}-x", befriends: false);
        Assert.Equal(["not joined Absent", "not joined Absent"], [.. Join(strangersFriend), .. Join(stranger)]);
        host.Rooms.SetAccess(isOpen: false, isVisible: false);
        // The room is closed now, yet the answer is Absent and not Closed, so someone without an
        // invitation does not learn that it exists.
        Assert.Equal(["not joined Absent"], Join(guestsFriend));

        // A guest invites with the host's leave, which only the game knows of; one who was in comes back.
        Whisper(guest, guestsFriend, Name);
        // The bare name was enough as an invitation, and though it was sent while the room was
        // closed, it holds once the room opens. The guest needs no second one, because it has been
        // inside.
        guest.Rooms.LeaveRoom();
        host.Rooms.SetAccess(isOpen: true, isVisible: false);
        Assert.Equal(["joined"], Join(guestsFriend));
        Assert.Equal(["left", "joined"], Join(guest));
    }

    /// <summary>
    /// A line separator, a byte order mark, blanks alone and a zero-width space. The last would
    /// look just like "50000" in a list while being another name.
    /// </summary>
    [Theory]
    [InlineData("5000\u2028")]
    [InlineData("\uFEFF50000")]
    [InlineData("  ")]
    [InlineData("50\u200B000")]
    public void A_room_name_that_would_show_other_than_it_is_is_refused(string name)
    {
        var host = Connected();
        host.Rooms.CreateRoom(name, new RoomOptions(4));
        Assert.Equal(["not created Invalid"], host.News());
    }

    [Fact]
    public void A_connection_needs_a_session_token()
    {
        var visitor = new RoomVisitor(server.Connect);
        // The account id stands where the session token belongs, which must not be enough; Connect
        // on the visitor itself is the way that works.
        visitor.Rooms.Connect("1.0", visitor.AccountId);
        Assert.Equal(["disconnected Unreachable"], visitor.News());
        visitor.Connect("1.0");
        Assert.Equal(["connected"], visitor.News());
    }

    [Fact]
    public void Events_go_to_the_others_once_and_writes_go_to_everyone_and_stay()
    {
        var room = Gather(2);
        var (host, guest) = (room[0], room[1]);

        host.Rooms.SendEvent(159, "");
        host.Rooms.WriteProperties(new() { { "Turn", "2" }, { "Drop", 7 } });
        // Writes the value that is already there. It is still announced, so a write is not dropped
        // for changing nothing.
        host.Rooms.WriteProperties(new() { { "Turn", "2" } });

        string[] writes = [$"{host.Id} wrote Turn=2 Drop=7", $"{host.Id} wrote Turn=2"];
        Assert.Equal(writes, host.News());
        // The event is missing from the host's own news, while both writes come back to their
        // writer too.
        Assert.Equal([$"{host.Id} sent 159:", .. writes], guest.News());
        var latecomer = Connected();
        Assert.Equal(["joined"], Join(latecomer));
        // The table is the merge of the writes, and values keep their type: 7 stays a number and
        // "2" a string.
        Assert.Equal(new RoomProperties { { "Drop", 7 }, { "Turn", "2" } }, latecomer.Rooms.Room!.Properties);
    }

    [Fact]
    public void Only_the_master_passes_its_role_on_and_the_longest_present_member_inherits_it()
    {
        var room = Gather(3);

        // A guest cannot promote itself, so this leaves no trace in the news below.
        room[1].Rooms.SetMaster(room[1].Id);
        room[0].Rooms.SetMaster(room[2].Id);
        room[2].Rooms.SendEvent(21, "bye");
        room[2].Rooms.Disconnect();

        var (first, last) = (room[0].Id, room[2].Id);
        // After room[2] leaves, the role goes to room[0], which entered before room[1]. The
        // departure is announced ahead of the new master.
        Assert.Equal(
            [$"{last} is master", $"{last} sent 21:bye", $"{last} left, 2 here", $"{first} is master"],
            room[1].News());
        Assert.Equal(["left", "disconnected Asked"], room[2].News());
    }

    [Fact]
    public void A_user_who_returns_over_a_half_dead_line_takes_its_own_place_back()
    {
        var room = Gather(4);
        // With four members in four places and the room closed, a newcomer would be refused twice
        // over. The returning user gets in because the place is its own.
        room[0].Rooms.SetAccess(isOpen: false, isVisible: false);

        // Only the client notices this at once; for the others the member stays until it comes
        // back.
        Wire(room[3]).Sever();
        Assert.Equal(["left", "disconnected Lost"], room[3].News());
        room[3].Connect("1.0");
        room[3].News();

        Assert.Equal(["joined"], Join(room[3]));
        // Gives the old line time to end. If that end still counted, the host would hear a second
        // departure, of the member that has already returned.
        server.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal([$"{room[3].Id} left, 3 here", $"{room[3].Id} entered, 4 here"], room[0].News());
    }

    [Fact]
    public void An_empty_room_lasts_for_its_lifetime_and_then_frees_its_name()
    {
        var host = Gather(1)[0];
        host.Rooms.SetEmptyRoomLifetime(TimeSpan.FromSeconds(60));
        host.Rooms.LeaveRoom();
        // One second short of the lifetime the room is still there, and whoever returns to it
        // becomes master. After the full 60 seconds below, the name is free again.
        server.Advance(TimeSpan.FromSeconds(59));
        Assert.Equal(["left", "joined"], Join(host));
        Assert.True(host.Rooms.IsMaster);

        host.Rooms.LeaveRoom();
        server.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal(["left", "not joined Absent"], Join(host));
        host.Rooms.CreateRoom(Name, new RoomOptions(4));
        Assert.Equal(["created", "joined"], host.News());
    }

    [Fact]
    public void An_oversized_event_or_table_costs_its_sender_the_connection_and_reaches_nobody()
    {
        var room = Gather(3);

        // One character over the limit is enough here and in the write below. The host's news has
        // the two departures but neither the event nor the table.
        room[1].Rooms.SendEvent(1, new string('x', RoomLimits.MaxEventLength + 1));
        room[2].Rooms.WriteProperties(new() { { "big", new string('x', RoomLimits.MaxPropertyLength + 1) } });

        Assert.Equal([$"{room[1].Id} left, 2 here", $"{room[2].Id} left, 1 here"], room[0].News());
        Assert.Equal(["left", "disconnected Lost"], room[1].News());
    }

    [Fact]
    public void A_member_who_fills_the_table_costs_the_others_nothing()
    {
        var room = Gather(2);
        var filler = new RoomProperties();
        // Fills the table exactly, with the keys "0" up to one below the limit. The write of Turn
        // is then one too many: the oldest key, "0", gives way and the count stays at the limit.
        Enumerable.Range(0, RoomLimits.MaxProperties).ToList().ForEach(key => filler.Add($"{key}", key));

        room[1].Rooms.WriteProperties(filler);
        room[0].Rooms.WriteProperties(new() { { "Turn", 2 } });

        Assert.Equal($"{room[0].Id} wrote Turn=2", room[0].News()[^1]);
        Assert.Equal(RoomLimits.MaxProperties, room[0].Rooms.Room!.Properties.Count);
        Assert.False(room[0].Rooms.Room!.Properties.ContainsKey("0"));
    }

    [Theory]
    [InlineData(nameof(LineLimits.RoomsPerAccount))]
    [InlineData(nameof(LineLimits.RoomsPerAddress))]
    [InlineData(nameof(LineLimits.RoomsOnServer))]
    public void Rooms_beyond_a_limit_are_refused_as_full_until_an_empty_one_has_lasted_its_lifetime(string limit)
    {
        using var tight = new TestServer(limits: limit switch
        {
            nameof(LineLimits.RoomsPerAccount) => LineLimits.Default with { RoomsPerAccount = 1 },
            nameof(LineLimits.RoomsPerAddress) => LineLimits.Default with { RoomsPerAddress = 1 },
            _ => LineLimits.Default with { RoomsOnServer = 1 },
        });
        var (host, other) = (Connected(tight), Connected(tight));
        host.Rooms.CreateRoom(Name, new RoomOptions(4, IsVisible: false));
        Assert.Equal(["created", "joined"], host.News());
        host.Rooms.SetEmptyRoomLifetime(TimeSpan.FromSeconds(60));
        // The room is empty now but lasts 60 more seconds, and it still counts against each of the
        // three limits during that time.
        host.Rooms.LeaveRoom();
        Assert.Equal(["left"], host.News());

        var isPerAccount = limit == nameof(LineLimits.RoomsPerAccount);
        // Both visitors share the address and the server, so there the other one is refused. The
        // account limit binds the host alone, and the other may still create a room, which is
        // checked below.
        var refused = isPerAccount ? host : other;
        refused.Rooms.CreateRoom("50001", new RoomOptions(4));
        Assert.Equal(["not created Full"], refused.News());
        if (isPerAccount)
        {
            other.Rooms.CreateRoom("50001", new RoomOptions(4));
            Assert.Equal(["created", "joined"], other.News());
        }

        tight.Advance(TimeSpan.FromSeconds(60));
        refused.Rooms.CreateRoom("50002", new RoomOptions(4));
        Assert.Equal(["created", "joined"], refused.News());
    }

    [Fact]
    public void A_guest_who_fills_the_invitations_leaves_the_host_its_own()
    {
        // The host and the guest take two of the four entries. The guest's first two strangers
        // fill the rest, and its invitations to the third and fourth find no room, since a guest's
        // invitation does not displace another.
        using var tight = new TestServer(limits: LineLimits.Default with { InvitedPerRoom = 4 });
        var (host, guest) = PrivateRoomOfTwo(tight);
        var strangers = Enumerable.Range(0, 4).Select(_ => Connected(tight)).ToList();
        strangers.ForEach(stranger => Whisper(guest, stranger, $"{Name}-guest"));

        // The guest's oldest invitation gives way to the host's; a guest can never push out the host's.
        var friend = Connected(tight);
        Whisper(host, friend, $"{Name}-host");
        // The list is full again. If this invitation had pushed one out, strangers[1] could not
        // enter below.
        Whisper(guest, Connected(tight), $"{Name}-guest");
        Assert.Equal(["joined"], Join(friend));
        Assert.Equal(["not joined Absent"], Join(strangers[0]));
        Assert.Equal(["joined"], Join(strangers[1]));
    }

    [Fact]
    public void Accounts_that_a_guest_invited_and_that_came_and_went_give_way_to_the_host_s_but_those_in_the_room_do_not()
    {
        using var tight = new TestServer(limits: LineLimits.Default with { InvitedPerRoom = 4 });
        var (host, guest) = PrivateRoomOfTwo(tight);
        var throwaways = Enumerable.Range(0, 2).Select(_ => Connected(tight)).ToList();
        foreach (var throwaway in throwaways)
        {
            Whisper(guest, throwaway, $"{Name}-guest");
            Assert.Equal(["joined"], Join(throwaway));
        }

        // From here on, throwaways[0] is on the list but outside, while throwaways[1] is still in
        // the room.
        throwaways[0].Rooms.LeaveRoom();
        throwaways[0].News();

        // Full: the host, its guest and the two that the guest brought. The one who left gives way; the one in stays.
        var friends = Enumerable.Range(0, 2).Select(_ => Connected(tight)).ToList();
        // The first friend takes the entry of the throwaway that left. For the second, the other
        // entries belong to accounts in the room, so even the host's invitation fails.
        friends.ForEach(friend => Whisper(host, friend, $"{Name}-host"));
        Assert.Equal(["joined"], Join(friends[0]));
        Assert.Equal(["not joined Absent"], Join(friends[1]));
        // Frees a seat in the room of four, so that the last refusal cannot come from a full room
        // but from the lost entry.
        throwaways[1].Rooms.LeaveRoom();
        throwaways[1].News();
        Assert.Equal(["not joined Absent"], Join(throwaways[0]));
    }

    /// <summary>A private room for four, with its host and a guest whom the host invited.</summary>
    private static (RoomVisitor Host, RoomVisitor Guest) PrivateRoomOfTwo(TestServer on)
    {
        var (host, guest) = (Connected(on), Connected(on));
        host.Rooms.CreateRoom(Name, new RoomOptions(4, IsVisible: false));
        Whisper(host, guest, $"{Name}-host");
        Assert.Equal(["joined"], Join(guest));
        return (host, guest);
    }

    /// <summary>
    /// The cast holds for links made by TestServer, which run in memory; the wire lets a test break
    /// the connection without a goodbye.
    /// </summary>
    private static MemoryWire Wire(RoomVisitor visitor) => ((MemoryLink)visitor.Link).Wire;

    /// <summary>
    /// Returns the whole news since the last call and not just the answer to the join, which is why
    /// some expectations start with "left".
    /// </summary>
    private static string[] Join(RoomVisitor visitor)
    {
        visitor.Rooms.JoinRoom(Name);
        return visitor.News();
    }

    private RoomVisitor Connected(string version = "1.0") => Connected(server, version);

    private static RoomVisitor Connected(TestServer on, string version = "1.0")
    {
        var visitor = new RoomVisitor(on.Connect);
        visitor.Connect(version);
        Assert.Equal(["connected"], visitor.News());
        return visitor;
    }

    /// <summary>The first creates the room, and invites each of the others into a private one.</summary>
    private List<RoomVisitor> Gather(int count, bool isVisible = true)
    {
        // The visitor at index 0 creates the room and is its master, and the others enter in
        // order, which the tests on succession rely on. The room has four places whatever the
        // count, so more than four would not fit. All news is drained at the end.
        var room = Enumerable.Range(0, count).Select(_ => Connected()).ToList();
        room[0].Rooms.CreateRoom(Name, new RoomOptions(4, isVisible));
        foreach (var guest in room.Skip(1))
        {
            Whisper(room[0], guest, $"{Name}-host");
            guest.Rooms.JoinRoom(Name);
        }

        room.ForEach(member => member.News());
        return room;
    }

    /// <summary>A private message from one to another over presence, by default to somebody on the sender's list.</summary>
    private static void Whisper(RoomVisitor sender, RoomVisitor target, string text, bool befriends = true)
    {
        if (befriends)
        {
            sender.Link.Accounts.Send(new FriendAddition(target.AccountId));
        }

        // The sender needs a presence line of its own, and the first News lets it come up before
        // anything is sent. The target does nothing: sending the message is what makes the room
        // admit it. The last News keeps these steps out of the test's assertions.
        sender.Link.Presence.Connect("EU", "1.0", sender.SessionToken);
        sender.News();
        sender.Link.Presence.Watch([]);
        sender.Link.Presence.SendPrivateMessage(target.AccountId, text);
        sender.News();
    }
}
