/*
 * Turns clicks on cards into the local player's pick for the pass, and keeps ReadyForPass in step
 * with whether exactly three cards are picked.
 */
namespace Hearts.Game.Rules;

public sealed class AddSelectedForPassToCardWithClickedSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Clicked.Added())
{
    protected override bool Filter(GameEntity card) => card.isClicked && card.hasCard && game.hasSelfId;

    /// <summary>
    /// A picked card is released; another is added only before play starts and while fewer than
    /// three are held. With three picked, clicking a fourth changes nothing, but clicking one of
    /// the three leaves two.
    /// </summary>
    protected override void Execute(GameEntity card) =>
        card.isSelectForPass = !card.isSelectForPass
            && !game.isStartRound
            && game.Hand(game.selfId.Id).Count(held => held.isSelectForPass) < PassRules.CardCount;
}

public sealed class CreateReadyForPassWhenSelect3CardForPass(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SelectForPass.Added())
{
    protected override bool Filter(GameEntity card) =>
        card.isSelectForPass && card.isSelf && game.ChosenToPass().Count() == PassRules.CardCount;

    protected override void Execute(List<GameEntity> cards) => game.isReadyForPass = true;
}

public sealed class DestroyReadyForPassWhenSelectedCardNumberIsnt3(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SelectForPass.AddedOrRemoved())
{
    /// <summary>
    /// Going from three picks to two withdraws the readiness; on the way up, at one or two, there
    /// is nothing to withdraw.
    /// </summary>
    protected override bool Filter(GameEntity card) =>
        card.isSelf && game.ChosenToPass().Count() != PassRules.CardCount;

    protected override void Execute(List<GameEntity> cards) => game.isReadyForPass = false;
}
