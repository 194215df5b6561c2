namespace Cubby.Frame;

/// <summary>
/// Runs a flowing light across the picture on its node: two bands that cross it again and again while a run lasts. The first
/// run starts when it is made and in effect never ends; switching the node off ends it until the next <see cref="OnWaitAnim"/>.
/// </summary>
sealed class ImageFlowLight : Component
{
    const float EndlessRun = 100000;

    // At a speed of 1 the light moves a unit a second: it crosses the picture in 4.5 and comes round every 15.
    const float TravelPerCrossing = 4.5f;
    const float TravelPerRound = 15;

    PictureGraphic? image;
    bool isRunning;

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

    /// <summary>Starts a run of some seconds, from its beginning.</summary>
    public void OnWaitAnim(float time) => (EndMoveTime, MoveTime, isRunning) = (time, 0, true);

    /// <summary>Hands the light's settings to the picture, keeping the length and the lean in their ranges.</summary>
    public void SetShader()
    {
        (SkewRadio, Length) = (Math.Clamp(SkewRadio, 0, 1), Math.Clamp(Length, 0, 0.5f));
        if (image is null)
            return;
        image.FlowLightLook = new(Color, Power, LargeWidth, LittleWidth, Length, SkewRadio);
        image.FlowLight = isRunning ? MoveTime * Speed % TravelPerRound / TravelPerCrossing : 0;
    }

    protected override void OnCreate()
    {
        image = Node.Get<PictureGraphic>();
        OnWaitAnim(EndlessRun);
    }

    protected override void OnFirstFrame() => SetShader();

    protected override void OnUpdate()
    {
        if (!isRunning)
            return;
        MoveTime += Clock.Delta;
        isRunning = MoveTime < EndMoveTime;
        SetShader();
    }

    protected override void OnDisable()
    {
        isRunning = false;
        SetShader();
    }
}
