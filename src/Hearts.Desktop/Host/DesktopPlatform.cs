/*
 * Carries out through SDL what the engine asks of the desktop. Where a result is checked, a
 * refusal becomes a warning in the log and the game goes on. Quitting merely raises a flag, which
 * takes effect once IsQuitting is read.
 */
using System.Runtime.InteropServices;
using Hearts.Engine;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Hearts.Desktop;

/// <summary>The desktop's clipboard, browser, notifications and keyboard. None of them is reached by a shell.</summary>
internal sealed unsafe partial class DesktopPlatform(GameWindow window, ILogger log) : IPlatform
{
    public bool IsQuitting { get; private set; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => WarnUnless(SDL_SetClipboardText(value), "copy to the clipboard");
    }

    public void OpenLink(string address) => WarnUnless(SDL_OpenURL(address), "open a link");

    public void ShowNotification(string title, string body)
    {
        // Zero counts as failure here, where the other calls give a bool. The window flashes
        // either way, so a refused notification still leaves a sign.
        WarnUnless(SDL_ShowNotification(title, body, image: 0, actions: 0, actionCount: 0) != 0, "show a reminder");
        SDL_FlashWindow(window.Handle, SDL_FlashOperation.SDL_FLASH_BRIEFLY);
    }

    public void SetTextInput(bool isWanted) => WarnUnless(
        isWanted ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle), "switch typing on or off");

    public void Quit() => IsQuitting = true;

    // SDL has this function, but its C# bindings do not offer it yet.
    [LibraryImport("SDL3", StringMarshalling = StringMarshalling.Utf8)]
    private static partial uint SDL_ShowNotification(
        string title, string message, nint image, nint actions, int actionCount);

    private void WarnUnless(bool succeeded, string doing)
    {
        if (!succeeded)
        {
            // SDL_GetError gives the latest message, so no other SDL call may come between the
            // failure and this line.
            log.LogWarning("Cannot {Doing}: {Reason}", doing, SDL_GetError());
        }
    }
}
