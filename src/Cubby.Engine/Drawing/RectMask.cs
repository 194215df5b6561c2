namespace Cubby.Engine;

/// <summary>Cuts the drawing and the hits of a subtree to its node's rectangle.</summary>
public sealed class RectMask : Component
{
    public float CornerRadius { get; set; }
}
