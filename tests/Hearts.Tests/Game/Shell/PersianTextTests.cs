/*
 * Checks the text helpers on their own, without a device: turning lines around, telling Persian
 * words and replacing the Arabic yeh.
 */
using TextReader = MyTextReader.TextReader;

namespace Hearts.Tests.Shell;

public sealed class PersianTextTests
{
    /// <summary>
    /// The text after the last break counts as a line even when empty, so "ab\n" gives two breaks.
    /// </summary>
    [Theory]
    [InlineData("ab\ncd", "ba\ndc\n")]
    [InlineData("abc", "cba\n")]
    [InlineData("ab\n", "ba\n\n")]
    [InlineData("", "\n")]
    public void Each_line_is_turned_around_and_ends_with_a_break(string source, string reversed) =>
        Assert.Equal(reversed, TextReader.ReverseText(source));

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("Sara_99 (x@y.ir)", false)]
    [InlineData("Sara ب", true)]
    [InlineData("علی", true)]
    [InlineData("\ufefb", true)]
    public void One_Persian_letter_makes_a_Persian_word(string? word, bool isPersian) =>
        Assert.Equal(isPersian, PersianLanguage.IsPersianWord(word));

    [Fact]
    public void The_Arabic_yeh_becomes_the_Persian_one_in_its_plain_and_final_forms()
    {
        // The third form, used inside a word, must stay as it is.
        var label = new Label(default(TextStyle)) { Text = "\u064a \ufef2 \ufef4" };
        PersianLanguage.FixYeh(label);
        Assert.Equal("\u06cc \ufbfd \ufef4", label.Text);
    }
}
