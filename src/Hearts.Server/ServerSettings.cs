using System.Globalization;

namespace Hearts.Server;

/// <summary>A setting is wrong. The message is one line that says which, and why.</summary>
public sealed class SettingException(string message) : Exception(message.ReplaceLineEndings(" "));

/// <summary>The server's own settings; those with a section, such as Kestrel's, belong to the framework.</summary>
public static class ServerSettings
{
    public const string DataDir = "DataDir";
    public const string Urls = "Urls";

    private const string OptionPrefix = "--";

    /// <summary>By default this is the game's own folder, where its embedded server keeps the database too.</summary>
    public static string DataFolder(IConfiguration settings) => settings[DataDir] is { Length: > 0 } folder
        ? folder
        : Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Hearts");

    /// <exception cref="SettingException">The setting is not a whole number from 1.</exception>
    public static int Number(IConfiguration settings, string name, int byDefault) => settings[name] switch
    {
        null => byDefault,
        var text when int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var limit) && limit > 0 =>
            limit,
        var text => throw new SettingException($"The setting '{name}' is a whole number from 1, not '{text}'."),
    };

    /// <summary>
    /// Separates a command line into its words and its settings, refusing what the configuration would silently skip.
    /// </summary>
    public static (string[] Words, string[] Settings) Split(string[] args)
    {
        List<string> words = [];
        List<string> settings = [];
        var rest = new Queue<string>(args);
        while (rest.TryDequeue(out var argument))
        {
            if (!argument.StartsWith(OptionPrefix, StringComparison.Ordinal))
            {
                words.Add(argument);
                continue;
            }

            var parts = argument[OptionPrefix.Length..].Split('=', 2);
            var name = parts[0];
            string[] known = [DataDir, Urls, .. Accounts.AccountLimits.Settings, .. Lines.LineLimits.Settings];
            if (!name.Contains(':') && !known.Contains(name, StringComparer.OrdinalIgnoreCase))
            {
                throw new SettingException($"There is no setting '{name}'. Try 'help'.");
            }

            var value = parts.Length > 1 ? parts[1] : rest.TryDequeue(out var next) ? next : "";
            if (value.Length == 0 || value.StartsWith(OptionPrefix, StringComparison.Ordinal))
            {
                throw new SettingException($"The setting '{name}' needs a value.");
            }

            settings.Add($"{OptionPrefix}{name}={value}");
        }

        return ([.. words], [.. settings]);
    }
}
