/*
 * Turns a line of plain letters into Unicode presentation forms, in one pass that keeps the
 * characters in their order. Marks and invisible controls go first, so that the neighbours in the
 * string are the neighbours that join. FormsOf then tells for each letter where its row of forms
 * begins and on which sides it can join, and Of picks the form from that and from whether the
 * letter before joined on. ASCII digits become Arabic-Indic ones, and other characters without
 * forms pass through, except the two joining controls, which are dropped.
 */
using System.Text;

namespace Hearts.Engine.Text;

/// <summary>Swaps each Arabic-script letter of a line for the form that it takes between its neighbours.</summary>
internal static class ContextualForms
{
    private const char Lam = 'ل';
    private const char Tatweel = '\u0640';
    private const char ArabicIndicZero = '\u0660';
    private const char NonJoiner = '\u200C';
    private const char Joiner = '\u200D';

    // The isolated heh with hamza; the plain letter looks the same.
    private const char FormMissingFromFont = '\uFBA4';

    // Unicode lists the forms of a letter in a row: isolated, final, initial, medial.
    private const int Final = 1;
    /// <summary>
    /// Added to Final this gives 3, the medial form.
    /// </summary>
    private const int Initial = 2;

    /// <summary>
    /// Two behs in a row come out as U+FE91, initial, and U+FE90, final. The result can be shorter
    /// than the line, so indexes into one don't fit the other.
    /// </summary>
    public static string Of(string line)
    {
        var letters = WithoutMarks(line);
        var shaped = new StringBuilder(letters.Length);
        var joinedToPrevious = false;
        for (var i = 0; i < letters.Length; i++)
        {
            var letter = letters[i];
            // The space stands for the end of the line, as it joins nothing.
            var next = i + 1 < letters.Length ? letters[i + 1] : ' ';
            var forms = FormsOf(letter);
            if (letter == Lam && LigatureWithLam(next) is { } ligature)
            {
                // Lam and the alef after it become one character, so the alef is skipped. The
                // ligature never joins onwards, so it doesn't matter that next still holds the
                // alef.
                forms = Tailless(ligature);
                i++;
            }

            // A join needs both sides: beh offers one, but a following hamza refuses it. A letter
            // that can't join backwards is therefore never reached with joinedToPrevious set.
            var joinsNext = forms.JoinsNext && FormsOf(next).JoinsPrevious;
            if (forms.Isolated is { } isolated)
            {
                // For beh, whose row begins at U+FE8F, a join on both sides gives U+FE8F + 1 + 2 =
                // U+FE92.
                var form = (char)(isolated + (joinedToPrevious ? Final : 0) + (joinsNext ? Initial : 0));
                shaped.Append(form == FormMissingFromFont ? letter : form);
            }
            else if (letter is not (NonJoiner or Joiner))
            {
                // Tatweel comes through here unchanged, though it joins on both sides.
                shaped.Append(EasternFigure(letter));
            }

            joinedToPrevious = joinsNext;
        }

        return shaped.ToString();
    }

    /// <summary>
    /// '3' becomes U+0663; a character that isn't an ASCII digit is returned as it is.
    /// </summary>
    public static char EasternFigure(char unit) =>
        char.IsAsciiDigit(unit) ? (char)(ArabicIndicZero + unit - '0') : unit;

    // The hamza over a final heh is spelling rather than a diacritic, so it stays as part of its letter.
    private static string WithoutMarks(string line) =>
        string.Concat(line.Replace("ه\u0654", "ۀ").Where(unit => !IsDiacritic(unit) && !IsInvisibleControl(unit)));

    /// <summary>
    /// The second range includes the hamza above, U+0654, which is why heh with hamza must be
    /// composed before this filter runs.
    /// </summary>
    private static bool IsDiacritic(char unit) =>
        unit is (>= '\u0610' and <= '\u061A') or (>= '\u064B' and <= '\u065F') or '\u0670';

