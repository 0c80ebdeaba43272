/*
 * Turns each SDL event into calls on the device's pointer, keyboard, scene or platform. FrameLoop
 * passes events in one by one while it waits; a true result from Deliver ends that wait, so a
 * frame runs before the next event is taken. Mouse positions are converted to canvas coordinates
 * on the way, and key presses are reduced to the few keys that Translate knows.
 */
using Hearts.Engine;
using Hearts.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace Hearts.Desktop;

/// <summary>Hands the window's events to the device.</summary>
internal sealed class InputPump(GameWindow window, Device device)
{
    /// <summary>How many presses of the left button have been let go so far.</summary>
    public int Clicks { get; private set; }

    /// <summary>How many keys have been pressed so far.</summary>
    public int Keys { get; private set; }

    /// <returns>Whether the event may have pressed a control, which the game should see before the next one.</returns>
    public bool Deliver(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                MovePointer(input.motion.x, input.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The pointer goes to the place of the click first, so that the press lands there
                // even if no motion event came before it.
                MovePointer(input.button.x, input.button.y);
                device.Pointer.Press();
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                MovePointer(input.button.x, input.button.y);
                device.Pointer.Release();
                Clicks++;
                return true;
            case SDL_EVENT_MOUSE_WHEEL:
                device.Pointer.Wheel(input.wheel.y);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                device.Pointer.Leave();
                break;
            case SDL_EVENT_KEY_DOWN:
                // Counted before translation, so repeats and keys that Translate turns down count
                // too.
                Keys++;
                if (Translate(input.key) is not { } key)
                {
                    break;
                }

                device.Keyboard.Press(key);
                // Other keys may pile up within one frame, such as a run of Backspace.
                return key is Key.Escape or Key.Enter;
            case SDL_EVENT_TEXT_INPUT:
                device.Keyboard.Type(input.text.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Of the three events only minimising gives true; the other two bring the game
                // back to the foreground, where FrameLoop draws again.
                device.SetBackground(input.Type == SDL_EVENT_WINDOW_MINIMIZED);
                device.Scene.InvalidateAll();
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                device.Scene.InvalidateAll();
                break;
            case SDL_EVENT_QUIT:
                device.Platform.Quit();
                return true;
        }

        return false;
    }

    private static Key? Translate(in SDL_KeyboardEvent press)
    {
        // A Persian layout has no A, C or V, so the shortcuts also go by the key's place on the keyboard.
        var isShortcut = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        var isLatin = (uint)press.key is >= SDLK_A and <= SDLK_Z;
        // With Ctrl held, a Persian key in the place of A is not Latin, so its scancode gives
        // SelectAll. On a French layout that place yields Q, which is Latin: the scancode is
        // blanked, and Ctrl+Q does not select all. Escape and Enter act once however long they are
        // held, while the editing keys repeat.
        return ((uint)press.key, isLatin ? SDL_SCANCODE_UNKNOWN : press.scancode) switch
        {
            (SDLK_A, _) or (_, SDL_SCANCODE_A) when isShortcut => Key.SelectAll,
            (SDLK_C, _) or (_, SDL_SCANCODE_C) when isShortcut => Key.Copy,
            (SDLK_V, _) or (_, SDL_SCANCODE_V) when isShortcut => Key.Paste,
            (SDLK_ESCAPE, _) when !press.repeat => Key.Escape,
            (SDLK_RETURN or SDLK_KP_ENTER, _) when !press.repeat => Key.Enter,
            (SDLK_BACKSPACE, _) => Key.Backspace,
            (SDLK_DELETE, _) => Key.Delete,
            (SDLK_LEFT, _) => Key.Left,
            (SDLK_RIGHT, _) => Key.Right,
            (SDLK_HOME, _) => Key.Home,
            (SDLK_END, _) => Key.End,
            _ => null,
        };
    }

    private void MovePointer(float x, float y) =>
        device.Pointer.MoveTo(window.Viewport.ToCanvas(window.ToPixels(x, y)));
}
