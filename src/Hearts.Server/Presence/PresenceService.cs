using System.Collections.Concurrent;
using Hearts.Protocol.Presence;
using Hearts.Server.Lines;

namespace Hearts.Server.Presence;

/// <summary>
/// Tells players who of their friends is around, and carries private messages between them. Only the accounts on a
/// player's own list of friends can be watched or told anything by that player.
/// </summary>
/// <param name="accountOfToken">
/// Gives the account id behind a session token named from an address, or null for one that is not valid or that the
/// address may not have looked up just now.
/// </param>
/// <param name="friendsOf">Gives the ids on an account's list of friends, as it stands now.</param>
/// <param name="census">Counts the lines of this service and of rooms together.</param>
/// <param name="whispered">Hears of each private message to a friend, with its sender, target and text.</param>
public sealed class PresenceService(
    Func<string, string, string?> accountOfToken,
    Func<string, IReadOnlySet<string>> friendsOf,
    LineCensus census,
    Action<string, string, string>? whispered = null)
    : ILineService<PresenceCommand, PresenceNotice>
{
    /// <summary>The one visitor of each account, whatever version it named. A newcomer takes the old one's place.</summary>
    private readonly ConcurrentDictionary<string, Visitor> visitors = new();
    private readonly Lock visitorsGate = new();

    /// <summary>
    /// Each account and version that is watched or present, with a lock of its own: a status that many watch is told to
    /// them all without holding up anybody else's.
    /// </summary>
    private readonly ConcurrentDictionary<Address, Spot> spots = new();

    public ILineSession<PresenceCommand> Accept(IPeer<PresenceNotice> peer, string address)
    {
        var ticket = census.Enter(address);
        if (ticket is null)
        {
            peer.Send(new PresenceNotice.ServerFull());
            peer.Disconnect();
        }

        return new Session(this, peer, ticket);
    }

    /// <summary>A watch tells the status of each account that it names, so each counts as a command of its own.</summary>
    public int Cost(PresenceCommand command) => command is PresenceCommand.Watch { AccountIds: { } ids } ? 1 + ids.Count : 1;

    private Visitor? Admit(PresenceCommand command, IPeer<PresenceNotice> peer, LineCensus.Ticket? ticket)
    {
        if (ticket is null
            || command is not PresenceCommand.Hello { SessionToken: { } token } hello
            || !PresenceLimits.IsName(hello.Version)
            || accountOfToken(token, ticket.Address) is not { } accountId)
        {
            return null;
        }

        if (!ticket.Greet(accountId))
        {
            peer.Send(new PresenceNotice.ServerFull());
            return null;
        }

        var visitor = new Visitor(new Address(hello.Version, accountId), peer);
        Visitor? earlier;
        lock (visitorsGate)
        {
            earlier = visitors.GetValueOrDefault(accountId);
            visitors[accountId] = visitor;
        }

        if (earlier is not null)
        {
            Leave(earlier);
            earlier.Peer.CloseAtOnce();
        }

        peer.Send(new PresenceNotice.Welcome());
        return visitor;
    }

    private bool Obey(Visitor visitor, PresenceCommand command)
    {
        if (!IsPresent(visitor))
        {
            // Replaced by a newer line of the same account, which is closing this one.
            return true;
        }

        switch (command)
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
                Whisper(visitor, message);
                return true;
            default:
                return false;
        }
    }

    private void Whisper(Visitor visitor, PresenceCommand.Whisper message)
    {
        var senderId = visitor.Address.AccountId;
        if (!friendsOf(senderId).Contains(message.TargetId))
        {
            return;
        }

        whispered?.Invoke(senderId, message.TargetId, message.Text);
        if (visitors.GetValueOrDefault(message.TargetId) is { } target && target.Address.Version == visitor.Address.Version)
        {
            target.Peer.Send(new PresenceNotice.Whispered(senderId, message.Text));
        }
    }

    private void Leave(Visitor visitor)
    {
        lock (visitor.Gate)
        {
            Rewatch(visitor, []);
            visitor.IsGone = true;
        }

        Occupy(visitor.Address, spot =>
        {
            if (spot.Occupant == visitor)
            {
                spot.Occupant = null;
                if (visitor.Status != PresenceStatus.Offline)
                {
                    Tell(spot, new PresenceNotice.StatusChanged(visitor.Address.AccountId, PresenceStatus.Offline));
                }
            }
        });
    }

    private bool IsPresent(Visitor visitor) => visitors.GetValueOrDefault(visitor.Address.AccountId) == visitor;

    private void Watch(Visitor visitor, IReadOnlyList<string> accountIds)
    {
        lock (visitor.Gate)
        {
            if (!visitor.IsGone)
            {
                Rewatch(visitor, accountIds);
            }
        }
    }

    private void Rewatch(Visitor visitor, IReadOnlyList<string> accountIds)
    {
        foreach (var address in visitor.Watched)
        {
            Occupy(address, spot => spot.Watchers.Remove(visitor));
        }

        // Anybody else is left out quietly: a list fetched a moment ago may still hold a friend who has since gone.
        var friends = accountIds.Count > 0 ? friendsOf(visitor.Address.AccountId) : new HashSet<string>();
        visitor.Watched =
        [
            .. accountIds.Distinct().Where(friends.Contains).Select(id => visitor.Address with { AccountId = id }),
        ];
        foreach (var address in visitor.Watched)
        {
            Occupy(address, spot =>
            {
                spot.Watchers.Add(visitor);
                visitor.Peer.Send(new PresenceNotice.StatusChanged(
                    address.AccountId, spot.Occupant?.Status ?? PresenceStatus.Offline));
            });
        }
    }

    private void Publish(Visitor visitor, int status) => Occupy(visitor.Address, spot =>
    {
        if (spot.Occupant is null && IsPresent(visitor))
        {
            spot.Occupant = visitor;
        }

        if (spot.Occupant == visitor)
        {
            visitor.Status = status;
            Tell(spot, new PresenceNotice.StatusChanged(visitor.Address.AccountId, status));
        }
    });

    private static void Tell(Spot spot, PresenceNotice notice)
    {
        foreach (var watcher in spot.Watchers)
        {
            watcher.Peer.Send(notice);
        }
    }

    /// <summary>
    /// Does something under a spot's own lock, making the spot if need be, and drops it once nobody watches or holds it.
    /// </summary>
    private void Occupy(Address address, Action<Spot> change)
    {
        while (true)
        {
            var spot = spots.GetOrAdd(address, _ => new Spot());
            lock (spot.Gate)
            {
                // Dropped between the look-up and the lock: a new one takes its place.
                if (spot.IsDropped)
                {
                    continue;
                }

                change(spot);
                if (spot.Occupant is null && spot.Watchers.Count == 0)
                {
                    spot.IsDropped = true;
                    spots.TryRemove(KeyValuePair.Create(address, spot));
                }

                return;
            }
        }
    }

    private readonly record struct Address(string Version, string AccountId);

    private sealed class Spot
    {
        public Lock Gate { get; } = new();

        public HashSet<Visitor> Watchers { get; } = [];

        /// <summary>The visitor whose status its watchers see, from its first status on.</summary>
        public Visitor? Occupant { get; set; }

        public bool IsDropped { get; set; }
    }

    private sealed class Visitor(Address address, IPeer<PresenceNotice> peer)
    {
        public Address Address => address;

        public IPeer<PresenceNotice> Peer => peer;

        /// <summary>Written under the lock of the visitor's own spot.</summary>
        public int Status { get; set; } = PresenceStatus.Offline;

        /// <summary>Keeps the visitor's watching in one order, as its own session and a newer line may both end it.</summary>
        public Lock Gate { get; } = new();

        /// <summary>Written under <see cref="Gate"/>.</summary>
        public Address[] Watched { get; set; } = [];

        /// <summary>Set under <see cref="Gate"/> once the visitor has left, after which it watches nothing.</summary>
        public bool IsGone { get; set; }
    }

    private sealed class Session(PresenceService service, IPeer<PresenceNotice> peer, LineCensus.Ticket? ticket)
        : ILineSession<PresenceCommand>
    {
        private Visitor? self;

        public bool Handle(PresenceCommand command) =>
            self is null
                ? (self = service.Admit(command, peer, ticket)) is not null
                : service.Obey(self, command);

        public void End()
        {
            if (self is not null)
            {
                lock (service.visitorsGate)
                {
                    if (service.IsPresent(self))
                    {
                        service.visitors.TryRemove(self.Address.AccountId, out _);
                    }
                }

                service.Leave(self);
            }

            ticket?.Dispose();
        }
    }
}
