namespace Hearts.Engine.Input;

/// <summary>The keys and shortcuts that mean something to the engine.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Paste,
}

/// <summary>A node that takes typing while it has the focus.</summary>
public interface ITextInput
{
    void OnFocus(bool hasFocus);

    void OnText(string text);

    void OnKey(Key key);
}

/// <summary>Hands typing to the node that has the focus, and keeps the other keys for a frame.</summary>
public sealed class Keyboard(Device device)
{
    private readonly List<Key> pressed = [];

    public ITextInput? Focus
    {
        get;
        set
        {
            if (field != value)
            {
                var former = field;
                field = value;
                device.Platform.SetTextInput(value is not null);
                former?.OnFocus(false);
                value?.OnFocus(true);
            }
        }
    }

    /// <summary>Whether the key went down since the last frame, with no text field to take it.</summary>
    public bool WasPressed(Key key) => pressed.Contains(key);

    public void Press(Key key) => device.Run(() =>
    {
        if (Focus is { } focus)
        {
            focus.OnKey(key);
        }
        else
        {
            pressed.Add(key);
        }
    });

    public void Type(string text) => device.Run(() => Focus?.OnText(text));

    internal void EndFrame() => pressed.Clear();
}
