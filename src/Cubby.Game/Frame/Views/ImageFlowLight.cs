namespace Cubby.Frame;

/// <summary>
/// Runs a flowing light across the picture on its node: two bands that cross it again and again while a run lasts, drawn
/// by a flowing-light material of the picture's own. The first run starts when it is made and in effect never ends;
/// switching the node off ends it until the next <see cref="OnWaitAnim"/>.
/// </summary>
sealed class ImageFlowLight : Component
{
    const float EndlessRun = 100000;

    Image? image;
    FlowLightMaterial? imageMat;
    bool isRunning;
    bool isFirstStep;

    // The picture's place in its sheet, which the shader reads. Every picture is a sheet of its own.
    public float WidthRate { get; private set; } = 1;
    public float HeightRate { get; private set; } = 1;
    public float XOffsetRate { get; private set; }
    public float YOffsetRate { get; private set; }

    public Colour Color { get; set; } = new(1, 0.92f, 0.016f);
    public float Power { get; set; } = 0.55f;
    public float Speed { get; set; } = 5;
    public float LargeWidth { get; set; } = 0.003f;
    public float LittleWidth { get; set; } = 0.0003f;

    /// <summary>How far apart the two bands run, from 0 to 0.5.</summary>
    public float Length { get; set; } = 0.1f;

    /// <summary>How far the bands lean, from 0 to 1.</summary>
    public float SkewRadio { get; set; } = 0.2f;

    public float MoveTime { get; private set; }
    public float EndMoveTime { get; private set; }

    /// <summary>The picture's own material, made with the component; null when its graphic is no image.</summary>
    public FlowLightMaterial? ImageMat => imageMat;

    /// <summary>Starts a run of some seconds, from its beginning: the picture takes the material at the run's first step.</summary>
    public void OnWaitAnim(float time) => (EndMoveTime, isRunning, isFirstStep) = (time, true, true);

    /// <summary>Hands the light's settings to the material, keeping the length and the lean in their ranges.</summary>
    public void SetShader()
    {
        (SkewRadio, Length) = (Math.Clamp(SkewRadio, 0, 1), Math.Clamp(Length, 0, 0.5f));
        if (imageMat is not { } material)
            return;
        material.SetColor(FlowLightMaterial.FlowlightColor, Color);
        material.SetFloat("_Power", Power);
        material.SetFloat("_MoveSpeed", Speed);
        material.SetFloat("_LargeWidth", LargeWidth);
        material.SetFloat("_LittleWidth", LittleWidth);
        material.SetFloat("_SkewRadio", SkewRadio);
        material.SetFloat("_Lengthlitandlar", Length);
        material.SetFloat("_MoveTime", MoveTime);
        material.SetFloat("_WidthRate", WidthRate);
        material.SetFloat("_HeightRate", HeightRate);
        material.SetFloat("_XOffset", XOffsetRate);
        material.SetFloat("_YOffset", YOffsetRate);
        material.Apply();
    }

    protected override void OnCreate()
    {
        if (Node.Get<PictureGraphic>() is Image picture)
            (image, imageMat) = (picture, new());
        OnWaitAnim(EndlessRun);
    }

    protected override void OnFirstFrame() => SetShader();

    protected override void OnUpdate()
    {
        if (!isRunning)
            return;
        if (isFirstStep)
        {
            imageMat?.Put(image);
            (MoveTime, isFirstStep) = (0, false);
        }
        if (MoveTime < EndMoveTime)
        {
            MoveTime += Clock.Delta;
            SetShader();
        }
        else
            EndRun();
    }

    protected override void OnDisable() => EndRun();

    // The picture goes back to its own look.
    void EndRun()
    {
        isRunning = false;
        imageMat?.Put(null);
    }
}
