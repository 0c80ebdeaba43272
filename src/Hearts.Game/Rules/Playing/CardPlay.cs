/*
 * Takes one card from a click or the network to the table and settles what follows from it.
 * DropWithClickedSystem or AddDropWithOnlineDropSystem sets DropCard, and the DropCardSystem
 * subclasses react to it in the order DropCardFeature lists them, ending with the turn. The
 * trick's suit must be settled before the card is marked as played, because an empty Played group
 * is how the first card is recognised. A new turn takes DropCard off again, so that the next card
 * can raise it. DropCard and Turn each belong to one entity at a time, so the old holder is
 * released before another is named.
 */
using Microsoft.Extensions.Logging;

namespace Hearts.Game.Rules;

/// <summary>Puts a chosen card into the trick and moves the turn on.</summary>
public sealed class DropCardFeature(Contexts contexts) : Feature(
    new RemoveDropWithTurnSystem(contexts),
    new RandomlyPlayForPlayersWhenPossibleToDrop(contexts),
    new RandomlyPlay2ofclubsForPlayersWhenPossibleToDrop(contexts),
    new Play2ofclubsForSelfWhenDcOnFakeGame(contexts),
    new DropWithClickedSystem(contexts),
    new AddDropWithOnlineDropSystem(contexts),
    new AddLastPlayedSystem(contexts),
    new CreateBattleSuiteWhenFirstDropCardIsTrue(contexts),
    new RemoveAllPossibleToDropWhenDropCardIsTrue(contexts),
    new CreateHeartPlayedWhenDropCardIsHeatCard(contexts),
    new CreatePlayedOnDropCard(contexts),
    new CreateEndStepWhenLastStepIsDropCard(contexts),
    new IncreaseNumberOfStepWhenEndStepIsTrue(contexts),
    new NextTurnWhenDropIsTrue(contexts),
    new NextTurnWithShouldGetTurnSystem(contexts),
    new RemoveNumberOfStepsWithOnMainMenuSystem(contexts));

/// <summary>Reacts to the card that is being played in this frame.</summary>
public abstract class DropCardSystem(Contexts contexts) : GameReactiveSystem(contexts, GameMatcher.DropCard.Added())
{
    protected override bool Filter(GameEntity card) => card.isDropCard;
}

public sealed class RemoveDropWithTurnSystem(Contexts contexts) : GameReactiveSystem(contexts, GameMatcher.Turn.Added())
{
    protected override bool Filter(GameEntity player) => player.isTurn;

    protected override void Execute(List<GameEntity> players) => game.dropCardEntity?.isDropCard = false;
}

public sealed class DropWithClickedSystem(Contexts contexts) : GameReactiveSystem(contexts, GameMatcher.Clicked.Added())
{
    /// <summary>
    /// Before StartRound a click picks a card for the pass, so it must not play one.
    /// </summary>
    protected override bool Filter(GameEntity card) =>
        card.hasCard && card.isPossibleToDrop && game.isStartRound && core.HasCurrentTable();

    // A turn is one card, however many were clicked in the frame.
    protected override void Execute(List<GameEntity> cards) => cards[0].isDropCard = true;
}

public sealed class AddDropWithOnlineDropSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.OnlineDropped.Added())
{
    protected override bool Filter(GameEntity card) => card.isOnlineDropped;

    protected override void Execute(GameEntity card)
    {
        // This flag is a request; clearing it lets the same card be dropped this way again later.
        card.isOnlineDropped = false;
        // The turn may not have changed since the last card, so that card can still hold the flag
        // and has to give it up first.
        game.dropCardEntity?.isDropCard = false;
        card.isDropCard = true;
    }
}

public sealed class AddLastPlayedSystem(Contexts contexts) : DropCardSystem(contexts)
{
    protected override void Execute(GameEntity card)
    {
        game.lastPlayedCardEntity?.isLastPlayedCard = false;
        card.isLastPlayedCard = true;
    }
}

public sealed class CreateBattleSuiteWhenFirstDropCardIsTrue(Contexts contexts) : DropCardSystem(contexts)
{
    /// <summary>
    /// An empty Played group means that this card leads the trick. CreatePlayedOnDropCard fills the
    /// group, so this system has to stay ahead of it in the feature.
    /// </summary>
    protected override bool Filter(GameEntity card) => card.isDropCard && game.GetGroup(GameMatcher.Played).Count == 0;

