/*
 * Drives the passing phase for the computer seats as a chain of reactions. A round with a pass
 * raises the start flag, which gives the pass turn to the first computer seat; that resets the
 * decision tree to its root, and the tree ends in a mode that selects cards. When a seat has
 * enough, the mode calls GivePassTurn for the next one. Since one pass turn and one tree state
 * serve all seats, only one seat can choose at a time.
 */
namespace Hearts.Game.Bots;

/// <summary>
/// Lets the computer seats choose their passes, one after another. Nothing is left to chance, because every device
/// of a shared match works these passes out for itself.
/// </summary>
public sealed class BotSelectedForPassFeature(Contexts contexts) : Feature(
    new RandomPassWithRoundSystem(contexts),
    new CreatePassTurnWithStartPassSystem(contexts),
    new CreateSelectForPassStateWhenPassTurnIsTrue(contexts),
    new SelectPassState0(contexts),
    new SelectPassState1(contexts),
    new SelectPassState2(contexts),
    new SelectPassState21(contexts),
    new SelectPassState22(contexts),
    new SelectPassState221(contexts),
    new SelectPassState222(contexts),
    new PlayModeSelectForPass1(contexts),
    new PlayModeSelectForPass21(contexts),
    new PlayModeSelectForPass221(contexts),
    new PlayModeSelectForPass222(contexts),
    new CreateStartPassWithRoundSystem(contexts),
    new RemoveStartPassWhenPass(contexts),
    new AddBotSelectForPassSystem(contexts));

public static class PassTurns
{
    /// <summary>Hands the choice to the next computer seat that has yet to pass, if there is one.</summary>
    public static void GivePassTurn(this Contexts contexts, int afterSeat)
    {
        // The old holder loses the turn first, because only one player may have it. With computer
        // seats 2 and 4 the turn goes to 2, then 4, and then to nobody, which ends the chain.
        contexts.game.passTurnEntity?.isPassTurn = false;
        contexts.game.Players().FirstOrDefault(player =>
            player.hasBot && player.playerId.Id > afterSeat && !contexts.core.HasPassed(player.playerId.Id))
            ?.isPassTurn = true;
    }
}

public sealed class RandomPassWithRoundSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Round.Added())
{
    protected override bool Filter(GameEntity round) =>
        round.hasRound && PassRules.HasPass(round.round.value) && GameController.instance.AutoPlay;

    protected override void Execute(GameEntity round) => BotService.instance.RandomPass();
}

public sealed class CreatePassTurnWithStartPassSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.StartPass.Added())
{
    protected override bool Filter(GameEntity start) => start.isStartPass;

    /// <summary>
    /// Seat 0 lies below the first seat, so no computer seat is skipped.
    /// </summary>
    protected override void Execute(GameEntity start) => contexts.GivePassTurn(afterSeat: 0);
}

public sealed class CreateSelectForPassStateWhenPassTurnIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.PassTurn.Added())
{
    protected override bool Filter(GameEntity player) => player.isPassTurn;

    /// <summary>
    /// The previous seat left the number of its last node here. Replacing raises the event even if
    /// the value is already 0.
    /// </summary>
    protected override void Execute(GameEntity player) => game.ReplaceSelectPassState(0);
}

public sealed class CreateStartPassWithRoundSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Round.Added())
{
    protected override bool Filter(GameEntity round) => round.hasRound && PassRules.HasPass(round.round.value);

    protected override void Execute(GameEntity round)
    {
        // The flag may still be set from an earlier round, and setting it again would raise no
        // event. Lowering it first makes sure that the pass turn is handed out.
        game.isStartPass = false;
        game.isStartPass = true;
    }
}

public sealed class RemoveStartPassWhenPass(Contexts contexts) : GameReactiveSystem(contexts, GameMatcher.Pass.Added())
{
    protected override bool Filter(GameEntity pass) => pass.isPass;

    protected override void Execute(GameEntity pass) => game.isStartPass = false;
}

/// <summary>Hands a computer seat's chosen cards to the exchange.</summary>
public sealed class AddBotSelectForPassSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SelectForPass.Added())
{
    /// <summary>
    /// Human players select cards with the same flag, so the owner of the hand decides whether the
    /// card is marked for the exchange here.
    /// </summary>
    protected override bool Filter(GameEntity card) =>
        card.isSelectForPass && game.Player(card.HandSeat()) is { hasBot: true };

    protected override void Execute(GameEntity card) => card.isBotSelectedForPass = true;
}
