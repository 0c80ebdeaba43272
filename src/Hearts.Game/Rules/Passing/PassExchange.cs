/*
 * Carries a round's passes from the last commit to the start of play, as a chain in which each
 * step's trace sets off the next. Once every seat has committed, a flagged core entity holds a
 * one-second pause; its removal raises a marker, and the marker tags the chosen cards with giver
 * and receiver. The tags start a one-second animation entity, whose removal moves the cards and
 * sets StartRound, which discards the commits. Until then the commits must last, since the steps
 * in between count and read them again. Going to the main menu breaks the chain by discarding the
 * commits and dropping both timed entities.
 */
namespace Hearts.Game.Rules;

public sealed class CreateAllPlayersPressedPassSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.PlayerPressedPass.Added())
{
    private const float PauseSeconds = 1;

    protected override bool Filter(CoreEntity pass) =>
        pass.hasPlayerPressedPass && core.CommittedPasses().Count == Seats.Count;

    protected override void Execute(List<CoreEntity> passes)
    {
        core.isAllPlayersPressedPass = true;
        // Setting the flag creates the entity that is read back here. The timer on it is what ends
        // the pause, so without it the chain would stop.
        core.allPlayersPressedPassEntity!.ReplaceDecreasingTimerCore(PauseSeconds);
    }
}

public sealed class RemoveAllPlayersPressedPassSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    protected override bool Filter(CoreEntity pause) => pause.isAllPlayersPressedPass && pause.HasRunOut();

    protected override void Execute(CoreEntity pause) => pause.Destroy();
}

/// <summary>
/// A removal can mean a finished pause or a quit game, and the entity no longer carries the flag
/// that was removed, so the filter asks the game state: with all commits still there the pause ran
/// out.
/// </summary>
public sealed class CreatePassProcessCompleteSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.AllPlayersPressedPass.Removed())
{
    // The pause also ends when the game is quit.
    protected override bool Filter(CoreEntity pause) =>
        game.IsPassing() && core.CommittedPasses().Count == Seats.Count;

    protected override void Execute(List<CoreEntity> pauses) => core.CreateEntity().isPassProcessComplete = true;
}

public sealed class AddCardChosenToBePassedAndRemovePlayerPressedPassSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.PassProcessComplete.Added())
{
    protected override bool Filter(CoreEntity marker) => marker.isPassProcessComplete;

    protected override void Execute(CoreEntity marker)
    {
        // The marker is a one-shot signal; left in place, it would outlive the exchange it
        // announced.
        marker.Destroy();
        foreach (var (seat, first, second, third) in core.CommittedPasses())
        {
            foreach (var card in new[] { first, second, third }.Select(game.CardById))
            {
                // Only tags the card; the owner stays the same until the animation has ended. An
                // id without a card is skipped.
                card?.ReplaceCardChosenToBePassed(seat, PassRules.Receiver(seat, game.round.value));
                card?.ReplacePassedFromOtherPlayers(seat);
            }
        }
    }
}

public sealed class CreateAndAddTimerToPassAnimationSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.CardChosenToBePassed.Added())
{
    private const float AnimationSeconds = 1;

    protected override bool Filter(GameEntity card) => card.hasCardChosenToBePassed;

    /// <summary>
    /// The tagged cards of all seats come in one list, so four passes of three cards share a single
    /// timer.
    /// </summary>
    protected override void Execute(List<GameEntity> cards)
    {
        game.isPassAnimation = true;
        game.passAnimationEntity!.ReplaceDecreasingTimer(AnimationSeconds);
    }
}

public sealed class RemovePassAnimationWithTimerSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.DecreasingTimer.Added())
{
    protected override bool Filter(GameEntity animation) => animation.isPassAnimation && animation.HasRunOut();

    protected override void Execute(GameEntity animation) => animation.Destroy();
}

public sealed class ChangeTheOwnershipOfCardsAndCreateStartRoundAfterPassSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.PassAnimation.Removed())
{
    // The animation also ends when the game is quit, and then the cards that were on their way are gone.
    protected override bool Filter(GameEntity animation) => game.Cards().Any(card => card.hasCardChosenToBePassed);

    protected override void Execute(List<GameEntity> animations)
    {
        foreach (var card in game.Cards())
        {
            if (card.hasCardChosenToBePassed)
            {
                // The receiver is read from the tag, so the card must be given before the tag
                // goes.
                card.GiveTo(card.cardChosenToBePassed.ToPlayerId);
                card.RemoveCardChosenToBePassed();
                card.isBotSelectedForPass = false;
            }

            // Comes after GiveTo so that it goes by the new owner: a card the local player gave
            // away loses the flag, and one received gains it.
            card.isSelf = game.IsSelf(card.playerCardId.Id);
        }

        game.isReadyForPass = false;
        game.isStartRound = true;
    }
}

public sealed class RemovePlayerPressedPassWithStartRoundSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.StartRound.Added())
{
    protected override bool Filter(GameEntity play) => play.isStartRound;

    /// <summary>
    /// Waits for StartRound because the end of the pause and the tagging both still need the
    /// commits.
    /// </summary>
    protected override void Execute(List<GameEntity> plays) => core.DiscardPasses();
}

/// <summary>A game that is quit during the pass leaves nothing of it for the next one.</summary>
public sealed class RemovePlayerPressedPassSystem(Contexts contexts) : MainMenuSystem(contexts)
{
    protected override void Execute(List<CoreEntity> menus)
    {
        core.DiscardPasses();
        core.isAllPlayersPressedPass = false;
        game.isPassAnimation = false;
        game.isReadyForPass = false;
    }
}
