/*
 * Pins down how LetterJoiner.Join turns text in reading order into joined letter forms in the
 * order they are drawn, from left to right. The theories cover the shapes of letters, then numbers
 * and Latin words inside Persian text, then the order of separate items; the last test checks the
 * forms against the bold font.
 */
namespace Hearts.Tests.Engine;

public sealed class LetterJoinerTests
{
    /// <summary>
    /// The isolated form of و, which it takes between spaces.
    /// </summary>
    private const string And = "\uFEED";

    /// <summary>
    /// The results run from the last letter to the first, with lam and alef merged into one sign,
    /// but digits keep their order and lines stay in sequence.
    /// </summary>
    [Theory]
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("سَلام", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("لاله", "\uFEEA\uFEDF\uFEFB")]
    [InlineData("پیک", "\uFB8F\uFBFF\uFB58")]
    [InlineData("قو\u064A عل\u064A", "\uFBFD\uFEE0\uFECB \uFBFC\uFEEE\uFED7")]
    [InlineData("دل", "\uFEDD\uFEA9")]
    [InlineData("می\u200Cبرم", "\uFEE1\uFEAE\uFE91\uFBFD\uFEE3")]
    [InlineData("نه\u0654", "\uFBA5\uFEE7")]
    [InlineData("بـ", "ـ\uFE91")]
    [InlineData("به\n\nدل", "\uFEEA\uFE91\n\n\uFEDD\uFEA9")]
    [InlineData("120", "\u0661\u0662\u0660")]
    [InlineData("Sara_!", "Sara_!")]
    [InlineData("", "")]
    public void Letters_take_their_joined_forms_in_visual_order(string text, string visual) =>
        Assert.Equal(visual, LetterJoiner.Join(text));

    /// <summary>
    /// The same word stands on both sides, so only a change inside the run itself can show.
    /// </summary>
    [Theory]
    [InlineData("Ali Reza")]
    [InlineData("a-b")]
    [InlineData("۱,۰۰۰")]
    [InlineData("۱۲:۳۰")]
    [InlineData("user@x.ir")]
    [InlineData("+۵")]
    [InlineData("-۵")]
    [InlineData("۵۰%")]
    [InlineData("Dr. No (۲)")]
    [InlineData("«Ali»")]
    [InlineData("{[(۷)]}")]
    [InlineData("😀")]
    [InlineData("Ali 👩🏽‍💻 Reza")]
    public void Numbers_and_Latin_words_read_the_same_inside_a_Persian_sentence(string run) =>
        Assert.Equal($"{And} {EmojiPictures.InGlyphs(run)} {And}", LetterJoiner.Join($"و {run} و"));

    [Theory]
    [InlineData("و ۵ (۱۰ و)", $"({And} ۱۰) ۵ {And}")]
    [InlineData("Ali: ۵ و", $"{And} ۵ :Ali")]
    [InlineData("۱، ۲ و Ali.", $".Ali {And} ۲ ،۱")]
    public void Separate_items_follow_each_other_from_the_right(string text, string visual) =>
        Assert.Equal(visual, LetterJoiner.Join(text));

    [Fact]
    public void The_font_has_every_form_of_every_letter()
    {
        const string letters = "ءآأؤإئابپةتثجچحخدذرزژسشصضطظعغفقكکگلمنهھۀوىيی";
        // Puts each letter alone, after ب, before ل and between two letters, which asks for its
        // isolated, final, initial and medial forms.
        var everyPosition = string.Concat(letters.Select(letter => $"{letter} ب{letter} {letter}ل بل{letter}ب "));
        using var font = Fonts.Create(FontWeight.Bold);

        // Glyph 0 is what a font returns for a character it lacks.
        Assert.DoesNotContain((ushort)0, font.GetGlyphs(LetterJoiner.Join(everyPosition)));
    }
}
