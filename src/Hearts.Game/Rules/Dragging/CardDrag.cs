/*
 * Dragging is prepared when play starts and judged when a card is let go. The first system marks
 * the local hand as draggable if the setting is on; the second turns each release into a request
 * on the card, either to play it or to put it back.
 */
namespace Hearts.Game.Rules;

/// <summary>Lets a player who prefers it play by dragging a card up onto the table.</summary>
public sealed class CardDragFeature(Contexts contexts) : Feature(
    new AddReactsToDragToSelfCardsWithStartRoundSystem(contexts),
    new DoRequireActionsWithOnCardDragEndSystem(contexts));

public sealed class AddReactsToDragToSelfCardsWithStartRoundSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.StartRound.Added())
{
    protected override bool Filter(GameEntity play) => play.isStartRound && core.isSettingDragCards;

    protected override void Execute(GameEntity play)
    {
        // Takes the Self group as it stands, so the local hand must be marked before this runs.
        foreach (var card in game.GetGroup(GameMatcher.Self))
        {
            card.isReactsToDrag = true;
        }
    }
}

public sealed class DoRequireActionsWithOnCardDragEndSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnCardDragEnd.Added())
{
    /// <summary>A card released above this height, in world units, is played.</summary>
    private const float PlayLine = -2.8f;

    protected override bool Filter(CoreEntity release) => release.hasOnCardDragEnd;

    protected override void Execute(CoreEntity release)
    {
        var card = game.CardById(release.onCardDragEnd.CardId);
        // World height grows upwards here: a release at -2.5 plays the card, while one at -3 or
        // exactly on the line sends it back.
        if (release.onCardDragEnd.CardY > PlayLine)
        {
            card?.isMoveCardToMidAfterDrag = true;
        }
        else
        {
            card?.isResetMyPosAfterDrag = true;
        }
    }
}
