using System.Globalization;

namespace Hearts.Engine.Audio;

/// <summary>A note of a tune, timed in beats.</summary>
public readonly record struct Note(float Hertz, float Start, float Length, bool IsTremolo)
{
    private const string Letters = "C D EF G A B";
    private const float ConcertPitch = 440;
    private const int ConcertSemitone = 57;

    /// <summary>
    /// Reads a tune such as <c>"D4 Ep4:2 - | A4:3~"</c>: a letter, then <c>#</c> (sharp), <c>b</c> (flat) or <c>p</c>
    /// (koron, a quarter tone flat), the octave, a length if it is not one beat, and <c>~</c> for a tremolo.
    /// <c>-</c> is a rest, and bar lines are only for the reader.
    /// </summary>
    public static IEnumerable<Note> Parse(string tune)
    {
        var start = 0f;
        foreach (var word in tune.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = word.TrimEnd('~').Split(':');
            var length = fields.Length > 1 ? float.Parse(fields[1], CultureInfo.InvariantCulture) : 1;
            if (fields[0] != "-")
            {
                yield return new Note(Pitch(fields[0]), start, length, word.EndsWith('~'));
            }

            start += length;
        }
    }

    private static float Pitch(string name)
    {
        var (letter, shift, octave) = name switch
        {
            [var l, var o] => (l, 0, o),
            [var l, '#', var o] => (l, 1, o),
            [var l, 'b', var o] => (l, -1, o),
            [var l, 'p', var o] => (l, -0.5f, o),
            _ => default,
        };
        if (!Letters.Contains(letter) || !char.IsAsciiDigit(octave))
        {
            throw new FormatException($"'{name}' is not a note.");
        }

        var semitone = ((octave - '0') * Letters.Length) + Letters.IndexOf(letter) + shift;
        return ConcertPitch * MathF.Pow(2, (semitone - ConcertSemitone) / Letters.Length);
    }
}
