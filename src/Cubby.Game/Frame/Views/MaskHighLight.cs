namespace Cubby.Frame;

/// <summary>
/// While it is enabled, a dark cover lies over the screen with a round hole at one node: a white cover that the shared
/// highlight material darkens and cuts. No tutorial uses it yet: the guide windows draw their own covers.
/// </summary>
sealed class MaskHighLight : Component
{
    // White at 80 %, which the material draws as black at the same opacity.
    static readonly Colour CoverColour = Colour.White.WithAlpha(0.8f);

    static MaskHighLightMaterial? _defaultMaterial;

    Box? mask;

    /// <summary>What to light up; without it the hole is at this component's own node.</summary>
    public Node? Target { get; set; }

    /// <summary>The highlight material, loaded on first need and kept.</summary>
    public static MaskHighLightMaterial? defaultMaterial =>
        _defaultMaterial ??= MaskHighLightMaterial.Load(MaskHighLightMaterial.Path);

    /// <summary>Moves the hole to where the target is now, in the cover's units.</summary>
    public void SetShaderParam()
    {
        if (mask is null)
            return;
        var centre = mask.Node.ToLocal((Target ?? Node).WorldPosition);
        defaultMaterial?.SetVector(MaskHighLightMaterial.Center, new(centre.X, centre.Y, 0, 0));
    }

    protected override void OnEnable()
    {
        // Large enough to cover the screen from any point of it.
        mask ??= Node.Add(new Node("guide_mask") { Size = Screen.Size * 3 }).Add(new Box(CoverColour));
        mask.Node.SendToBack();
        defaultMaterial?.Add(mask, CoverColour);
        SetShaderParam();
        GlobalFunc.CheckAndSetActivite(mask.Node, true);
    }

    protected override void OnDisable()
    {
        if (mask is null)
            return;
        mask.Node.SetActive(false);
        defaultMaterial?.Remove(mask, CoverColour);
    }
}
