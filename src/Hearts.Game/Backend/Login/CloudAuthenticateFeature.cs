using System.Runtime.InteropServices;
using Hearts.Protocol.Accounts;

namespace Hearts.Game.Backend;

public sealed class CloudAuthenticateFeature(Contexts contexts) : Feature(
    new RequestCloudDeviceAuthenticateOnInitializeSystem(contexts),
    new RefreshDataWithCloudRefreshSystem(contexts),
    new DeviceAuthenticateCloudSystem(contexts),
    new CreateAuthenticateSystem(contexts),
    new CreateIsNewPlayerSystem(contexts),
    new GiveProgressToNewAccountSystem(contexts),
    new CreateCloudIdSystem(contexts),
    new CreateEntityTokeSystem(contexts),
    new CreateTitleDataSystem(contexts));

public sealed class RequestCloudDeviceAuthenticateOnInitializeSystem(Contexts contexts) : InitializeSystem(contexts)
{
    public override void Initialize() => DeviceAuthenticateCloudSystem.RequestFullLogin(game);
}

public sealed class RefreshDataWithCloudRefreshSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.CloudRefresh.Added())
{
    protected override bool Filter(GameEntity entity) => entity.isCloudRefresh;

    protected override void Execute(List<GameEntity> entities) => DeviceAuthenticateCloudSystem.RequestFullLogin(game);
}

/// <summary>
/// A login that fails isn't tried again: the game then plays offline for the rest of the run, and keeps what it holds
/// for the next. A server that answered but can't keep accounts just now is one the player is told of.
/// </summary>
public sealed class DeviceAuthenticateCloudSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.RequestCloudDeviceAuthenticate.Added())
{
    private const int ThrowawayIdentities = 10_000_000;

    public static void RequestFullLogin(GameContext game)
    {
        var request = game.CreateEntity();
        request.isRequestCloudDeviceAuthenticate = true;
        request.isGetPlayerProfile = true;
        request.isGetPlayerStatistics = true;
        request.isGetTitleData = true;
        request.isGetUserData = true;
        request.isGetUserInventory = true;
        request.isGetUserVirtualCurrency = true;
    }

    protected override bool Filter(GameEntity request) => request.isRequestCloudDeviceAuthenticate;

    protected override void Execute(GameEntity request)
    {
        var identity = GameController.instance.PcBuild
            ? Rng.Range(0, ThrowawayIdentities).ToText()
            : Device.Current.Identity;
        var parts = (request.isGetPlayerProfile ? LoginParts.Profile : 0)
            | (request.isGetPlayerStatistics ? LoginParts.Statistics : 0)
            | (request.isGetTitleData ? LoginParts.TitleData : 0)
            | (request.isGetUserData ? LoginParts.UserData : 0)
            | (request.isGetUserInventory ? LoginParts.Inventory : 0)
            | (request.isGetUserVirtualCurrency ? LoginParts.Currencies : 0);
        Account.Client.Send(
            new DeviceLogin(identity, RuntimeInformation.RuntimeIdentifier, parts),
            session => game.CreateEntity().AddCloudLoginResult(session),
            error =>
            {
                if (error.Kind == AccountErrorKind.ServerFault)
                {
                    core.isNoInternet = true;
                }
            });
        request.isDestroyed = true;
    }
}

/// <summary>Passes on one part of a login's result.</summary>
public abstract class LoginResultSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.CloudLoginResult.Added())
{
    protected CoreEntity Cloud => core.cloudEntity!;

    protected override bool Filter(GameEntity result) => result.hasCloudLoginResult;

    protected override void Execute(GameEntity result) => Take(result.cloudLoginResult.value);

    protected abstract void Take(AccountSession login);
}

public sealed class CreateAuthenticateSystem(Contexts contexts) : LoginResultSystem(contexts)
{
    protected override void Take(AccountSession login) => Cloud.isCloudAuthenticate = true;
}

public sealed class CreateIsNewPlayerSystem(Contexts contexts) : LoginResultSystem(contexts)
{
    protected override void Take(AccountSession login) => Cloud.ReplaceCloudNewPlayer(login.IsNewAccount);
}

/// <summary>
/// An account that is new while the game holds progress is one that the server has lost, to a damaged file or to a
/// backup from before it was made: the game gives it all that it holds, as the next change would have.
/// </summary>
public sealed class GiveProgressToNewAccountSystem(Contexts contexts) : LoginResultSystem(contexts)
{
    protected override void Take(AccountSession login)
    {
        if (login.IsNewAccount && CloudService.instance.HoldsProgress())
        {
            core.CreateEntity().isSendCloudStatistics = true;
            core.CreateEntity().isSendCloudUserData = true;
        }
    }
}

public sealed class CreateCloudIdSystem(Contexts contexts) : LoginResultSystem(contexts)
{
    protected override void Take(AccountSession login) => Cloud.ReplaceCloudId(login.AccountId);
}

public sealed class CreateEntityTokeSystem(Contexts contexts) : LoginResultSystem(contexts)
{
    protected override void Take(AccountSession login) => Cloud.ReplaceCloudEntityToken(login.SessionToken);
}

public sealed class CreateTitleDataSystem(Contexts contexts) : LoginResultSystem(contexts)
{
    protected override void Take(AccountSession login)
    {
        if (login.TitleData is { } titleData)
        {
            Cloud.ReplaceCloudTitleData(titleData);
        }
    }
}
