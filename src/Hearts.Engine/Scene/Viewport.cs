namespace Hearts.Engine.Scene;

/// <summary>
/// Where the canvas lies in a window: as large as fits, centred, with bars on the sides that are left over.
/// </summary>
public readonly record struct Viewport(int WindowWidth, int WindowHeight)
{
    /// <summary>Window pixels to a canvas pixel.</summary>
    public float Scale => Math.Min(WindowWidth / SceneTree.Width, WindowHeight / SceneTree.Height);

    /// <summary>The canvas's rectangle, in whole window pixels.</summary>
    public SKRectI Area
    {
        get
        {
            var (width, height) =
                ((int)MathF.Round(SceneTree.Width * Scale), (int)MathF.Round(SceneTree.Height * Scale));
            return SKRectI.Create((WindowWidth - width) / 2, (WindowHeight - height) / 2, width, height);
        }
    }

    /// <summary>The window pixel at which the canvas has its origin.</summary>
    public Vector2 Centre => new((Area.Left + Area.Right) / 2f, (Area.Top + Area.Bottom) / 2f);

    public Vector2 ToCanvas(Vector2 windowPixel) => (windowPixel - Centre) / Scale;

    public Vector2 ToWindow(Vector2 canvasPoint) => (canvasPoint * Scale) + Centre;
}
