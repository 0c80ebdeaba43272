/*
 * Runs the room service behind a real server and real sockets, where clients work in parallel and
 * time cannot be moved, so tests wait for a piece of news instead of draining a queue. Gather
 * fills a room with ordinary clients whose Heard lists are compared. JoinByHandAsync instead
 * speaks the SignalR JSON protocol over a bare WebSocket, so that a member can go silent, stop
 * reading or send nonsense, and the host's news shows how the server deals with it.
 */
using System.Net.WebSockets;
using System.Text;
using Hearts.Protocol.Lines;
using Hearts.Protocol.Rooms;
using Hearts.Server.Lines;

namespace Hearts.Tests.Server;

/// <summary>The room service over real WebSockets.</summary>
public sealed class RoomSocketTests : IDisposable
{
    private const string Name = "50000";

    /// <summary>These members send far more than a game does, and far faster, which the allowance would slow down.</summary>
    private readonly SocketServer server = new(
        $"--{nameof(LineLimits.MessagesPerSecond)}=1000000", $"--{nameof(LineLimits.KilobytesPerSecond)}=1000000");
    /// <summary>
    /// Filled by Gather and disposed with the test. A visitor taken straight from Connected is not
    /// in here, so its caller must dispose it.
    /// </summary>
    private readonly List<RoomVisitor> members = [];

    public void Dispose()
    {
        members.ForEach(member => member.Dispose());
        // One test stops the server itself, so this can be the second call and must be harmless
        // then.
        server.Dispose();
    }

    [Fact]
    public async Task Four_clients_that_send_and_write_at_once_see_one_order_with_nothing_lost()
    {
        const int Rounds = 300;
        // The fifth seat is for the visitor that passes through halfway.
        Gather(4, seats: 5);
        using var visitor = Connected();
        var halfway = new TaskCompletionSource();
        RoomProperties? found = null;

        var talkers = members.Select((member, index) => Task.Run(() =>
        {
            for (var round = 0; round < Rounds; round++)
            {
                if (index == 0 && round == Rounds / 2)
                {
                    // Half of this member's writes are in the table, and the others are still arriving.
                    member.WaitUntil(() => member.Heard.Contains($"{member.Id} wrote 0={round - 1}"));
                    member.Rooms.SetMaster(members[1].Id);
                    // Lets the visitor in while all four are still writing, so that the table it
                    // gets is taken in the middle of the traffic.
                    halfway.SetResult();
                }

                member.Rooms.SendEvent(1, $"{round}");
                member.Rooms.WriteProperties(new() { { $"{index}", round } });
            }
        }));
        var passing = Task.Run(async () =>
        {
            await halfway.Task;
            visitor.Rooms.JoinRoom(Name);
            visitor.WaitFor("joined");
            found = visitor.Rooms.Room!.Properties;
            visitor.Rooms.LeaveRoom();
        });
        await Task.WhenAll([.. talkers, passing]);
        // A member hears the events of the 3 others but the writes of all 4, its own included: 7 *
        // 300 = 2100. The 3 on top are the new master, the visitor's entry and its departure,
        // which makes 2103.
        members.ForEach(member => member.WaitUntil(() => member.Heard.Count == ((3 + 4) * Rounds) + 3));

        foreach (var (one, other) in members.SelectMany(one => members.Select(other => (one, other))))
        {
            // An event does not come back to its sender, so those of either member in the pair are
            // missing from one list. What remains, the writes of both included, must match in
            // order.
            bool BothHear(string news) => !news.StartsWith($"{one.Id} sent") && !news.StartsWith($"{other.Id} sent");
            Assert.Equal(one.Heard.Where(BothHear), other.Heard.Where(BothHear));
        }

        var sender = members[1].Id;
        // Events and writes of one sender must also keep their order among each other, since they
        // are sent in turn.
        Assert.Equal(
            Enumerable.Range(0, Rounds)
                .SelectMany(round => new[] { $"{sender} sent 1:{round}", $"{sender} wrote 1={round}" }),
            members[0].Heard.Where(news => news.StartsWith($"{sender} sent") || news.StartsWith($"{sender} wrote")));
        Assert.Contains($"{sender} is master", members[0].Heard);

        // Whoever enters finds the table as the writes before its entry left it, neither older nor newer.
        var before = members[0].Heard.TakeWhile(news => news != $"{visitor.Id} entered, 5 here");
        // Replays the writes that the first member heard before the entry. Each has a single key,
        // and the last value wins: "0=148" followed by "0=149" leaves 149.
        var expected = before.Where(news => news.Contains(" wrote "))
            .Select(news => news.Split(" wrote ")[1].Split('='))
            .GroupBy(written => written[0], written => written[1])
            .ToDictionary(key => key.Key, key => key.Last());
        // The table holds numbers and the news holds text, so the values are turned into text, and
        // both sides are sorted because the order of keys does not matter.
        Assert.Equal(
            expected.OrderBy(entry => entry.Key),
            found!.Select(entry => KeyValuePair.Create(entry.Key, $"{entry.Value}")).OrderBy(entry => entry.Key));
        Assert.Contains($"{visitor.Id} left, 4 here", members[0].Heard);
    }

