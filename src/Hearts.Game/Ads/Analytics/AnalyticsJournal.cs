using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Extensions.Logging;

namespace Hearts.Game.Ads;

public sealed record AnalyticsParameter(string Name, decimal Value);

public sealed record AnalyticsEvent(DateTime At, string Name, AnalyticsParameter? Parameter);

/// <summary>
/// Keeps analytics events as JSON lines in the data folder; nothing leaves the device. A full file replaces the one
/// before it, so the two never take more than twice <see cref="MaxFileBytes"/>.
/// </summary>
public sealed class AnalyticsJournal(IDataFolder folder, Clock clock, ILogger log)
{
    public const string FileName = "analytics.jsonl";
    public const string OlderFileName = "analytics.older.jsonl";
    public const int MaxFileBytes = 256 * 1024;

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    private bool hasWarned;

    public static AnalyticsEvent Parse(string line) =>
        JsonSerializer.Deserialize<AnalyticsEvent>(line, Format) ?? throw new JsonException("The line holds no event.");

    public void LogEvent(string name, AnalyticsParameter? parameter = null)
    {
        // The serialiser escapes all but ASCII, so the line has as many bytes as characters.
        var line = JsonSerializer.Serialize(new AnalyticsEvent(clock.UtcNow, name, parameter), Format) + '\n';
        try
        {
            if (folder.Exists(FileName) && folder.Length(FileName) + line.Length > MaxFileBytes)
            {
                folder.Move(FileName, OlderFileName);
            }

            folder.Append(FileName, line);
        }
        catch (Exception failure) when (failure.IsStorageFailure())
        {
            if (!hasWarned)
            {
                log.LogWarning("Analytics events cannot be kept in {Folder}: {Reason}", folder, failure.Message);
            }

            hasWarned = true;
        }
    }
}
