namespace Cubby.Items;

/// <summary>A capsule machine tied up in ribbons. When the last stage goes it throws its capsules, each with an item in it.</summary>
[ItemKind(
    Const.ITEM_DOLLS,
    Effects = [
        RibbonEffect + "1",
        RibbonEffect + "2",
        RibbonEffect + "3",
        OpenEffect,
        BurstEffect,
        Capsules.OpenEffect,
    ],
    Sounds = [RibbonSound, BurstSound]
)]
sealed class Dolls : Shape
{
    const string RibbonEffect = "effect_GashaponMachine_0";
    const string OpenEffect = RibbonEffect + "4";
    const string BurstEffect = "effect_gashapon_bowknot_blast_04";
    const string RibbonSound = "item_penguin123";
    const string BurstSound = "item_penguin_blast";
    const int Points = 500;
    const int PicturedStages = 4;
    const float RattleSeconds = 0.6f;
    const float RattleDegrees = 14;
    const float RattleScale = 1.2f;

    // Each ribbon's shake waits a moment at rest, so that the still first frame shows the machine as it stands.
    const float StillLead = 0.04f;

    // As "hinder", this is a rocket of either direction and no tile.
    const int AnyRocket = 300;

    // It shakes at each ribbon that it loses, and rattles, swelling, before it opens.
    static readonly Clip[] StageClips =
    [
        .. Enumerable
            .Range(1, PicturedStages - 1)
            .Select(stage => ItemClips.Jolt(RibbonEffect + stage, depth: 0.1f, lead: StillLead)),
        ItemClips
            .Rock(OpenEffect, RattleSeconds, RattleDegrees, swings: 6)
            .Track("", ClipChannel.Scale, Ease.Linear, (0, 1), (RattleSeconds, RattleScale)),
    ];

    LayerBadge? badge;
    ClipPlayer? ani;
    int prizeBit;
    int flyCount;
    bool isReplaceSelf;
    bool isOpening;

    public override int MascotSkillPriority => 2;
    public override bool IsPlaneTarget => !isOpening;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Thick = Math.Max(setup.Number("thick") ?? 0, 1);
        (IsDock, IsHinder, Score, isOpening) = (setup.Text("dock") == "1", true, Points, false);
        isReplaceSelf = setup.Text("isReplaceSelf") == "1";
        flyCount = setup.Number("count") ?? 0;
        SetHinderId(setup.Number("hinder") ?? 0);
        ResourceManager.PreloadItem(prizeBit);
        ShowStage();
        HoldNextStage();
    }

    public override int GetGoalType() => GoalType.Dolls;

    public override int GetCurrentState() => Thick;

    public override bool Use(Hit hit)
    {
        if (isOpening)
            return false;
        ani?.Speed = 1;
        if (!PassMoveGate(hit))
            return false;
        // Past four stages, the first stage's effect stands for those above.
        var stage = RibbonEffect + Math.Max(PicturedStages + 1 - Thick, 1);
        if (TakeLayer(ShowStage, stage, RibbonSound))
            return true;
        ani?.Play(stage);
        return false;
    }

    /// <summary>It rattles for a moment before it goes.</summary>
    public override void Remove()
    {
        if (isOpening)
            return;
        isOpening = true;
        SpawnEffect(OpenEffect);
        ani?.Play(OpenEffect);
        BeforeVerdict(RattleSeconds, base.Remove);
    }

    protected override void Build()
    {
        badge = LayerBadge.On(Body);
        ani = ItemClips.On(Body, StageClips);
    }

    // The capsules hold the board first, so that a win by this piece waits for them.
    protected override void OnRemoved()
    {
        if (Slot is { } cell && prizeBit > 0)
            Capsules.Throw(cell, prizeBit, isReplaceSelf ? [cell] : Capsules.PickTargets(prizeBit, flyCount));
        Shatter(BurstEffect, BurstSound);
    }

    /// <summary>Takes the item that it gives from a tile of the level; a yellow disco ball takes a cube's colour instead.</summary>
    void SetHinderId(int id)
    {
        var bit = id == AnyRocket ? Const.ITEM_ROCKET : LevelManager.CurrentLevel?.CellId2Bit(id) ?? 0;
        prizeBit = bit == (Const.ITEM_DISCO | Const.BALL_YELLOW) ? Const.ITEM_DISCO : bit;
    }

    /// <summary>Up to four stages, it holds the first frame of the clip that takes its next stage, until it is hit.</summary>
    void HoldNextStage()
    {
        if (ani is null)
            return;
        // A machine taken again from its pool may still hold a clip of its last use.
        if (Thick > PicturedStages)
        {
            ani.Clear();
            ani.Speed = 1;
            return;
        }
        ani.Play(RibbonEffect + (PicturedStages + 1 - Thick));
        ani.Speed = 0;
    }

    void ShowStage()
    {
        Sprite.Show($"items/capsule_machine:{Math.Min(Thick, PicturedStages)}");
        badge?.Show(Thick, PicturedStages);
    }
}
