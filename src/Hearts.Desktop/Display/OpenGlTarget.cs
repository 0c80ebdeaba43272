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

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;
    private GRBackendRenderTarget? framebuffer;
    private SKSurface? surface;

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

    /// <summary>What a swap leaves behind is undefined, so every frame is drawn whole.</summary>
    public SKSurface BeginFrame(out bool keepsPixels)
    {
        keepsPixels = false;
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (surface is null || (framebuffer?.Width, framebuffer?.Height) != (width, height))
        {
            DropSurface();
            framebuffer = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(skia, framebuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface;
    }

    public void Present(IReadOnlyList<SKRectI> drawn)
    {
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
        surface?.Dispose();
        framebuffer?.Dispose();
    }
}
