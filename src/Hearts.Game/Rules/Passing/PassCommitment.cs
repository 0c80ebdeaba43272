/*
 * Passes reach CommitPass by four ways: the local player's click, a message from a peer, a peer's
 * pass kept from before the deal, and the choices of bots. The local seat's committed pass is then
 * sent to the room. The systems listed after that wait for all seats, show the exchange and start
 * play.
 */
namespace Hearts.Game.Rules;

/// <summary>Gathers the four passes, shows the exchange and starts play.</summary>
public sealed class NewPassingFeature(Contexts contexts) : Feature(
    new CreatePlayerPressedPassForSelfPlayerSystem(contexts),
    new CreatePlayerPressedPassForOtherPlayersSystem(contexts),
    new CreatePlayerPressedPassForEarlyPassesSystem(contexts),
    new CreatePlayerPressedPassForBotsSystem(contexts),
    new SendPlayerPressedPassSystem(contexts),
    new CreateAllPlayersPressedPassSystem(contexts),
    new RemoveAllPlayersPressedPassSystem(contexts),
    new CreatePassProcessCompleteSystem(contexts),
    new AddCardChosenToBePassedAndRemovePlayerPressedPassSystem(contexts),
    new CreateAndAddTimerToPassAnimationSystem(contexts),
    new RemovePassAnimationWithTimerSystem(contexts),
    new ChangeTheOwnershipOfCardsAndCreateStartRoundAfterPassSystem(contexts),
    new RemovePlayerPressedPassWithStartRoundSystem(contexts),
    new RemovePlayerPressedPassSystem(contexts));

public sealed class CreatePlayerPressedPassForSelfPlayerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.NewPassClicked.Added())
{
    /// <summary>
    /// A click counts only while the local seat is known and there is a current table.
    /// </summary>
    protected override bool Filter(CoreEntity click) =>
        click.isNewPassClicked && game.hasSelfId && core.HasCurrentTable();

    protected override void Execute(List<CoreEntity> clicks) =>
        contexts.CommitPass(game.selfId.Id, game.ChosenToPass().Select(card => card.card.Id));
}

public sealed class CreatePlayerPressedPassForOtherPlayersSystem(Contexts contexts)
    : MessageReceiverSystem(contexts, OpCodes.NewPassClicked)
{
    protected override void Receive(OnlineMessageReceivedComponent message)
    {
        // The message must hold exactly four numbers, the seat and three card ids, and its sender
        // must hold that seat, so nobody can pass for another player.
        if (Payload.Numbers(message.Message) is not [var seat, var first, var second, var third]
            || core.OnlineSeat(seat) is not { } online
            || !online.IsHeldBy(message.Sender))
        {
            return;
        }

        if (game.IsPassing())
        {
            contexts.CommitPass(seat, [first, second, third]);
        }
        else
        {
            // Kept on the seat until the deal; a second early pass replaces the first.
            online.ReplaceEarlyPass(first, second, third);
        }
    }
}

/// <summary>A peer may pass before this device has dealt; its pass is judged once the cards are here.</summary>
public sealed class CreatePlayerPressedPassForEarlyPassesSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SpreadAllCard.Added())
{
    /// <summary>
    /// SpreadAllCard is raised only after every card has been given out, so the pass can be
    /// compared with the hand it came from.
    /// </summary>
    protected override bool Filter(GameEntity deal) => deal.isSpreadAllCard;

    protected override void Execute(List<GameEntity> deals)
    {
        foreach (var seat in core.OnlineSeats().Where(seat => seat.hasEarlyPass))
        {
            // Read before the component is removed, and removed before it is committed, so that it
            // counts for this deal alone.
            var pass = seat.earlyPass;
            seat.RemoveEarlyPass();
            contexts.CommitPass(seat.onlinePlayer.PlayerId, [pass.Card1Id, pass.Card2Id, pass.Card3Id]);
        }
    }
}

public sealed class CreatePlayerPressedPassForBotsSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.BotSelectedForPass.Added())
{
    protected override bool Filter(GameEntity card) => card.isBotSelectedForPass;

    protected override void Execute(List<GameEntity> cards)
    {
        foreach (var seat in Seats.All)
        {
            // The query runs only when CommitPass goes through it. A seat where no bot has chosen
            // yields an empty list, and CommitPass is called for it all the same.
            var chosen = game.GetGroup(GameMatcher.BotSelectedForPass).Where(card => card.HandSeat() == seat);
            contexts.CommitPass(seat, chosen.Select(card => card.card.Id));
        }
    }
}

public sealed class SendPlayerPressedPassSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.PlayerPressedPass.Added())
{
    /// <summary>
    /// Reacting to the pass instead of the click also covers a bot's choice for the local seat.
    /// Passes of other seats are held back, so a received one is not sent round again.
    /// </summary>
    protected override bool Filter(CoreEntity pass) =>
        pass.hasPlayerPressedPass && game.IsSelf(pass.playerPressedPass.PlayerId);

    protected override void Execute(CoreEntity pass)
    {
        var (seat, first, second, third) = pass.playerPressedPass;
        // The order of the four numbers is the one CreatePlayerPressedPassForOtherPlayersSystem
        // unpacks, so the two must change together.
        core.Send(OpCodes.NewPassClicked, Payload.Of(seat, first, second, third));
    }
}
