/*
 * Turns the ways of leaving a game into one signal, an entity with OnQuitCurrentGameClicked, and
 * clears up in response to it. The first two systems raise that signal from a lost room or a
 * declined reconnect, and the last two react to it. The raising systems are listed first, so the
 * reacting ones come after them in the same pass.
 */
namespace Hearts.Game.Loop;

/// <summary>Leaves a running game: by the player's wish, by a declined rejoin, or by the loss of its room.</summary>
public sealed class ResetFeature(Contexts contexts) : Feature(
    new CreateQuitCurrentGameWithInRoomRemovedSystem(contexts),
    new CreateQuitCurrentGameWithAttemptingToReconnectDeclinedSystem(contexts),
    new DestroyComponentsWithQuitCurrentGameSystem(contexts),
    new CreateContinueWithQuitCurrentGameSystem(contexts));

public sealed class CreateQuitCurrentGameWithInRoomRemovedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.InRoom.Removed())
{
    /// <summary>
    /// The room itself is not examined: its loss counts only during an online match that cannot be
    /// rejoined.
    /// </summary>
    protected override bool Filter(CoreEntity room) => core.isOnlineMatch && !core.isEligibleForReconnect;

    /// <summary>
    /// Taking the whole list yields a single quit request, however many rooms were collected.
    /// </summary>
    protected override void Execute(List<CoreEntity> rooms) => core.CreateEntity().isOnQuitCurrentGameClicked = true;
}

public sealed class CreateQuitCurrentGameWithAttemptingToReconnectDeclinedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnDeclineReconnectClicked.Added())
{
    protected override bool Filter(CoreEntity click) => click.isOnDeclineReconnectClicked;

    protected override void Execute(List<CoreEntity> clicks)
    {
        // The click is used up here, while the quit request lives on an entity of its own.
        clicks.ForEach(click => click.isDestroyed = true);
        core.CreateEntity().isOnQuitCurrentGameClicked = true;
    }
}

/// <summary>Marks the table for destruction, with all that the left game would otherwise hand on to the next.</summary>
public sealed class DestroyComponentsWithQuitCurrentGameSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnQuitCurrentGameClicked.Added())
{
    protected override bool Filter(CoreEntity quit) => quit.isOnQuitCurrentGameClicked;

    protected override void Execute(List<CoreEntity> quits)
    {
        // The spread copies the group into an array, so Mark does not walk the live group.
        Mark([.. game.GetGroup(GameMatcher.AnyOf(GameMatcher.Card, GameMatcher.EndGame))]);
        Mark([.. core.GetGroup(CoreMatcher.AnyOf(CoreMatcher.RecievedEmoji, CoreMatcher.RecievedText))]);
        Mark(game.player1Entity, game.player2Entity, game.player3Entity, game.player4Entity);
        Mark(game.roundEntity, game.spreadAllCardEntity, game.startRoundEntity);
        Mark(game.readyForPassEntity, game.passAnimationEntity, game.endStepEntity);
        Mark(core.onPassingPanelEntity, core.allPlayersPressedPassEntity, core.nextRoundCountDownEntity);
        Mark(core.onlineMatchEntity, core.offlineMatchEntity);
        // Mark only sets a flag, so the match entity still exists and this test still works;
        // destroying it at once would skip leaving the room.
        if (core.isOnlineMatch)
        {
            RelayMatchMakingService.instance.LeaveRoom();
        }
    }

    private static void Mark(params IDestroyedEntity?[] entities)
    {
        foreach (var entity in entities)
        {
            // Unique entities may be absent, such as a countdown that is not running, and those
            // nulls are skipped.
            entity?.isDestroyed = true;
        }
    }
}

public sealed class CreateContinueWithQuitCurrentGameSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnQuitCurrentGameClicked.Added())
{
    protected override bool Filter(CoreEntity quit) => quit.isOnQuitCurrentGameClicked;

    /// <summary>
    /// The or-assignment can only raise the flag: false with a stored key becomes true, and true
    /// without one stays true.
    /// </summary>
    protected override void Execute(List<CoreEntity> quits) => core.isContinues |= Prefs.HasKey(PrefsKeys.Continues);
}
