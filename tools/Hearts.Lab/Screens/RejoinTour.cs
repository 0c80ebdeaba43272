using Hearts.Game.Online;

namespace Hearts.Lab.Screens;

/// <summary>A guest drops out of a private match and gets the seat back, as seen from both sides.</summary>
internal sealed class RejoinTour : ITour
{
    public void Run(Camera camera)
    {
        using var party = new FriendsParty(people: 2).Gather().Start();
        var (host, guest) = (party.Host, party[1]);
        var wire = guest.Wire();
        party.PlayUntil(() => host.Game.hasNumberOfStep);
        wire.Drop();
        party.PlayUntil(() => host.Game.numberOfStep.value == 3);

        guest.Click("Reconnect.Accept");
        party.PlayUntil(() => guest.Core.isTableRebuilt);
        camera.Shoot(guest, "rejoin-waiting-for-seat");

        // A slow answer keeps the host's notice up for long enough to be seen.
        party.PlayUntil(() => host.Core.isWaitingForReconnectingPlayerToSync);
        wire.Stall(TimeSpan.FromSeconds(2));
        camera.Shoot(host, "rejoin-host-waits");

        guest.WaitUntil(() => guest.Core.HasCurrentTable() && !guest.IsOpen("Reconnected"));
        camera.Shoot(guest, "rejoin-table-rebuilt");

        wire.Drop();
        host.Run(1);
        host.Wire().Drop();
        guest.Click("Reconnect.Accept");
        guest.WaitForPanel("ReconnectFailed");
        camera.Shoot(guest, "rejoin-failed");
    }
}
