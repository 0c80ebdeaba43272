namespace Hearts.Lab;

internal sealed class UsageException(string message) : Exception(message);

/// <summary>The words after the verb. Options are named without their dashes.</summary>
internal sealed class Arguments(string[] words)
{
    public string First(string what) =>
        words is [var word, ..] && !word.StartsWith('-') ? word : throw new UsageException($"Give {what}.");

    public bool Has(string option) => words.Contains($"--{option}");

    public string? Text(string option) => !Has(option)
        ? null
        : words.SkipWhile(word => word != $"--{option}").ElementAtOrDefault(1)
            ?? throw new UsageException($"--{option} needs a value.");

    public int Number(string option, int otherwise) => Text(option) switch
    {
        null => otherwise,
        var text when InvariantText.TryParseInt(text, out var number) => number,
        _ => throw new UsageException($"--{option} takes a whole number."),
    };
}
