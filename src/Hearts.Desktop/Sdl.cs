/*
 * Throws when an SDL call returns false or a null pointer; Program.Main reports the exception like
 * any other StartupException.
 */
using SDL;
using static SDL.SDL3;

namespace Hearts.Desktop;

/// <summary>Turns SDL's ways of reporting failure into exceptions.</summary>
internal static unsafe class Sdl
{
    public static void Check(SDLBool succeeded, string doing)
    {
        if (!succeeded)
        {
            throw new SdlException(doing);
        }
    }

    public static T* Check<T>(T* created, string doing)
        where T : unmanaged => created is null ? throw new SdlException(doing) : created;
}

/// <summary>
/// The error text is read while the exception is built, so check a call before making another.
/// </summary>
internal sealed class SdlException(string doing) : StartupException($"Cannot {doing}: {SDL_GetError()}");
