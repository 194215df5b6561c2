namespace Cubby.Frame;

/// <summary>
/// Sizes the camera of its node, and those named below it, so that a whole design screen is in view. No scene carries it
/// yet: the hosts letterbox the fixed design screen, and the board fits its own camera.
/// </summary>
sealed class AdaptationCamera2D : Component
{
    Camera[] cameras = [];

    public int DesignWidthPx { get; init; } = Screen.Width;
    public int DesignHeightPx { get; init; } = Screen.Height;

    // The hosts letterbox, so the screen is always portrait.
    public void UpdateOrthographicSize()
    {
        var heightThatShowsTheWidth = (float)DesignWidthPx * Screen.Height / Screen.Width;
        var visibleHeight = MathF.Max(DesignHeightPx, heightThatShowsTheWidth) / Screen.PixelsPerUnit;
        foreach (var camera in cameras)
            camera.OrthographicSize = visibleHeight / 2;
    }

    protected override void OnCreate()
    {
        cameras =
        [
            .. Node.SelfAndDescendants().Where(node => node.IsActive).Select(node => node.EffectiveCamera).Distinct(),
        ];
        UpdateOrthographicSize();
    }
}
