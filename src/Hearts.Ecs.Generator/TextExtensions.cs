/*
 * Joins generated pieces with line feeds, leaving none at the end and giving empty text for no
 * pieces.
 */
namespace Hearts.Ecs.Generator;

internal static class TextExtensions
{
    public static string Lines(this IEnumerable<string> lines) => string.Join("\n", lines);

    public static string Lines<T>(this IEnumerable<T> items, Func<T, string> write) => items.Select(write).Lines();
}
