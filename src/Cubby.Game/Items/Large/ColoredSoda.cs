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

    /// <summary>A bottle's colour: its index from 1, and the word of its effect.</summary>
    readonly record struct SodaData(int Num, string Color)
    {
        public int ColorBit => Num << 8;
    }

    static readonly SodaData[] Sodas = [new(1, "huang"), new(2, "hong"), new(3, "lan"), new(4, "lv"), new(5, "zi")];

    /// <summary>The bottles that are left, from the first.</summary>
    readonly List<SodaData> sodaColor = [];

    // A mixed crate has lost a bottle since the last move ended.
    bool isChange;

    string sodaName = "";

    // The bottle group that it shows, with the crate about it: it rattles at each bottle taken, and wobbles at a tap.
    Node? soda;
    ClipPlayer? sodaAni;

    bool IsMixed => ColorBit == 0;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        ColorBit = setup.ColorBit;
        Bit |= (ColorBit >> 8) | setup.Thick;
        sodaName = Clips[setup.Thick == FullCrate ? 0 : 1].Name;
        Casing.Show("items/soda_crate");
        // A mixed crate's bottles are known by their colours, a single colour's by their places from the bottom.
        soda = HoldCasing(IsMixed ? $"soda{setup.Thick}" : $"sodaDan{ColorBit >> 8}");
        var rack = soda.Add(new Node(IsMixed ? "5Effects" : "bottles"));
        for (var bottle = 0; bottle < setup.Thick; bottle++)
        {
            sodaColor.Add(Sodas[IsMixed ? bottle : (ColorBit >> 8) - 1]);
            var x = RackWidth * ((bottle + 0.5f) / setup.Thick - 0.5f);
            var picture = Engine.Sprite.Create($"items/soda:{Const.ColorNameOf(sodaColor[bottle].ColorBit)}");
            Stock(
                picture.Named($"popsicle_bing{(IsMixed ? sodaColor[bottle].Num : bottle + 1)}"),
                new(x, BottleHeight),
                rack
            );
        }
        soda.Add(Engine.Sprite.Create("items/soda_crate:front"));
        Listen(Const.Event.NOTICE_AWARE_SWITCH_STATE, () => isChange = false);
        Listen(Const.Event.NOTICE_CHANGE_SWALLOW, () => isChange = false);
    }

    public override int GetGoalType() => GoalType.Soda;

    protected override Node ShakeNode => soda ?? ShapeNode;

    protected override bool StopsTweensToShake => true;

    public override int GetCurrentState() =>
        sodaColor.Aggregate(Thick, (state, soda) => state | ColorFlag(soda.ColorBit));

    public override bool Use(Hit hit)
    {
        if (BottleFor(hit) is not { } bottle)
            return false;
        if (IsMixed)
            Play(bottle);
        else
            PlayDan();
        return true;
    }

    /// <summary>Takes a bottle from a mixed crate, which then gives no more to groups until the move ends.</summary>
    void Play(int delColor)
    {
        isChange = true;
        Give(delColor, BottleSound);
    }

    /// <summary>Takes the top bottle of a single colour's crate, without a sound of its own.</summary>
    void PlayDan() => Give(Thick - 1, sound: null);

    protected override string EffectOf(int piece) => BottleEffect + sodaColor[piece].Color;

    protected override void Take(int piece)
    {
        base.Take(piece);
        sodaColor.RemoveAt(piece);
    }

    protected override void OnRemoved() => Burst(BurstEffect, BurstSound);

    protected override void PlayUseAni() => (sodaAni ??= ItemClips.On(soda ?? ShapeNode, Clips)).Play(sodaName);

    int? BottleFor(Hit hit)
    {
        if (hit.IsBlast && (hit.HaveToUse || PassSourceGate(hit, SourceSeconds)))
            return IsMixed ? Rng.Game.Range(0, Thick) : Thick - 1;
        if (!hit.IsBeside)
            return null;
        if (IsMixed)
            return sodaColor.FindIndex(soda => soda.ColorBit == hit.ColorBit) is var bottle and >= 0 && !isChange
                ? bottle
                : null;
        return hit.ColorBit == ColorBit && PassMoveGate(hit) ? Thick - 1 : null;
    }
}