    protected override void Execute(GameEntity card) => game.ReplaceBattleSuite(card.cardSuite.value);
}

public sealed class RemoveAllPossibleToDropWhenDropCardIsTrue(Contexts contexts) : DropCardSystem(contexts)
{
    /// <summary>
    /// With the marks gone, further clicks fail the filter of DropWithClickedSystem until cards are
    /// marked again.
    /// </summary>
    protected override void Execute(GameEntity card) => game.ClearLegalPlays();
}

public sealed class CreateHeartPlayedWhenDropCardIsHeatCard(Contexts contexts) : DropCardSystem(contexts)
{
    protected override bool Filter(GameEntity card) => card.isDropCard && card.isHearts;

    /// <summary>
    /// Later leads depend on this flag, which is handed to LegalPlays.ToLead.
    /// </summary>
    protected override void Execute(GameEntity card) => game.isHeartPlayed = true;
}

public sealed class CreatePlayedOnDropCard(Contexts contexts) : DropCardSystem(contexts)
{
    protected override void Execute(GameEntity card) => card.isPlayed = true;
}

public sealed class CreateEndStepWhenLastStepIsDropCard(Contexts contexts) : DropCardSystem(contexts)
{
    /// <summary>
    /// Goes by the owner of the card, not by the turn, which may already be gone for a card from
    /// another device. If no player is found, the trick is not ended.
    /// </summary>
    protected override bool Filter(GameEntity card) =>
        card.isDropCard && game.Player(card.playerCardId.Id) is { isLastStep: true };

    protected override void Execute(GameEntity card) => game.isEndStep = true;
}

public sealed class IncreaseNumberOfStepWhenEndStepIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.EndStep.Added())
{
    protected override bool Filter(GameEntity trick) => trick.isEndStep;

    /// <summary>
    /// A missing counter counts as zero, so the first finished trick gives 1 and the one after it
    /// 2.
    /// </summary>
    protected override void Execute(GameEntity trick) =>
        game.ReplaceNumberOfStep((game.hasNumberOfStep ? game.numberOfStep.value : 0) + 1);
}

public sealed class NextTurnWhenDropIsTrue(Contexts contexts) : DropCardSystem(contexts)
{
    protected override void Execute(GameEntity card)
    {
        if (game.turnEntity is not { } player)
        {
            // Usual for a card from another device: the snapshot that brought it took the turn away.
            Log.LogDebug("THERE IS NO TURN");
            return;
        }

        // Without real players the turn moves here at once. With them, only the device of the seat
        // on turn, or the server for a bot, asks for the board status to be set, and the turn
        // waits for the echo. On other devices nothing happens here.
        if (core.isOfflineMatch || (core.isOnlineMatch && !core.isOnlineMatchIncludingRealPlayers))
        {
            PassTurn(player);
        }
        else if (core.isOnlineMatch && (game.IsSelf(player.playerId.Id) || (player.hasBot && core.isServer)))
        {
            // With real players the turn moves on every device when the room echoes the snapshot.
            core.CreateEntity().isSetBoardStatus = true;
            Log.LogDebug(game.IsSelfOnTurn() ? "TRIED TO CHANGE TURN FROM 3" : "TRIED TO CHANGE TURN FROM 2");
        }
    }

    private void PassTurn(GameEntity player)
    {
        // Taken away before the next seat gets it, so that two players do not hold the turn
        // together. After the last card of a trick nobody is given the turn here.
        player.isTurn = false;
        if (!player.isLastStep)
        {
            game.Player(Seats.Next(player.playerId.Id))?.isTurn = true;
        }
    }
}

public sealed class NextTurnWithShouldGetTurnSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.ShouldGetTurn.Added())
{
    protected override bool Filter(GameEntity player) => player.isShouldGetTurn;

    protected override void Execute(GameEntity player)
    {
        // Cleared so that the request can be raised again for the same player.
        player.isShouldGetTurn = false;
        game.GiveTurn(player);
    }
}

/// <summary>An abandoned round leaves neither a trick count nor a trick waiting to be collected.</summary>
public sealed class RemoveNumberOfStepsWithOnMainMenuSystem(Contexts contexts) : MainMenuSystem(contexts)
{
    protected override void Execute(List<CoreEntity> menus)
    {
        // Without the counter, the first trick of the next game counts as 1 again.
        game.numberOfStepEntity?.Destroy();
        game.isEndStep = false;
    }
}
