/*
 * Sets up the four seats of an online match on the server and decides which of them the computer
 * plays. Gaining the server role on the main menu creates the seats and, outside private rooms,
 * starts a random wait for people to join. When the wait runs out, seats beyond the number of
 * people become bots; a private room skips the wait and follows its sits. Both ways end in
 * FillSeats, which raises isMatchMakingDone, and this starts the full table display and its timer.
 */
namespace Hearts.Game.Online;

/// <summary>Makes the seat entities of a match.</summary>
public static class OnlineSeating
{
    /// <summary>
    /// The empty name and zero looks give later messages a component to read and replace, as the
    /// cosmetic receivers do.
    /// </summary>
    public static CoreEntity CreateOnlineSeat(this CoreContext core, int number)
    {
        var seat = core.CreateEntity();
        seat.AddOnlinePlayer(number);
        seat.AddOnlinePlayerName("");
        seat.AddOnlinePlayerMiscVisualStuff(0, 0, 0);

        // The private room already knows who sits where, so no peer can claim another's seat.
        if (core.Sit(number)?.Holder() is { } userId)
        {
            seat.AddRelayUniquId(userId);
        }

        return seat;
    }

    /// <summary>
    /// Besides marking the bot, this picks the gender from which SendOnlineBotNamesAsServerSystem
    /// later chooses a name.
    /// </summary>
    public static void GiveToComputer(this CoreEntity seat)
    {
        seat.isOnlineBot = true;
        seat.ReplaceOnlinePlayerGender(Rng.Pick(Enum.GetValues<BOTGender>()));
    }
}

public sealed class CreateOnlinePlayersWithServerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.Server.Added())
{
    protected override bool Filter(CoreEntity role) => role.isServer && core.isOnMainMenu;

    protected override void Execute(CoreEntity role)
    {
        foreach (var seat in Seats.All)
        {
            core.CreateOnlineSeat(seat);
        }
    }
}

public sealed class CreateDelayToAddBotToOnlineMatchWithServerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.Server.Added())
{
    private const float ShortestWaitSeconds = 13.01f;
    private const float LongestWaitSeconds = 17.01f;

    /// <summary>
    /// Private rooms are left out, since their computer seats are known beforehand and need no
    /// wait.
    /// </summary>
    protected override bool Filter(CoreEntity role) =>
        role.isServer && core.isOnMainMenu && core.hasRoomMode && !core.IsFriendsRoom();

    protected override void Execute(CoreEntity role)
    {
        var wait = Rng.Range(ShortestWaitSeconds, LongestWaitSeconds);
        core.ReplaceDelayToAddBotToOnlineMatch(wait);
        // The timer sits on the same entity as the delay, which is how
        // AddOnlineBotAndMatchmakingDoneWithTimerSystem tells it from other timers. The line above
        // makes sure that the entity exists.
        core.delayToAddBotToOnlineMatchEntity!.ReplaceDecreasingTimerCore(wait);
    }
}

public abstract class FillSeatsSystem(Contexts contexts, Trigger<CoreEntity> trigger)
    : CoreReactiveSystem(contexts, trigger)
{
    /// <summary>
    /// Expects the seats to exist already. The flag that ends matchmaking comes last, so whoever
    /// reacts to it finds the bots marked and the real players counted.
    /// </summary>
    protected void FillSeats(Func<int, bool> isEmpty)
    {
        foreach (var seat in core.OnlineSeats().Where(seat => isEmpty(seat.onlinePlayer.PlayerId)))
        {
            seat.GiveToComputer();
        }

        // The local player counts as one, so more than one is needed: one person with three bots
        // gives false, two people give true.
        core.isOnlineMatchIncludingRealPlayers = core.OnlineSeats().Count(seat => !seat.isOnlineBot) > 1;
        core.isMatchMakingDone = true;
    }
}

public sealed class AddOnlineBotAndMatchmakingDoneWithTimerSystem(Contexts contexts)
    : FillSeatsSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    protected override bool Filter(CoreEntity wait) => wait.hasDelayToAddBotToOnlineMatch && wait.HasRunOut();

    protected override void Execute(CoreEntity wait)
    {
        // Destroyed first, so that the wait cannot run out a second time and fill the seats again.
        wait.Destroy();
        var people = RelayMatchMakingService.instance.GiveCurrentPlayersInRoomCount(includeMe: true);
        // Relies on people holding the lowest seat numbers. With two people in the room, seats 3
        // and 4 go to the computer.
        FillSeats(seat => seat > people);
    }
}

public sealed class AddOnlineBotAndMatchmakingDoneWithServerForFriendsGamesSystem(Contexts contexts)
    : FillSeatsSystem(contexts, CoreMatcher.Server.Added())
{
    // A guest who is promoted during the first pass must not set the match up again.
    protected override bool Filter(CoreEntity role) =>
        role.isServer && core.isEnteringGameFromTheFriendsSection && !core.isOnlineMatch;

    /// <summary>
    /// A seat without a sit yields null, which does not equal true, so it stays with a person.
    /// </summary>
    protected override void Execute(CoreEntity role) => FillSeats(seat => core.Sit(seat)?.IsComputerSit() == true);
}

/// <summary>Reacts on the server when the four seats are decided.</summary>
public abstract class MatchMakingDoneSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.MatchMakingDone.Added())
{
    protected override bool Filter(CoreEntity done) => done.isMatchMakingDone;
}

public sealed class ReplacePlayersInRoomWithMatchMakingDoneSystem(Contexts contexts) : MatchMakingDoneSystem(contexts)
{
    /// <summary>
    /// RelayRoomView treats exactly this count as a full table, so bots complete it just as people
    /// would.
    /// </summary>
    protected override void Execute(CoreEntity done) => core.ReplacePlayersInRoom(Seats.Count);
}

public sealed class AddTimerToMatchMakingDoneSystem(Contexts contexts) : MatchMakingDoneSystem(contexts)
{
    private const float FullTableSeconds = 3;

    /// <summary>
    /// The timer goes on the entity that carries MatchMakingDone. It has no bot delay, so the
    /// system that adds bots passes over it when it runs out.
    /// </summary>
    protected override void Execute(CoreEntity done) => done.ReplaceDecreasingTimerCore(FullTableSeconds);
}
