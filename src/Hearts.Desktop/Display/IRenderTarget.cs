using SkiaSharp;

namespace Hearts.Desktop;

/// <summary>The pixels of a window, as something that Skia can draw on.</summary>
internal interface IRenderTarget : IDisposable
{
    string Description { get; }

    /// <summary>A surface of the window's present size. It is valid until the next call.</summary>
    SKSurface BeginFrame();

    void Present();
}
