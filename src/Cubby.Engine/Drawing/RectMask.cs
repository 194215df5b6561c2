namespace Cubby.Engine;

/// <summary>
/// Cuts the drawing and the hits of a subtree to a rectangle: its node's own, or that of <see cref="Area"/>, so that a
/// node loose on the stage can still be kept within another part of the scene.
/// </summary>
public sealed class RectMask : Component
{
    public float CornerRadius { get; set; }

    /// <summary>The node whose rectangle cuts; the mask's own node when null.</summary>
    public Node? Area { get; set; }
}
