using Hearts.Game.Online;

namespace Hearts.Lab.Screens;

/// <summary>A guest drops out of a private match and gets the seat back, as seen by it, the host and another guest.</summary>
internal sealed class RejoinTour : ITour
{
    public void Run(Camera camera)
    {
        using var party = new FriendsParty(people: 3).Gather().Start();
        var (host, guest, other) = (party.Host, party[1], party[2]);
        var wire = guest.Wire();
        party.PlayUntil(() => host.Game.hasNumberOfStep);
        wire.Drop();
        party.PlayUntil(() => host.Game.numberOfStep.value == 3);

        guest.Click("Reconnect.Accept");
        party.PlayUntil(() => guest.Core.isTableRebuilt);
        camera.Shoot(guest, "rejoin-waiting-for-seat");

        // A slow answer keeps the notices up for long enough to be seen.
        party.PlayUntil(() => host.Core.isWaitingForReconnectingPlayerToSync);
        wire.Stall(TimeSpan.FromSeconds(3));
        camera.Shoot(host, "rejoin-host-waits");
        other.WaitUntil(() => other.Core.isWaitingForReconnectingPlayerToSync);
        camera.Shoot(other, "rejoin-guest-waits");

        guest.WaitUntil(() => guest.Core.HasCurrentTable() && !guest.IsOpen("Reconnected"));
        camera.Shoot(guest, "rejoin-table-rebuilt");

        wire.Drop();
        host.Run(1);

        // With nobody left at the table, the guest's next try fails.
        host.Wire().Drop();
        other.Wire().Drop();
        guest.Click("Reconnect.Accept");
        guest.WaitForPanel("ReconnectFailed");
        camera.Shoot(guest, "rejoin-failed");
    }
}
