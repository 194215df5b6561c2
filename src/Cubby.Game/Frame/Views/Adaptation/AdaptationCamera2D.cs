namespace Cubby.Frame;

/// <summary>
/// Sizes the cameras of its node, and those named below it, to the window: a window narrower than the design keeps the
/// design's width in view and shows more height; a wider one keeps its height and shows more width. A landscape window
/// does the same as a wide one: the game stands upright in it, as the canvases do, rather than on its side.
/// </summary>
sealed class AdaptationCamera2D : Component
{
    Camera[] cameras = [];

    public int DesignWidthPx { get; init; } = Screen.DesignWidth;
    public int DesignHeightPx { get; init; } = Screen.DesignHeight;

    /// <summary>Fits the cameras to the window's shape now.</summary>
    public void UpdateOrthographicSize()
    {
        foreach (var camera in cameras)
            camera.OrthographicSize = VisibleHeight(Screen.Aspect) * 0.5f;
    }

    /// <summary>The world's height in view, in units, for a window of this width over height.</summary>
    public float VisibleHeight(float aspect)
    {
        var design = (float)DesignWidthPx / DesignHeightPx;
        var designWidthUnits = DesignWidthPx / Screen.PixelsPerUnit;
        return (aspect < design ? designWidthUnits : designWidthUnits * aspect / design) / aspect;
    }

    protected override void OnCreate()
    {
        cameras =
        [
            .. Node.SelfAndDescendants().Where(node => node.IsActive).Select(node => node.EffectiveCamera).Distinct(),
        ];
        UpdateOrthographicSize();
        Screen.Shape.Changed += UpdateOrthographicSize;
    }

    protected override void OnDestroy() => Screen.Shape.Changed -= UpdateOrthographicSize;
}
