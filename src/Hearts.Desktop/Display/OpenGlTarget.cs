using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Hearts.Desktop;

/// <summary>Draws with the graphics card.</summary>
internal sealed unsafe class OpenGlTarget : IRenderTarget
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    private static readonly string[] Emulators = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software", "GDI"];

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;
    private GRBackendRenderTarget? framebuffer;
    private SKSurface? surface;

    /// <summary>The frame as drawn so far, on the card, since the window's own pixels are lost at every swap.</summary>
    private SKSurface? kept;

    private OpenGlTarget(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>A cheap first test, as merely loading an emulated OpenGL takes a good part of a second.</summary>
    public static bool MayHaveGraphicsCard =>
        !OperatingSystem.IsLinux() || new[] { "/dev/dri", "/dev/nvidiactl", "/dev/dxg" }.Any(Path.Exists);

    public string Description => $"OpenGL on {RendererName()}";

    /// <summary>Must come before the window is created.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static OpenGlTarget? TryCreate(SDL_Window* window, bool allowEmulation)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        var isUsable = allowEmulation || !Emulators.Any(RendererName().Contains);
        using var functions = isUsable ? GRGlInterface.CreateOpenGl(FindFunction) : null;
        if (functions is not null && GRContext.CreateGl(functions) is { } skia)
        {
            return new OpenGlTarget(window, context, skia);
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    /// <summary>
    /// What a swap leaves behind is undefined, so the frame is drawn on a surface of the card's own that keeps its
    /// pixels, and that is copied whole to the window: only what changed is drawn again.
    /// </summary>
    public SKSurface BeginFrame(out bool keepsPixels)
    {
        keepsPixels = true;
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (surface is null || (framebuffer?.Width, framebuffer?.Height) != (width, height))
        {
            keepsPixels = false;
            DropSurface();
            framebuffer = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(skia, framebuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            kept = SKSurface.Create(skia, false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        }

        // Without a surface of its own, the frame is drawn straight into the window, and whole.
        if (kept is null)
        {
            keepsPixels = false;
            return surface!;
        }

        return kept;
    }

    public void Present(IReadOnlyList<SKRectI> drawn)
    {
        if (kept is not null)
        {
            // Copied as it is, not laid over what the swap left behind.
            surface!.Canvas.DrawSurface(kept, 0, 0, Copy);
        }

        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        DropSurface();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // X11's loader answers every name, and Skia crashes when it calls the EGL functions that it is promised.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static string RendererName()
    {
        var glGetString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        return Marshal.PtrToStringUTF8(glGetString(GlRenderer)) ?? "";
    }

    private void DropSurface()
    {
        kept?.Dispose();
        kept = null;
        surface?.Dispose();
        framebuffer?.Dispose();
    }
}
