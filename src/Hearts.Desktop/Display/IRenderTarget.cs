using SkiaSharp;

namespace Hearts.Desktop;

/// <summary>The pixels of a window, as something that Skia can draw on.</summary>
internal interface IRenderTarget : IDisposable
{
    string Description { get; }

    /// <summary>A surface of the window's present size. It is valid until the next call.</summary>
    /// <param name="keepsPixels">Whether the surface still holds the frame that was presented last.</param>
    SKSurface BeginFrame(out bool keepsPixels);

    /// <summary>Shows the frame, of which only the rectangles given were drawn.</summary>
    void Present(IReadOnlyList<SKRectI> drawn);
}
