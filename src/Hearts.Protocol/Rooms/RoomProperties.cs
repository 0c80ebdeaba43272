using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hearts.Protocol.Rooms;

/// <summary>
/// A table of integers and texts by case-sensitive key: <c>new RoomProperties { { "Drop", 7 }, { "Turn", "2" } }</c>.
/// It travels as a flat JSON object.
/// </summary>
[JsonConverter(typeof(Converter))]
public sealed class RoomProperties : IEnumerable<KeyValuePair<string, object>>
{
    private readonly OrderedDictionary<string, object> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    /// <summary>Sets a key, replacing what it held.</summary>
    public void Add(string key, int value) => values[key] = value;

    /// <inheritdoc cref="Add(string, int)"/>
    public void Add(string key, string value) => values[key] = value;

    public bool ContainsKey(string key) => values.ContainsKey(key);

    /// <summary>The value as text, an integer in decimal; null when the key is absent.</summary>
    public string? GetText(string key) =>
        values.TryGetValue(key, out var value) ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    /// <summary>Reads an integer, whether it was written as one or as decimal text.</summary>
    public bool TryGetInt(string key, out int value) =>
        int.TryParse(GetText(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// A new table in which the keys of <paramref name="written"/> replace or join these. When it is full, the keys
    /// written longest ago make way, so that no member can use up the room that the others need.
    /// </summary>
    public RoomProperties MergedWith(RoomProperties written)
    {
        var merged = new RoomProperties();
        var kept = values.Where(entry => !written.ContainsKey(entry.Key));
        foreach (var (key, value) in kept.Concat(written.values).TakeLast(RoomLimits.MaxProperties))
        {
            merged.values[key] = value;
        }

        return merged;
    }

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private sealed class Converter : JsonConverter<RoomProperties>
    {
        public override RoomProperties Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                throw new JsonException("Room properties are an object.");
            }

            var table = new RoomProperties();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                table.values[key] = reader.TokenType switch
                {
                    JsonTokenType.String => reader.GetString()!,
                    JsonTokenType.Number when reader.TryGetInt32(out var number) => number,
                    _ => throw new JsonException("A room property is a 32-bit integer or a text."),
                };
            }

            return table;
        }

        public override void Write(Utf8JsonWriter writer, RoomProperties table, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            foreach (var (key, value) in table)
            {
                if (value is int number)
                {
                    writer.WriteNumber(key, number);
                }
                else
                {
                    writer.WriteString(key, (string)value);
                }
            }

            writer.WriteEndObject();
        }
    }
}
