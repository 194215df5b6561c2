namespace Cubby.Items;

/// <summary>One cell of a rock. The fifth hit on any cell blows it up, and that runs on through the whole rock.</summary>
[ItemKind(
    Const.ITEM_STONE,
    Effects = [ChipEffect + "1", ChipEffect + "2", ChipEffect + "3", ChipEffect + "4", FuseEffect, BurstEffect],
    Sounds = [ChipSound, CrackSound, BurstSound]
)]
sealed class Stone() : Slab("items/stone")
{
    const string ChipEffect = "effect_stone_xiaochu";
    const string FuseEffect = "effect_stone_spark";
    const string BurstEffect = "effect_stone_baozha";
    const string ChipSound = "item_stone_transform1";
    const string CrackSound = "item_stone_transform2";
    const string BurstSound = "item_stone_explode";
    const int Hits = 5;
    const float WaveStepSeconds = 0.3f;

    // One in twenty draws shows each crack.
    const int CrackNum = 20;
    const int MostTurn = 180;
    const float CrackScale = 0.9f;

    static readonly string[] Crack =
    [
        "StoneItem-Stone_Effect_1_Glow",
        "StoneItem-Stone_Effect_1_cut",
        "StoneItem-Stone_Effect_2_cut",
        "StoneItem-Stone_Effect_2_crack",
        "StoneItem-Stone_Effect_3_cut",
        "StoneItem-Stone_Effect_4_cut",
    ];

    static readonly string[] StoneState =
    [
        "StoneItem-Stone_State_1",
        "StoneItem-Stone_State_2",
        "StoneItem-Stone_State_3",
        "StoneItem-Stone_State_4",
    ];

    /// <summary>By the hits left, 4 to 1: where the state picture sits, and the sound of the hit.</summary>
    static readonly (float Y, string Sound)[] Stages =
    [
        (-0.1f, CrackSound),
        (-0.15f, CrackSound),
        (-0.2f, ChipSound),
        (-0.1f, ChipSound),
    ];

    static readonly Direction[] WaveOrder = [Direction.Left, Direction.Right, Direction.Top, Direction.Down];

    readonly Sprite stateSpr = new();
    Node? spark;
    bool isInWave;

    public override bool IsPlaneTarget => !isInWave;

    // Planes finish what has been begun.
    public override int MascotSkillPrioritySelf => Hits - Thick;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Thick = Hits;
        stateSpr.Node.SetActive(false);
        spark?.Destroy();
        spark = null;
    }

    public override int GetGoalType() => GoalType.Stone;

    public override bool Use(Hit hit)
    {
        if (!hit.IsBlastOrBeside)
            return false;
        stateSpr.Node.SetActive(true);
        if (--Thick == 0)
            PlayExplosion();
        else
            ShowState();
        return true;
    }

    protected override void Build() => Body.With(CrackSprite(), new Node("stateSpr").With(stateSpr));

    // Most stones are plain; a few carry one of the cracks, turned any way.
    static Node CrackSprite()
    {
        var drawn = Rng.Cosmetic.Range(0, CrackNum);
        var name = drawn < Crack.Length ? Crack[drawn] : "items/stone_grain:plain";
        return new Node("crackSpr")
            .With(Engine.Sprite.Create(name).Scaled(CrackScale))
            .Rotated(Rng.Cosmetic.Range(-MostTurn, MostTurn));
    }

    protected override void OnRemoved() => Shatter(BurstEffect, BurstSound);

    void ShowState()
    {
        var (y, sound) = Stages[Thick - 1];
        stateSpr.Show(StoneState[Thick - 1]);
        stateSpr.Node.Position = new(0, y);
        stateSpr.Node.Rotation = Thick == StoneState.Length ? Rng.Cosmetic.Range(-70, 70) : 1;
        stateSpr.Node.Recoil();
        ShapeMusicManager.PlayEffect(sound);
        PlayParticleEffect(Thick);
        if (Thick == 1)
            Body.Add(spark = Effect.Create(FuseEffect));
    }

    void PlayParticleEffect(int thickness) => SpawnEffect(ChipEffect + (Hits - thickness));

    void PlayExplosion()
    {
        if (IsGone)
            return;
        foreach (var next in WaveOrder.Select(Neighbour).OfType<Stone>().Where(stone => !stone.isInWave))
        {
            next.isInWave = true;
            BeforeVerdict(WaveStepSeconds, next.PlayExplosion);
        }
        Remove();
    }
}