    /// <summary>
    /// The joiner and non-joiner are left out on purpose, since Of still needs them to decide the
    /// joins.
    /// </summary>
    private static bool IsInvisibleControl(char unit) =>
        unit is '\r' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    /// <summary>
    /// Gives the isolated ligature; its final form is the next code point, as with single letters.
    /// Null means that lam is shaped as an ordinary letter.
    /// </summary>
    private static char? LigatureWithLam(char alef) => alef switch
    {
        'آ' => '\uFEF5',
        'أ' => '\uFEF7',
        'إ' => '\uFEF9',
        'ا' => '\uFEFB',
        _ => null,
    };

    /// <summary>
    /// Each code point must be the isolated form that begins its row, since Of adds offsets to it.
    /// The default has no forms and joins on neither side, so spaces, digits and the non-joiner
    /// break a join.
    /// </summary>
    private static Forms FormsOf(char letter) => letter switch
    {
        'ء' => new Forms('\uFE80', JoinsPrevious: false, JoinsNext: false),
        'آ' => Tailless('\uFE81'),
        'أ' => Tailless('\uFE83'),
        'ؤ' => Tailless('\uFE85'),
        'إ' => Tailless('\uFE87'),
        'ئ' => Cursive('\uFE89'),
        'ا' => Tailless('\uFE8D'),
        'ب' => Cursive('\uFE8F'),
        'پ' => Cursive('\uFB56'),
        'ة' => Tailless('\uFE93'),
        'ت' => Cursive('\uFE95'),
        'ث' => Cursive('\uFE99'),
        'ج' => Cursive('\uFE9D'),
        'چ' => Cursive('\uFB7A'),
        'ح' => Cursive('\uFEA1'),
        'خ' => Cursive('\uFEA5'),
        'د' => Tailless('\uFEA9'),
        'ذ' => Tailless('\uFEAB'),
        'ر' => Tailless('\uFEAD'),
        'ز' => Tailless('\uFEAF'),
        'ژ' => Tailless('\uFB8A'),
        'س' => Cursive('\uFEB1'),
        'ش' => Cursive('\uFEB5'),
        'ص' => Cursive('\uFEB9'),
        'ض' => Cursive('\uFEBD'),
        'ط' => Cursive('\uFEC1'),
        'ظ' => Cursive('\uFEC5'),
        'ع' => Cursive('\uFEC9'),
        'غ' => Cursive('\uFECD'),
        'ف' => Cursive('\uFED1'),
        'ق' => Cursive('\uFED5'),
        'ك' => Cursive('\uFED9'),
        'ک' => Cursive('\uFB8E'),
        'گ' => Cursive('\uFB92'),
        'ل' => Cursive('\uFEDD'),
        'م' => Cursive('\uFEE1'),
        'ن' => Cursive('\uFEE5'),
        'ه' => Cursive('\uFEE9'),
        'ھ' => Cursive('\uFBAA'),
        'ۀ' => Tailless('\uFBA4'),
        'و' => Tailless('\uFEED'),
        'ى' => Tailless('\uFEEF'),

        // Keyboards and stored names mix the two yehs, and Persian never dots one at the end of a word.
        'ي' or 'ی' => Cursive('\uFBFC'),
        Tatweel or Joiner => new Forms(null, JoinsPrevious: true, JoinsNext: true),
        _ => default,
    };

    /// <summary>
    /// Needs four forms in a row, as offsets up to 3 can be added.
    /// </summary>
    private static Forms Cursive(char isolated) => new(isolated, JoinsPrevious: true, JoinsNext: true);

    /// <summary>
    /// Needs only two forms, isolated and final, as the initial offset is never added.
    /// </summary>
    private static Forms Tailless(char isolated) => new(isolated, JoinsPrevious: true, JoinsNext: false);

    /// <summary>
    /// A null Isolated means that there is no form to swap in, though the character may still join
    /// its neighbours, as tatweel does.
    /// </summary>
    private readonly record struct Forms(char? Isolated, bool JoinsPrevious, bool JoinsNext);
}
