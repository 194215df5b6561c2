namespace Cubby.Items;

/// <summary>A box that stays in its cell and loses a layer to each hit. A coloured one ignores groups of other colours.</summary>
abstract class LayeredCrate : Shape
{
    protected const string BreakEffect = "effect_muxiang_posui_normal";
    protected const string LayerEffect = "effect_muxiang_posui_suo";
    protected const string LayerSound = "item_box1";
    protected const string BreakSound = "item_box2";

    const int PicturedLayers = 3;

    // The layer that a hit breaks off, by the layers left after it, 5 to 1; a taller crate loses its top ones plainly.
    static readonly string[] AniName =
    [
        "effect_crate_01",
        "effect_crate_02",
        "effect_crate_03",
        "effect_crate_04",
        "effect_crate_05",
    ];

    // Up to six layers it holds still the first frame of the clip that breaks its top one, which waits a moment at
    // rest so that the frame held is the crate as it stands.
    const int MostHeldLayers = 6;
    const float StillLead = 0.04f;

    static readonly Clip[] LayerClips = [.. AniName.Select(name => ItemClips.Jolt(name, depth: 0.1f, lead: StillLead))];

    LayerBadge? badge;
    ClipPlayer? ani;

    public override int MascotSkillPriority => 1;

    /// <summary>Whether any hit, taken or not, lets its held clip run on.</summary>
    protected virtual bool WakesAtEveryHit => true;

    public override int GetCurrentState() => (Thick + 1) | ColorFlag(ColorBit);

    public override bool Use(Hit hit)
    {
        if (WakesAtEveryHit)
            ani?.Speed = 1;
        if (!IsOwnColourOrBlast(hit) || !PassMoveGate(hit))
            return false;
        var left = Thick - 1;
        if (TakeLayer(UpdateSkin, left <= AniName.Length ? AniName[^Math.Max(left, 1)] : LayerEffect, LayerSound))
            return true;
        ani?.Speed = 1;
        if (left <= AniName.Length)
            ani?.Play(AniName[^left]);
        return false;
    }

    /// <summary>A crate that a wall uncovers holds its clip's first frame again.</summary>
    public override void ReEnable() => HoldTopLayer();

    protected override void Build() => ani = ItemClips.On(Body, LayerClips);

    protected void Fill(int layers, int colorBit)
    {
        (Thick, ColorBit, Score) = (layers, colorBit, Const.SCORE_CONFIG[Kind]);
        Bit = TypeBit = Const.ITEM_CRATE;
        IsHinder = IsDock = true;
        // A crate never comes back once it is broken: it is destroyed, not kept in its pool.
        CanRecycle = false;
        InitWithBit(Bit);
        HoldTopLayer();
    }

    void HoldTopLayer()
    {
        if (ani is null)
            return;
        if (Thick is < 2 or > MostHeldLayers)
        {
            ani.Clear();
            ani.Speed = 1;
            return;
        }
        ani.Play(AniName[MostHeldLayers - Thick]);
        ani.Speed = 0;
    }

    public override void InitWithBit(int bit) => UpdateSkin();

    /// <summary>The picture of its colour with one layer; a number of layers is added to it as a tag.</summary>
    protected abstract string Skin { get; }

    protected override void OnRemoved() => Shatter($"{BreakEffect}:{ColourName ?? "wood"}", BreakSound);

    void UpdateSkin()
    {
        var layers = Math.Min(Thick, PicturedLayers);
        Sprite.Show(layers == 1 ? Skin : $"{Skin}:{layers}");
        if (Thick > PicturedLayers)
            badge ??= LayerBadge.On(Body);
        badge?.Show(Thick, PicturedLayers);
    }
}

/// <summary>The wooden crate, with an iron strap for each further layer.</summary>
[ItemKind(
    Const.ITEM_CRATE,
    Effects = [
        BreakEffect,
        LayerEffect,
        "effect_crate_01",
        "effect_crate_02",
        "effect_crate_03",
        "effect_crate_04",
        "effect_crate_05",
    ],
    Sounds = [LayerSound, BreakSound]
)]
sealed class Crate : LayeredCrate
{
    // By colour index; a coloured crate's picture adds its layer count.
    static readonly string[] ResName =
    [
        "crate",
        "crate_yellow_",
        "crate_red_",
        "crate_blue_",
        "crate_green_",
        "crate_purple_",
        "crate_orange_",
    ];

    protected override string Skin => ColorIndex == 0 ? ResName[0] : ResName[ColorIndex] + 1;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Fill(setup.Thick + 1, setup.ColorBit);
    }

    public override int GetGoalType() => ColorBit == 0 ? GoalType.Crate : GoalType.ColoredCrate;
}

/// <summary>The cardboard box of a house move, whose layers and colour are properties of its cell.</summary>
[ItemKind(
    Const.ITEM_DIY_CRATE,
    Effects = [
        BreakEffect,
        LayerEffect,
        "effect_crate_01",
        "effect_crate_02",
        "effect_crate_03",
        "effect_crate_04",
        "effect_crate_05",
    ],
    Sounds = [LayerSound, BreakSound]
)]
sealed class DiyCrate : LayeredCrate
{
    const int MostLayers = 10;

    protected override bool WakesAtEveryHit => false;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Fill(Math.Clamp(setup.Number("thick") ?? 0, 1, MostLayers), setup.ColorProperty);
    }

    protected override string Skin => $"items/carton:{ColourName ?? "plain"}";

    // Within its row, each box is drawn over the one on its left.
    public override void UpdateSortingOrder() => SetZIndex(Order + OrdersInRow * (Slot?.Y ?? 0) + (Slot?.X ?? 0));

    public override int GetGoalType() => ColorBit == 0 ? GoalType.DiyCrate : GoalType.DiyColoredCrate;
}
