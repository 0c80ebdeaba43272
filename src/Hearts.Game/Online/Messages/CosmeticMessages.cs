/*
 * Exchanges what players show each other: card backs, avatars and titles once in the first round,
 * emoji and texts whenever they are used. Senders pack an item's id and a seat number into one
 * payload, in that order, and the receivers unpack them the same way. ItemReceiverSystem checks a
 * message before Show acts on it. For cosmetics, Show stores the id on the seat's entity and then
 * updates the side of the table where this device sees that seat. Emoji and texts become new
 * entities instead.
 */
namespace Hearts.Game.Online;

public sealed class SendMyCardBackSystem(Contexts contexts) : IntroductionSystem(contexts)
{
    /// <summary>
    /// The base filter has made sure of the local seat's id before Seat is read here.
    /// </summary>
    protected override void Execute(CoreEntity ready) =>
        core.Send(OpCodes.CardBack, Payload.Of(core.myCardBack.Index, Seat));
}

public sealed class SendMyAvatarSystem(Contexts contexts) : IntroductionSystem(contexts)
{
    protected override void Execute(CoreEntity ready) =>
        core.Send(OpCodes.Avatar, Payload.Of(core.myAvatar.Index, Seat));
}

public sealed class SendMyTitleSystem(Contexts contexts) : IntroductionSystem(contexts)
{
    protected override void Execute(CoreEntity ready) =>
        core.Send(OpCodes.Titles, Payload.Of(core.myTitle.Index, Seat));
}

public sealed class SendBotAvatarsForFriendGameSystem(Contexts contexts) : IntroductionSystem(contexts)
{
    /// <summary>
    /// Narrows the base filter and does not replace it, so these avatars too wait for the handshake
    /// and go out in the first round only.
    /// </summary>
    protected override bool Filter(CoreEntity ready) => base.Filter(ready) && core.isEnteringGameFromTheFriendsSection;

    protected override void Execute(CoreEntity ready)
    {
        // Computer sits without an avatar are passed over, and their seats keep the looks they
        // have.
        foreach (var sit in core.RoomSits().Where(sit => sit.IsComputerSit() && sit.hasSitAvatar))
        {
            core.Send(OpCodes.Avatar, Payload.Of(sit.sitAvatar.Index, sit.SitNumber()));
        }
    }
}

public sealed class SendEmojiSystem(Contexts contexts) : CoreReactiveSystem(contexts, CoreMatcher.SendEmoji.Added())
{
    /// <summary>
    /// Not tied to the handshake or the first round, so it works as soon as the local player has a
    /// seat id.
    /// </summary>
    protected override bool Filter(CoreEntity sticker) => sticker.hasSendEmoji && game.hasSelfId;

    protected override void Execute(CoreEntity sticker) =>
        core.Send(OpCodes.Emoji, Payload.Of(sticker.sendEmoji.Id, game.selfId.Id));
}

public sealed class SendTextSystem(Contexts contexts) : CoreReactiveSystem(contexts, CoreMatcher.SendText.Added())
{
    protected override bool Filter(CoreEntity phrase) => phrase.hasSendText && game.hasSelfId;

    protected override void Execute(CoreEntity phrase) =>
        core.Send(OpCodes.Text, Payload.Of(phrase.sendText.Id, game.selfId.Id));
}

/// <summary>Receives the id of a collectable and the seat that shows it.</summary>
public abstract class ItemReceiverSystem(Contexts contexts, byte opCode, IEnumerable<Collectable> catalogue)
    : MessageReceiverSystem(contexts, opCode)
{
    protected sealed override void Receive(OnlineMessageReceivedComponent message)
    {
        // The tests run in order and a message that fails one is dropped without a reply. It must
        // hold exactly two numbers, the id must be in the catalogue, and the sender must be
        // allowed to act for the seat. So a payload of three numbers fails at once, and MaySend
        // never sees an unknown id.
        if (Payload.Numbers(message.Message) is [var id, var seat]
            && catalogue.Any(item => item.Id == id)
            && MaySend(message, seat))
        {
            Show(id, seat);
        }
    }

    /// <summary>
    /// A subclass can widen who may speak for a seat, as the avatar receiver does. The shape and
    /// catalogue checks stay in force, because Receive is sealed.
    /// </summary>
    protected virtual bool MaySend(OnlineMessageReceivedComponent message, int seat) => core.SpeaksFor(message, seat);

    protected abstract void Show(int id, int seat);
}

