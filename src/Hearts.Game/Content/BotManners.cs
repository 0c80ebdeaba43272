namespace Hearts.Game.Content;

/// <summary>How readily the simulated players chat. What they say at each moment is in <see cref="ChatCue"/>.</summary>
public static class BotManners
{
    public const float ShortestChatDelay = 1.5f;
    public const float LongestChatDelay = 4;

    public const int CommentChance = 25;
    public const int PhraseChance = 50;

    // By the number of computer seats at the table.
    public const int AnswerChanceOfOne = 25;
    public const int AnswerChanceOfTwo = 35;
    public const int AnswerChanceOfThree = 45;
}
