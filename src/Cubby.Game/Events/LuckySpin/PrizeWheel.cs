namespace Cubby.Events;

/// <summary>
/// The wheel of the lucky spin, played as an animation by state: it turns idly in <see cref="IdleState"/> until it is
/// spun, and a stop variant set as <see cref="EndIndex"/> brings it to rest on its first slot, which it then reports.
/// Its <see cref="Speed"/> plays each state faster or slower, as an animation's speed does.
/// </summary>
sealed class PrizeWheel : ViewComponent
{
    public const string IdleState = "UIeffect_luckyspin_constant";
    public const string EndIndex = "endIndex";

    /// <summary>How many ways it has of coming to rest.</summary>
    public const int StopVariants = 3;

    const float Side = 520;
    const float PrizeRadius = 158;
    const float PrizeSide = 100;
    const float BadgeSide = 44;
    const float LightRadius = 239;
    const int LightCount = 16;

    // Degrees a second, at a speed of 1.
    const float IdleDegrees = 48;
    const float SpinDegrees = 720;

    const float SettleSeconds = 0.5f;
    const float SlotDegrees = 360f / LuckySpinMovesModel.SlotCount;
    const string IdleSound = "loopSounds/luckyspin_normal_speed";
    const string FastSound = "loopSounds/luckyspin_fast_speed";

    // By stop variant, it comes to rest short of the slot's middle, on it, or nearly past the slot.
    static readonly float[] Overshoots = [-17, 0, 19];

    readonly Node[] lights = [.. Enumerable.Range(0, LightCount).Select(Light)];
    Node disc = null!;
    Node prizes = null!;
    string? loop;
    int endIndex = -1;

    /// <summary>The lights round the rim, which the window blinks.</summary>
    public IReadOnlyList<Node> Lights => lights;

    /// <summary>The end event, with the stop variant that has brought it to rest.</summary>
    public Action<int>? OnAnimationIntEvent { get; set; }

    public string State { get; private set; } = IdleState;

    /// <summary>How fast its state plays: 1 as made, 0 at rest.</summary>
    public float Speed { get; set; }

    bool IsTurning => State == IdleState || State == nameof(Spin);
    float DegreesPerSecond => Speed * (State == IdleState ? IdleDegrees : SpinDegrees);

    /// <summary>Fills the slots, repeating a list that is too short.</summary>
    public void Show(IReadOnlyList<PropInfo> slots)
    {
        prizes.DestroyChildren();
        for (var slot = 0; slots.Count > 0 && slot < LuckySpinMovesModel.SlotCount; slot++)
            prizes.Add(
                new Node("propNodeList")
                    .Rotated(slot * SlotDegrees)
                    .With(Prize(slots[slot % slots.Count]).At(0, PrizeRadius))
            );
        disc.Rotation = Rng.Cosmetic.Range(0f, 360);
        KeepPrizesUpright();
    }

    /// <summary>Restarts a state; only the idle one is started from outside.</summary>
    public void Play(string state)
    {
        if (state != IdleState)
        {
            Log.Error("PrizeWheel has no state " + state);
            return;
        }
        disc.KillTweens();
        State = state;
        ReplaceLoop(IdleSound);
    }

    /// <summary>Sets the stop variant, 0 to 2, which brings a spinning wheel to rest; -1 keeps it turning.</summary>
    public void SetInteger(string name, int value)
    {
        if (name != EndIndex)
        {
            Log.Error("PrizeWheel has no parameter " + name);
            return;
        }
        endIndex = value;
        if (endIndex >= 0 && State == nameof(Spin))
            Stop(endIndex);
    }

    /// <summary>Flings the wheel round, until a stop variant is set; <paramref name="speedUpSeconds"/> later its fast sound loops.</summary>
    public void Spin(float speedUpSeconds)
    {
        State = nameof(Spin);
        ReplaceLoop(null);
        GameSetting.PlayEffect("luckyspin_high_speed");
        After(speedUpSeconds, () => ReplaceLoop(FastSound));
    }

    protected override Node Layout() =>
        Kit.Area(Side, Side)
            .With(
                Kit.Picture("events/spin_wheel:disc", Side).With(new Node("prizes").Bind(out prizes)).Bind(out disc),
                Kit.Picture("events/spin_wheel:rim", Side).With(lights),
                Kit.Picture("events/spin_pointer", 64).At(0, Side / 2 - 22)
            );

    protected override void OnUpdate()
    {
        if (IsTurning)
            disc.Rotation = (disc.Rotation - DegreesPerSecond * Clock.Delta) % 360;
    }

    // After the frame's tweens, which turn the disc as it stops.
    protected override void OnLateUpdate() => KeepPrizesUpright();

    protected override void OnDisable() => ReplaceLoop(null);

    // Each prize rides round in its slot but stays upright, so that a turned picture or number never reads as another.
    void KeepPrizesUpright()
    {
        foreach (var slot in prizes.Children)
        foreach (var prize in slot.Children)
            prize.Rotation = -(disc.Rotation + slot.Rotation);
    }

    // A timed booster wears the mark of unlimited use, in front of it.
    static Node Prize(PropInfo prize) =>
        Kit.Reward(prize, PrizeSide)
            .With(
                Kit.Picture("props/endless", BadgeSide)
                    .Named("infiniteImages")
                    .At(PrizeSide * 0.32f, PrizeSide * 0.32f)
                    .Ordered(1)
                    .Hidden(!PropHelper.IsFreeItem(prize.PropId))
            );

    static Node Light(int place)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * place / LightCount);
        return Kit.Picture("events/spin_light", 44).Named("lightList").At(LightRadius * sin, LightRadius * cos);
    }

    void Stop(int variant)
    {
        ReplaceLoop(null);
        var rest = MathF.Floor(disc.Rotation / 360) * 360 - 360;
        var end = rest - Overshoots[variant];

        // Slowing evenly, it covers half the way that it would at the speed it had.
        var seconds = 2 * (disc.Rotation - end) / DegreesPerSecond;
        State = $"stop{variant}";
        Tween
            .Sequence(disc)
            .Append(disc.RotateTo(end, seconds).SetEase(Ease.OutQuad))
            .Append(disc.RotateTo(rest, SettleSeconds).SetEase(Ease.InOutSine))
            .OnComplete(() => OnAnimationIntEvent?.Invoke(variant));
    }

    void ReplaceLoop(string? next)
    {
        if (loop is not null)
            Audio.Stop(loop);
        loop = next;
        if (next is not null && GameSetting.IsEffect)
            Audio.Play(next, loop: true);
    }
}
