/*
 * Keeps the delays and chances of the simulated players' chat as settings that start from
 * BotManners and can be changed at run time. The phrase and sticker lists have no setter and are
 * read from ChatCue on each access, so they have to be changed there. DrawDelay turns the two
 * delay settings into one waiting time.
 */
namespace Hearts.Game.Bots;

/// <summary>How talkative the simulated players are. Chances are out of a hundred and delays are in seconds.</summary>
public sealed class BotChatService : Service<BotChatService>
{
    /// <summary>
    /// Keep this at or below the maximum, since DrawDelay passes the two on as the lower and upper
    /// bound.
    /// </summary>
    public float MinimumDelayForChatterBotToAnswer { get; set; } = BotManners.ShortestChatDelay;

    public float MaximumDelayForChatterBotToAnswer { get; set; } = BotManners.LongestChatDelay;

    public int ChatterBotMainChatChance { get; set; } = BotManners.CommentChance;

    public int ChatterBotReplyWithTextChance { get; set; } = BotManners.PhraseChance;

    public int AnswererBotReplyWithTextChance { get; set; } = BotManners.PhraseChance;

    public int BotAnswerChatWhen1Bots { get; set; } = BotManners.AnswerChanceOfOne;

    public int BotAnswerChatWhen2Bots { get; set; } = BotManners.AnswerChanceOfTwo;

    public int BotAnswerChatWhen3Bots { get; set; } = BotManners.AnswerChanceOfThree;

    public IReadOnlyList<int> chatterBotRespondToQueenTextIds => ChatCue.QueenPlayed.PhraseIds;

    public IReadOnlyList<int> chatterBotRespondToQueenStickerIds => ChatCue.QueenPlayed.StickerIds;

    public IReadOnlyList<int> chatterBotRespondToStartTextIds => ChatCue.Start.PhraseIds;

    public IReadOnlyList<int> chatterBotRespondToStartStickerIds => ChatCue.Start.StickerIds;

    public IReadOnlyList<int> chatterBotRespondToHeartPlaysTextIds => ChatCue.HeartDiscarded.PhraseIds;

    public IReadOnlyList<int> chatterBotRespondToHeartPlaysStickerIds => ChatCue.HeartDiscarded.StickerIds;

    /// <summary>
    /// Winning the queen has its own cue, QueenTaken, apart from the QueenPlayed cue above.
    /// </summary>
    public IReadOnlyList<int> chatterBotRespondToWinQueenTextIds => ChatCue.QueenTaken.PhraseIds;

    public IReadOnlyList<int> chatterBotRespondToWinQueenStickerIds => ChatCue.QueenTaken.StickerIds;

    public IReadOnlyList<int> chatterBotRespondToPassTextIds => ChatCue.Pass.PhraseIds;

    public IReadOnlyList<int> chatterBotRespondToPassStickerIds => ChatCue.Pass.StickerIds;

    public IReadOnlyList<int> chatterBotRespondToSleepTextIds => ChatCue.SlowPlayer.PhraseIds;

    public IReadOnlyList<int> chatterBotRespondToSleepStickerIds => ChatCue.SlowPlayer.StickerIds;

    /// <summary>
    /// Reads both bounds at the time of the call, so a changed setting counts from the next draw
    /// on.
    /// </summary>
    public float DrawDelay() => Rng.Range(MinimumDelayForChatterBotToAnswer, MaximumDelayForChatterBotToAnswer);
}
