/*
 * Holds one line of raw text with a caret and draws it shaped. The keyboard drives it through the
 * ITextInput members: focus starts or stops the blinking, typed and pasted text passes through
 * Insert, and keys move the caret or cut the text. All of these, and the Text setter, end in Edit,
 * which alone assigns the text and the caret. Draw keeps no layout of its own: it works out
 * direction, scroll and caret place afresh from the text, the caret and the focus.
 */
using System.Globalization;
using System.Text;

namespace Hearts.Engine.Widgets;

/// <summary>
/// One line of typing. It holds the raw text, and shows it shaped and from the right when it is Persian.
/// </summary>
public class TextField : Node, ITextInput
{
    private const float BlinkSeconds = 0.53f;
    private const float CaretWidth = 3;

    private readonly FieldStyle style;
    private readonly string hint;
    private string text = "";
    /// <summary>
    /// An index into the raw text in UTF-16 units, from 0 to its length, as the slices below
    /// require.
    /// </summary>
    private int caret;
    private bool isAllSelected;
    private bool showsCaret;

    public TextField(string hint, FieldStyle style, float width)
    {
        (this.hint, this.style) = (LetterJoiner.Join(hint), style);
        Size = new Vector2(width, style.Height);
        BlocksPointer = true;
    }

    /// <summary>The player changed the text.</summary>
    public event Action? Edited;

    /// <summary>The field lost the keyboard, by Enter or in any other way.</summary>
    public event Action? EditingFinished;

    /// <summary>Enter was pressed; raised after <see cref="EditingFinished"/>.</summary>
    public event Action? Submitted;

    /// <summary>
    /// A value set here skips the filter and the length limit of Insert.
    /// </summary>
    public string Text
    {
        get => text;
        set => Edit(value, value.Length);
    }

    /// <summary>The most UTF-16 units that can be typed.</summary>
    public int MaxLength { get; init; } = 64;

    public bool HasFocus { get; private set; }

    /// <summary>
    /// An empty field counts as right-to-left, so its caret waits at the right edge.
    /// </summary>
    private bool IsRightToLeft => text.Length == 0 || RightToLeftText.IsNeededFor(text);

    /// <summary>Where the character before the caret starts. An emoji of many code points is one character.</summary>
    private int Previous => caret == 0 ? 0 : StringInfo.ParseCombiningCharacters(text[..caret])[^1];

    /// <summary>
    /// Steps over a whole character: before an emoji of two units, a caret at 3 goes to 5.
    /// </summary>
    private int Next => caret == text.Length ? caret : caret + StringInfo.GetNextTextElementLength(text, caret);

    void ITextInput.OnFocus(bool hasFocus)
    {
        HasFocus = hasFocus;
        // The text stays the same, so this raises no Edited; it only moves the caret to the end
        // and drops the selection.
        Edit(text, text.Length);
        this.StopRoutines();
        if (hasFocus)
        {
            this.StartRoutine(BlinkCr());
        }
        else
        {
            EditingFinished?.Invoke();
        }
    }

    void ITextInput.OnText(string typed) => Insert(typed);

