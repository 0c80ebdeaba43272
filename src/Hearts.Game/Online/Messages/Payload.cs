using Hearts.Protocol.Accounts;

namespace Hearts.Game.Online;

/// <summary>The text of a room message: fields joined by "-", numbers as plain decimal digits.</summary>
public static class Payload
{
    public const char Separator = NumberList.Separator;

    public static string Of(params ReadOnlySpan<int> numbers) => NumberList.Write(numbers.ToArray());

    /// <summary>A free text followed by numbers. Read back from the end, so the text may hold a separator.</summary>
    public static string Of(string text, params ReadOnlySpan<int> numbers) => text + Separator + Of(numbers);

    /// <summary>The numbers of a payload, ready for a list pattern; none if any field is not a number.</summary>
    public static int[] Numbers(string payload) => NumberList.Parse(payload) ?? [];

    /// <summary>Splits off the last <paramref name="count"/> fields as numbers; none if they are malformed.</summary>
    public static (string Text, int[] Numbers) TextAndNumbers(string payload, int count)
    {
        var fields = payload.Split(Separator);
        return fields.Length > count
            ? (string.Join(Separator, fields[..^count]), Numbers(string.Join(Separator, fields[^count..])))
            : (payload, []);
    }
}
