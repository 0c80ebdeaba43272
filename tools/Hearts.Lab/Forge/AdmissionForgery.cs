using Hearts.Protocol.Accounts;
using Hearts.Protocol.Presence;
using Hearts.Protocol.Rooms;
using Hearts.Server.Accounts;
using Hearts.Server.Lines;

namespace Hearts.Lab.Forge;

/// <summary>
/// A guest of a private room who fills its list of admitted accounts with throwaway ones: each is invited, joins and
/// leaves, and is dropped from the guest's friends to make room for the next. The master's invitation of a friend
/// must still let the friend in.
/// </summary>
internal static class AdmissionForgery
{
    private const string Version = "Lab";

    public static async Task Run(int count, int seed, Tally tally)
    {
        using var folder = new ScratchFolder();
        using var server = await ServerProcess.Start(folder.Path, $"--{AccountLimits.NewAccountsSetting}=100000");
        using var http = AccountHttp.To(server.Address);
        var invited = LineLimits.Default.InvitedPerRoom;
        for (var room = 0; room < Math.Max(1, count / invited); room++)
        {
            await Fill(new Room(server.Address, http, $"{50_300 + room}", $"{seed} {room}"), invited, tally);
        }

        Check.That(server.LoggedError is null, $"The server logged {server.LoggedError}");
    }

    /// <summary>The master and a guest take two places, and the guest's throwaway accounts all the others.</summary>
    private static async Task Fill(Room room, int invited, Tally tally)
    {
        using var master = await room.Enter("master", invitedBy: null);
        using var guest = await room.Enter("guest", master);
        for (var index = 2; index < invited; index++)
        {
            // Those who wait say nothing meanwhile, and would otherwise be cut off as silent.
            foreach (var line in new[] { master.Rooms, master.Presence, guest.Rooms })
            {
                await line.Ping();
            }

            using var throwaway = await room.Enter($"throwaway {index}", guest);
            await throwaway.Rooms.Send(new RoomCommand.Leave());
            await room.Unfriend(guest, throwaway);
            tally.Note("throwaway invited by a guest");
        }

        using var friend = await room.Enter("friend", master);
        tally.Note("friend invited by the master into a full room");
    }

    /// <summary>Somebody with a room line and a presence line, logged in from loopback.</summary>
    private sealed class Person(string accountId, string token, RawLine rooms, RawLine presence) : IDisposable
    {
        public string AccountId => accountId;

        public string Token => token;

        public RawLine Rooms => rooms;

        public RawLine Presence => presence;

        public void Dispose()
        {
            rooms.Dispose();
            presence.Dispose();
        }
    }

    private sealed class Room(Uri server, HttpClient http, string name, string secrets)
    {
        /// <summary>
        /// Logs somebody in, has them invited, and lets them join the room, which they must be admitted to; without an
        /// inviter they create it. The inviter befriends them and sends the game's invitation.
        /// </summary>
        public async Task<Person> Enter(string who, Person? invitedBy)
        {
            var secret = $"{who} {secrets}";
            var login = await http.Ask(new DeviceLogin(secret, Version, LoginParts.None), null);
            var rooms = await RawLine.Open(server, new RoomCommand.Hello(Version, secret, login.SessionToken));
            var presence = await RawLine.Open(server, new PresenceCommand.Hello("EU", Version, login.SessionToken));
            var person = new Person(login.AccountId, login.SessionToken, rooms, presence);
            Check.That(
                await rooms.Hear("welcome") is not null && await presence.Hear("welcome") is not null,
                $"The {who} could not connect.");
            if (invitedBy is null)
            {
                await rooms.Send(new RoomCommand.Create(name, new RoomOptions(4, IsVisible: false)));
                var made = await rooms.Hear("joined", "createRefused");
                var isMade = made?.Contains("\"$type\":\"joined\"", StringComparison.Ordinal) == true;
                Check.That(isMade, $"The room was not made: {made}");
                return person;
            }

            await http.Ask(new FriendAddition(person.AccountId), invitedBy.Token);
            await invitedBy.Presence.Send(new PresenceCommand.Whisper(person.AccountId, $"{name}-{Version}"));

            // A line's commands are handled in order, so once this is answered the invitation has been heard.
            await invitedBy.Presence.Send(new PresenceCommand.Subscribe(Version));
            Check.That(await invitedBy.Presence.Hear("subscribed") is not null, "An inviter's presence was cut off.");
            await rooms.Send(new RoomCommand.Join(name));
            var joined = await rooms.Hear("joined", "joinRefused");
            Check.That(
                joined?.Contains("\"$type\":\"joined\"", StringComparison.Ordinal) == true,
                $"The {who}, invited into a private room, was refused: {joined}");
            return person;
        }

        public Task Unfriend(Person person, Person friend) =>
            http.Ask(new FriendRemoval(friend.AccountId), person.Token);
    }
}