/// <summary>Receives something that a seat wears for the whole match.</summary>
public abstract class CosmeticReceiverSystem(Contexts contexts, byte opCode, IEnumerable<Collectable> catalogue)
    : ItemReceiverSystem(contexts, opCode, catalogue)
{
    // The side follows from this device's role, so a message that overtakes the first deal is not lost.
    protected sealed override void Show(int id, int seat)
    {
        // Show is reached only after MaySend has passed, and the code counts on that to mean that
        // the seat exists.
        var online = core.OnlineSeat(seat)!;
        // The component holds three ids and is replaced as a whole. Wear returns a copy with one
        // of them changed, so a new title does not wipe the avatar or card back.
        var (avatar, title, back) = Wear(online.onlinePlayerMiscVisualStuff, id);
        online.ReplaceOnlinePlayerMiscVisualStuff(avatar, title, back);
        // Without a known local seat there is no side to work out. The id is still stored on the
        // seat, and only the display is left out.
        if (contexts.LocalSeat() is { } self)
        {
            ShowAt(Seats.PositionOf(seat, self), id);
        }
    }

    protected abstract OnlinePlayerMiscVisualStuffComponent Wear(OnlinePlayerMiscVisualStuffComponent looks, int id);

    protected abstract void ShowAt(SitPosition side, int id);
}

public sealed class OnCardBackReceivedActionSystem(Contexts contexts)
    : CosmeticReceiverSystem(contexts, OpCodes.CardBack, CardBacks.All)
{
    protected override OnlinePlayerMiscVisualStuffComponent Wear(OnlinePlayerMiscVisualStuffComponent looks, int id) =>
        looks with { CardBackId = id };

    protected override void ShowAt(SitPosition side, int id)
    {
        core.ReplaceCardBackAt(side, id);
        // Raised after the card back is in place, so a reader of the flag finds the new value.
        // Avatars do the same with a flag of their own, while titles have none.
        game.isOnlineCardBackRecieved = true;
    }
}

public sealed class OnAvatarReceivedActionSystem(Contexts contexts)
    : CosmeticReceiverSystem(contexts, OpCodes.Avatar, Avatars.All)
{
    // Every member of a private room tells the avatars of its computer sits.
    protected override bool MaySend(OnlineMessageReceivedComponent message, int seat) =>
        base.MaySend(message, seat)
        || (core.OnlineSeat(seat) is { isOnlineBot: true } && core.IsSeated(message.Sender));

    protected override OnlinePlayerMiscVisualStuffComponent Wear(OnlinePlayerMiscVisualStuffComponent looks, int id) =>
        looks with { AvatarId = id };

    protected override void ShowAt(SitPosition side, int id)
    {
        core.ReplaceAvatarAt(side, id);
        game.isOnlineAvatarRecieved = true;
    }
}

public sealed class OnTitleReceivedActionSystem(Contexts contexts)
    : CosmeticReceiverSystem(contexts, OpCodes.Titles, Titles.All)
{
    protected override OnlinePlayerMiscVisualStuffComponent Wear(OnlinePlayerMiscVisualStuffComponent looks, int id) =>
        looks with { TitleId = id };

    protected override void ShowAt(SitPosition side, int id) => core.ReplaceTitleAt(side, id);
}

public sealed class OnEmojiReceivedActionSystem(Contexts contexts)
    : ItemReceiverSystem(contexts, OpCodes.Emoji, Stickers.All)
{
    /// <summary>
    /// A new entity for each message lets several emoji exist at once, where a shared one would
    /// keep only the latest.
    /// </summary>
    protected override void Show(int id, int seat) => core.CreateEntity().AddRecievedEmoji(id, seat);
}

public sealed class OnTextReceivedActionSystem(Contexts contexts)
    : ItemReceiverSystem(contexts, OpCodes.Text, Phrases.All)
{
    protected override void Show(int id, int seat) => core.CreateEntity().AddRecievedText(id, seat);
}
