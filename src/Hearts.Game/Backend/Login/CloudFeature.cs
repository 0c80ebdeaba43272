/*
 * Sets the running order of the systems that exchange data with the account server, and gives
 * other code one way to reach that server. CloudFeature begins by creating the cloud entity and
 * registering the client's serializer, since later systems store their results on that entity.
 * Account answers from the state of the cloud entity, and reports the progress of an upload by
 * creating marker entities for others to react to.
 */
using Hearts.Client.Accounts;
using Hearts.Protocol.Accounts;

namespace Hearts.Game.Backend;

/// <summary>The order lets a login's result spread, and be merged into the local state, within one frame.</summary>
public sealed class CloudFeature(Contexts contexts) : Feature(
    new CreateCloudEntitySystem(contexts),
    new RegisterSerializePluginSystem(contexts),
    new CloudAuthenticateFeature(contexts),
    new CloudStatisticsFeature(contexts),
    new UserDataFeature(contexts),
    new CloudEconomyFeature(contexts),
    new ScriptFeature(contexts),
    new CreateRecieveStatisticsWithPlayerStatisticsSystem(contexts),
    new CreateSendStatisticsToCloudSystem(contexts),
    new CreateRecieveUserDataWithUserDataSystem(contexts),
    new CreateSendPlayerDataWithUnlockSystem(contexts),
    new SendStatisticsToCloudSystem(contexts),
    new RecieveStatisticsFromCloudSystem(contexts),
    new SendPlayerDataToCloudSystem(contexts),
    new RecieveUserDataFromCloudSystem(contexts),
    new SendPlayerNameToCloudSystem(contexts),
    new SendPlayerEmailToCloudSystem(contexts),
    new RecieveTitleDataFromCloudSystem(contexts),
    new GiveLootWithGrantedRecievedSystem(contexts));

/// <summary>The way to the player's account on the server.</summary>
public static class Account
{
    public static AccountClient Client => GameController.instance.Server.Accounts;

    /// <summary>
    /// The pattern also fails on a null entity, so the answer is false before
    /// CreateCloudEntitySystem has run.
    /// </summary>
    public static bool IsLoggedIn(this CoreContext core) => core.cloudEntity is { isCloudAuthenticate: true };

    /// <summary>Null until the login has succeeded.</summary>
    public static string? AccountId(this CoreContext core) =>
        core.cloudEntity is { hasCloudId: true } cloud ? cloud.cloudId.value : null;

    /// <summary>Sends a change, and lets the player see how it ends.</summary>
    public static void SendAndReport(CoreContext core, IAccountRequest<Done> change) => Client.Send(
        change,
        _ => core.CreateEntity().isUploadingDataToServerFinished = true,
        _ => core.CreateEntity().isUploadingDataToServerFailed = true);

    public static void UploadStatistics(CoreContext core, IReadOnlyList<NamedStatistic> statistics)
    {
        // Marked before sending, so the start is on record before SendAndReport can add the
        // finished or failed marker.
        core.CreateEntity().isUploadingDataToServerStarted = true;
        SendAndReport(core, new StatisticsUpdate(statistics));
    }
}

public sealed class CreateCloudEntitySystem(Contexts contexts) : InitializeSystem(contexts)
{
    /// <summary>
    /// Setting the flag brings about the entity that core.cloudEntity returns. Code that writes to
    /// it with a null-forgiving operator depends on this step.
    /// </summary>
    public override void Initialize() => core.isCloud = true;
}

public sealed class RegisterSerializePluginSystem(Contexts contexts) : InitializeSystem(contexts)
{
    /// <summary>
    /// Needs GameController.instance and its Server to be in place already, because Account.Client
    /// looks them up at the call.
    /// </summary>
    public override void Initialize() => core.ReplaceCloudSerializerPlugin(Account.Client.Serializer);
}
