namespace Hearts.Game.Bots;

/// <summary>How talkative the simulated players are. Chances are out of a hundred and delays are in seconds.</summary>
public sealed class BotChatService : Service<BotChatService>
{
    public float MinimumDelayForChatterBotToAnswer { get; set; } = BotManners.ShortestChatDelay;

    public float MaximumDelayForChatterBotToAnswer { get; set; } = BotManners.LongestChatDelay;

    public int ChatterBotMainChatChance { get; set; } = BotManners.CommentChance;

    public int ChatterBotReplyWithTextChance { get; set; } = BotManners.PhraseChance;

    public int AnswererBotReplyWithTextChance { get; set; } = BotManners.PhraseChance;

    public int BotAnswerChatWhen1Bots { get; set; } = BotManners.AnswerChanceOfOne;

    public int BotAnswerChatWhen2Bots { get; set; } = BotManners.AnswerChanceOfTwo;

    public int BotAnswerChatWhen3Bots { get; set; } = BotManners.AnswerChanceOfThree;

    public float DrawDelay() => Rng.Range(MinimumDelayForChatterBotToAnswer, MaximumDelayForChatterBotToAnswer);
}
