using SDL;
using SkiaSharp;
using static SDL.SDL_PixelFormat;
using static SDL.SDL3;

namespace Hearts.Desktop;

/// <summary>Rasterises on the processor. Without a graphics card that is twice as fast as emulated OpenGL.</summary>
internal sealed unsafe class SoftwareTarget : IRenderTarget
{
    private readonly SDL_Window* window;
    private SKSurface? surface;
    private (nint Pixels, int Width, int Height) wrapped;

    /// <summary>Stands in for a window whose pixel format Skia cannot draw in.</summary>
    private SDL_Surface* staging;

    public SoftwareTarget(SDL_Window* window)
    {
        this.window = window;

        // Left to itself, SDL would send the pixels through the very OpenGL that has just been turned down.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    public string Description => "the software rasteriser";

    private SDL_Surface* WindowPixels => Sdl.Check(SDL_GetWindowSurface(window), "draw in the window");

    public SKSurface BeginFrame(out bool keepsPixels)
    {
        var target = WindowPixels;
        if (target->format is not (SDL_PIXELFORMAT_XRGB8888 or SDL_PIXELFORMAT_ARGB8888))
        {
            target = Staging(target->w, target->h);
        }

        keepsPixels = true;
        if (surface is null || wrapped != (target->pixels, target->w, target->h))
        {
            keepsPixels = false;
            surface?.Dispose();
            wrapped = (target->pixels, target->w, target->h);
            var format = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = SKSurface.Create(format, target->pixels, target->pitch);
        }

        return surface;
    }

    public void Present(IReadOnlyList<SKRectI> drawn)
    {
        var rects = stackalloc SDL_Rect[drawn.Count];
        for (var i = 0; i < drawn.Count; i++)
        {
            rects[i] = new SDL_Rect { x = drawn[i].Left, y = drawn[i].Top, w = drawn[i].Width, h = drawn[i].Height };
            if (staging is not null)
            {
                SDL_BlitSurface(staging, &rects[i], WindowPixels, &rects[i]);
            }
        }

        // Only what was drawn goes to the display. This fails when the window was resized during the frame, and the
        // resize brings a new frame anyway.
        SDL_UpdateWindowSurfaceRects(window, rects, drawn.Count);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(staging);
    }

    private SDL_Surface* Staging(int width, int height)
    {
        if (staging is null || (staging->w, staging->h) != (width, height))
        {
            SDL_DestroySurface(staging);
            staging = Sdl.Check(SDL_CreateSurface(width, height, SDL_PIXELFORMAT_XRGB8888), "draw in the window");
        }

        return staging;
    }
}
