using System.Buffers;
using System.Collections.Frozen;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hearts.Engine.Text;

/// <summary>
/// Emoji, drawn as pictures in the line of text. Each picture that a text shows is one glyph of its own, from the
/// private-use area, so that joining, ordering, wrapping and cutting take an emoji for a single neutral sign, as
/// punctuation is: between two Latin words it stays with them, and elsewhere in a Persian line it reads from the right.
/// </summary>
public static class EmojiPictures
{
    /// <summary>The side of a picture, as a share of the type size.</summary>
    internal const float PictureSize = 1.15f;

    /// <summary>The room that a picture takes in its line, as a share of the type size.</summary>
    internal const float Advance = 1.3f;

    private const char FirstGlyph = '\uE000';
    private const char LastGlyph = '\uF8FF';
    private const char ZeroWidthJoiner = '\u200D';
    private const char TextStyle = '\uFE0E';
    private const char EmojiStyle = '\uFE0F';
    private const int FirstPictograph = 0x1F000;
    private const int LastPictograph = 0x1FAFF;
    private const int FirstRegion = 0x1F1E6;
    private const int LastRegion = 0x1F1FF;

    // Tags spell out the region of a subdivision's flag after a black flag.
    private const int FirstTag = 0xE0020;
    private const int LastTag = 0xE007F;

    /// <summary>
    /// Every unit with which an emoji can begin or go on, and the glyphs themselves. Punctuation such as the ellipsis
    /// is left out, so that the pictures are looked up only for a text that may need them.
    /// </summary>
    private static readonly SearchValues<char> MaybeEmoji = SearchValues.Create(
        [
            '\u00A9', '\u00AE', '\u203C', '\u2049', '\u20E3', '\u2122', '\u2139', '\u24C2', '\u3030', '\u303D',
            '\u3297', '\u3299', EmojiStyle, .. Units('\u2194', '\u21AA'), .. Units('\u231A', '\u23FF'),
            .. Units('\u25AA', '\u25FE'), .. Units('\u2600', '\u27BF'), .. Units('\u2934', '\u2935'),
            .. Units('\u2B05', '\u2B55'), .. Units('\uD800', '\uDFFF'), .. Units(FirstGlyph, LastGlyph),
        ]);

    /// <summary>What an emoji with no picture shows: a hollow box in the colour of the text, as a font would.</summary>
    private static readonly Sprite Unknown = new(100, 100, painter =>
        painter.RoundRect(SKRect.Create(-34, -40, 68, 80), 10, painter.Stroke(SKColors.White, 7)));

    private static readonly Lazy<Catalogue> Pictures = new(Catalogue.Load);

    /// <summary>
    /// The text with each emoji in it replaced by the glyphs of its pictures. One that has no picture of its own is
    /// drawn in parts: a skin tone falls back on the plain picture, a sequence joined by zero-width joiners on the
    /// pictures of its members, a flag on the two letters of its region.
    /// </summary>
    public static string InGlyphs(string text)
    {
        if (!text.AsSpan().ContainsAny(MaybeEmoji))
        {
            return text;
        }

        var glyphs = new StringBuilder(text.Length);
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            glyphs.Append(Pictures.Value.GlyphsOf(element) ?? Unclaimed(element));
        }

