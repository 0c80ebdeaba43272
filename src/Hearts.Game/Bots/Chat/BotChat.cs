/*
 * Makes computer players comment on play and answer the local player. A trigger system reacts to
 * an event, rolls the dice and creates an entity with a BotChatMessage, which holds the sender, a
 * delay, a mode and an item id. AddTimerToBotChatMessageSystem gives that entity a countdown, and
 * the last system of the feature turns it into a received text or emoji when the time is up. The
 * remarks on play share Chatter.MaybeComment, while answers draw from the full catalogues of
 * phrases and stickers. The chances, delays and lists of ids come from BotChatService.
 */
using static Hearts.Game.Bots.Chatter;

namespace Hearts.Game.Bots;

/// <summary>Lets the computer players of an online match chat as people would. Nothing leaves the device.</summary>
public sealed class BotChatFeature(Contexts contexts) : Feature(
    new CreateBotChatMessageForChatterBotWithQueenOfSpadesSystem(contexts),
    new CreateBotChatMessageForChatterBotWithTwoOfClubsSystem(contexts),
    new CreateBotChatMessageForChatterBotWithHeartCardsSystem(contexts),
    new CreateBotChatMessageForChatterBotWithQueenOfSpadesWonSystem(contexts),
    new CreateBotChatMessageForChatterBotWithPassSystem(contexts),
    new CreateBotChatMessageForChatterBotWithTimeWarningSystem(contexts),
    new CreateBotChatMessageForAnswerSystem(contexts),
    new AddTimerToBotChatMessageSystem(contexts),
    new SendChatMessageWithBotChatMessageTimerSystem(contexts));

public static class Chatter
{
    /// <summary>
    /// The two modes of a message. Delivery compares with Phrase only and treats any other mode as
    /// a sticker.
    /// </summary>
    public const string Phrase = "Text";
    public const string Sticker = "Sticker";
    public const int Percent = 100;

    public static BotChatService Manners => BotChatService.instance;

    /// <summary>
    /// The chance is measured against outOf, so a larger range makes success rarer: a chance of 40
    /// succeeds about 40 times in 100 by default, but about 25 times in 100 when outOf is 160.
    /// </summary>
    public static bool Rolls(int chance, int outOf = Percent) => Rng.Range(0, outOf) < chance;

    /// <summary>The computer seats that talk. One that stands in for a person who left does not.</summary>
    public static List<int> ChatterSeats(this CoreContext core) =>
    [
        .. core.OnlineSeats()
            .Where(seat => seat is { isOnlineBot: true, isReplacedWithBotAfterDisconnect: false })
            .Select(seat => seat.onlinePlayer.PlayerId),
    ];

    /// <summary>Sometimes has a computer player remark on a moment of play: the given seat, or any.</summary>
    public static void MaybeComment(
        this CoreContext core,
        IReadOnlyList<int> phrases,
        IReadOnlyList<int> stickers,
        int outOf = Percent,
        int? seat = null,
        float extraDelay = 0)
    {
        var chatters = core.ChatterSeats();
        // An empty list has to stop here, because a sender is picked from it below.
        if (!core.isOnlineMatch || !Rolls(Manners.ChatterBotMainChatChance, outOf) || chatters.Count == 0)
        {
            return;
        }

        var sender = seat ?? Rng.Pick(chatters);
        if (chatters.Contains(sender))
        {
            var inWords = Rolls(Manners.ChatterBotReplyWithTextChance);
            // Drawn even when words are chosen, so moving this into the branch would change the
            // sequence of random draws.
            var sticker = Rng.Pick(stickers);
            var (mode, id) = inWords ? (Phrase, Rng.Pick(phrases)) : (Sticker, sticker);
            core.CreateEntity().AddBotChatMessage(sender, Manners.DrawDelay() + extraDelay, mode, id);
        }
    }
}

public sealed class CreateBotChatMessageForChatterBotWithQueenOfSpadesSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.DropCard.Added())
{
    /// <summary>
    /// Tests the flag again, because the card may have changed since the trigger was recorded.
    /// </summary>
    protected override bool Filter(GameEntity card) => card is { isDropCard: true, card.Id: Deck.QueenOfSpades };

    protected override void Execute(GameEntity card) => core.MaybeComment(
        Manners.chatterBotRespondToQueenTextIds, Manners.chatterBotRespondToQueenStickerIds);
}

public sealed class CreateBotChatMessageForChatterBotWithTwoOfClubsSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.DropCard.Added())
{
    /// <summary>
    /// Above 100, so this remark comes less often than one with the default range: the same chance
    /// is divided by 1.6.
    /// </summary>
    private const int RollRange = 160;

    protected override bool Filter(GameEntity card) => card is { isDropCard: true, card.Id: Deck.TwoOfClubs };

    protected override void Execute(GameEntity card) => core.MaybeComment(
        Manners.chatterBotRespondToStartTextIds, Manners.chatterBotRespondToStartStickerIds, RollRange);
}

public sealed class CreateBotChatMessageForChatterBotWithHeartCardsSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.DropCard.Added())
{
    private const int RollRange = 150;

    /// <summary>
    /// Only a heart played to a trick of another suit counts. Following a hearts trick draws no
    /// remark.
    /// </summary>
    protected override bool Filter(GameEntity card) =>
        card is { isDropCard: true, isHearts: true } && game.battleSuite.value != BattleSuite.Hearts;

    protected override void Execute(GameEntity card) => core.MaybeComment(
        Manners.chatterBotRespondToHeartPlaysTextIds, Manners.chatterBotRespondToHeartPlaysStickerIds, RollRange);
}

