namespace Hearts.Engine.Drawing;

/// <summary>Finds the files that the build puts beside the program.</summary>
internal static class AssetFiles
{
    public static string Locate(string relativePath) => Path.Combine(AppContext.BaseDirectory, "assets", relativePath);
}
