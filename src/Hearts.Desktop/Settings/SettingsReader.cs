/*
 * Turns the settings file and the command line into the two settings records, or throws a
 * StartupException that says what is wrong. The public properties of the records are the list of
 * settings, and Rule gives each one both its test and its wording, so the usage text, the checks
 * and the error messages agree. Read loads the sources, checks every entry, and only then binds
 * the values.
 */
using System.Net.Mail;
using System.Reflection;
using Hearts.Engine;
using Hearts.Game;
using Hearts.Server;
using Microsoft.Extensions.Configuration;

namespace Hearts.Desktop;

/// <summary>Reads the settings file and the command line, which overrides it, and refuses whatever is wrong.</summary>
internal static class SettingsReader
{
    public const string FileName = "appsettings.json";

    private const string OptionPrefix = "--";

    private static readonly PropertyInfo[] Known =
        [.. typeof(GameSettings).GetProperties(), .. typeof(DesktopSettings).GetProperties()];

    public static string Usage => string.Join(
        Environment.NewLine,
        Known.Select(setting => $"  {OptionPrefix}{setting.Name}: {Wanted(setting)}")
            .Prepend($"Settings, in {FileName} or on the command line:"));

    /// <exception cref="StartupException">A setting is wrong.</exception>
    public static (GameSettings Game, DesktopSettings Desktop) Read(string folder, string[] args)
    {
        var settings = Load(Path.Combine(folder, FileName), args);
        // Nested values arrive with a path as their name, so an object under Server gives an entry
        // such as 'Server:x', which matches no property and is refused. A missing value is judged
        // as empty text, which the enum and bool rules refuse.
        foreach (var (name, value) in settings.AsEnumerable())
        {
            var setting = Array.Find(Known, known => known.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
                ?? throw new StartupException($"There is no setting '{name}'. Try --help.");
            if (!IsValid(setting, value ?? ""))
            {
                throw new StartupException($"The setting '{setting.Name}' must be {Wanted(setting)}.");
            }
        }

        // Get gives null when there is nothing to bind, and the defaults then stand. Both records
        // bind from the same flat list, each taking the names it knows.
        var game = settings.Get<GameSettings>() ?? new GameSettings();
        var desktop = settings.Get<DesktopSettings>() ?? new DesktopSettings();
        return (game with { DataDir = ServerSettings.DataFolder(settings) }, desktop);
    }

    private static IConfiguration Load(string file, string[] args)
    {
        RefuseStrayArguments(args);
        try
        {
            // Later sources win, so the command line has to be added after the file. A missing
            // file is no error.
            return new ConfigurationBuilder().AddJsonFile(file, optional: true).AddCommandLine(args).Build();
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot read {file}: {failure.GetBaseException().Message}");
        }
    }

    // The command-line provider would skip these in silence.
    private static void RefuseStrayArguments(string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            var argument = args[i];
            if (!IsOption(argument))
            {
                throw new StartupException($"'{argument}' is not a setting. Write --Name value, or try --help.");
            }

            // The index moves on only when the argument has no '=', so '--Server=x' takes one
            // place and '--Server x' two. A value that itself begins with '--' must use the '='
            // form.
            if (!argument.Contains('=') && (++i == args.Length || IsOption(args[i])))
            {
                throw new StartupException($"The setting '{argument[OptionPrefix.Length..]}' needs a value.");
            }
        }

        static bool IsOption(string argument) => argument.StartsWith(OptionPrefix, StringComparison.Ordinal);
    }

    private static bool IsValid(PropertyInfo setting, string value) => Rule(setting).Accepts(value);

    private static string Wanted(PropertyInfo setting) => Rule(setting).Wanted;

    /// <summary>
    /// The first match wins: types come before names, and a property that no case covers is taken
    /// for a path. A new setting of another kind needs its own case above the last. For the targets
    /// file, 'out/list.txt' becomes 'out/list.txt/..', so the folder 'out' must exist but the file
    /// need not.
    /// </summary>
    private static (string Wanted, Func<string, bool> Accepts) Rule(PropertyInfo setting) => setting switch
    {
        _ when setting.PropertyType == typeof(bool) => ("true or false", value => bool.TryParse(value, out _)),
        { PropertyType.IsEnum: true } when Enum.GetNames(setting.PropertyType) is var names =>
            ($"one of {string.Join(", ", names)}", value => names.Contains(value, StringComparer.OrdinalIgnoreCase)),
        { Name: nameof(GameSettings.SupportMail) } =>
            ("a mail address", value => value == "" || MailAddress.TryCreate(value, out _)),
        { Name: nameof(GameSettings.Server) or [.., 'U', 'r', 'l'] } =>
            ("an http or https address", value => value == "" || LinkOpener.IsWebAddress(value, out _)),
        { Name: nameof(DesktopSettings.TargetsFile) } =>
            ("in an existing folder", value => value == "" || Directory.Exists(Path.GetFullPath($"{value}/.."))),
        _ => ("a path", value => !value.Contains('\0')),
    };
}
