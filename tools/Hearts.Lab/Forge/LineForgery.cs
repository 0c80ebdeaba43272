using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;
using Hearts.Client.Lines;
using Hearts.Protocol.Accounts;
using Hearts.Protocol.Lines;
using Hearts.Protocol.Presence;
using Hearts.Protocol.Rooms;

namespace Hearts.Lab.Forge;

/// <summary>
/// Raw frames on the room and presence lines of the server program. Meanwhile a bystander sits in a closed room and
/// watches a friend's status, and must hear nothing and keep its connections.
/// </summary>
internal static class LineForgery
{
    private const string Version = "Lab";
    private const string RoomName = "Closed";
    private const string Secret = "bystander";
    private const char FrameEnd = '\u001e';

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static async Task Run(int count, int seed, Tally tally)
    {
        using var folder = new ScratchFolder();
        using var server = await ServerProcess.Start(folder.Path);
        using var http = AccountHttp.To(server.Address);
        var bystander = await http.Ask(new DeviceLogin(Secret, Version, LoginParts.None), null);
        var forger = await http.Ask(new DeviceLogin("forger", Version, LoginParts.None), null);
        var room = new Bystander<RoomCommand, RoomNotice>(server.Address, Line.RoomsRoute);
        var presence = new Bystander<PresenceCommand, PresenceNotice>(server.Address, Line.PresenceRoute);
        await room.Expect<RoomNotice.Welcome>(new RoomCommand.Hello(Version, Secret, bystander.SessionToken));
        await room.Expect<RoomNotice.Created>(new RoomCommand.Create(RoomName, new RoomOptions(4, IsOpen: false)));
        await room.Expect<RoomNotice.Joined>();
        await presence.Expect<PresenceNotice.Welcome>(new PresenceCommand.Hello("", Version, bystander.SessionToken));
        var friend = await http.Ask(new DeviceLogin("friend", Version, LoginParts.None), null);
        await http.Ask(new FriendAddition(friend.AccountId), bystander.SessionToken);
        await presence.Expect<PresenceNotice.StatusChanged>(new PresenceCommand.Watch([friend.AccountId]));

        var junk = new Junk(seed);
        var userId = RoomUserId.From(Secret);
        RoomCommand[] roomCommands =
        [
            new RoomCommand.Hello(Version, userId, forger.SessionToken), new RoomCommand.Join(RoomName),
            new RoomCommand.JoinAny(), new RoomCommand.Hello(Version, Secret, bystander.AccountId),
            new RoomCommand.Create(RoomName, new RoomOptions(4)), new RoomCommand.Create("Own", new RoomOptions(4)),
            new RoomCommand.Raise(1, "P-B-B-B"), new RoomCommand.Write(new() { { "Turn", "1" }, { "Drop", 7 } }),
            new RoomCommand.SetMaster(userId), new RoomCommand.Configure(true, true, 1), new RoomCommand.Leave(),
        ];
        PresenceCommand[] presenceCommands =
        [
            new PresenceCommand.Hello("", Version, forger.SessionToken), new PresenceCommand.Subscribe("Global"),
            new PresenceCommand.Hello("", Version, bystander.AccountId), new PresenceCommand.SetStatus(2),
            new PresenceCommand.Watch([bystander.AccountId]), new PresenceCommand.Whisper("Nobody", "50000-a"),
        ];
        while (tally.Total < count)
        {
            await Talk(server.Address, Line.RoomsRoute, roomCommands, junk, tally);
            await Talk(server.Address, Line.PresenceRoute, presenceCommands, junk, tally);
        }

        await room.Expect<RoomNotice.Written>(new RoomCommand.Write([]));
        await presence.Expect<PresenceNotice.Subscribed>(new PresenceCommand.Subscribe("Global"));
        Check.That(server.LoggedError is null, $"The server logged {server.LoggedError}");
    }

    /// <summary>One connection: a few sound frames, and then a spoiled one. The first command greets.</summary>
    private static async Task Talk<TCommand>(Uri server, string route, TCommand[] commands, Junk junk, Tally tally)
    {
        string[] frames =
        [
            """{"protocol":"json","version":1}""",
            $$"""{"type":4,"invocationId":"1","target":"{{Line.StreamMethod}}","arguments":[],"streamIds":["2"]}""",
            .. Enumerable.Range(0, junk.Random.Range(0, 6))
                .Select(index => index == 0 ? commands[0] : junk.Random.Pick(commands))
                .Select(item => new { type = 2, invocationId = "2", item })
                .Select(frame => JsonSerializer.Serialize(frame, JsonSerializerOptions.Web)),
        ];
        var last = junk.Random.Range(0, 20) switch
        {
            0 => junk.Bytes(),
            1 => Encoding.UTF8.GetBytes(new string('[', 2 * Line.MaxMessageBytes)),
            2 => Encoding.UTF8.GetBytes(junk.SpoilJson(junk.Random.Pick(frames)) + FrameEnd),
            _ => Encoding.UTF8.GetBytes(junk.SpoilJson(frames[^1]) + FrameEnd),
        };
        var sound = Encoding.UTF8.GetBytes(string.Concat(frames[..^1].Select(frame => frame + FrameEnd)));

        using var patience = new CancellationTokenSource(Patience);
        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new UriBuilder(server) { Scheme = "ws", Path = route }.Uri, patience.Token);
        tally.Note(route);
        try
        {
            await socket.SendAsync(sound, WebSocketMessageType.Binary, true, patience.Token);
            await socket.SendAsync(last, WebSocketMessageType.Binary, true, patience.Token);

            // Hanging up at once would let the server drop the commands unread.
            await Task.Delay(TimeSpan.FromMilliseconds(10), patience.Token);
            await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, patience.Token);
        }
        catch (WebSocketException)
        {
            // Shown out, as it deserves.
        }
    }

    private sealed class Bystander<TCommand, TNotice>
    {
        private readonly Channel<TNotice> heard = Channel.CreateUnbounded<TNotice>();
        private readonly SocketLine<TCommand, TNotice> line;

        public Bystander(Uri server, string route) => line = new(
            Task.FromResult(server), route, notice => heard.Writer.TryWrite(notice), () => heard.Writer.Complete());

        /// <summary>Fails unless the line is still up and this is the very next thing heard.</summary>
        public async Task Expect<TExpected>(params TCommand[] after)
        {
            Array.ForEach(after, line.Send);
            var notice = await heard.Reader.ReadAsync().AsTask().WaitAsync(Patience);
            Check.That(notice is TExpected, $"The bystander heard {notice}.");
        }
    }
}
