/*
 * Draws one cell of a joined rock, counts the hits on it and spreads its explosion to the stones
 * around it. Init resets the counters, and the corner pieces are chosen later, in InitWithFile,
 * once the neighbours can be read. Use then lowers Thick and shows the matching damage until none
 * is left. From there PlayExplosion, Explode and NoticeNextExplosionStones call one another from
 * cell to cell, and explosionState keeps a cell from being taken up twice.
 */
namespace Cubby.Items;

/// <summary>One cell of a rock. The fifth hit on any cell blows it up, and that runs on through the whole rock.</summary>
[ItemKind(
    Const.ITEM_STONE,
    Effects = [ChipEffect + "1", ChipEffect + "2", ChipEffect + "3", ChipEffect + "4", FuseEffect, BurstEffect],
    Sounds = [ChipSound, CrackSound, BurstSound]
)]
sealed class Stone : Slab
{
    /// <summary>
    /// A prefix: the number of hits taken, 1 to 4, is appended to it.
    /// </summary>
    const string ChipEffect = "effect_stone_xiaochu";
    const string FuseEffect = "effect_stone_spark";
    const string BurstEffect = "effect_stone_baozha";
    const string ChipSound = "item_stone_transform1";
    const string CrackSound = "item_stone_transform2";
    const string BurstSound = "item_stone_explode";
    const int Hits = 5;

    // Six draws in twenty show a crack, one of the first six.
    const int CrackNum = 20;
    const int MostTurn = 180;
    const float CrackScale = 0.9f;

    /// <summary>
    /// The state only moves forward until Init resets it. The cell whose own hits ran out skips
    /// Reached.
    /// </summary>
    const int Idle = 0;
    const int Reached = 1;
    const int Exploding = 2;

    static readonly string[] Crack =
    [
        "StoneItem-Stone_Effect_1_Glow",
        "StoneItem-Stone_Effect_1_cut",
        "StoneItem-Stone_Effect_2_cut",
        "StoneItem-Stone_Effect_2_crack",
        "StoneItem-Stone_Effect_3_cut",
        "StoneItem-Stone_Effect_4_cut",
        "StoneItem-Stone_Effect_8_cut",
    ];

    /// <summary>
    /// Indexed by the hits left minus one, so the first hit shows the last picture and the fourth
    /// hit the first.
    /// </summary>
    static readonly string[] StoneState =
    [
        "StoneItem-Stone_State_1",
        "StoneItem-Stone_State_2",
        "StoneItem-Stone_State_3",
        "StoneItem-Stone_State_4",
    ];

    /// <summary>By the hits left, from 1 to 4: where the state picture sits, and the sound of the hit.</summary>
    static readonly (float Y, string Sound)[] Stages =
    [
        (-0.1f, CrackSound),
        (-0.15f, CrackSound),
        (-0.2f, ChipSound),
        (-0.1f, ChipSound),
    ];

    /// <summary>
    /// The wave crosses sides only: stones that touch just at a corner don't set each other off.
    /// </summary>
    static readonly Direction[] WaveOrder = [Direction.Left, Direction.Right, Direction.Top, Direction.Down];

    readonly Sprite stateSpr = new();
    readonly Sprite crackSpr = new();
    readonly float delayTime = 0.3f;
    Node? spark;
    /// <summary>
    /// Written by a neighbour too, when the wave reaches this cell.
    /// </summary>
    int explosionState;
    /// <summary>
    /// True only in the cell whose own hits ran out, which therefore explodes without the delay.
    /// </summary>
    bool isStart;

    public override bool IsPlaneTarget => explosionState == Idle;

