/*
 * Turns System.Numerics 2D transforms into Skia matrices.
 */
namespace Hearts.Engine.Drawing;

public static class Transforms
{
    /// <summary>
    /// Transposes, as Numerics multiplies row vectors and Skia column vectors: M21 becomes SkewX,
    /// M31 TransX.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
