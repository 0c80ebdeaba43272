/*
 * Follows emoji from typed text to drawn pixels. EmojiPictures.InGlyphs turns text into characters
 * that stand for pictures, and Label puts these in visual order and draws them. Described writes
 * such characters as picture names in brackets and Expanded joins the Persian words of an expected
 * line, so both sides can be compared as text. For the drawing itself, Pixels renders the scene of
 * the shared bare device and Yellow finds the face in it.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Hearts.Engine.Drawing;
using SkiaSharp;

namespace Hearts.Tests.Engine;

public sealed partial class EmojiTests
{
    /// <summary>
    /// Five skin tones of two chars each, hence the steps of 2 in Toned.
    /// </summary>
    private const string Tones = "\U0001F3FB\U0001F3FC\U0001F3FD\U0001F3FE\U0001F3FF";

    private readonly BareDevice bare = new();

    /// <summary>
    /// The heart is found with or without its variation selector, while © becomes a picture only
    /// with it. A sequence with no picture of its own falls apart: the family into its members, a
    /// flag into its two letters. An emoji with no picture at all gives a box, written [?].
    /// </summary>
    [Theory]
    [InlineData("😀", "[grinning-face]")]
    [InlineData("❤️", "[red-heart]")]
    [InlineData("❤", "[red-heart]")]
    [InlineData("👍", "[thumbs-up-default]")]
    [InlineData("👍🏽", "[thumbs-up-medium]")]
    [InlineData("🧑🏿‍💻", "[technologist-dark]")]
    [InlineData("🏃‍♀️", "[woman-running-default]")]
    [InlineData("🏃🏻‍♀️", "[woman-running-light]")]
    [InlineData("1️⃣#️⃣", "[keycap-1][keycap-hashtag]")]
    [InlineData("🏴󠁧󠁢󠁥󠁮󠁧󠁿", "[black-flag]")]
    [InlineData("©️ ©", "[copyright] ©")]
    [InlineData("🤝🏻", "[handshake]")]
    [InlineData("👩‍❤️‍👨", "[woman-default][red-heart][man-default]")]
    [InlineData("👨‍👩‍👧", "[man-default][woman-default][girl-default]")]
    [InlineData("🇮🇷🇩🇪", "IRDE")]
    [InlineData("🫩 💏", "[?] [?]")]
    [InlineData("\uE000", "\uFFFD")]
    [InlineData("Sara_1", "Sara_1")]
    public void Each_emoji_is_one_picture_or_falls_back_on_its_parts(string text, string pictures) =>
        Assert.Equal(pictures, Described(EmojiPictures.InGlyphs(text)));

    [Fact]
    public void Every_emoji_a_player_can_type_draws_something_and_every_picture_is_reached()
    {
        using var data = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Assets, "emoji", "data-by-emoji.json")));
        var reached = new HashSet<string>();
        List<string> blank = [];
        foreach (var emoji in data.RootElement.EnumerateObject())
        {
            foreach (var sequence in Toned(emoji.Name, emoji.Value.GetProperty("skin_tone_support").GetBoolean()))
            {
                var glyphs = EmojiPictures.InGlyphs(sequence);
                reached.UnionWith(glyphs.Select(EmojiPictures.NameOf).OfType<string>());
                // Capitals are let through because flags fall back on them, as IR does for 🇮🇷.
                if (!glyphs.All(glyph => EmojiPictures.PictureOf(glyph) is not null || char.IsAsciiLetterUpper(glyph)))
                {
                    blank.Add(sequence);
                }
            }
        }

        var pictures = Directory.GetFiles(Path.Combine(Assets, "pictures"), "*.svg").Select(Path.GetFileName);
        Assert.Empty(blank);
        // The reverse check: a picture file fails the test if no sequence led to its name.
        Assert.Empty(pictures.Select(file => file![..^".svg".Length]).Except(reached));
    }

    /// <summary>
    /// The expected lines read from left to right as drawn, with the Persian words in braces, so in
    /// the first row the face stands to the left of the word that precedes it.
    /// </summary>
    [Theory]
    [InlineData("علی 😀", "[grinning-face] {علی}")]
    [InlineData("😀 علی", "{علی} [grinning-face]")]
    [InlineData("نیما😂😎", "[smiling-face-with-sunglasses][face-with-tears-of-joy]{نیما}")]
    [InlineData("ب😀ب", "{ب}[grinning-face]{ب}")]
    [InlineData("سلام Ali 😀 Reza", "Ali [grinning-face] Reza {سلام}")]
    [InlineData("سلام Ali 😀", "[grinning-face] Ali {سلام}")]
    [InlineData("👩🏽‍💻 مریم", "{مریم} [woman-technologist-medium]")]
    [InlineData("🇮🇷 ایران", "{ایران} IR")]
    [InlineData("مریم 👨‍👩‍👧", "[girl-default][woman-default][man-default] {مریم}")]
    public void In_right_to_left_text_an_emoji_takes_its_place_as_a_neutral_sign(string text, string line) =>
        Assert.Equal([Expanded(line)], new Label(text, BareDevice.Type) { Wraps = false }.Lines.Select(Described));

    [Fact]
    public void A_label_draws_each_picture_in_its_place_at_the_height_of_the_line()
    {
        var name = bare.Add(new Label(BareDevice.Type));
        name.ShowLatin("😀😀😀");
        name.UpdateLayout();
        Assert.Equal(3 * EmojiPictures.Advance * BareDevice.Type.Size, name.Width, 0.01);

        // The word comes first and so lies on the right, which pushes the face wholly left of the
        // middle; the swapped text below does the opposite.
        name.Show("علی 😀");
        var (left, right) = Yellow();
        Assert.True(right < 0, $"The face lies from {left} to {right}, left of the middle.");
        name.Show("😀 علی");
        (left, right) = Yellow();
        Assert.True(left > 0, $"The face lies from {left} to {right}, right of the middle.");
        var side = BareDevice.Type.Size * EmojiPictures.PictureSize;
        // The yellow may fall short of the picture's square by up to 15 percent, since a face need
        // not touch its edges.
        Assert.InRange(right - left, side * 0.85, side);

        // What the package has no picture for is a box in the colour of the text.
        name.Colour = SKColors.Red;
        name.ShowLatin("🫩");
        // Yellow gives (0, 0) when it finds no yellow pixel, so the box must have taken the
        // label's red.
        Assert.Equal((0, 0), Yellow());
        Assert.Contains(Pixels(), pixel => pixel is { Red: > 200, Green: < 50, Blue: < 50 });
    }

    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Group 1 is the text between the braces, which Expanded hands to the joiner.
    /// </summary>
    [GeneratedRegex("{([^}]*)}")]
    private static partial Regex PersianWords();

    /// <summary>Names each picture in brackets, and writes a box with no picture as a question mark.</summary>
    private static string Described(string glyphs) => string.Concat(glyphs.Select(glyph =>
        EmojiPictures.NameOf(glyph) is { } name ? $"[{name}]"
        : EmojiPictures.PictureOf(glyph) is not null ? "[?]"
        : glyph.ToString()));

    private static string Expanded(string line) =>
        PersianWords().Replace(line, word => LetterJoiner.Join(word.Groups[1].Value));

    /// <summary>An emoji and, where it takes one, each skin tone put after its first person.</summary>
    private static IEnumerable<string> Toned(string emoji, bool takesTones)
    {
        yield return emoji;
        // A first character outside the basic plane takes two chars, and others take one; cutting
        // a pair in half would spoil the sequence.
        var person = char.IsSurrogatePair(emoji, 0) ? 2 : 1;
        for (var tone = 0; takesTones && tone < Tones.Length; tone += 2)
        {
            // The tone takes the place of a variation selector right after the person, so that one
            // is trimmed; selectors further on stay.
            yield return emoji[..person] + Tones[tone..(tone + 2)] + emoji[person..].TrimStart('\uFE0F');
        }
    }

    /// <summary>How far, in canvas units from the middle, a yellow face reaches to the left and right.</summary>
    private (float Left, float Right) Yellow()
    {
        // Pixels run row by row, so the index modulo the width is the column.
        var columns = Pixels().Select((pixel, i) => (pixel, Column: i % Canvas))
            .Where(each => each.pixel is { Alpha: > 100, Green: > 100 } && each.pixel.Red - each.pixel.Blue > 80)
            .Select(each => each.Column)
            .ToList();
        var scale = SceneTree.Width / Canvas;
        // The last column counts up to its right edge: columns 270 to 279 reach from 0 to 10
        // pixels right of the middle, before scaling.
        return columns.Count == 0 ? (0, 0)
            : (((columns.Min() - (Canvas / 2f)) * scale), ((columns.Max() + 1 - (Canvas / 2f)) * scale));
    }

    /// <summary>
    /// Divisible by 9, so the height of 540 * 16 / 9 = 960 comes out whole.
    /// </summary>
    private const int Canvas = 540;

    private SKColor[] Pixels()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Canvas, Canvas * 16 / 9));
        using var renderer = new SceneRenderer(bare.Device.Scene, bare.Device.Report);
        // Untouched pixels stay transparent, and Yellow leaves them out by their alpha.
        surface.Canvas.Clear(SKColors.Transparent);
        renderer.Draw(surface.Canvas, new Viewport(Canvas, Canvas * 16 / 9));
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }
}
