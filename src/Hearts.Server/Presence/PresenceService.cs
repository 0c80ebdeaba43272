using Hearts.Protocol.Presence;
using Hearts.Server.Lines;

namespace Hearts.Server.Presence;

/// <summary>
/// Tells players who of their friends is around, and carries private messages between them. Only the accounts on a
/// player's own list of friends can be watched or told anything by that player.
/// </summary>
/// <param name="accountOfToken">Gives the account id behind a session token, or null for one that is not valid.</param>
/// <param name="friendsOf">Gives the ids on an account's list of friends.</param>
/// <param name="whispered">Hears of each private message to a friend, with its sender, target and text.</param>
public sealed class PresenceService(
    Func<string, string?> accountOfToken,
    Func<string, IReadOnlySet<string>> friendsOf,
    Action<string, string, string>? whispered = null,
    int capacity = PresenceService.DefaultCapacity)
    : ILineService<PresenceCommand, PresenceNotice>
{
    public const int DefaultCapacity = 20_000;

    // One lock keeps every watcher's order the same; the work under it is a few look-ups and queue writes.
    private readonly Lock gate = new();
    private readonly Dictionary<Address, Visitor> visitors = [];
    private readonly Dictionary<Address, HashSet<Visitor>> watchers = [];

    public ILineSession<PresenceCommand> Accept(IPeer<PresenceNotice> peer) => new Session(this, peer);

    private Visitor? Admit(PresenceCommand command, IPeer<PresenceNotice> peer)
    {
        if (command is not PresenceCommand.Hello { SessionToken: { } token } hello
            || !PresenceLimits.IsName(hello.Version)
            || accountOfToken(token) is not { } accountId)
        {
            return null;
        }

        var visitor = new Visitor(new Address(hello.Version, accountId), peer) { Friends = friendsOf(accountId) };
        lock (gate)
        {
            if (visitors.TryGetValue(visitor.Address, out var earlier))
            {
                Dismiss(earlier);
                earlier.Peer.Disconnect();
            }

            if (visitors.Count >= capacity)
            {
                peer.Send(new PresenceNotice.ServerFull());
                return null;
            }

            visitors.Add(visitor.Address, visitor);
            peer.Send(new PresenceNotice.Welcome());
            return visitor;
        }
    }

    private bool Obey(Visitor visitor, PresenceCommand command)
    {
        // The game watches its friends again whenever it has fetched their list, so that is when the server reads it
        // too. The database is read outside the lock, which others are waiting for.
        if (command is PresenceCommand.Watch)
        {
            visitor.Friends = friendsOf(visitor.Address.AccountId);
        }

        if (command is PresenceCommand.Whisper { Text.Length: <= PresenceLimits.MaxWhisperLength } whisper
            && visitor.Friends.Contains(whisper.TargetId))
        {
            whispered?.Invoke(visitor.Address.AccountId, whisper.TargetId, whisper.Text);
        }

        lock (gate)
        {
            switch (IsPresent(visitor) ? command : null)
            {
                case PresenceCommand.Subscribe { Channel: var channel } when PresenceLimits.IsName(channel):
                    visitor.Peer.Send(new PresenceNotice.Subscribed(channel));
                    return true;
                case PresenceCommand.Watch { AccountIds: { Count: <= PresenceLimits.MaxWatched } ids }
                    when ids.All(PresenceLimits.IsName):
                    Watch(visitor, ids);
                    return true;
                case PresenceCommand.SetStatus change:
                    Publish(visitor, change.Status);
                    return true;
                case PresenceCommand.Whisper { Text.Length: <= PresenceLimits.MaxWhisperLength } message:
                    var target = visitor.Friends.Contains(message.TargetId)
                        ? visitors.GetValueOrDefault(visitor.Address with { AccountId = message.TargetId })
                        : null;
                    target?.Peer.Send(new PresenceNotice.Whispered(visitor.Address.AccountId, message.Text));
                    return true;
                default:
                    return false;
            }
        }
    }

    private void Dismiss(Visitor visitor)
    {
        lock (gate)
        {
            if (!IsPresent(visitor))
            {
                return;
            }

            visitors.Remove(visitor.Address);
            Watch(visitor, []);
            if (visitor.Status != PresenceStatus.Offline)
            {
                Publish(visitor, PresenceStatus.Offline);
            }
        }
    }

    private bool IsPresent(Visitor visitor) => visitors.GetValueOrDefault(visitor.Address) == visitor;

    private void Watch(Visitor visitor, IReadOnlyList<string> accountIds)
    {
        foreach (var address in visitor.Watched)
        {
            var others = watchers[address];
            others.Remove(visitor);
            if (others.Count == 0)
            {
                watchers.Remove(address);
            }
        }

        // Anybody else is left out quietly: a list fetched a moment ago may still hold a friend who has since gone.
        visitor.Watched =
        [
            .. accountIds.Distinct().Where(visitor.Friends.Contains)
                .Select(id => visitor.Address with { AccountId = id }),
        ];
        foreach (var address in visitor.Watched)
        {
            watchers.TryAdd(address, []);
            watchers[address].Add(visitor);
            var status = visitors.GetValueOrDefault(address)?.Status ?? PresenceStatus.Offline;
            visitor.Peer.Send(new PresenceNotice.StatusChanged(address.AccountId, status));
        }
    }

    private void Publish(Visitor visitor, int status)
    {
        visitor.Status = status;
        var notice = new PresenceNotice.StatusChanged(visitor.Address.AccountId, status);
        foreach (var watcher in watchers.GetValueOrDefault(visitor.Address) ?? [])
        {
            watcher.Peer.Send(notice);
        }
    }

    private readonly record struct Address(string Version, string AccountId);

    private sealed class Visitor(Address address, IPeer<PresenceNotice> peer)
    {
        public Address Address => address;

        public IPeer<PresenceNotice> Peer => peer;

        public int Status { get; set; } = PresenceStatus.Offline;

        public Address[] Watched { get; set; } = [];

        /// <summary>Only the visitor's own session reads and writes this, one command at a time.</summary>
        public IReadOnlySet<string> Friends { get; set; } = new HashSet<string>();
    }

    private sealed class Session(PresenceService service, IPeer<PresenceNotice> peer) : ILineSession<PresenceCommand>
    {
        private Visitor? self;

        public bool Handle(PresenceCommand command) =>
            self is null ? (self = service.Admit(command, peer)) is not null : service.Obey(self, command);

        public void End()
        {
            if (self is not null)
            {
                service.Dismiss(self);
            }
        }
    }
}
