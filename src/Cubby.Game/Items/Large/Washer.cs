namespace Cubby.Items;

/// <summary>A toy submarine in its tank, with a porthole lit for each hit that it can take. It goes in a spray of bubbles.</summary>
[ItemKind(
    Const.ITEM_WASHER,
    Brings = [Const.ITEM_PLACE, Const.LOCK_BUBBLE],
    Effects = [
        SplashEffect + "1",
        SplashEffect + "2",
        SplashEffect + "3",
        SplashEffect + "4",
        BurstEffect,
        BubbleSpray.FlightName,
    ],
    Sounds = ["item_uboat1", "item_uboat2", "item_uboat3", BurstSound]
)]
sealed class Washer : PileItem
{
    const string SplashEffect = "effect_submarine_0";
    const string BurstEffect = "effect_submarine_blast";
    const string BurstSound = "item_uboat4";
    const int Stages = 5;
    const float SourceSeconds = 1.46f;

    // Its tank's rim stands over the row above its top one.
    const int OverItsRows = 15;

    // The tank squashes and springs back at each stage that it loses, under the name of that stage.
    static readonly Clip[] StageClips =
    [
        .. Enumerable.Range(1, Stages - 1).Select(stage => ItemClips.Jolt(SplashEffect + stage, depth: 0.12f)),
    ];

    ClipPlayer? ani;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        // Unlike the other large items, it goes back to its pool.
        (Thick, Order, CanRecycle) = (Stages, Const.ZORDER.ITEM, true);
        ShowStage();
        ani?.Clear();
    }

    public override void UpdateSortingOrder() => SetZIndex(Order + OrdersInRow * (Slot?.Y ?? 0) + OverItsRows);

    Node? shakeNode;

    protected override Node ShakeNode => shakeNode ?? ShapeNode;

    protected override void Build()
    {
        base.Build();
        shakeNode = HoldCasing("shakeNode");
        ani = ItemClips.On(ShapeNode, StageClips);
    }

    public override int GetGoalType() => GoalType.Washer;

    public override void Destroy() { }

    public override bool Use(Hit hit)
    {
        if (!(hit.IsBlast ? PassSourceGate(hit, SourceSeconds) : PassMoveGate(hit)))
            return false;
        PlayUseAni();
        return Thick == 0;
    }

    /// <summary>Takes one stage; the last goes with the submarine.</summary>
    public void PlayUseAni()
    {
        if (--Thick == 0)
        {
            Remove();
            return;
        }
        ShowStage();
        ani?.Play(SplashEffect + (Stages - Thick));
        Burst(SplashEffect + (Stages - Thick), $"item_uboat{Math.Max(Stages - 1 - Thick, 1)}");
    }

    protected override void OnRemoved()
    {
        // Both the blast and the bubbles come from the cell that it stands in, the lower left one of its square.
        ShapeMusicManager.PlayEffect(BurstSound);
        SpawnEffect(BurstEffect);
        if (Slot is not { } cell)
            return;

        // It counts last, or its goal could end the level before the bubbles have raised theirs.
        BeforeVerdict(
            0,
            () =>
            {
                BubbleSpray.Over(LevelManager.GetAroundSlots(cell, radius: 1, topRightExpand: 1), cell.WorldPosition);
                Collect(needAnim: false);
            }
        );
    }

    void ShowStage() => Casing.Show($"items/submarine:{Thick}");
}
