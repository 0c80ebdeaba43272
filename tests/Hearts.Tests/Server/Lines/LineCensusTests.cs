/*
 * Checks that room lines and presence lines count against the same limits: a room line is opened,
 * a presence line is refused because of it, and a second try succeeds once the room line has
 * ended. Services builds both services around one LineCensus, Tight lowers a single limit to 1,
 * and Peer records what a service sends and whether it hung up. A separate theory pins the text
 * under which a caller's IP address is counted.
 */
using System.Net;
using Hearts.Protocol.Presence;
using Hearts.Protocol.Rooms;
using Hearts.Server;
using Hearts.Server.Lines;
using Hearts.Server.Presence;
using Hearts.Server.Rooms;
using Microsoft.Extensions.Time.Testing;

namespace Hearts.Tests.Server;

/// <summary>How many lines the room and presence services hold together.</summary>
public sealed class LineCensusTests
{
    private readonly FakeTimeProvider clock = new();

    /// <summary>
    /// The room line below belongs to address "a" and account "bob". The first row shares nothing
    /// with it but the server, the second the address, the third the account, so the refusal can
    /// come only from the limit that was lowered.
    /// </summary>
    [Theory]
    [InlineData(nameof(LineLimits.LinesOnServer), "b", "ann")]
    [InlineData(nameof(LineLimits.LinesPerAddress), "a", "ann")]
    [InlineData(nameof(LineLimits.LinesPerAccount), "b", "bob")]
    public void A_line_beyond_a_limit_is_refused_on_either_service_until_one_closes(
        string limit, string address, string account)
    {
        var limits = Tight(limit);
        var (rooms, presence) = Services(limits);
        var first = rooms.Accept(new Peer<RoomNotice>(), "a");
        Assert.True(first.Handle(new RoomCommand.Hello("1.0", "secret", "bob")));

        var refused = new Peer<PresenceNotice>();
        Assert.False(presence.Accept(refused, address).Handle(new PresenceCommand.Hello("EU", "1.0", account)));
        Assert.Equal([new PresenceNotice.ServerFull()], refused);
        // Under the server and address limits the service has hung up by now; under the account
        // limit Handle returned false but left the peer connected.
        Assert.Equal(limit != nameof(LineLimits.LinesPerAccount), refused.IsClosed);

        first.End();
        var admitted = new Peer<PresenceNotice>();
        Assert.True(presence.Accept(admitted, address).Handle(new PresenceCommand.Hello("EU", "1.0", account)));
        Assert.Equal([new PresenceNotice.Welcome()], admitted);
    }

    /// <summary>
    /// An IPv4 address mapped into IPv6 counts as plain IPv4. Real IPv6 keeps its first 64 bits, so
    /// the third and fourth rows count together and the fifth apart.
    /// </summary>
    [Theory]
    [InlineData("192.0.2.7", "192.0.2.7")]
    [InlineData("::ffff:192.0.2.7", "192.0.2.7")]
    [InlineData("2001:db8:1:2:3:4:5:6", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:2:ffff::1", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:3::1", "2001:db8:1:3::/64")]
    public void An_IPv6_caller_counts_as_its_network(string address, string counted) =>
        Assert.Equal(counted, CallerAddress.Of(IPAddress.Parse(address)));

    private static LineLimits Tight(string limit) => limit switch
    {
        nameof(LineLimits.LinesOnServer) => LineLimits.Default with { LinesOnServer = 1 },
        nameof(LineLimits.LinesPerAddress) => LineLimits.Default with { LinesPerAddress = 1 },
        _ => LineLimits.Default with { LinesPerAccount = 1 },
    };

    private (RoomService Rooms, PresenceService Presence) Services(LineLimits limits)
    {
        // Both services must get this one instance: with a census each, the room line would not
        // use up the presence line's limit. The token lambdas return the token itself, so a test
        // names an account by passing its name as token.
        var census = new LineCensus(limits);
        return (new RoomService(clock, (token, _) => token, census, limits),
            new PresenceService((token, _) => token, _ => new HashSet<string>(), census));
    }

    private sealed class Peer<TNotice> : List<TNotice>, IPeer<TNotice>
    {
        public bool IsClosed { get; private set; }

        public void Send(TNotice notice) => Add(notice);

        public void Disconnect() => IsClosed = true;
    }
}
