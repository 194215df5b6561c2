/*
 * Fills in the steps that Producer leaves open. A hit reaches the inherited Use, which asks
 * ReserveTarget for a cell, takes one from the stock, calls Throw, and calls Land after the
 * seconds that Throw returned. Once the stock is at zero and this machine has no donut in the air,
 * Producer calls Close. The stock is static, so all donut machines draw on one count, which each
 * Init sets again from the level.
 */
namespace Cubby.Items;

/// <summary>A machine that tosses a donut onto the board at each hit. Where that lands, it puffs up into a balloon.</summary>
[ItemKind(
    Const.ITEM_DONUTMAKER,
    Brings = [Const.ITEM_BALLOON],
    Effects = [MakeEffect, CloseEffect, Flier],
    Sounds = [ThrowSound, CloseSound]
)]
sealed class DonutMaker : Producer
{
    const string MakeEffect = "effect_donutmaker_N";
    const string CloseEffect = "effect_donutmaker_close_N";
    const string Flier = "donut";
    const string ThrowSound = "item_donutmaker";
    const string CloseSound = "item_donutmaker_close";
    const float CloseSoundDelay = 0.4f;

    const float RiseHeight = 3;
    const float RiseSeconds = 0.5f;
    const float ControlHeight = 5;
    const float ExMidY = 2;
    const float TimeOnce = 0.04f;
    const int TimesMin = 9;
    const int TimesMax = 12;
    const float StepsFrom = 0.4f;
    const float StartScale = 0.1f;
    const float RisenScale = 0.8f;
    const float RisenSeconds = 0.4f;
    const float GrowSeconds = 0.44f;
    const float TurnSeconds = 1;

    // The balloon puffs up in tenths of a second, and settles with a spring.
    const float PuffStep = 0.1f;
    static readonly Vector2[] PuffUp = [new(0.9f), new(1.1f), new(0.9f)];

    // It heaves as it tosses a donut, and gives a smaller start as it shuts.
    static readonly Clip[] MakerClips =
    [
        ItemClips.Jolt(MakeEffect, "sprite", 0.12f),
        ItemClips.Jolt(CloseEffect, "sprite", 0.06f),
    ];

    static int residueTimes;

    ClipPlayer? makerAni;

    protected override int ResidueTimes
    {
        get => residueTimes;
        set => residueTimes = value;
    }

    protected override bool IsSpent => residueTimes == 0;

    public override int GetGoalType() => GoalType.BalloonGenerator;

    /// <summary>
    /// Producer's Init looks up the stock by this goal, so the machines have as many donuts to
    /// throw as the level wants balloons.
    /// </summary>
    public override int GetCreateGoalType() => GoalType.Balloon;

    protected override void Build()
    {
        Sprite.Show("items/donut_maker");
        makerAni = ItemClips.On(Body, MakerClips);
    }

    protected override Slot? ReserveTarget() => LevelManager.GetRandomBalloonPosInMap();

    protected override float Throw(Slot target)
    {
        // Land undoes this. It comes before the early return below because Land runs whether or
        // not there is a donut to show.
        target.RejectsFallInside();
        makerAni?.Play(MakeEffect);
        SpawnEffect(MakeEffect);
        ShapeMusicManager.PlayEffect(ThrowSound);

        var (start, end) = (GetPosition(), target.WorldPosition);
        // The number of steps sets the length of the flight: 9 steps give 0.5 + 9 * 0.04 = 0.86
        // seconds until Land.
        var steps = Rng.Game.Range(TimesMin, TimesMax);
        var top = start + new Vector2(0, RiseHeight);
        // The curve bends towards a point halfway across and 7 above the machine. From (0, 0) to
        // (4, -2), it leaves (0, 3) and is pulled towards (2, 7).
        var control = new Vector2((start.X + end.X) / 2, start.Y + ControlHeight + ExMidY);
        // The balloon comes all the same when the level readied no donut to fly.
        if (ResourceManager.CreateEffect(Flier) is not { } flier)
            return RiseSeconds + steps * TimeOnce;
        var donut = ItemMotion.Missile(flier, start, target, RiseSeconds + steps * TimeOnce).Scaled(StartScale);
        donut.RotateBy(360, TurnSeconds);
        var flight = Tween
            .Sequence(donut)
            .Insert(0, donut.MoveWorldYTo(top.Y, RiseSeconds).SetEase(Ease.OutBack))
            .Insert(0, donut.ScaleTo(RisenScale, RisenSeconds))
            .Insert(RiseSeconds, donut.ScaleTo(1, GrowSeconds));
        // Step k starts at 0.4 + k * 0.04, so the first sets off at 0.44, just before the rise
        // ends at 0.5. With 9 steps the last ends at 0.8, ahead of the landing at 0.86.
        StepAlong(flight, donut, (top, control, end), steps, StepsFrom, TimeOnce);
        return RiseSeconds + steps * TimeOnce;
    }

    protected override void Land(Slot target)
    {
        target.AcceptsFallInside();
        if (LevelManager.GetLandingSlot(target) is not { } cell)
        {
            // With no cell to land in, the donut goes back into the stock. Producer checks IsSpent
            // right after Land, so the count above zero keeps the machine open for another throw.
            residueTimes++;
            return;
        }
        if (cell.ReplaceShape(Const.ITEM_BALLOON)?.Body is not { } balloon)
            return;
        // Three even steps and the spring back to full size take 0.1 seconds each, 0.4 in all.
        var puff = Tween.Sequence(balloon);
        foreach (var scale in PuffUp)
            puff.Append(balloon.ScaleTo(scale, PuffStep).SetEase(Ease.Linear));
        puff.Append(balloon.ScaleTo(1, PuffStep).SetEase(Ease.OutBack));
    }

    protected override void Close()
    {
        // Producer clears CUProp before it calls this, so later finish notices do not shut the
        // machine again.
        Sprite.Show("items/donut_maker:closed");
        makerAni?.Play(CloseEffect);
        SpawnEffect(CloseEffect);
        After(CloseSoundDelay, () => ShapeMusicManager.PlayEffect(CloseSound));
    }
}
