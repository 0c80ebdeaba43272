using System.Reflection;
using Hearts.Ecs;

namespace Hearts.Lab.Forge;

/// <summary>What devices hold, as text: every component of every entity, the preferences and the open panels.</summary>
internal static class DeviceState
{
    private static readonly Dictionary<string, PropertyInfo> CoreValues = Accessors<CoreEntity>();
    private static readonly Dictionary<string, PropertyInfo> GameValues = Accessors<GameEntity>();

    /// <summary>Account ids and tokens differ from run to run, so they are left out.</summary>
    public static string Of(IReadOnlyList<TestDevice> devices)
    {
        var lines = devices.Index().SelectMany(each => Lines(each.Item).Select(line => $"{each.Index + 1}: {line}"));
        return devices.Select(device => device.Link.Accounts)
            .SelectMany(account => new[] { account.AccountId!, account.SessionToken! })
            .Aggregate(string.Join('\n', lines), (state, id) => state.Replace(id, "", StringComparison.Ordinal));
    }

    public static void RequireSame(string expected, string actual)
    {
        if (expected != actual)
        {
            throw new InvalidOperationException(
                $"A forgery took effect.\nGone:\n{Only(expected, actual)}\nNew:\n{Only(actual, expected)}");
        }

        static string Only(string state, string other) =>
            string.Join('\n', state.Split('\n').Except(other.Split('\n')).Take(10));
    }

    private static IEnumerable<string> Lines(TestDevice device) =>
    [
        .. Lines(device.Core, CoreValues),
        .. Lines(device.Game, GameValues),
        .. device.Folder.Read(Preferences.FileName).Split('\n'),
        $"Panels: {string.Join(' ', device.OpenPanels)}",
        $"Master: {device.Link.Rooms.Room?.MasterId}",
    ];

    private static IEnumerable<string> Lines<TEntity>(Context<TEntity> context, Dictionary<string, PropertyInfo> values)
        where TEntity : Entity, new() =>
        context.GetEntities().Select(entity => string.Join(
            ' ',
            context.KindNames.Where((_, kind) => entity.Has(kind))
                .Select(name => values.GetValueOrDefault(name)?.GetValue(entity) ?? name)));

    private static Dictionary<string, PropertyInfo> Accessors<TEntity>() => typeof(TEntity).GetProperties()
        .Where(property => property.PropertyType.Name.EndsWith("Component", StringComparison.Ordinal))
        .ToDictionary(property => property.Name, StringComparer.OrdinalIgnoreCase);
}
