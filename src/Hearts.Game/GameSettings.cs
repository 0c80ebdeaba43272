namespace Hearts.Game;

/// <summary>What can be set in appsettings.json or on the command line. An empty address opens nothing.</summary>
public sealed record GameSettings
{
    /// <summary>The server's address; empty to run one inside the game.</summary>
    public string Server { get; init; } = "";

    /// <summary>Where progress is kept; empty for the user's application-data folder.</summary>
    public string DataDir { get; init; } = "";

    /// <summary>Shows the debug overlay, logs everything and sends no analytics.</summary>
    public bool DebugMode { get; init; }

    /// <summary>The player's own seat plays by itself.</summary>
    public bool AutoPlay { get; init; }

    /// <summary>Logs in to a new account at every start.</summary>
    public bool PcBuild { get; init; }

    /// <summary>Schedules one test notification in place of the reminders.</summary>
    public bool TestMode { get; init; }

    public string PrivacyPolicyUrl { get; init; } = "";

    public string SupportMail { get; init; } = "";

    public string StoreUrl { get; init; } = "";

    /// <summary>Where a rating of fewer than five stars leads.</summary>
    public string FeedbackUrl { get; init; } = "";

    public string MessengerUrl { get; init; } = "";

    public string ReportPlayerUrl { get; init; } = "";

    public string ContactUsUrl { get; init; } = "";
}