    [Fact]
    public void Leaving_flushes_earlier_sends_and_a_server_that_stops_is_reported()
    {
        Gather(2);
        var (host, guest) = (members[0], members[1]);

        // None of the three calls waits for the one before. The host must still hear "bye" ahead
        // of the departure, so neither leaving nor disconnecting may overtake what was sent.
        guest.Rooms.SendEvent(21, "bye");
        guest.Rooms.LeaveRoom();
        guest.Rooms.Disconnect();
        host.WaitFor($"{guest.Id} left, 1 here");
        // Stops the server under a connected host, which reports a lost line; the guest,
        // connecting only afterwards, reports that nobody answers.
        server.Dispose();
        host.WaitFor("disconnected Lost");
        guest.Connect("1.0");
        guest.WaitFor("disconnected Unreachable");

        Assert.Equal([$"{guest.Id} sent 21:bye", $"{guest.Id} left, 1 here", "left", "disconnected Lost"], host.Heard);
        Assert.Equal(["left", "disconnected Asked", "disconnected Unreachable"], guest.Heard);
    }

    [Fact]
    public async Task A_member_that_stops_reading_is_cut_off_while_the_room_goes_on()
    {
        Gather(1);
        var host = members[0];
        // Nothing ever reads from this socket, so what the server sends to it piles up.
        using var sluggard = await JoinByHandAsync();
        host.WaitUntil(() => host.Rooms.Room!.Members.Count == 2);

        var filler = new string('x', RoomLimits.MaxEventLength);
        // Goes on until the host sees the other member gone. Each burst is 500 events of the
        // greatest length still allowed, so the host itself breaks no limit.
        for (var burst = 0; host.Rooms.Room!.Members.Count == 2; burst++)
        {
            // Fails the test instead of looping forever if the member is still there after ten
            // times the queue's length in messages.
            Assert.InRange(burst * 500, 0, 10 * Line.MaxQueuedMessages);
            // Without this the member could be dropped for silence, and the test would pass for
            // the wrong reason.
            await PingAsync(sluggard);
            Enumerable.Range(0, 500).ToList().ForEach(_ => host.Rooms.SendEvent(1, filler));
            host.Rooms.WriteProperties(new() { { "burst", burst } });
            // The host's own write coming back shows that the room still serves it beside the
            // stuck member.
            host.WaitUntil(() => host.Heard.Contains($"{host.Id} wrote burst={burst}"));
        }
    }

    [Fact]
    public async Task A_member_that_falls_silent_without_ever_pinging_is_noticed_while_an_idle_one_stays()
    {
        Gather(1);
        // After joining, this socket sends nothing more, not even a ping, and it stays open; only
        // the server's own timeout can remove it.
        using var ghost = await JoinByHandAsync();

        members[0].WaitFor($"{RoomUserId.From("by hand")} left, 1 here");
    }

    /// <summary>
    /// Valid JSON throughout, but no valid command at this point: a null, an unknown type, an array
    /// as property value, a missing type, a null text, and a second hello on a line that has
    /// already said it.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("""{"$type":"unheardOf"}""")]
    [InlineData("""{"$type":"write","properties":{"Turn":[1]}}""")]
    [InlineData("""{"code":1}""")]
    [InlineData("""{"$type":"raise","code":1,"text":null}""")]
    [InlineData("""{"$type":"hello","version":"1.0","secret":"again"}""")]
    public async Task A_member_that_talks_nonsense_is_shown_out(string command)
    {
        Gather(1);
        using var stranger = await JoinByHandAsync();

        await SendAsync(stranger, Item(command));

        members[0].WaitFor($"{RoomUserId.From("by hand")} left, 1 here");
        // The two entries are the stranger's arrival and departure, so nothing of the bad command
        // reached the host.
        Assert.Equal(2, members[0].Heard.Count);
    }