public sealed class CreateBotChatMessageForChatterBotWithQueenOfSpadesWonSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.OutCard.Added())
{
    /// <summary>
    /// Here the speaker is fixed: the seat in outCard.id comments, or nobody does.
    /// </summary>
    protected override bool Filter(GameEntity card) => card is { hasOutCard: true, card.Id: Deck.QueenOfSpades };

    protected override void Execute(GameEntity card) => core.MaybeComment(
        Manners.chatterBotRespondToWinQueenTextIds,
        Manners.chatterBotRespondToWinQueenStickerIds,
        seat: card.outCard.id);
}

/// <summary>The seat that gives a top spade away speaks, once the cards have had time to arrive.</summary>
public sealed class CreateBotChatMessageForChatterBotWithPassSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.PassedFromOtherPlayers.Added())
{
    /// <summary>
    /// Added to the usual drawn delay, so the remark comes at least this long after the pass if
    /// that delay isn't negative.
    /// </summary>
    private const float ArrivalSeconds = 3;

    /// <summary>
    /// Accepts the queen of spades and any spade ranked above it.
    /// </summary>
    protected override bool Filter(GameEntity card) =>
        card is { hasPassedFromOtherPlayers: true, isSpades: true, rank.value: >= Deck.Queen };

    protected override void Execute(GameEntity card) => core.MaybeComment(
        Manners.chatterBotRespondToPassTextIds,
        Manners.chatterBotRespondToPassStickerIds,
        seat: card.playerCardId.Id,
        extraDelay: ArrivalSeconds);
}

public sealed class CreateBotChatMessageForChatterBotWithTimeWarningSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.TimeWarning.Added())
{
    /// <summary>
    /// Only a person's warning counts. No seat is given, so any of the talking computer players may
    /// remark on it.
    /// </summary>
    protected override bool Filter(CoreEntity seat) => seat is { isTimeWarning: true, isOnlineBot: false };

    protected override void Execute(CoreEntity seat) => core.MaybeComment(
        Manners.chatterBotRespondToSleepTextIds, Manners.chatterBotRespondToSleepStickerIds);
}

/// <summary>Sometimes answers the local player, mostly with something that every player owns.</summary>
public sealed class CreateBotChatMessageForAnswerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SendEmoji.Added(), CoreMatcher.SendText.Added())
{
    /// <summary>
    /// In about 70 of 100 answers the draw is limited to default items. The others draw from the
    /// whole catalogue, which still includes the defaults.
    /// </summary>
    private const int CommonItemChance = 70;

    protected override bool Filter(CoreEntity chat) => core.isOnlineMatch;

    /// <summary>
    /// Handles the batch as a whole, so several messages sent in one frame get at most one answer.
    /// </summary>
    protected override void Execute(List<CoreEntity> chats)
    {
        var chatters = core.ChatterSeats();
        if (chatters.Count == 0 || !Rolls(AnswerChance()))
        {
            return;
        }

        var commonOnly = Rolls(CommonItemChance);
        var sticker = Draw(Stickers.All, commonOnly);
        var (mode, id) = Rolls(Manners.AnswererBotReplyWithTextChance)
            ? (Phrase, Draw(Phrases.All, commonOnly))
            : (Sticker, sticker);
        var sender = Rng.Pick(chatters);
        // A sender with a message still waiting takes twice the drawn delay, for example 4 seconds
        // instead of 2, which spreads its messages out. The test comes before the new entity is
        // created, or it would count itself.
        var isBusy = core.GetGroup(CoreMatcher.BotChatMessage).Any(m => m.botChatMessage.FromPlayerId == sender);
        core.CreateEntity().AddBotChatMessage(sender, Manners.DrawDelay() * (isBusy ? 2 : 1), mode, id);
    }

    private static int Draw(IEnumerable<ChatItem> items, bool commonOnly) =>
        Rng.Pick(items.Where(item => item.Offer.Default || !commonOnly).ToList()).Id;

    private int AnswerChance() => core.GetGroup(CoreMatcher.OnlineBot).Count switch
    {
        1 => Manners.BotAnswerChatWhen1Bots,
        2 => Manners.BotAnswerChatWhen2Bots,
        3 => Manners.BotAnswerChatWhen3Bots,
        _ => Percent,
    };
}

/// <summary>
/// Copies the delay into the general countdown component, whose changes the delivery system
/// watches.
/// </summary>
public sealed class AddTimerToBotChatMessageSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.BotChatMessage.Added())
{
    protected override bool Filter(CoreEntity message) => message.hasBotChatMessage;

    protected override void Execute(CoreEntity message) =>
        message.ReplaceDecreasingTimerCore(message.botChatMessage.Delay);
}

/// <summary>Delivers a message as if it had come from its seat; among friends or over the scores, drops it.</summary>
public sealed class SendChatMessageWithBotChatMessageTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    /// <summary>
    /// The trigger also fires when the countdown is first set, so the message passes only once it
    /// has run out. Other entities that use the same timer are excluded by the first test.
    /// </summary>
    protected override bool Filter(CoreEntity message) => message.hasBotChatMessage && message.HasRunOut();

    protected override void Execute(CoreEntity message)
    {
        // The fields are copied out first, since destroying the entity takes its components away.
        var (sender, _, mode, id) = message.botChatMessage;
        message.Destroy();
        // Tested at delivery, not at creation, because the room or the screen can change during
        // the delay. The message is already destroyed by now, so a dropped one is not tried again.
        if (!core.hasRoomMode || core.IsFriendsRoom() || core.isOnScoreScreen)
        {
            return;
        }

        if (mode == Phrase)
        {
            core.CreateEntity().AddRecievedText(id, sender);
        }
        else
        {
            core.CreateEntity().AddRecievedEmoji(id, sender);
        }
    }
}
