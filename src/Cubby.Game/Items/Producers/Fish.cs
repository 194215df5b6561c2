namespace Cubby.Items;

/// <summary>A fish in its bowl, which blows a bubble onto a free cell at each hit, and sleeps once there are enough.</summary>
[ItemKind(
    Const.ITEM_FISH,
    Brings = [Const.LOCK_BUBBLE],
    Effects = [BlowEffect, LandEffect, Flier],
    Sounds = [BlowSound]
)]
sealed class Fish : Producer
{
    const string BlowEffect = "effect_yu_particle";
    const string LandEffect = "effect_yu_qipao2";
    const string Flier = "effect_fish_bobble";
    const string BlowSound = "item_fish";
    const string Blowing = "effect_yu1";
    const string Spent = "effect_yu2";
    const int FacingLeft = 2;
    const int LeftHitOrder = 200;
    const int RightHitOrder = 42;

    const float BreathSeconds = 0.15f;
    const float RiseSeconds = 0.1f;
    const float SetOffAt = 0.2f;
    const float CellsASecond = 8;
    const float ShortestFlight = 0.3f;
    const float LongestFlight = 0.8f;
    const float MouthReach = 0.6f;
    const float Bend = 0.25f;
    const int PathSteps = 10;
    const float QuiverScale = 1.2f;
    const float QuiverSeconds = 0.3f;
    const float TurnBackSeconds = 0.3f;
    const float StartScale = 0.1f;
    const float LandScale = 0.9f;

    // How a bubble that it has blown settles in its cell.
    static readonly (Vector2 Scale, float Seconds)[] Squash =
    [
        (new(1.2f, 0.9f), 0.2f),
        (new(1, 1.1f), 0.1f),
        (Vector2.One, 0.1f),
    ];
    const float GrowSeconds = 0.5f;
    const float SquashScale = 0.4f;
    const float SquashSeconds = 0.1f;

    // It puffs up to blow, and once spent it only breathes, slowly.
    static readonly Clip[] Clips =
    [
        new Clip(Blowing, SetOffAt + RiseSeconds)
            .Track("sprite", ClipChannel.Scale, (0, 1), (BreathSeconds, 1.12f), (SetOffAt + RiseSeconds, 1))
            .Track("sprite", ClipChannel.Y, (0, 0), (BreathSeconds, 0.04f), (SetOffAt + RiseSeconds, 0)),
        ItemClips.Breathe(Spent, 3, 0.025f, "sprite"),
    ];

    // Where its bubbles start, at its mouth; the root is turned over with the fish.
    static readonly Vector2 Mouth = new(0.18f, 0.05f);

    readonly Node yuRoot = new("yuRoot");
    readonly Node bubblePos = new Node("bubblePos").At(Mouth);
    ClipPlayer? yuAni;

    ClipPlayer YuAni => yuAni ??= ItemClips.On(Body, Clips);

    static int residueTimes;

    protected override int ResidueTimes
    {
        get => residueTimes;
        set => residueTimes = value;
    }

    /// <summary>1 to the right, -1 to the left.</summary>
    int Facing => Thick == FacingLeft ? -1 : 1;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Thick = setup.Thick;
        Sprite.Node.Scaled(Facing, 1);
        yuRoot.Scaled(Facing, 1);
        Sprite.Show("items/fish");
    }

    protected override void Build() => Body.Add(yuRoot.With(bubblePos));

    public override int GetGoalType() => GoalType.Fish;

    // A hit brings it forward: one facing left the further back the later its cell, one facing right a little.
    public override bool Use(Hit hit)
    {
        SetZIndex(Facing < 0 ? LeftHitOrder - 2 * Index : RightHitOrder);
        return base.Use(hit);
    }

    public override int GetCreateGoalType() => GoalType.Bubble;

    // A sweep over its bowl only makes it blow once more.
    public override void Destroy() => Use(new Hit(Const.USE_TYPE.ITEM));

    protected override Slot? ReserveTarget() => LevelManager.GetRandomNoBubblePosInMap();

    protected override float Throw(Slot target)
    {
        target.LockUsing = true;
        Sprite.Show("items/fish:blowing");
        YuAni.Play(Blowing);
        ShapeMusicManager.PlayEffect(BlowSound);
        // Its spray turns with the fish.
        After(BreathSeconds, () => SpawnEffect(BlowEffect, life: 1)?.Scaled(Facing, 1));

        var mouth = GetPosition() + new Vector2(MouthReach * Facing, 0);
        var way = target.WorldPosition - mouth;
        var flight = Math.Clamp(way.Length() / CellsASecond, ShortestFlight, LongestFlight);
        var step = flight / PathSteps;
        var curveAt = SetOffAt + step;

        // The bubble lands all the same when the level readied none to fly.
        if (ResourceManager.CreateEffect(Flier) is not { } flier)
            return curveAt + flight;
        var qipao = flier.Find(FlierTemplates.InnerBubble)!;
        var start = bubblePos.WorldPosition;
        var bubble = ItemMotion.Missile(flier, start, target, curveAt + flight).Scaled(StartScale).Hidden();
        var p0 = start + new Vector2(Facing, 1) / 2;
        var sequence = Tween
            .Sequence(bubble)
            .InsertCallback(BreathSeconds, () => bubble.SetActive(true))
            .Insert(BreathSeconds, bubble.MoveWorldTo(p0, RiseSeconds))
            .InsertCallback(SetOffAt, () => Quiver(qipao))
            .Insert(SetOffAt, bubble.ScaleTo(1, GrowSeconds))
            .Insert(curveAt, bubble.RotateTo(0, TurnBackSeconds))
            .Insert(curveAt, bubble.ScaleTo(SquashScale, SquashSeconds))
            .Insert(curveAt + SquashSeconds, bubble.ScaleTo(1, flight - SquashSeconds));
        StepAlong(
            sequence,
            bubble,
            (p0, mouth + way / 2 + Swerve(way), target.WorldPosition),
            PathSteps,
            SetOffAt,
            step
        );
        return curveAt + flight;
    }

    protected override void Land(Slot target)
    {
        if (Bubble.Settle(target)?.Body is { } bubble)
        {
            var squash = Tween.Sequence(bubble.Scaled(LandScale));
            foreach (var (scale, seconds) in Squash)
                squash.Append(bubble.ScaleTo(scale, seconds));
        }
        ResourceManager.CreateEffect(LandEffect, life: 1)?.At(target.WorldPosition);
        Sprite.Show("items/fish");
    }

    protected override void Close()
    {
        Sprite.Show("items/fish:asleep");
        YuAni.Play(Spent, loop: true);
    }

    // The bubble inside swells and shrinks, across and up by turns, for as long as it flies.
    static void Quiver(Node qipao)
    {
        qipao.SetScale(1);
        var lateAxis = Rng.Cosmetic.Range(0, 2);
        for (var axis = 0; axis < 2; axis++)
        {
            var swell =
                axis == 0 ? qipao.ScaleXTo(QuiverScale, QuiverSeconds) : qipao.ScaleYTo(QuiverScale, QuiverSeconds);
            swell
                .SetEase(Ease.Linear)
                .SetLoops(Tween.Forever, LoopType.Yoyo)
                .SetDelay(axis == lateAxis ? QuiverSeconds : 0);
        }
    }

    // The way bulges to the side that the fish faces.
    Vector2 Swerve(Vector2 way) => new Vector2(way.Y, -way.X) * Bend * (way.Y > 0 ? Facing : -Facing);
}
