/*
 * Plays dishonest clients against the game's server and fails the run through Check when a forgery
 * is obeyed. Run shares its count between InRooms, where Visitor clients act on a TestServer and
 * their recorded news is the evidence, and Over, which talks to a separate server process over
 * HTTP. Both set up an honest state first, record it, make their attempts and then compare. Over
 * ends with Flood, which times one player's logins with and without a crowd of new accounts. A
 * single Junk serves both halves in turn, so an extra draw in the first changes what the same seed
 * gives the second.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Hearts.Client.Lines;
using Hearts.Client.Presence;
using Hearts.Client.Rooms;
using Hearts.Lab.Load;
using Hearts.Protocol.Accounts;
using Hearts.Protocol.Rooms;
using Hearts.Server.Accounts;

namespace Hearts.Lab.Forge;

/// <summary>
/// Asks the server for what only somebody else may have: a guest's say over the room, a stranger's way into a private
/// one by its name, a word or a look at a player who has not befriended the asker, and values that no game reports.
/// Every attempt must be refused and leave everything as it was. A flood of new accounts from one address meanwhile
/// costs a player who logs in from elsewhere nothing.
/// </summary>
internal static class RightsForgery
{
    private const string Version = "Lab";
    /// <summary>
    /// With RoomNames this gives names from 50000 to 99999, as the upper bound of Range is
    /// exclusive. The stranger's guesses come from the same span as the real name.
    /// </summary>
    private const int FirstRoomName = 50_000;
    private const int RoomNames = 50_000;
    /// <summary>
    /// Also the number that the count of finished lanes must reach before the player's timed logins
    /// stop early.
    /// </summary>
    private const int FloodLanes = 16;
    /// <summary>
    /// A floor for small runs: if 30 attempts reach Over, 10 go to values and the remaining 20 are
    /// raised to 300.
    /// </summary>
    private const int LeastFlood = 300;

    /// <summary>What can pass one name off as another, or show nothing: each is refused.</summary>
    private static readonly char[] Deceits =
    [
        '\u202A', '\u202B', '\u202C', '\u202D', '\u202E', '\u2066', '\u2067', '\u2068', '\u2069', '\u2028', '\u2029',
        '\u200B', '\uFEFF',
    ];

    /// <summary>
    /// Sorted, so that a seed picks the same statistic whatever order All yields. The two names
    /// left out are not sent with a negative value here.
    /// </summary>
    private static readonly string[] Counted =
        [.. StatisticNames.All.Except([StatisticNames.Credit, StatisticNames.ForceMarker]).Order(StringComparer.Ordinal)];

    /// <summary>
    /// The position of each text is its case number in InRooms, so the two must be changed
    /// together. The texts are also used as tally keys.
    /// </summary>
    private static readonly string[] Attempts =
        ["guest configures", "stranger joins by name", "whisper to a stranger", "watch of a stranger"];

    public static void Run(int count, int seed, Tally tally)
    {
        var junk = new Junk(seed);
        InRooms(count / 2, junk, tally);
        // The remainder goes here, so a count of 7 is split into 3 and 4. Blocking keeps Run
        // synchronous and lets a failed check surface as itself, not wrapped in an
        // AggregateException.
        Over(count - (count / 2), junk, tally).GetAwaiter().GetResult();
    }

    private static void InRooms(int count, Junk junk, Tally tally)
    {
        using var server = new TestServer();
        var (host, guest) = (new Visitor(server, "host"), new Visitor(server, "guest"));
        var (former, stranger) = (new Visitor(server, "former"), new Visitor(server, "stranger"));
        var name = (FirstRoomName + junk.Random.Range(0, RoomNames)).ToText();
        host.Befriend(guest, former);
        host.Rooms.CreateRoom(name, new RoomOptions(4, IsVisible: false));
        foreach (var invited in new[] { guest, former })
        {
            // The invited learn the room's name from the host's own message before they join. The
            // stranger gets no such message, which is why even the right name must fail for it
            // later.
            host.Presence.SendPrivateMessage(invited.AccountId, $"{name}-host");
            invited.Rooms.JoinRoom(name);
        }

        // This one leaves before the door is shut. Having been let in once, it can later show
        // whether the guest managed to reopen the room.
        former.Rooms.LeaveRoom();
        host.Rooms.SetAccess(isOpen: false, isVisible: false);
        // Gives the host a status, so that a stranger's watch would have something to leak.
        host.Presence.SetStatus(2);
        Check.That(host.Rooms.Room?.Members.Count == 2, "The invited did not get in, or the one who left stayed.");
        // Taken once the setup's own news is in. From here on, no attempt may cause the host to
        // hear anything, or the count compared after the loop is off.
        var before = host.Heard.Count;

        for (var attempt = 0; attempt < count; attempt++)
        {
            var kind = Attempts[attempt % Attempts.Length];
            switch (attempt % Attempts.Length)
            {
                case 0:
                    guest.Rooms.SetAccess(isOpen: true, isVisible: junk.OneIn(2));
                    guest.Rooms.SetEmptyRoomLifetime(TimeSpan.FromSeconds(junk.Random.Range(0, 300)));
                    // The guest's order is tested by its effect: had it opened the room, this join
                    // would succeed. Closed is expected and not Absent, because this player was
                    // invited.
                    former.Rooms.JoinRoom(name);
                    Check.That(former.Last == $"refused {RoomRefusal.Closed}", $"The {kind}, and {former.Last}.");
                    break;
                case 1:
                    // About one guess in four is the real name. It must get the same Absent as a
                    // name that no room has, so that the answer doesn't reveal that the room
                    // exists.
                    var guess = junk.OneIn(4) ? name : (FirstRoomName + junk.Random.Range(0, RoomNames)).ToText();
                    stranger.Rooms.JoinRoom(guess);
                    Check.That(stranger.Last == $"refused {RoomRefusal.Absent}", $"{guess} let a stranger in.");
                    break;
                case 2:
                    // Nothing is checked at once for this case or the next. The host's count of
                    // news and the stranger's count of statuses show after the loop whether either
                    // got through.
                    stranger.Presence.SendPrivateMessage(host.AccountId, $"{name}-stranger");
                    break;
                default:
                    stranger.Presence.Watch([host.AccountId, guest.AccountId]);
                    break;
            }

            tally.Note($"{kind} refused");
        }

        Check.That(host.Heard.Count == before, $"The host heard {string.Join(", ", host.Heard.Skip(before))}.");
        // The host watches two friends and must have had one status for each. That shows statuses
        // do arrive, so the stranger's zero means something.
        Check.That(stranger.Statuses == 0 && host.Statuses == 2, "A stranger saw a status, or a friend didn't.");
        Check.That(
            host.Rooms.Room?.Members.Count == 2 && guest.Rooms.Room is not null,
            "The room changed under a forgery.");
    }

    private static async Task Over(int count, Junk junk, Tally tally)
    {
        using var folder = new ScratchFolder();
        using var server = await ServerProcess.Start(folder.Path);
        using var http = AccountHttp.To(server.Address);
        var forger = await http.Ask(new DeviceLogin("forger", Version, LoginParts.None), null);
        await http.Ask(new DisplayNameUpdate("Forger"), forger.SessionToken);
        // An honest rating of 600 gives the later comparison a known value that a forgery could
        // disturb.
        await http.Ask(new StatisticsUpdate([new(StatisticNames.Rating, 600)]), forger.SessionToken);
        var shown = await Operate(folder, "show", forger.AccountId);

        var values = count / 3;
        for (var attempt = 0; attempt < values; attempt++)
        {
            // Even attempts put an acceptable rating of 700 beside a negative value. The request
            // must fail as a whole: if only the bad entry were dropped, the rating would move from
            // 600 to 700 and the comparison after the loop would show it. Odd attempts send a
            // name, about one in eight of them with nothing visible in it.
            IAccountRequest<Done> forged = attempt % 2 == 0
                ? new StatisticsUpdate(
                [
                    new(StatisticNames.Rating, 700),
                    new(junk.Random.Pick(Counted), junk.Random.Pick([-1, -26, int.MinValue])),
                ])
                : new DisplayNameUpdate(junk.OneIn(8)
                    ? junk.Random.Pick([" ", "\u00A0\u3000", "\u200C\u200D", "\u200F "])
                    : Insert(junk, junk.Random.Pick(["Ava", "سارا", "12 34"])));
            using var response = await http.Post(AccountCall.For(forged, forger.SessionToken));
            // Only BadRequest will do, so a server error or a refusal for too many requests fails
            // the check as well.
            Check.That(response.StatusCode == HttpStatusCode.BadRequest, $"{forged} got {response.StatusCode}.");
            tally.Note(attempt % 2 == 0 ? "negative statistic refused" : "deceiving or empty name refused");
        }

        DeviceState.RequireSame(shown, await Operate(folder, "show", forger.AccountId));
        await Flood(server, folder, Math.Max(LeastFlood, count - values), tally);
        Check.That(server.LoggedError is null, $"The server logged {server.LoggedError}");
    }

    /// <summary>
    /// Lanes of new accounts from one address, while a player logs in again and again from another: first alone, to
    /// know its pace, then amid the flood. Only the allowance of accounts is opened.
    /// </summary>
    private static async Task Flood(ServerProcess server, ScratchFolder folder, int count, Tally tally)
    {
        using var http = AccountHttp.To(server.Address);
        using var elsewhere = AccountHttp.To(server.Address, from: IPAddress.Parse("127.0.0.2"));
        // The result is dropped on purpose. This spell opens the player's account and absorbs the
        // slow first logins, which would otherwise distort the figures for the player alone.
        await Logins(elsewhere, TimeSpan.FromSeconds(0.5), () => false);
        var alone = await Logins(elsewhere, TimeSpan.FromSeconds(1), () => false);
        var secrets = new List<string>();
        var flooded = 0;
        // Started before the lanes and awaited after them, so that it overlaps the flood. It ends
        // after two seconds or once the last lane has finished, whichever is first.
        var amid = Logins(elsewhere, TimeSpan.FromSeconds(2), () => Volatile.Read(ref flooded) == FloodLanes);
        await Task.WhenAll(Enumerable.Range(0, FloodLanes).Select(async lane =>
        {
            // Lanes stride through the numbers without overlap: lane 3 takes 3, 19, 35 and so on.
            // Each secret is therefore used once and asks for a new account.
            for (var attempt = lane; attempt < count; attempt += FloodLanes)
            {
                var secret = $"flood {attempt}";
                using var response = await http.Post(
                    AccountCall.For(new DeviceLogin(secret, Version, LoginParts.None), null));
                Check.That(
                    response.StatusCode is HttpStatusCode.OK or HttpStatusCode.TooManyRequests,
                    $"A login in the flood got {response.StatusCode}.");
                // Lanes run at the same time, and the lock guards the tally as well as the list.
                lock (secrets)
                {
                    tally.Note(response.StatusCode == HttpStatusCode.OK ? "new account opened" : "new account refused");
                    if (response.StatusCode != HttpStatusCode.OK)
                    {
                        secrets.Add(secret);
                    }
                }
            }

            Interlocked.Increment(ref flooded);
        }));
        var during = await amid;

        // An account id is the start of the hash of its secret, so the administrator can look for what was refused.
        foreach (var secret in secrets.Take(3))
        {
            var id = new AccountId(BinaryPrimitives.ReadInt64BigEndian(SHA256.HashData(Encoding.UTF8.GetBytes(secret))));
            // Run is called directly because failure is the wanted outcome here, while Operate
            // demands an exit code of zero.
            var (exitCode, _) = await ServerProcess.Run("show", id.ToString(), "--DataDir", folder.Path);
            Check.That(exitCode != 0, $"A refused login opened account {id}.");
        }

        var opened = tally.GetValueOrDefault("new account opened");
        Check.That(opened <= AccountLimits.Default.NewAccountsPerHour, $"{opened} new accounts were opened.");
        var (before, amidFlood) = (Latency.Percentile(alone, 99), Latency.Percentile(during, 99));
        // The two percentiles are printed for a reader to compare; no check rests on them.
        Output.Progress($"A player's login alone: p99 {before} ms; amid the flood: p99 {amidFlood} ms");
    }

    /// <summary>
    /// Logins of one existing account, one at a time, for a while or until told to stop. They come at a pace that the
    /// player's own share allows.
    /// </summary>
    private static async Task<List<double>> Logins(HttpClient http, TimeSpan spell, Func<bool> isOver)
    {
        var watch = Stopwatch.StartNew();
        List<double> times = [];
        // Both conditions are tested between logins, so a spell can overrun by one login and its
        // pause.
        while (watch.Elapsed < spell && !isOver())
        {
            var start = Stopwatch.GetTimestamp();
            await http.Ask(new DeviceLogin("player", Version, LoginParts.All), null);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // The pause lies outside the measured time and holds the pace below about 50 logins a
            // second.
            await Task.Delay(TimeSpan.FromMilliseconds(20));
        }

        return times;
    }

    private static string Insert(Junk junk, string name)
    {
        // The range includes both ends of the name: for "Ava" the position is 0 to 3, so the mark
        // may also come first or last.
        var at = junk.Random.Range(0, name.Length + 1);
        return name[..at] + junk.Random.Pick(Deceits) + name[at..];
    }

    /// <summary>
    /// Runs an administrator's command on the server's data folder and returns what it printed. If
    /// the command fails, that text becomes the message of the check.
    /// </summary>
    private static async Task<string> Operate(ScratchFolder folder, params string[] words)
    {
        var (exitCode, printed) = await ServerProcess.Run([.. words, "--DataDir", folder.Path]);
        Check.That(exitCode == 0, printed);
        return printed;
    }

    /// <summary>A logged-in player with a room line and a presence line, whose news arrives at once.</summary>
    private sealed class Visitor : IRoomListener, IPresenceListener
    {
        private readonly TestAccount account;

        public Visitor(TestServer server, string secret)
        {
            account = new TestAccount(server, secret);
            // Callbacks run at once instead of being queued, which lets InRooms read Last and the
            // counts straight after a call.
            var link = server.Connect(action => action());
            (Rooms, Presence) = (link.Rooms, link.Presence);
            (Rooms.Listener, Presence.Listener) = (this, this);
            // Listeners are set before connecting, so that news of the connection is recorded too.
            Rooms.Connect(Version, account.Login.SessionToken);
            Presence.Connect("EU", Version, account.Login.SessionToken);
            Check.That(Rooms.IsConnected && Presence.IsConnected, $"{secret} could not connect.");
        }

        public RoomClient Rooms { get; }

        public PresenceClient Presence { get; }

        public string AccountId => account.Id;

        /// <summary>
        /// Holds all news in order of arrival. A callback that added nothing here would escape the
        /// comparison of counts in InRooms.
        /// </summary>
        public List<string> Heard { get; } = [];

        public string? Last => Heard.LastOrDefault();

        public int Statuses { get; private set; }

        public void Befriend(params Visitor[] others)
        {
            // Friendship comes before the watch, since a watch by somebody who is not a friend is
            // expected to show nothing.
            Array.ForEach(others, other => account.Ask(new FriendAddition(other.AccountId)));
            Presence.Watch([.. others.Select(other => other.AccountId)]);
        }

        public void OnConnected() => Heard.Add("connected");

        public void OnDisconnected(DisconnectCause cause) => Heard.Add($"disconnected {cause}");

        public void OnCreatedRoom() => Heard.Add("created");

        public void OnCreateRoomFailed(RoomRefusal reason) => Heard.Add($"not created {reason}");

        public void OnJoinedRoom() => Heard.Add("joined");

        /// <summary>
        /// InRooms compares this exact text with Last, so the wording must change in both places.
        /// </summary>
        public void OnJoinRoomFailed(RoomRefusal reason) => Heard.Add($"refused {reason}");

        public void OnJoinAnyRoomFailed() => Heard.Add("no room");

        public void OnLeftRoom() => Heard.Add("left");

        public void OnMemberEntered(string userId) => Heard.Add($"{userId} entered");

        public void OnMemberLeft(string userId) => Heard.Add($"{userId} left");

        public void OnMasterChanged(string masterId) => Heard.Add($"{masterId} is master");

        public void OnEvent(string senderId, byte code, string text) => Heard.Add($"{senderId} sent {code}");

        public void OnPropertiesWritten(string writerId, RoomProperties written) => Heard.Add($"{writerId} wrote");

        public void OnSubscribed(string channel) => Heard.Add($"subscribed {channel}");

        public void OnStatusUpdate(string accountId, int status)
        {
            Statuses++;
            Heard.Add($"{accountId} is {status}");
        }

        public void OnPrivateMessage(string senderId, string text) => Heard.Add($"{senderId} says {text}");
    }
}
