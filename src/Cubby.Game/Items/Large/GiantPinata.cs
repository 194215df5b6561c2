namespace Cubby.Items;

/// <summary>A popcorn machine that ignores groups. Each booster or prop makes it pop fuller, and the third bursts it.</summary>
[ItemKind(
    Const.ITEM_GIANTPINATA,
    Brings = [Const.ITEM_PLACE],
    Effects = [PopEffect, BurstEffect],
    Sounds = [PopSound, BurstSound]
)]
sealed class GiantPinata : PileItem
{
    const string PopEffect = "effect_popcorn_pop";
    const string BurstEffect = "effect_popcorn_blast";
    const string PopSound = "item_popcorn1";
    const string BurstSound = "item_popcorn2";
    const int Layers = 3;
    const float SourceSeconds = 1.46f;

    // It is drawn over the cubes beside its top row, which its canopy overhangs.
    const int OverItsRows = 21;

    // The head's clip for each number of layers left, from one: the nearer it is to bursting, the harder it jolts.
    static readonly string[] anis = ["popcorn_head_1", "popcorn_head_2"];
    static readonly Clip[] HeadClips = [ItemClips.Jolt(anis[0], depth: 0.18f), ItemClips.Jolt(anis[1], depth: 0.12f)];

    ClipPlayer? headAni;

    public override int MascotSkillPriority => 3;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Thick = Layers;
        ShowLayers();
    }

    Node? pinata;

    protected override Node ShakeNode => pinata ?? ShapeNode;

    protected override bool StopsTweensToShake => true;

    protected override void Build()
    {
        base.Build();
        pinata = HoldCasing("pinata");
    }

    public override int GetGoalType() => GoalType.GiantPinata;

    public override void UpdateSortingOrder() => SetZIndex(Order + OrdersInRow * (Slot?.Y ?? 0) + OverItsRows);

    public override int GetCurrentState() => Thick;

    public override bool Use(Hit hit)
    {
        if (!hit.IsBlast || !(PassSourceGate(hit, SourceSeconds) || hit.HaveToUse))
            return false;
        if (--Thick == 0)
            return base.Use(hit);
        ShowLayers();
        (headAni ??= ItemClips.On(ShapeNode, HeadClips)).Play(anis[Thick - 1]);
        Burst(PopEffect, PopSound);
        return false;
    }

    protected override void OnRemoved()
    {
        Burst(BurstEffect, BurstSound);
        Collect(needAnim: false);
    }

    void ShowLayers() => Casing.Show($"items/popcorn_machine:{Thick}");
}
