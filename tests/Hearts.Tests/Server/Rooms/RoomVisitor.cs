using System.Collections.Concurrent;
using System.Diagnostics;
using Hearts.Client;
using Hearts.Client.Lines;
using Hearts.Client.Rooms;
using Hearts.Protocol.Accounts;
using Hearts.Protocol.Rooms;

namespace Hearts.Tests.Server;

/// <summary>A bare client of the room service, logged in to an account of its own, that writes down what it hears.</summary>
internal sealed class RoomVisitor : IRoomListener, IDisposable
{
    private readonly BlockingCollection<Action> inbox = [];

    /// <summary>
    /// Logins that the server did not answer within the client's patience, which a busy machine may spend elsewhere,
    /// before the visitor gives up. Each asks with the same secret, so a late one only finds the same account.
    /// </summary>
    private const int LoginTries = 5;

    public RoomVisitor(Func<Action<Action>, IServerLink> connect)
    {
        Link = connect(inbox.Add);
        Rooms.Listener = this;
        var login = new DeviceLogin(RoomUserId.NewSecret(), nameof(RoomVisitor), LoginParts.None);
        for (var tried = 1; Link.Accounts.AccountId is null; tried++)
        {
            Link.Accounts.Send(login, _ => Heard.Add("in"), error => Heard.Add($"{error.Kind}: {error.Message}"));
            WaitUntil(() => Heard.Count > 0);
            Assert.True(
                Heard[0] == "in" || (Heard[0].StartsWith($"{AccountErrorKind.Unreachable}:") && tried < LoginTries),
                $"Login {tried} of {LoginTries} failed: {Heard[0]}");
            Heard.Clear();
        }
    }

    public IServerLink Link { get; }

    public RoomClient Rooms => Link.Rooms;

    public string Id => Rooms.UserId;

    public string AccountId => Link.Accounts.AccountId!;

    public string SessionToken => Link.Accounts.SessionToken!;

    public void Connect(string version) => Rooms.Connect(version, SessionToken);

    public List<string> Heard { get; } = [];

    /// <summary>Runs the callbacks that have arrived, and returns what they told since the last call.</summary>
    public string[] News()
    {
        while (inbox.TryTake(out var callback))
        {
            callback();
        }

        string[] news = [.. Heard];
        Heard.Clear();
        return news;
    }

    /// <summary>
    /// Runs callbacks as they come off a real socket until the condition holds, for four minutes at most, and a minute
    /// at most between two callbacks.
    /// </summary>
    public void WaitUntil(Func<bool> condition)
    {
        var started = Stopwatch.GetTimestamp();
        while (!condition())
        {
            Assert.True(
                inbox.TryTake(out var callback, TimeSpan.FromSeconds(60)),
                $"Silence after {Heard.LastOrDefault() ?? "nothing"}");
            callback();
            Assert.True(
                Stopwatch.GetElapsedTime(started) < TimeSpan.FromMinutes(4),
                $"Still waiting after four minutes, having heard {string.Join(", ", Heard.TakeLast(6))}");
        }
    }

    public void WaitFor(string news) => WaitUntil(() => Heard.LastOrDefault() == news);

    public void OnConnected() => Heard.Add("connected");

    public void OnDisconnected(DisconnectCause cause) => Heard.Add($"disconnected {cause}");

    public void OnCreatedRoom() => Heard.Add("created");

    public void OnCreateRoomFailed(RoomRefusal reason) => Heard.Add($"not created {reason}");

    public void OnJoinedRoom() => Heard.Add("joined");

    public void OnJoinRoomFailed(RoomRefusal reason) => Heard.Add($"not joined {reason}");

    public void OnJoinAnyRoomFailed() => Heard.Add("no room");

    public void OnLeftRoom() => Heard.Add("left");

    public void OnMemberEntered(string userId) => Heard.Add($"{userId} entered, {Rooms.Room!.Members.Count} here");

    public void OnMemberLeft(string userId) => Heard.Add($"{userId} left, {Rooms.Room!.Members.Count} here");

    public void OnMasterChanged(string masterId) => Heard.Add($"{masterId} is master");

    public void OnEvent(string senderId, byte code, string text) => Heard.Add($"{senderId} sent {code}:{text}");

    public void OnPropertiesWritten(string writerId, RoomProperties written) =>
        Heard.Add($"{writerId} wrote {string.Join(' ', written.Select(entry => $"{entry.Key}={entry.Value}"))}");

    public void Dispose() => Link.Dispose();
}
