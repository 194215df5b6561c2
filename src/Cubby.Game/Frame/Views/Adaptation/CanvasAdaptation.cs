namespace Cubby.Frame;

/// <summary>
/// Has the canvases keep the design's width on a screen that counts as tablet-shaped, and its height on a wider one. All
/// canvases share the one screen, so one of these in a scene scales them all.
/// </summary>
sealed class CanvasAdaptation : Component
{
    // The squarest screen on which the windows, laid out for 1280 of height, still fit the width's canvas.
    const float SquarestKeptWidth = 2f / 3;

    /// <summary>
    /// The shape that the screen takes in a window: its own, except between 2:3 and the width at which canvases keep their
    /// height instead, where the screen stays 2:3 and the host fills the rest beside it.
    /// </summary>
    public static float ScreenAspect(float windowAspect) =>
        windowAspect > SquarestKeptWidth && windowAspect < CameraHelper.TabletAspect ? SquarestKeptWidth : windowAspect;

    // After the scene's camera sizer has measured the screen.
    protected override void OnFirstFrame() => Adapt();

    void Adapt() => Screen.Shape.MatchHeight = !CameraHelper.IsIpad;

    // A camera sizer before it on its node has measured the screen already, and what the scene's first frame builds, such
    // as the first dialog, finds the screen in its shape.
    protected override void OnCreate()
    {
        Screen.Shape.Changed += Remeasure;
        if (Node.Get<CameraSizer>() is not null)
            Adapt();
    }

    protected override void OnDestroy() => Screen.Shape.Changed -= Remeasure;

    // A window that changes shape is measured again, which may move it across the tablet's line.
    void Remeasure()
    {
        Stage.Current.Find<CameraSizer>()?.SetCameraSize();
        Adapt();
    }
}
