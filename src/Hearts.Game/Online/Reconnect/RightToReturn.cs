/*
 * Keeps two facts that a later reconnect depends on: whether this device may return, and the name
 * of its last room. Eligibility begins with a round and ends with the game or at the main menu.
 * The name lives on the unique reconnect-data entity, written when a bot appears or the cards are
 * spread, and dropped at the main menu.
 */
namespace Hearts.Game.Online;

public sealed class CreateEligibleForReconnectWithOnlinePlayerSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.StartRound.Added())
{
    protected override bool Filter(GameEntity play) => play.isStartRound && !core.isOnMainMenu;

    protected override void Execute(GameEntity play) => core.isEligibleForReconnect = true;
}

/// <summary>Notes the room's name while this device is still in it.</summary>
public abstract class RememberRoomSystem(Contexts contexts, Trigger<GameEntity> trigger)
    : GameReactiveSystem(contexts, trigger)
{
    private const string SimulatedRoomName = "BotRoom";

    protected override void Execute(List<GameEntity> causes)
    {
        // Setting the unique flag creates its entity if there is none, which is why the next line
        // can rely on it.
        core.isMyReconnectData = true;
        var data = core.myReconnectDataEntity!;
        // A real name replaces whatever was stored. The placeholder goes in only when nothing is
        // stored, so a room name noted earlier survives a later call made outside the room.
        if (core.isOnlineMatchIncludingRealPlayers && RelayMatchMakingService.instance.GetCurrentRoomName() is { } name)
        {
            data.ReplaceMyLastRoomName(name);
        }
        else if (!data.hasMyLastRoomName)
        {
            data.AddMyLastRoomName(SimulatedRoomName);
        }
    }
}

public sealed class CreateMyReconnectEntityDataWithBotSystem(Contexts contexts)
    : RememberRoomSystem(contexts, GameMatcher.Bot.Added())
{
    protected override bool Filter(GameEntity player) => player.hasBot && core.isOnlineMatch;
}

public sealed class CreateMyReconnectEntityDataOnlinePlayerSystem(Contexts contexts)
    : RememberRoomSystem(contexts, GameMatcher.SpreadAllCard.Added())
{
    /// <summary>
    /// Covers the table where no bot triggers the other system. A single bot or missing seat makes
    /// the count fall short.
    /// </summary>
    protected override bool Filter(GameEntity deal) =>
        core.isOnlineMatch && core.OnlineSeats().Count(seat => !seat.isOnlineBot) == Seats.Count;
}

public sealed class DestroyMyReconnectEntityDataWithOnMainMenuSystem(Contexts contexts) : MainMenuSystem(contexts)
{
    /// <summary>
    /// Clearing the flag destroys the entity and the room name with it, so the next match starts
    /// without one.
    /// </summary>
    protected override void Execute(CoreEntity menu) => core.isMyReconnectData = false;
}

public sealed class RemoveEligibleForReconnectWithEndGameSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.EndGame.Added())
{
    protected override bool Filter(GameEntity end) => end.isEndGame;

    protected override void Execute(List<GameEntity> ends) => core.isEligibleForReconnect = false;
}

public sealed class RemoveEligibleForReconnectWithMenuSystem(Contexts contexts) : MainMenuSystem(contexts)
{
    protected override void Execute(CoreEntity menu) => core.isEligibleForReconnect = false;
}
