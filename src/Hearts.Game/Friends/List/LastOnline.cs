namespace Hearts.Game.Friends;

public static class LastOnline
{
    private const int DaysInLongestMonth = 31;

    /// <summary>How long a friend has been away, in the largest whole unit that says something.</summary>
    public static string Describe(TimeSpan absence) => absence switch
    {
        { Days: >= DaysInLongestMonth } => "بيش از يک ماه",
        { Days: >= 2 } => $"بيش از {absence.Days.ToText()} روز",
        { TotalHours: >= 1 } => $"کمتر از {((int)absence.TotalHours).ToText()} ساعت",
        { TotalMinutes: >= 1 } => $"کمتر از {absence.Minutes.ToText()} دقيقه",
        _ => "نامعلوم",
    };
}