        return glyphs.ToString();
    }

    /// <summary>The picture that a glyph stands for, if it stands for one.</summary>
    internal static Sprite? PictureOf(char glyph) => IsGlyph(glyph) ? Pictures.Value.PictureOf(glyph) : null;

    /// <summary>The name of the picture that a glyph stands for, as its file is named.</summary>
    internal static string? NameOf(char glyph) => IsGlyph(glyph) ? Pictures.Value.NameOf(glyph) : null;

    /// <summary>Whether a line has a glyph that may stand for a picture.</summary>
    internal static bool MayHavePictures(string glyphs) => glyphs.AsSpan().ContainsAnyInRange(FirstGlyph, LastGlyph);

    /// <summary>How wide a line is at the font's size, with room for its pictures.</summary>
    internal static float Measure(SKFont font, string glyphs) =>
        MayHavePictures(glyphs)
            ? Runs(glyphs).Sum(run => run.Picture is null ? font.MeasureText(run.Text) : Advance * font.Size)
            : font.MeasureText(glyphs);

    /// <summary>
    /// The line cut into runs of text and single pictures, from left to right. The box that stands for an emoji with
    /// no picture takes the colour of the text.
    /// </summary>
    internal static IEnumerable<(string Text, Sprite? Picture, bool IsInTextColour)> Runs(string glyphs)
    {
        var start = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (PictureOf(glyphs[i]) is { } picture)
            {
                if (i > start)
                {
                    yield return (glyphs[start..i], null, true);
                }

                yield return (glyphs[i..(i + 1)], picture, picture == Unknown);
                start = i + 1;
            }
        }

        if (start < glyphs.Length)
        {
            yield return (glyphs[start..], null, true);
        }
    }

    private static bool IsGlyph(char unit) => unit is >= FirstGlyph and <= LastGlyph;

    // A character that a player typed in the private-use area would pass for a picture.
    private static string Unclaimed(string element) =>
        element.Any(IsGlyph) ? string.Concat(element.Select(unit => IsGlyph(unit) ? '\uFFFD' : unit)) : element;

    private static IEnumerable<char> Units(char first, char last) =>
        Enumerable.Range(first, last - first + 1).Select(code => (char)code);

    /// <summary>The pictures that ship, and the emoji sequences that they show.</summary>
    private sealed class Catalogue
    {
        private const string Plain = "-default";

        // The pictures' names follow the emoji's English names, but for these.
        private static readonly FrozenDictionary<string, string> NamedOtherwise = new Dictionary<string, string>
        {
            ["smiling face with open hands"] = "hugging-face",
            ["face with crossed-out eyes"] = "knocked-out-face",
            ["enraged face"] = "pouting-face",
            ["person blond hair"] = "person-blonde-hair",
            ["man blond hair"] = "man-blonde-hair",
            ["woman blond hair"] = "woman-blonde-hair",
            ["deaf person"] = "person-deaf",
            ["deaf man"] = "man-deaf",
            ["deaf woman"] = "woman-deaf",
            ["superhero"] = "person-superhero",
            ["supervillain"] = "person-supervillain",
            ["mage"] = "person-mage",
            ["fairy"] = "person-fairy",
            ["vampire"] = "person-vampire",
            ["merperson"] = "person-merpeople",
            ["merman"] = "man-merpeople",
            ["mermaid"] = "woman-merpeople",
            ["elf"] = "person-elf",
            ["genie"] = "person-genie",
            ["zombie"] = "person-zombie",
            ["people with bunny ears"] = "person-with-bunny-ears",
            ["men with bunny ears"] = "man-with-bunny-ears",
            ["women with bunny ears"] = "woman-with-bunny-ears",
            ["people wrestling"] = "person-wrestling",
            ["men wrestling"] = "man-wrestling",
            ["women wrestling"] = "woman-wrestling",
            ["black bird"] = "blackbird",
            ["phoenix"] = "phoenix-bird",
            ["stuffed flatbread"] = "stuffedbread-flat",
            ["keycap #"] = "keycap-hashtag",
            ["keycap *"] = "keycap-asterisk",
            ["red triangle pointed up"] = "red-triangle",
        }.ToFrozenDictionary();

        private static readonly string[] Tones = ["light", "medium-light", "medium", "medium-dark", "dark"];

        private readonly string[] names;
        private readonly Sprite[] sprites;
        private readonly FrozenDictionary<string, char> glyphsByName;
        private readonly FrozenDictionary<string, char> glyphsBySequence;
        private readonly FrozenSet<string> sequences;

        private Catalogue(string[] names, IReadOnlyList<(string Sequence, string Name)> emoji)
        {
            this.names = names;
            sprites = [.. names.Select(Sprite.Emoji), Unknown];
            glyphsByName = names.Index().ToFrozenDictionary(name => name.Item, name => (char)(FirstGlyph + name.Index));
            glyphsBySequence = emoji
                .Select(each => (Key: WithoutStyle(each.Sequence), Glyph: Find(each.Name + Plain) ?? Find(each.Name)))
                .Where(each => each.Glyph is not null)
                .DistinctBy(each => each.Key)
                .ToFrozenDictionary(each => each.Key, each => each.Glyph!.Value);
            sequences = emoji.Select(each => WithoutStyle(each.Sequence)).ToFrozenSet();
        }

        /// <summary>The glyph of the hollow box, after those of the pictures.</summary>
        public char UnknownGlyph => (char)(FirstGlyph + names.Length);

        public static Catalogue Load()
        {
            var names = Directory.GetFiles(AssetFiles.Locate("pictures"), "*.svg")
                .Select(file => Path.GetFileNameWithoutExtension(file))
                .Order(StringComparer.Ordinal)
                .ToArray();
            if (names.Length >= LastGlyph - FirstGlyph)
            {
                throw new InvalidDataException("There are more emoji pictures than glyphs to stand for them.");
            }

            using var data = JsonDocument.Parse(File.ReadAllBytes(AssetFiles.Locate("emoji/data-by-emoji.json")));
            var emoji = data.RootElement.EnumerateObject()
                .Select(each => (each.Name, each.Value.GetProperty("name").GetString() ?? ""))
                .Select(each => (each.Name, NamedOtherwise.GetValueOrDefault(each.Item2) ?? FileName(each.Item2)));
            return new Catalogue(names, [.. emoji]);
        }

        public Sprite? PictureOf(char glyph) =>
            (uint)(glyph - FirstGlyph) < sprites.Length ? sprites[glyph - FirstGlyph] : null;

        public string? NameOf(char glyph) =>
            (uint)(glyph - FirstGlyph) < names.Length ? names[glyph - FirstGlyph] : null;

        /// <summary>The glyphs for one grapheme of a text, or null when it is no emoji.</summary>
        public string? GlyphsOf(string element)
        {
            var key = WithoutStyle(element);
            if (key.Length == 0)
            {
                return null;
            }

            var first = FirstRune(key);
            var isEmoji = sequences.Contains(key) || first is >= FirstPictograph and <= LastPictograph;
            if (key.Length == 1 || (key.Length == 2 && char.IsSurrogatePair(key, 0)))
            {
                // A symbol that the font has keeps its text style, unless the emoji style is asked for.
                return !isEmoji || (!element.Contains(EmojiStyle) && Fonts.Has(new Rune(first))) ? null
                    : IsRegion(first) ? Letter(first).ToString()
                    : (Sequence(key) ?? UnknownGlyph).ToString();
            }

            return Sequence(key)?.ToString() ?? Parts(key) ?? (isEmoji ? UnknownGlyph.ToString() : null);
        }

        private string? Parts(string key)
        {
            var runes = key.EnumerateRunes().Select(rune => rune.Value).ToArray();
            if (runes.Any(IsTag))
            {
                return GlyphsOf(string.Concat(key.EnumerateRunes().Where(rune => !IsTag(rune.Value))));
            }

            if (runes.FirstOrDefault(IsTone) is var tone and not 0
                && Sequence(string.Concat(key.EnumerateRunes().Where(rune => !IsTone(rune.Value)))) is { } plain)
            {
                return (Toned(plain, tone) ?? plain).ToString();
            }

            if (key.Contains(ZeroWidthJoiner))
            {
                var members = key.Split(ZeroWidthJoiner);
                var glyphs = members.Select(GlyphsOf).ToArray();
                return glyphs.Any(glyph => glyph is not null)
                    ? string.Concat(glyphs.Select((glyph, i) => glyph ?? members[i]))
                    : null;
            }

            return runes.All(IsRegion) ? string.Concat(runes.Select(Letter)) : null;
        }

        private char? Sequence(string key) => glyphsBySequence.TryGetValue(key, out var glyph) ? glyph : null;

        private char? Toned(char plain, int tone) =>
            names[plain - FirstGlyph] is var name && name.EndsWith(Plain, StringComparison.Ordinal)
                ? Find($"{name[..^Plain.Length]}-{Tones[tone - 0x1F3FB]}")
                : null;

        private char? Find(string name) => glyphsByName.TryGetValue(name, out var glyph) ? glyph : null;

        private static string WithoutStyle(string sequence) =>
            sequence.Contains(EmojiStyle) || sequence.Contains(TextStyle)
                ? sequence.Replace(EmojiStyle.ToString(), "").Replace(TextStyle.ToString(), "")
                : sequence;

        /// <summary>"Woman’s hat" is in womans-hat.svg, and "piñata" in pinata.svg.</summary>
        private static string FileName(string englishName)
        {
            var letters = englishName.Normalize(NormalizationForm.FormD)
                .Where(letter => CharUnicodeInfo.GetUnicodeCategory(letter) != UnicodeCategory.NonSpacingMark)
                .Where(letter => letter is not ('’' or '\'' or '“' or '”'))
                .Select(letter => char.IsAsciiLetterOrDigit(letter) ? char.ToLowerInvariant(letter) : '-');
            return string.Join('-', string.Concat(letters).Split('-', StringSplitOptions.RemoveEmptyEntries));
        }

        private static int FirstRune(string text)
        {
            Rune.DecodeFromUtf16(text, out var rune, out _);
            return rune.Value;
        }

        private static bool IsTone(int rune) => rune is >= 0x1F3FB and <= 0x1F3FF;

        private static char Letter(int region) => (char)('A' + region - FirstRegion);

        private static bool IsRegion(int rune) => rune is >= FirstRegion and <= LastRegion;

        private static bool IsTag(int rune) => rune is >= FirstTag and <= LastTag;
    }
}
