using System.Buffers;

namespace Hearts.Game.Shell;

/// <summary>Tells Persian text from other text.</summary>
public sealed class PersianLanguage : Service<PersianLanguage>
{
    private static readonly SearchValues<char> PersiancharacterList = SearchValues.Create(
        [.. Letters('\u0600', '\u06ff'), .. Letters('\ufb50', '\ufdff'), .. Letters('\ufe70', '\ufefc')]);

    /// <summary>The labels that <see cref="Fix"/> works on.</summary>
    public List<Label> PersianTexts { get; } = [];

    public static bool IsPersianWord(string? word) => word.AsSpan().ContainsAny(PersiancharacterList);

    public void AddPersianTexts() => PersianTexts.AddRange(Device.Current.Scene.Root.Subtree().OfType<Label>());

    /// <summary>Turns the Arabic yeh, plain and final, into the Persian one.</summary>
    public static void FixYeh(Label label) =>
        label.Text = label.Text.Replace('\u064a', '\u06cc').Replace('\ufef2', '\ufbfd');

    public void Fix() => PersianTexts.ForEach(FixYeh);

    private static IEnumerable<char> Letters(char first, char last) =>
        Enumerable.Range(first, last - first + 1).Select(code => (char)code).Where(char.IsLetter);
}

public static class NameLabels
{
    public static string WithArabicYeh(this string text) => text.Replace('\u06cc', '\u064a');

    /// <summary>Shows what a player typed: shaped if it has any Persian letter, and otherwise as it is.</summary>
    public static void ShowName(this Label label, string name)
    {
        if (PersianLanguage.IsPersianWord(name))
        {
            TextReader.ConvertToPersian(label, name);
        }
        else
        {
            label.ShowLatin(name);
        }
    }

    /// <summary>As <see cref="ShowName"/>, with every Persian yeh replaced by the Arabic one.</summary>
    public static void ShowWithArabicYeh(this Label label, string text) => label.ShowName(text.WithArabicYeh());

    /// <summary>Shows what an administrator wrote. A text with a lower-case Latin vowel is taken for English.</summary>
    public static void ShowAdminText(this Label label, string text)
    {
        if (text.AsSpan().ContainsAny("aeoyu"))
        {
            label.ShowLatin(text);
        }
        else
        {
            TextReader.ConvertToPersian(label, text.WithArabicYeh());
        }
    }
}
