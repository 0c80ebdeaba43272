using System.Text.Json;

namespace Hearts.Lab;

internal static class Output
{
    /// <summary>Writes a result as one line of JSON, its names in camel case.</summary>
    public static void Result<T>(T result) =>
        Console.WriteLine(JsonSerializer.Serialize(result, JsonSerializerOptions.Web));

    public static void Progress(string line) => Console.Error.WriteLine(line);
}
