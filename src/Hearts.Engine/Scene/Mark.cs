namespace Hearts.Engine.Scene;

/// <summary>Where a node was drawn and how, in window pixels, as a frame's survey found it.</summary>
/// <param name="Inner">The clip that the node's children are drawn in.</param>
/// <param name="Area">The pixels that the node itself may touch.</param>
/// <param name="Covers">The pixels that the node and its subtree may touch.</param>
/// <param name="Index">The node's place in the order of drawing, which is the order of the survey.</param>
/// <param name="Last">The place of the last node of its subtree.</param>
internal readonly record struct Mark(
    SKMatrix Matrix, float Alpha, SKRect Clip, SKRect Inner, int Looks, int Restacks, SKRectI Area, SKRectI Covers, int Index,
    int Last)
{
    /// <summary>Whether the node itself would be drawn alike; what its children do is theirs to say.</summary>
    public bool LooksAsIn(Mark other) => (Matrix, Alpha, Clip, Looks, Restacks, Area) ==
        (other.Matrix, other.Alpha, other.Clip, other.Looks, other.Restacks, other.Area);
}
