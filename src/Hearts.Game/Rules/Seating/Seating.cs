/*
 * Relates fixed seat numbers to the table as the local player sees it. A new self id that is a
 * real seat sets the four screen positions and turns the middle of the table; both must follow the
 * same id, or cards would land in front of the wrong player. After that, dropped cards get their
 * slot in the middle, taken ones leave the hand, and HiddenCardFeature keeps opponents' cards face
 * down until they are dropped.
 */
namespace Hearts.Game.Rules;

/// <summary>Shows the table from the local player's seat.</summary>
public sealed class PositionFeature(Contexts contexts) : Feature(
    new CreatePlayersSitPositionWithSelfIdSystem(contexts),
    new AddCardMidPositionSystem(contexts),
    new RotateMidCardsPositionsWithSelfIdSystem(contexts),
    new RemovePlayersOnOutCardWhenCollectorIsTrue(contexts));

public sealed class CreatePlayersSitPositionWithSelfIdSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SelfId.Added())
{
    protected override bool Filter(GameEntity self) => self.hasSelfId && Seats.IsSeat(self.selfId.Id);

    protected override void Execute(GameEntity self)
    {
        game.ReplacePlayer1SitPosition(Seats.PositionOf(1, self.selfId.Id));
        game.ReplacePlayer2SitPosition(Seats.PositionOf(2, self.selfId.Id));
        game.ReplacePlayer3SitPosition(Seats.PositionOf(3, self.selfId.Id));
        game.ReplacePlayer4SitPosition(Seats.PositionOf(4, self.selfId.Id));
    }
}

public sealed class AddCardMidPositionSystem(Contexts contexts) : DropCardSystem(contexts)
{
    /// <summary>
    /// The slot is the owner's seat number, not a screen position; turning the whole middle is what
    /// brings it in front of that player.
    /// </summary>
    protected override void Execute(GameEntity card) => card.ReplaceCardMidPosition(card.playerCardId.Id);
}

/// <summary>Turns the middle of the table, so that each played card lands in front of its player.</summary>
public sealed class RotateMidCardsPositionsWithSelfIdSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SelfId.Added())
{
    private const float AnticlockwiseQuarterTurn = -90;

    protected override bool Filter(GameEntity self) => self.hasSelfId && Seats.IsSeat(self.selfId.Id);

    /// <summary>
    /// Assigned outright, not added, so a repeated self id does not turn the table further. With
    /// seats counted from 1, seat 1 gives 0 degrees and seat 2 gives -90, which swings its slot
    /// from the left to the bottom.
    /// </summary>
    protected override void Execute(GameEntity self) =>
        ViewService.instance.MidCardsParentTransform.Rotation =
            (self.selfId.Id - Seats.First) * AnticlockwiseQuarterTurn;
}

public sealed class RemovePlayersOnOutCardWhenCollectorIsTrue(Contexts contexts) : CollectorSystem(contexts)
{
    protected override void Execute(GameEntity taker)
    {
        // Covers all cards marked OutCard and does not look at who took them.
        foreach (var card in game.GetGroup(GameMatcher.OutCard))
        {
            card.LeaveHand();
        }
    }
}

/// <summary>Keeps the other players' cards face down until they are played.</summary>
public sealed class HiddenCardFeature(Contexts contexts) : Feature(
    new AddRemoveHiddenCardSystem(contexts),
    new RemoveHiddenWithDropSystem(contexts));

public sealed class AddRemoveHiddenCardSystem(Contexts contexts) : GameReactiveSystem(
    contexts,
    GameMatcher.Player1Card.Added(),
    GameMatcher.Player2Card.Added(),
    GameMatcher.Player3Card.Added(),
    GameMatcher.Player4Card.Added())
{
    /// <summary>
    /// Without a self id there is no telling whose card it is.
    /// </summary>
    protected override bool Filter(GameEntity card) => card.hasCard && game.hasSelfId;

    // An own card is hidden and shown again, so that its view hears of the removal and turns it up.
    protected override void Execute(GameEntity card)
    {
        card.isHiddenCard = true;
        // For another player's card this is true again, so it stays hidden.
        card.isHiddenCard = !game.IsSelf(card.HandSeat());
    }
}

public sealed class RemoveHiddenWithDropSystem(Contexts contexts) : DropCardSystem(contexts)
{
    protected override void Execute(GameEntity card) => card.isHiddenCard = false;
}