    void ITextInput.OnKey(Key key)
    {
        switch (key)
        {
            // Must stand before the plain Backspace and Delete cases, which would otherwise take
            // the key and remove one character.
            case Key.Backspace or Key.Delete when isAllSelected:
                Edit("", 0);
                break;
            case Key.Backspace:
                // With the caret at 0, Previous is 0 too, so the text comes out equal and no
                // Edited follows.
                Edit(text[..Previous] + text[caret..], Previous);
                break;
            case Key.Delete:
                Edit(text[..caret] + text[Next..], caret);
                break;
            case Key.Left or Key.Right:
                // Left goes onwards in right-to-left text and back in left-to-right text; Right
                // does the opposite.
                Edit(text, (key == Key.Left) == IsRightToLeft ? Next : Previous);
                break;
            case Key.Home or Key.End:
                Edit(text, key == Key.Home ? 0 : text.Length);
                break;
            case Key.SelectAll:
                Change(ref isAllSelected, true);
                break;
            case Key.Copy:
                Device.Current.Platform.Clipboard = text;
                break;
            case Key.Paste:
                Insert(Device.Current.Platform.Clipboard.Trim());
                break;
            case Key.Escape:
                Device.Current.Keyboard.Focus = null;
                break;
            case Key.Enter:
                Device.Current.Keyboard.Focus = null;
                Submitted?.Invoke();
                break;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        painter.Box(Bounds, HasFocus ? style.Focused : style.Surface);
        using var font = Fonts.Create(style.Text.Weight, style.Text.Size);
        var glyphs = text.Length == 0 ? hint : Shaped(text);
        var width = EmojiPictures.Measure(font, glyphs);
        var toCaret = EmojiPictures.Measure(font, Shaped(text[..caret]));

        // Text too long for the field slides along, to keep the caret in view.
        var room = Width - (2 * style.Inset);
        var forwards = IsRightToLeft ? -1 : 1;
        // The x where the text begins, with 0 in the middle of the field. With a room of 300 and
        // the caret 340 into left-to-right text, it is -(150 + 40) = -190, which puts the caret at
        // 150, just on the right edge. Without focus the text shows from its beginning.
        var start = -forwards * ((room / 2) + (HasFocus ? Math.Max(0, toCaret - room) : 0));
        var middle = new Vector2(start + (forwards * width / 2), 0);
        var lineHeight = style.Text.Size * 1.3f;

        // The extra caret width on either side keeps a caret that is centred on the edge of the
        // room from being cut.
        painter.Canvas.ClipRect(Painter.Around(new Vector2(room + (2 * CaretWidth), Height)));
        if (isAllSelected && text.Length > 0)
        {
            painter.Canvas.DrawRect(
                Painter.Around(new(width, lineHeight), middle), painter.Fill(style.Accent.Faded(0.35f)));
        }

        if (glyphs.Length > 0)
        {
            painter.Text(glyphs, middle, text.Length == 0 ? style.Text.In(style.Hint) : style.Text);
        }

        if (HasFocus && showsCaret)
        {
            var at = new Vector2(start + (forwards * toCaret), 0);
            painter.Canvas.DrawRect(Painter.Around(new(CaretWidth, lineHeight), at), painter.Fill(style.Accent));
        }
    }

    protected override void OnDisable()
    {
        // Only the field that has the keyboard gives it up, or disabling this one would take it
        // from another.
        if (HasFocus)
        {
            Device.Current.Keyboard.Focus = null;
        }
    }

    /// <summary>
    /// The whole text decides the direction, not the part, so that what stands before the caret is
    /// measured in the same shaping as the drawn line.
    /// </summary>
    private string Shaped(string part) => IsRightToLeft ? LetterJoiner.Join(part) : EmojiPictures.InGlyphs(part);

    private void Insert(string typed)
    {
        var (before, after) = isAllSelected ? ("", "") : (text[..caret], text[caret..]);
        // Line breaks and tabs are control characters too, so a pasted paragraph becomes one line.
        var letters = string.Concat(typed.EnumerateRunes().Where(letter => !Rune.IsControl(letter)));
        var characters = StringInfo.GetTextElementEnumerator(letters);
        // Stops at the first character that does not fit whole: with 63 of 64 units taken, an
        // emoji of two units is left out rather than split.
        while (characters.MoveNext() && before.Length + characters.GetTextElement().Length + after.Length <= MaxLength)
        {
            before += characters.GetTextElement();
        }

        Edit(before + after, before.Length);
    }

    private void Edit(string newText, int newCaret)
    {
        // Compared before the assignment below overwrites the old text. Caret moves, and changes
        // made without focus, raise nothing.
        var isEdit = HasFocus && newText != text;
        (text, caret, isAllSelected, showsCaret) = (newText, newCaret, false, true);
        Invalidate();
        if (isEdit)
        {
            Edited?.Invoke();
        }
    }

    /// <summary>
    /// Runs until OnFocus stops it. It waits before the first change, so the caret that Edit has
    /// just shown stays for a full interval on focus.
    /// </summary>
    private IEnumerator<Wait> BlinkCr()
    {
        while (true)
        {
            yield return Wait.Seconds(BlinkSeconds);
            Change(ref showsCaret, !showsCaret);
        }
    }
}
