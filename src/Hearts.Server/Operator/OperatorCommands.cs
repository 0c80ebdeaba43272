/*
 * Turns the words of one command line into a read or a change of the account database, and returns
 * the text to print. Run matches the words inside a single database.Write, so finding the account,
 * checking the value and storing it all happen within that one call. Its patterns fix the number
 * of words, so a value with spaces has to arrive as one word. The set commands go through
 * ValueRules before they store anything; the remove commands don't, so a key that the rules don't
 * know can still be taken out.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Hearts.Protocol.Accounts;
using Hearts.Server.Accounts;

namespace Hearts.Server.Operator;

/// <summary>What an administrator can do to the database. Players see a change at their next login.</summary>
public sealed class OperatorCommands(AccountDatabase database)
{
    public const string Usage = """
        Hearts.Server [--Urls http://HOST:PORT] [--DataDir DIR]     runs the server
        Hearts.Server COMMAND [--DataDir DIR]                       administers its data, even while it runs

          show ACCOUNT                 a player's profile, statistics, user data and friends
          title show                   the title data, which every player receives
          title set KEY VALUE          title remove KEY
          user set ACCOUNT KEY VALUE   user remove ACCOUNT KEY
          stat set ACCOUNT NAME VALUE  stat remove ACCOUNT NAME
        """;

    // Players choose some of this text. JSON keeps their control characters away from the terminal.
    private static readonly JsonSerializerOptions Readable = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <returns>What to print.</returns>
    /// <exception cref="RefusalException">The command is wrong, and has changed nothing.</exception>
    public string Run(params string[] words) => database.Write(() => words switch
    {
        ["show", var id] => Show(Account(id)),
        ["title", "show"] => JsonSerializer.Serialize(database.TitleData.All(), Readable),
        ["title", "set", var key, var value] => SetTitleKey(key, value),
        ["title", "remove", var key] => Removed(database.TitleData.Remove(key), key),
        ["user", "set", var id, var key, var value] => SetUserKey(Account(id), key, value),
        ["user", "remove", var id, var key] => Removed(database.UserData.Remove(Account(id), key), key),
        ["stat", "set", var id, var name, var value] => SetStatistic(Account(id), name, value),
        ["stat", "remove", var id, var name] => Removed(database.Statistics.Remove(Account(id), name), name),
        _ => throw new RefusalException(AccountErrorKind.Invalid, "That is not a command. Try 'help'."),
    });

    /// <summary>
    /// The removal has already run by the time this is called, since its result is the first
    /// argument. Removing what isn't there is refused, so a mistyped key doesn't pass for a
    /// success.
    /// </summary>
    private static string Removed(bool wasThere, string key) =>
        wasThere ? $"Removed {key}." : throw new RefusalException(AccountErrorKind.NotFound, $"{key} isn't set.");

    private AccountId Account(string id) => database.Accounts.Find(id);

    /// <summary>
    /// Statistic names and user data keys must each be unique within the account, or ToDictionary
    /// throws. Of a user data entry only the inner value is printed.
    /// </summary>
    private string Show(AccountId account) => JsonSerializer.Serialize(
        new
        {
            Profile = database.Accounts.Profile(account),
            Statistics = database.Statistics.Of(account).ToDictionary(each => each.Name, each => each.Value),
            UserData = database.UserData.Of(account).ToDictionary(each => each.Key, each => each.Value.Value),
            Friends = database.Friends.Of(account),
        },
        Readable);

    private string SetTitleKey(string key, string value)
    {
        ValueRules.CheckTitleValue(key, value);
        database.TitleData.Set(key, value);
        return $"Set {key}.";
    }

    private string SetUserKey(AccountId account, string key, string value)
    {
        ValueRules.CheckUserValue(key, value);
        // A key listed in UserKeys.Administrative is stored as not public, and any other key that
        // passed the check as public.
        database.UserData.Set(account, key, value, isPublic: !UserKeys.Administrative.Contains(key));
        return $"Set {key}.";
    }

    private string SetStatistic(AccountId account, string name, string value)
    {
        // The text is checked and parsed before Set is called, so a refused value never reaches
        // the statistics.
        database.Statistics.Set(account, name, ValueRules.ParseStatistic(name, value));
        return $"Set {name}.";
    }
}
