namespace Cubby.Boards;

// The picture's own fall: it gathers speed through every cell that the model has moved the item to, and lands in the last.
abstract partial class Shape
{
    // Landings are gentlest up to this speed, and hardest from this much above it.
    const float SoftLandingSpeed = 12;
    const float LandingSpeedRange = 18;

    // A stretch lifts the root by half of what it adds to a cube's height.
    const float LiftPerStretch = 0.21f * 0.5f;
    const float StretchReturnSeconds = 0.1f;
    const float SquashSeconds = 0.05f;
    const float UnsquashSeconds = 0.03f;

    readonly Queue<Vector2> fallTargets = new();
    Vector2 target;
    float fallSpeed;
    float maxSpeed;
    float acceleration;

    public enum FallState
    {
        NotStarted,
        StartFalling,
        Falling,
        Completed,
    }

    public FallState State { get; private set; } = FallState.Completed;

    /// <summary>The model has moved it down, and its picture has not landed yet.</summary>
    public bool IsFalling { get; set; }

    /// <summary>It came from the refill, and has not landed yet.</summary>
    public bool FilledNewly { get; set; }

    public bool IsAboutToFall => State is FallState.NotStarted or FallState.StartFalling;

    static Dictionary<string, float> Tuning => Const.CollectAniConfig.FALL_DOWN_CONFIG;

    /// <summary>Adds a cell's position to its way down. A falling item goes on to it without a stop.</summary>
    public void AddFallTarget(Vector2 position)
    {
        fallTargets.Enqueue(position);
        if (State != FallState.Completed)
            return;
        State = FallState.NotStarted;
        (fallSpeed, maxSpeed, acceleration) = (Tuning["SPEED"], Tuning["MSPEED"], Tuning["ACCE"]);
    }

    /// <summary>Comes in from above the board: it is drawn only inside a part of the board until it lands.</summary>
    public void EnterThrough(Node entry) => (Node.Get<RectMask>() ?? Node.Add<RectMask>()).Area = entry;

    /// <summary>It has landed, at a speed in cells a second. The hop starts where the root stands, lifted or not.</summary>
    protected virtual void EndFall(float crashSpeed)
    {
        Root.KillTweens();
        Root.Scaled(1).Rotated(0);
        FallJump(crashSpeed);
        FallManager.RemoveOneFall(this);
    }

    /// <summary>Squashes and hops, the more the harder it has landed.</summary>
    protected virtual void FallJump(float crashSpeed)
    {
        var strength = Math.Clamp((crashSpeed - SoftLandingSpeed) / LandingSpeedRange, 0, 1);
        var height = MathF.Max(strength * Tuning["HEIGHTRATIO"], Tuning["HEIGHTMAX"]);
        var airSeconds = MathF.Sqrt(2 * height / Tuning["ACCE"]);
        Root.KillTweens();
        Tween
            .Sequence(Root)
            .Append(Squash(Tuning["JUMPSCALE"] - strength / Tuning["ACCE"], SquashSeconds, Ease.OutQuad))
            .Append(Squash(1, UnsquashSeconds, Ease.InQuad))
            .Append(Root.MoveYTo(Root.Y + height, airSeconds))
            .Append(Root.MoveTo(RootRest, airSeconds).SetEase(Ease.InQuad));
    }

    /// <summary>An override must call this, or the item won't fall.</summary>
    protected override void OnUpdate()
    {
        switch (State)
        {
            case FallState.NotStarted:
                State = FallState.StartFalling;
                break;
            case FallState.StartFalling:
                target = fallTargets.Dequeue();
                State = FallState.Falling;
                StartFall();
                break;
            case FallState.Falling:
                Fall(Clock.Delta);
                break;
        }
    }

    void StartFall()
    {
        Node.KillTweens();
        Node.Scaled(1).Rotated(0);
        Root.KillTweens();
        Tween
            .Sequence(Root)
            .Append(Squash(Tuning["SCALE"], Tuning["TIME"], Ease.OutQuad))
            .Append(Root.MoveTo(RootRest, StretchReturnSeconds));
    }

    void Fall(float seconds)
    {
        var gain = acceleration * seconds;
        Node.Y -= (fallSpeed + gain) * seconds;
        if (fallSpeed < maxSpeed)
            fallSpeed = MathF.Min(fallSpeed + gain, maxSpeed);

        if (Node.Y >= target.Y)
            return;
        if (fallTargets.TryDequeue(out var next))
            target = next;
        else
            Land();
    }

    void Land()
    {
        Node.Position = target;
        ResetFall();
        EndFall(fallSpeed);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_ONE_FALL_FINISH, this);
    }

    void ResetFall()
    {
        fallTargets.Clear();
        State = FallState.Completed;
        IsFalling = FilledNewly = false;
        Node.Get<RectMask>()?.Remove();
    }

    Sequence Squash(float yScale, float seconds, Ease ease) =>
        Tween
            .Sequence()
            .Append(Root.ScaleTo(new Vector2(1 / yScale, yScale), seconds).SetEase(ease))
            .Join(Root.MoveYTo(Root.Y + Tuning["JUMP"] + (yScale - 1) * LiftPerStretch, seconds).SetEase(ease));
}
