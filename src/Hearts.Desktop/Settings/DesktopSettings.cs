namespace Hearts.Desktop;

internal enum Renderer
{
    /// <summary>OpenGL where there is a graphics card, and software otherwise.</summary>
    Auto,
    OpenGl,
    Software,
}

/// <summary>The settings that concern the window rather than the game.</summary>
internal sealed record DesktopSettings
{
    public Renderer Renderer { get; init; }

    /// <summary>Where to list what can be clicked, for scripts that drive the window; empty for nowhere.</summary>
    public string TargetsFile { get; init; } = "";
}
