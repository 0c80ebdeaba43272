/*
 * Turns changes in statistics into requests, and requests into traffic with the account. The two
 * Create systems react to changed components and create an entity with a request flag; the two
 * systems derived from SyncRequestSystem consume those entities, one uploading the local counters
 * and the other merging the server's values through CloudService. Merged values can themselves
 * change a watched counter and so lead to another upload.
 */
using Hearts.Protocol.Accounts;

namespace Hearts.Game.Backend;

public sealed class CreateRecieveStatisticsWithPlayerStatisticsSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.PlayerStatistics.Added())
{
    protected override bool Filter(CoreEntity cloud) => cloud.hasPlayerStatistics;

    protected override void Execute(List<CoreEntity> entities) => core.CreateEntity().isRecieveCloudStatistics = true;
}

/// <summary>
/// However many watched counters change in one batch, a single request is created, and the upload
/// then reads all mirrored counters afresh.
/// </summary>
public sealed class CreateSendStatisticsToCloudSystem(Contexts contexts) : CoreReactiveSystem(
    contexts,
    CoreMatcher.MMR.Added(),
    CoreMatcher.OfflineGamePlayed.Added(),
    CoreMatcher.OnlineGamePlayed.Added(),
    CoreMatcher.OfflineGameWon.Added(),
    CoreMatcher.Credit.Added(),
    CoreMatcher.TotalXpCollected.Added())
{
    /// <summary>
    /// Values that are set while the game loads were not changed by play, so they ask for no
    /// upload.
    /// </summary>
    protected override bool Filter(CoreEntity entity) => !core.isLoadingFrame;

    protected override void Execute(List<CoreEntity> entities) => core.CreateEntity().isSendCloudStatistics = true;
}

/// <summary>Serves all of a frame's requests of one kind at once. Without a login they are dropped.</summary>
public abstract class SyncRequestSystem(Contexts contexts, Matcher<CoreEntity> request)
    : CoreReactiveSystem(contexts, request.Added())
{
    /// <summary>
    /// Checks that the request is still there, since an entity may have lost its flag between the
    /// trigger and this run.
    /// </summary>
    protected override bool Filter(CoreEntity entity) => request.Matches(entity);

    protected sealed override void Execute(List<CoreEntity> requests)
    {
        // Requests are destroyed before the login test, so they are used up either way and none
        // waits for a later login.
        requests.ForEach(entity => entity.Destroy());
        if (core.IsLoggedIn())
        {
            Serve(core.cloudEntity!);
        }
    }

    protected abstract void Serve(CoreEntity cloud);
}

public sealed class SendStatisticsToCloudSystem(Contexts contexts)
    : SyncRequestSystem(contexts, CoreMatcher.SendCloudStatistics)
{
    protected override void Serve(CoreEntity cloud) =>
        Account.UploadStatistics(core, CloudService.instance.LocalStatistics());
}

/// <summary>Each new value of the administrator's marker forces the server's values on the device, once.</summary>
public sealed class RecieveStatisticsFromCloudSystem(Contexts contexts)
    : SyncRequestSystem(contexts, CoreMatcher.RecieveCloudStatistics)
{
    protected override void Serve(CoreEntity cloud)
    {
        if (cloud.hasPlayerStatistics)
        {
            var statistics = cloud.playerStatistics.value;
            var marker = statistics.FirstOrDefault(statistic => statistic.Name == StatisticNames.ForceMarker);
            // Without a marker the first test fails and IsFirstSight is not called. The merge is
            // then unforced, and a server value wins only if it is higher than the local one.
            var isForced = marker is not null && AdminNotices.IsFirstSight(PrefsKeys.ForceStatsNumber, marker.Value);
            CloudService.instance.ApplyStatisticsFromCloud(isForced, statistics);
        }
    }
}
