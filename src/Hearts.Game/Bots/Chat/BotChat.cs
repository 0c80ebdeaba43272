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
    public const string Phrase = "Text";
    public const string Sticker = "Sticker";
    public const int Percent = 100;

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
        this CoreContext core, ChatCue cue, int outOf = Percent, int? seat = null, float extraDelay = 0)
    {
        var manners = BotChatService.instance;
        var chatters = core.ChatterSeats();
        if (!core.isOnlineMatch || !Rolls(manners.ChatterBotMainChatChance, outOf) || chatters.Count == 0)
        {
            return;
        }

        var sender = seat ?? Rng.Pick(chatters);
        if (chatters.Contains(sender))
        {
            var inWords = Rolls(manners.ChatterBotReplyWithTextChance);
            var sticker = Rng.Pick(cue.StickerIds);
            var (mode, id) = inWords ? (Phrase, Rng.Pick(cue.PhraseIds)) : (Sticker, sticker);
            core.CreateEntity().AddBotChatMessage(sender, manners.DrawDelay() + extraDelay, mode, id);
        }
    }
}

public sealed class CreateBotChatMessageForChatterBotWithQueenOfSpadesSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.DropCard.Added())
{
    protected override bool Filter(GameEntity card) => card is { isDropCard: true, card.Id: Deck.QueenOfSpades };

    protected override void Execute(GameEntity card) => core.MaybeComment(ChatCue.QueenPlayed);
}

public sealed class CreateBotChatMessageForChatterBotWithTwoOfClubsSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.DropCard.Added())
{
    protected override bool Filter(GameEntity card) => card is { isDropCard: true, card.Id: Deck.TwoOfClubs };

    protected override void Execute(GameEntity card) => core.MaybeComment(ChatCue.Start, outOf: 160);
}

public sealed class CreateBotChatMessageForChatterBotWithHeartCardsSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.DropCard.Added())
{
    protected override bool Filter(GameEntity card) =>
        card is { isDropCard: true, isHearts: true } && game.battleSuite.value != BattleSuite.Hearts;

    protected override void Execute(GameEntity card) => core.MaybeComment(ChatCue.HeartDiscarded, outOf: 150);
}

public sealed class CreateBotChatMessageForChatterBotWithQueenOfSpadesWonSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.OutCard.Added())
{
    protected override bool Filter(GameEntity card) => card is { hasOutCard: true, card.Id: Deck.QueenOfSpades };

    protected override void Execute(GameEntity card) => core.MaybeComment(ChatCue.QueenTaken, seat: card.outCard.id);
}

/// <summary>The seat that gives a top spade away speaks, once the cards have had time to arrive.</summary>
public sealed class CreateBotChatMessageForChatterBotWithPassSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.PassedFromOtherPlayers.Added())
{
    private const float ArrivalSeconds = 3;

    protected override bool Filter(GameEntity card) =>
        card is { hasPassedFromOtherPlayers: true, isSpades: true, rank.value: >= Deck.Queen };

    protected override void Execute(GameEntity card) =>
        core.MaybeComment(ChatCue.Pass, seat: card.playerCardId.Id, extraDelay: ArrivalSeconds);
}

public sealed class CreateBotChatMessageForChatterBotWithTimeWarningSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.TimeWarning.Added())
{
    protected override bool Filter(CoreEntity seat) => seat is { isTimeWarning: true, isOnlineBot: false };

    protected override void Execute(CoreEntity seat) => core.MaybeComment(ChatCue.SlowPlayer);
}

/// <summary>Sometimes answers the local player, mostly with something that every player owns.</summary>
public sealed class CreateBotChatMessageForAnswerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SendEmoji.Added(), CoreMatcher.SendText.Added())
{
    private const int CommonItemChance = 70;

    protected override bool Filter(CoreEntity chat) => core.isOnlineMatch;

    protected override void Execute(List<CoreEntity> chats)
    {
        var manners = BotChatService.instance;
        var chatters = core.ChatterSeats();
        if (chatters.Count == 0 || !Chatter.Rolls(AnswerChance(manners)))
        {
            return;
        }

        var commonOnly = Chatter.Rolls(CommonItemChance);
        var sticker = Draw(Stickers.All, commonOnly);
        var (mode, id) = Chatter.Rolls(manners.AnswererBotReplyWithTextChance)
            ? (Chatter.Phrase, Draw(Phrases.All, commonOnly))
            : (Chatter.Sticker, sticker);
        var sender = Rng.Pick(chatters);
        var isBusy = core.GetGroup(CoreMatcher.BotChatMessage).Any(m => m.botChatMessage.FromPlayerId == sender);
        core.CreateEntity().AddBotChatMessage(sender, manners.DrawDelay() * (isBusy ? 2 : 1), mode, id);
    }

    private static int Draw(IEnumerable<ChatItem> items, bool commonOnly) =>
        Rng.Pick(items.Where(item => item.Offer.Default || !commonOnly).ToList()).Id;

    private int AnswerChance(BotChatService manners) => core.GetGroup(CoreMatcher.OnlineBot).Count switch
    {
        1 => manners.BotAnswerChatWhen1Bots,
        2 => manners.BotAnswerChatWhen2Bots,
        3 => manners.BotAnswerChatWhen3Bots,
        _ => Chatter.Percent,
    };
}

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
    protected override bool Filter(CoreEntity message) => message.hasBotChatMessage && message.HasRunOut();

    protected override void Execute(CoreEntity message)
    {
        var (sender, _, mode, id) = message.botChatMessage;
        message.Destroy();
        if (!core.hasRoomMode || core.IsFriendsRoom() || core.isOnScoreScreen)
        {
            return;
        }

        if (mode == Chatter.Phrase)
        {
            core.CreateEntity().AddRecievedText(id, sender);
        }
        else
        {
            core.CreateEntity().AddRecievedEmoji(id, sender);
        }
    }
}
