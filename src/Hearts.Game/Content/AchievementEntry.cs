namespace Hearts.Game.Content;

/// <summary>What an achievement pays: credit, or one of the six kinds of collectable.</summary>
public enum AchRewardType
{
    Credit,
    Avatar,
    CardBack,
    Emoji,
    Text,
    CardFront,
    Title,
}

/// <summary>One achievement. Its <paramref name="RewardIndex"/> is an amount of credit or the id of an item.</summary>
public sealed record AchievementEntry(
    int Index, Sprite Icon, AchRewardType RewardType, int RewardIndex, string Title, string Instruction)
{
    /// <summary>Returns the entries, or throws if one of them could not be shown, stored or paid.</summary>
    public static IReadOnlyList<AchievementEntry> Validate(IReadOnlyList<AchievementEntry> entries)
    {
        var indices = new HashSet<int>();
        foreach (var entry in entries)
        {
            entry.Require(entry.Index >= 0 && indices.Add(entry.Index), "an index of its own");
            entry.Require(entry.Title.Length > 0 && entry.Instruction.Length > 0, "a title and an instruction");
            entry.Require(entry.RewardType != AchRewardType.Credit || entry.RewardIndex > 0, "a reward");
        }

        return entries;
    }

    private void Require(bool holds, string what) =>
        ContentCheck.That(holds, $"Achievement {Index} needs {what}.");
}
