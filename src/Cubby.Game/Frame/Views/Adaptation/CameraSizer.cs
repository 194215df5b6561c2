namespace Cubby.Frame;

/// <summary>Publishes a scene's camera in <see cref="CameraHelper"/>, and scales the scene's background to it.</summary>
class CameraSizer : Component
{
    const float WideScreenBackgroundY = -0.2f;

    public float HeightOfBottomPanel { get; init; } = 1.5f;
    public float HeightOfTopPanel { get; init; } = 1.5f;

    /// <summary>The scale at which the panels are shown.</summary>
    public float CurrentScale { get; init; }

    /// <summary>The camera to measure; the scene's main one if none is given.</summary>
    public Camera? CurrentMainCamera { get; init; }

    public Sprite? CurrentBackgroundSpriteRenderer { get; init; }
    public bool BackgroundScaleToFitWidth { get; init; }

    public void SetCameraSize() =>
        CameraHelper.Measure(CurrentMainCamera ?? Camera.Main, (HeightOfBottomPanel + HeightOfTopPanel) * CurrentScale);

    protected override void OnCreate()
    {
        SetCameraSize();
        ScalebackgroundSprite();
    }

    protected virtual void ScalebackgroundSprite()
    {
        if (CurrentBackgroundSpriteRenderer?.Node is not { } background)
            return;
        var visible = BackgroundScaleToFitWidth ? CameraHelper.Width : CameraHelper.Height;
        background.SetScale(visible * Screen.PixelsPerUnit / CameraHelper.BaseWidth);
        if (BackgroundScaleToFitWidth && CameraHelper.IsLongerThan16x9)
            background.Y = WideScreenBackgroundY;
    }
}
