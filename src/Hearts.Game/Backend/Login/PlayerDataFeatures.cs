/*
 * Moves the player's statistics and user data from server replies onto the cloud entity. A reply,
 * from the login or from a separate query, first becomes a result component on a new game entity,
 * and a second system copies that onto the cloud entity. The features list the producers before
 * the consumer, so a result made in one pass can be taken up in the same pass.
 */
using Hearts.Protocol.Accounts;

namespace Hearts.Game.Backend;

public sealed class CloudStatisticsFeature(Contexts contexts) : Feature(
    new RequestPlayerStatisticsSystem(contexts),
    new CheckPlayerStatisticsOnLoginSystem(contexts),
    new CreatePlaterStatisticsSystem(contexts));

public sealed class RequestPlayerStatisticsSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.GetPlayerStatistics.Added())
{
    protected override bool Filter(GameEntity request) => request.isGetPlayerStatistics && core.IsLoggedIn();

    /// <summary>
    /// The list is not read: three requests collected together lead to one query and one result.
    /// Only the success callback creates a result entity.
    /// </summary>
    protected override void Execute(List<GameEntity> requests) => Account.Client.Send(
        new StatisticsQuery(), statistics => game.CreateEntity().AddGetPlayerStatisticsResult(statistics));
}

public sealed class CheckPlayerStatisticsOnLoginSystem(Contexts contexts) : LoginResultSystem(contexts)
{
    protected override void Take(AccountSession login)
    {
        // A login without statistics creates no result, so the cloud entity keeps what it had.
        if (login.Statistics is { } statistics)
        {
            game.CreateEntity().AddGetPlayerStatisticsResult(statistics);
        }
    }
}

public sealed class CreatePlaterStatisticsSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.GetPlayerStatisticsResult.Added())
{
    protected override bool Filter(GameEntity result) => result.hasGetPlayerStatisticsResult;

    /// <summary>
    /// Replace works for the first result and for later ones. The cloud entity must exist by now,
    /// which CreateCloudEntitySystem sees to.
    /// </summary>
    protected override void Execute(GameEntity result) =>
        core.cloudEntity!.ReplacePlayerStatistics(result.getPlayerStatisticsResult.value);
}

public sealed class UserDataFeature(Contexts contexts) : Feature(
    new CheckUserDataOnLoginResultSystem(contexts),
    new CreateUserDataSystem(contexts));

public sealed class CheckUserDataOnLoginResultSystem(Contexts contexts) : LoginResultSystem(contexts)
{
    protected override void Take(AccountSession login)
    {
        if (login.UserData is { } userData)
        {
            game.CreateEntity().AddCloudUserDataComponentResult(userData);
        }
    }
}

public sealed class CreateUserDataSystem(Contexts contexts)
    : CarrierSystem(contexts, GameMatcher.CloudUserDataComponentResult)
{
    protected override void Unpack(GameEntity result) =>
        core.cloudEntity!.ReplaceCloudUserData(result.cloudUserDataComponentResult.value);
}

/// <summary>Handles an entity that only carries a request or a result, and then has it destroyed.</summary>
public abstract class CarrierSystem(Contexts contexts, Matcher<GameEntity> carried)
    : GameReactiveSystem(contexts, carried.Added())
{
    protected override bool Filter(GameEntity carrier) => carried.Matches(carrier);

    /// <summary>
    /// Sealed, so that a subclass supplies just Unpack and cannot leave out the clean-up. The flag
    /// is set last because Unpack still reads the carrier's components.
    /// </summary>
    protected sealed override void Execute(GameEntity carrier)
    {
        Unpack(carrier);
        carrier.isDestroyed = true;
    }

    protected abstract void Unpack(GameEntity carrier);
}
