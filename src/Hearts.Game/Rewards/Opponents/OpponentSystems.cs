/*
 * Chooses the looks of the three opponents and puts card backs on the cards. The offline systems
 * write a side's choice straight to the core context through SideCosmetics. The online ones write
 * the same components, then return a copy of the seat's Looks with one field changed. Once all
 * three sides have a card back, AddCardBackIndexToCardSystems passes them on to the opponents'
 * cards, while AddCardBackIndexToSelfSystem covers the local player's own.
 */
using Looks = Hearts.Game.Model.OnlinePlayerMiscVisualStuffComponent;

namespace Hearts.Game.Rewards;

public sealed class AddCardBackIndexToSelfSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Self.Added())
{
    /// <summary>
    /// Only Self wakes this system, so the player's card back has to be set by the time the card is
    /// handled.
    /// </summary>
    protected override bool Filter(GameEntity card) => card.isSelf && core.hasMyCardBack;

    protected override void Execute(GameEntity card) => card.ReplaceCardBackIndex(core.myCardBack.Index);
}

/// <summary>Gives the opponents' cards the backs of their seats.</summary>
public sealed class AddCardBackIndexToCardSystems(Contexts contexts) : CoreReactiveSystem(
    contexts, CoreMatcher.TopCardBack.Added(), CoreMatcher.RightCardBack.Added(), CoreMatcher.LeftCardBack.Added())
{
    /// <summary>
    /// Any one side wakes the system, but nothing is marked until all three have a card back.
    /// </summary>
    protected override bool Filter(CoreEntity change) =>
        core is { hasTopCardBack: true, hasRightCardBack: true, hasLeftCardBack: true };

    protected override void Execute(List<CoreEntity> changes)
    {
        // The batch of changes is ignored: one pass over the cards covers however many sides
        // changed.
        foreach (var card in game.Cards())
        {
            // The local seat has no card back here, so the player's own cards are left alone.
            if (core.CardBackAt(game.PositionOf(card.HandSeat())) is { } cardBack)
            {
                card.ReplaceCardBackIndex(cardBack);
            }
        }
    }
}

public sealed class CreateOpponentCardBacksForOfflineGameSystem(Contexts contexts) : OfflineOpponentSystem(contexts)
{
    protected override void Dress(int seat, SitPosition position) =>
        core.ReplaceCardBackAt(position, ComputerLooks.CardBack(core.Mode()));
}

public sealed class CreateOpponentCardBacksForOnlineGameSystem(Contexts contexts) : OnlineOpponentSystem(contexts)
{
    protected override Looks Dress(CoreEntity seat, SitPosition position, Looks looks)
    {
        var cardBack = ComputerLooks.CardBack(core.Mode());
        core.ReplaceCardBackAt(position, cardBack);
        return looks with { CardBackId = cardBack };
    }
}

/// <summary>Only the host draws avatars, and tells the others, so that everyone sees the same faces.</summary>
public sealed class CreateAndSendOpponentAvatarsForOnlineGameAsServerSystem(Contexts contexts)
    : OnlineOpponentSystem(contexts)
{
    protected override bool Filter(GameEntity seating) => core.isServer && base.Filter(seating);

    protected override Looks Dress(CoreEntity seat, SitPosition position, Looks looks)
    {
        var number = seat.onlinePlayer.PlayerId;
        // A seat with no gender component is treated as male.
        var gender = seat.hasOnlinePlayerGender ? seat.onlinePlayerGender.PlayerGender : BOTGender.Male;
        var drawn = ComputerLooks.Avatar(gender, core.Mode());
        // The avatar chosen in the friends' lobby wins over the drawn one: with 12 in the lobby
        // and 7 drawn, seat 3 gets 12, and the message carries 12 and then 3.
        var avatar = AvatarInLobby(number) ?? drawn;
        core.ReplaceAvatarAt(position, avatar);
        core.Send(OpCodes.Avatar, Payload.Of(avatar, number));
        return looks with { AvatarId = avatar };
    }

    /// <summary>
    /// Null outside a friends' game, when no lobby seat has this number, or when that seat has no
    /// avatar.
    /// </summary>
    private int? AvatarInLobby(int seat) => core.isEnteringGameFromTheFriendsSection
        ? core.GetGroup(CoreMatcher.FriendsRoomSit)
            .FirstOrDefault(sit => sit.friendsRoomSit.SitNumber == seat && sit.hasSitAvatar)?.sitAvatar.Index
        : null;
}

public sealed class CreateOpponentAvatarsForOfflineGameSystem(Contexts contexts) : OfflineOpponentSystem(contexts)
{
    /// <summary>
    /// Counts from the first seat, which takes entry 0, so the list needs an entry for each seat
    /// dressed.
    /// </summary>
    protected override void Dress(int seat, SitPosition position) =>
        core.ReplaceAvatarAt(position, OpponentLooks.OfflineAvatars[seat - Seats.First]);
}

public sealed class CreateOpponentTitlesForOnlineGameSystem(Contexts contexts) : OnlineOpponentSystem(contexts)
{
    protected override Looks Dress(CoreEntity seat, SitPosition position, Looks looks)
    {
        var title = ComputerLooks.OnlineTitle(core.Mode());
        core.ReplaceTitleAt(position, title);
        return looks with { TitleId = title };
    }
}

public sealed class CreateOpponentTitlesForOfflineGameSystem(Contexts contexts) : OfflineOpponentSystem(contexts)
{
    protected override void Dress(int seat, SitPosition position) =>
        core.ReplaceTitleAt(position, ComputerLooks.OfflineTitle());
}