    [Fact]
    public async Task A_member_that_asks_for_a_second_line_is_shown_out()
    {
        Gather(1);
        using var stranger = await JoinByHandAsync();

        // Invokes Talk a second time on the same connection, with a new upward stream, while the
        // first is still running.
        await SendAsync(
            stranger, """{"type":4,"invocationId":"again","target":"Talk","arguments":[],"streamIds":["more"]}""");

        members[0].WaitFor($"{RoomUserId.From("by hand")} left, 1 here");
    }

    /// <summary>
    /// Type 2 is a stream item, and "up" must match the stream id that JoinByHandAsync announced
    /// when it invoked Talk.
    /// </summary>
    private static string Item(string command) => $$"""{"type":2,"invocationId":"up","item":{{command}}}""";

    /// <summary>
    /// The protocol ends each record with the character 1E; without it the server would go on
    /// waiting for the rest.
    /// </summary>
    private static Task SendAsync(WebSocket socket, string record) =>
        socket.SendAsync(
            Encoding.UTF8.GetBytes(record + '\u001e'), WebSocketMessageType.Text, true, default(CancellationToken));

    /// <summary>Keeps a connection from ending for silence. The server may have cut it for another reason.</summary>
    private static async Task PingAsync(WebSocket socket) =>
        await Record.ExceptionAsync(() => SendAsync(socket, """{"type":6}"""));

    /// <summary>
    /// The order is fixed: handshake, the call that opens the streams, hello, join. The answers are
    /// not awaited, so a test learns of the entry from the host. The RoomVisitor only supplies a
    /// session token, and the caller owns the socket.
    /// </summary>
    private async Task<WebSocket> JoinByHandAsync()
    {
        using var account = new RoomVisitor(server.Connect);
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(
            new UriBuilder(server.Address) { Scheme = "ws", Path = Line.RoomsRoute }.Uri, default);
        await SendAsync(socket, """{"protocol":"json","version":1}""");
        await SendAsync(
            socket, """{"type":4,"invocationId":"down","target":"Talk","arguments":[],"streamIds":["up"]}""");
        // The secret decides the user id, which is why the tests look for RoomUserId.From("by
        // hand").
        var hello = $$"""{"$type":"hello","version":"1.0","secret":"by hand","sessionToken":"{{account.SessionToken}}"}""";
        await SendAsync(socket, Item(hello));
        await SendAsync(socket, Item($$"""{"$type":"join","name":"{{Name}}"}"""));
        return socket;
    }

    /// <summary>
    /// A visitor whose line is open. A line that was not welcomed within the line's time, which a machine busy with
    /// other tests may spend elsewhere, is opened again, as a login that was not answered is asked again.
    /// </summary>
    private RoomVisitor Connected()
    {
        const int Tries = 5;
        var visitor = new RoomVisitor(server.Connect);
        // Has no end condition of its own: it returns once connected, and the assertion below
        // throws when the fifth try fails.
        for (var tried = 1; ; tried++)
        {
            visitor.Connect("1.0");
            visitor.WaitUntil(() => visitor.Heard.LastOrDefault() is "connected" or "disconnected Unreachable");
            if (visitor.Heard[^1] == "connected")
            {
                visitor.Heard.Clear();
                return visitor;
            }

            Assert.True(
                tried < Tries,
                $"Line {tried} of {Tries} was not welcomed. The server warned: {string.Join(" | ", server.Warnings.Lines)}");
            // An old "disconnected Unreachable" left in the list would end the next wait before
            // the new attempt was answered.
            visitor.Heard.Clear();
        }
    }

    private void Gather(int count, int seats = 4)
    {
        for (var index = 0; index < count; index++)
        {
            var member = Connected();
            if (index == 0)
            {
                member.Rooms.CreateRoom(Name, new RoomOptions(seats));
            }
            else
            {
                member.Rooms.JoinRoom(Name);
            }

            // Waiting here makes the members enter one after another, so members[0] is the creator
            // and master.
            member.WaitFor("joined");
            members.Add(member);
        }

        foreach (var member in members)
        {
            // Clearing before a member has seen all the others would let a late entry slip into
            // Heard afterwards and upset the tests that count or list it exactly.
            member.WaitUntil(() => member.Rooms.Room!.Members.Count == count);
            member.Heard.Clear();
        }
    }
}
