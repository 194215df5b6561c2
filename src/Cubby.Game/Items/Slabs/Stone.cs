namespace Cubby.Items;

/// <summary>One cell of a rock. The fifth hit on any cell blows it up, and that runs on through the whole rock.</summary>
[ItemKind(
    Const.ITEM_STONE,
    Effects = [ChipEffect, FuseEffect, BurstEffect],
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
    const int GlowsFrom = 2;
    const float WaveStepSeconds = 0.3f;
    const int Grains = 6;
    const float GrainChance = 0.3f;
    const float GrainTilt = 50;
    const float GrainScale = 0.9f;

    static readonly Direction[] WaveOrder = [Direction.Left, Direction.Right, Direction.Top, Direction.Down];

    readonly Sprite cracks = new();
    bool isInWave;

    public override bool IsPlaneTarget => !isInWave;

    // Planes finish what has been begun.
    public override int MascotSkillPrioritySelf => Hits - Thick;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Thick = Hits;
    }

    public override int GetGoalType() => GoalType.Stone;

    public override bool Use(Hit hit)
    {
        if (!hit.IsBlastOrBeside)
            return false;
        if (--Thick == 0)
            PlayExplosion();
        else
            Crack();
        return true;
    }

    protected override void Build()
    {
        var grain = Rng.Cosmetic.Chance(GrainChance) ? $"{Rng.Cosmetic.Range(0, Grains) + 1}" : "plain";
        var marks = Engine
            .Sprite.Create($"items/stone_grain:{grain}")
            .Rotated(Rng.Cosmetic.Range(-GrainTilt, GrainTilt));
        Body.With(marks.Scaled(GrainScale), new Node("cracks").With(cracks));
    }

    protected override void OnRemoved() => Shatter(BurstEffect, BurstSound);

    void Crack()
    {
        cracks.Show($"items/stone_cracks:{Thick}");
        cracks.Node.Recoil();
        SpawnEffect(ChipEffect);
        ShapeMusicManager.PlayEffect(Thick > GlowsFrom ? ChipSound : CrackSound);
        if (Thick == 1)
            Body.Add(Effect.Create(FuseEffect));
    }

    void PlayExplosion()
    {
        if (IsGone)
            return;
        foreach (var next in WaveOrder.Select(Neighbour).OfType<Stone>().Where(stone => !stone.isInWave))
        {
            next.isInWave = true;
            next.cracks.Show("items/stone_cracks:1");
            BeforeVerdict(WaveStepSeconds, next.PlayExplosion);
        }
        Remove();
    }
}
