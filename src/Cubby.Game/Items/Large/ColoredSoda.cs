namespace Cubby.Items;

/// <summary>
/// A crate of soda bottles, all of one colour or each of another. A group beside it takes a bottle of its own colour,
/// once a move; a blast takes any.
/// </summary>
[ItemKind(
    Const.ITEM_COLOREDSODA,
    Brings = [Const.ITEM_PLACE],
    Effects = [
        BottleEffect + "huang",
        BottleEffect + "hong",
        BottleEffect + "lan",
        BottleEffect + "lv",
        BottleEffect + "zi",
        BottleEffect + "cheng",
        BurstEffect,
    ],
    Sounds = [BottleSound, BurstSound]
)]
sealed class ColoredSoda : StockedPile
{
    const string BottleEffect = "effect_sudashui_";
    const string BurstEffect = "effect_sudashui_baozha";
    const string BottleSound = "item_soda1";
    const string BurstSound = "item_cantoss_clear";
    const float SourceSeconds = 1;
    const float RackWidth = 176;
    const float BottleHeight = 10;
    const int FullCrate = 5;

    // A full crate of five rattles; one of four only jolts.
    static readonly Clip[] Clips =
    [
        ItemClips.Rock("effect_sudashui_kuang", 0.45f, 6, 4),
        ItemClips.Jolt("effect_sudashui_kuang1"),
    ];

    /// <summary>The colour field of each bottle that is left.</summary>
    readonly List<int> sodaColor = [];

    // The colour words of its bottles' effects, by colour index from 1.
    static readonly string[] SodaNames = ["huang", "hong", "lan", "lv", "zi", "cheng"];

    // A mixed crate has lost a bottle since the last move ended.
    bool isChange;

    string sodaName = "";
    ClipPlayer? soda;

    bool IsMixed => ColorBit == 0;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        ColorBit = setup.ColorBit;
        Bit |= (ColorBit >> 8) | setup.Thick;
        sodaName = Clips[setup.Thick == FullCrate ? 0 : 1].Name;
        Casing.Show("items/soda_crate");
        for (var bottle = 0; bottle < setup.Thick; bottle++)
        {
            sodaColor.Add(IsMixed ? (bottle + 1) << 8 : ColorBit);
            var x = RackWidth * ((bottle + 0.5f) / setup.Thick - 0.5f);
            Stock(Engine.Sprite.Create($"items/soda:{Const.ColorNameOf(sodaColor[bottle])}"), new(x, BottleHeight));
        }
        Block.Add(Engine.Sprite.Create("items/soda_crate:front"));
        Listen(Const.Event.NOTICE_AWARE_SWITCH_STATE, () => isChange = false);
        Listen(Const.Event.NOTICE_CHANGE_SWALLOW, () => isChange = false);
    }

    public override int GetGoalType() => GoalType.Soda;

    public override int GetCurrentState() => sodaColor.Aggregate(Thick, (state, colour) => state | ColorFlag(colour));

    public override bool Use(Hit hit)
    {
        if (BottleFor(hit) is not { } bottle)
            return false;
        isChange = true;
        Give(bottle, BottleSound);
        return true;
    }

    protected override string EffectOf(int piece) => BottleEffect + SodaNames[(sodaColor[piece] >> 8) - 1];

    protected override void Take(int piece)
    {
        base.Take(piece);
        sodaColor.RemoveAt(piece);
    }

    protected override void OnRemoved() => Burst(BurstEffect, BurstSound);

    protected override void PlayUseAni() => (soda ??= ItemClips.On(Block, Clips)).Play(sodaName);

    int? BottleFor(Hit hit)
    {
        if (hit.IsBlast && (hit.HaveToUse || PassSourceGate(hit, SourceSeconds)))
            return IsMixed ? Rng.Game.Range(0, Thick) : Thick - 1;
        var bottle = sodaColor.LastIndexOf(hit.ColorBit);
        return hit.IsBeside && bottle >= 0 && (IsMixed ? !isChange : PassMoveGate(hit)) ? bottle : null;
    }
}
