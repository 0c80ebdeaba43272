/*
 * Owns SDL's video system, the one native window and the target that frames are drawn to. The
 * constructor tries an OpenGL target when the renderer choice allows it, and otherwise falls back
 * to a software target on a fresh window. After that, each frame is a BeginFrame followed by a
 * Present, both passed on to the target.
 */
using System.Numerics;
using Hearts.Engine.Scene;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Hearts.Desktop;

/// <summary>The native window. It stays hidden until the game is ready to draw.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "بازی دل";

    private const int WidthUnits = 9;
    private const int HeightUnits = 16;
    private const int SmallestUnit = 24;
    private const int FallbackUnit = 60;
    private const int TitleBarAllowance = 48;
    private const int IconSize = 128;

    private readonly IRenderTarget target;

    public GameWindow(Renderer renderer)
    {
        SDL_SetAppMetadata(Title, null, "hearts");
        // Lets the click that focuses the window also reach the game. The hints come before
        // SDL_Init because the video driver reads some of them while starting.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Under a window manager that grabs and replays clicks, such as Openbox, XInput2 delivers each of them twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        Sdl.Check(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), "open a window");
        // An offscreen driver that no hint asked for means that SDL found no display, so startup
        // fails instead of running unseen. Naming the driver in the hint gets past this check.
        if (SDL_GetCurrentVideoDriver() == "offscreen" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
        {
            throw new StartupException("Cannot open a window: there is no display.");
        }

        IRenderTarget? openGl = null;
        if (renderer == Renderer.OpenGl || (renderer == Renderer.Auto && OpenGlTarget.MayHaveGraphicsCard))
        {
            OpenGlTarget.RequestFormat();
            Handle = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
            // Only an explicit OpenGl choice allows emulation; Auto passes false.
            var allowEmulation = renderer == Renderer.OpenGl;
            openGl = Handle is null ? null : OpenGlTarget.TryCreate(Handle, allowEmulation);
        }

        if (openGl is null)
        {
            // Handle is null here if OpenGL wasn't tried or its window couldn't be created.
            // Otherwise it is a window made with the OpenGL flag, which is replaced by one without
            // it.
            SDL_DestroyWindow(Handle);
            Handle = Sdl.Check(Create(0), "open a window");
        }

        target = openGl ?? new SoftwareTarget(Handle);
        // The minimum is 216 by 384, the same as the smallest window that Create asks for.
        SDL_SetWindowMinimumSize(Handle, WidthUnits * SmallestUnit, HeightUnits * SmallestUnit);
        SetIcon();
    }

    public SDL_Window* Handle { get; }

    public string Description => $"{Viewport.WindowWidth}x{Viewport.WindowHeight} with {target.Description}";

    public Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Viewport(width, height);
        }
    }

    /// <summary>
    /// Static, with no parent window, so a failure can be shown even when no GameWindow could be
    /// built.
    /// </summary>
    public static void ShowFailure(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);

    /// <summary>Pointer positions come in window units, which on a dense display span several pixels.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle);

    /// <returns>The surface, and whether it still holds the last frame that was presented.</returns>
    public (SKSurface Surface, bool KeepsPixels) BeginFrame()
    {
        var surface = target.BeginFrame(out var keepsPixels);
        return (surface, keepsPixels);
    }

    /// <summary>Shows the rectangles of window pixels that were drawn.</summary>
    public void Present(IReadOnlyList<SKRectI> drawn) => target.Present(drawn);

    public void Show() => SDL_ShowWindow(Handle);

    public void Dispose()
    {
        // The target was built on the window, so it goes first, and SDL itself shuts down last.
        target.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static SDL_Window* Create(SDL_WindowFlags extra)
    {
        SDL_Rect room;
        // Picks the largest whole unit that fits a 9 by 16 window below its title bar. With 1920
        // by 1080 usable, the width allows 213 and the height (1080 - 48) / 16 = 64, so the window
        // is 576 by 1024.
        var unit = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)
            ? Math.Max(SmallestUnit, Math.Min(room.w / WidthUnits, (room.h - TitleBarAllowance) / HeightUnits))
            : FallbackUnit;
        var flags = extra | (SDL_WindowFlags)(SDL_WINDOW_HIDDEN | SDL_WINDOW_RESIZABLE | SDL_WINDOW_HIGH_PIXEL_DENSITY);
        return SDL_CreateWindow(Title, WidthUnits * unit, HeightUnits * unit, flags);
    }

    private void SetIcon()
    {
        using var icon = AppIcon.Render(IconSize);
        // The surface borrows the bitmap's pixels, so the icon must outlive it. SDL keeps its own
        // copy for the window, which is why both can be released here.
        var surface = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }
}
