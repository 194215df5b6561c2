namespace Cubby.Frame;

/// <summary>
/// While it is enabled, a dark cover lies over the screen with a round hole at one node. No tutorial uses it yet: the
/// guide windows draw their own covers.
/// </summary>
sealed class MaskHighLight : Component
{
    // A white cover at 80 % that the highlight's shading darkens: black at the same opacity.
    static readonly Colour Shade = Colour.Black.WithAlpha(0.8f);

    Box? mask;

    /// <summary>What to light up; without it the hole is at this component's own node.</summary>
    public Node? Target { get; set; }
    public float Radius { get; set; } = 90;

    /// <summary>Moves the hole to where the target is now.</summary>
    public void SetShaderParam()
    {
        if (mask is null)
            return;
        var centre = mask.Node.ToLocal((Target ?? Node).WorldPosition);
        mask.Holes.Clear();
        mask.Holes.Add((Rect.Around(centre, new(2 * Radius)), Radius));
    }

    protected override void OnEnable()
    {
        // Large enough to cover the screen from any point of it.
        mask ??= Node.Add(new Node("guide_mask") { Size = Screen.Size * 3 }).Add(new Box(Shade));
        mask.Node.SendToBack();
        mask.Node.SetActive(true);
        SetShaderParam();
    }

    protected override void OnDisable() => mask?.Node.SetActive(false);
}