    // Planes finish what has been begun.
    public override int MascotSkillPrioritySelf => Hits - Thick;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (Thick, explosionState, isStart) = (Hits, Idle, false);
        stateSpr.Node.SetActive(false);
        // A spark left from an earlier use would otherwise stay on a stone that is whole again.
        spark?.Destroy();
        spark = null;
    }

    public override int GetGoalType() => GoalType.Stone;

    /// <summary>
    /// Returns whether the hit counted. From 5, four hits leave 4, 3, 2 and 1 and change the look;
    /// the next leaves 0 and starts the wave.
    /// </summary>
    public override bool Use(Hit hit)
    {
        if (!hit.IsBlastOrBeside)
            return false;
        stateSpr.Node.SetActive(true);
        if (--Thick == 0)
        {
            isStart = true;
            PlayExplosion();
        }
        else
            ShowState();
        return true;
    }

    public bool CheckStoneByDirection(Direction direction) => GetStoneByDirection(direction) is not null;

    /// <summary>
    /// Null where there is no slot, no shape, or a shape of another class.
    /// </summary>
    public Stone? GetStoneByDirection(Direction direction) => Neighbour(direction) as Stone;

    protected override bool IsBeside(Direction direction) => CheckStoneByDirection(direction);

    protected override void Build()
    {
        base.Build();
        Body.With(
            new Node("crackSpr") { Order = AboveCorners }.With(crackSpr),
            new Node("stateSpr") { Order = AboveCorners }.With(stateSpr)
        );
    }

    protected override void InitWithFile()
    {
        base.InitWithFile();
        SetCrack();
    }

    /// <summary>
    /// x and y tell whether stones lie on this corner's own sides; the diagonal matters only when
    /// both do. For example, the bottom-right corner of a cell with a stone only to its right gets
    /// "stone_d_m:0", and "stone_d_m:1" if there is one to its left as well.
    /// </summary>
    protected override void SetSprite(Sprite spr, bool x, bool y, Direction direction, bool right, bool down)
    {
        // An edge piece of the middle of a run, or of the end that the cell stands at.
        var across = CheckStoneByDirection(right ? Direction.Left : Direction.Right);
        var along = CheckStoneByDirection(down ? Direction.Top : Direction.Down);
        var (picture, flip) = (x, y) switch
        {
            (true, true) when CheckStoneByDirection(direction) => ("stone_m_m", right),
            (true, true) => (down ? "stone_conner_B" : "stone_conner_A", right),
            (true, false) => (down ? $"stone_d_m:{(across ? 1 : right ? 0 : 2)}" : "stone_t_m", false),
            (false, true) => ($"stone_m_l:{(along ? 1 : down ? 0 : 2)}", right),
            _ => (
                down ? "stone_d_l"
                : right ? "stone_t_r"
                : "stone_t_l",
                down && right
            ),
        };
        (spr.FlipX, spr.Picture) = (flip, Pictures.Get(picture));
        if (x && y && !CheckStoneByDirection(direction))
        {
            PlaceInnerCorner(spr, right, down);
            // Lifts the piece to order 1, over the neighbours' pieces at 0 but still under the
            // crack and damage pictures at 2.
            spr.Node.Order++;
        }
    }

    // Most stones are plain; a few carry a crack, turned any way.
    void SetCrack()
    {
        // One draw decides both whether a crack shows and which: 0 to 5 is its index, and anything
        // higher hides it.
        var drawn = Rng.Cosmetic.Range(0, CrackNum);
        crackSpr.Node.SetActive(drawn < Crack.Length - 1);
        if (drawn >= Crack.Length - 1)
            return;
        crackSpr.Show(Crack[drawn]);
        crackSpr.Node.Scaled(CrackScale).Rotated(Rng.Cosmetic.Range(-MostTurn, MostTurn));
    }

    protected override void OnRemoved() => Shatter(BurstEffect, BurstSound);

    void ShowState()
    {
        var (y, sound) = Stages[Thick - 1];
        stateSpr.Show(StoneState[Thick - 1]);
        stateSpr.Node.Position = new(0, y);
        // Only the first hit's picture, at 4 left, is turned at random.
        stateSpr.Node.Rotation = Thick == StoneState.Length ? Rng.Cosmetic.Range(-70, 70) : 1;
        ShapeMusicManager.PlayEffect(sound);
        PlayParticleEffect(Thick);
        if (Thick == 1)
            Body.Add(spark = Effect.Create(FuseEffect)).Order = AboveCorners;
    }

    void PlayParticleEffect(int thickness) => SpawnEffect(ChipEffect + (Hits - thickness));

    // The cell that broke goes at once; each that the wave reaches goes a step later, and passes it on.
    void PlayExplosion()
    {
        explosionState = Exploding;
        if (isStart)
            Explode();
        else
            BeforeVerdict(delayTime, Explode);
    }

    void Explode()
    {
        // The cell may have gone during the delay, and must not be removed again.
        if (IsGone)
            return;
        // Comes before Remove because the neighbours are found through this cell's Slot.
        NoticeNextExplosionStones();
        Remove();
    }

    void NoticeNextExplosionStones()
    {
        // In a row of three whose left cell breaks, the middle one goes after 0.3 seconds and the
        // right one after 0.6. The middle one skips the left, which is no longer Idle, so the wave
        // can't run back or circle.
        foreach (var next in WaveOrder.Select(GetStoneByDirection))
            if (next is { explosionState: Idle })
            {
                next.explosionState = Reached;
                next.PlayExplosion();
            }
    }
}
