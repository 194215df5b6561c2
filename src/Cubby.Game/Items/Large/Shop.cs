namespace Cubby.Items;

/// <summary>A display that gives up one piece, in no set order, for every hit on any of its cells.</summary>
abstract class Display(string casing, string pieceEffect, string burstEffect) : StockedPile
{
    public const string PieceSound = "item_ducktarget1";
    public const string BurstSound = "item_ducktarget2";

    /// <summary>What each piece that a sweep takes leaves behind, in a box of chocolates too.</summary>
    public const string SweptEffect = "effect_toyduck_duck";

    /// <summary>A sweep is taking all that is left.</summary>
    protected bool IsSwept { get; private set; }

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Bit = TypeBit = Const.ITEM_SHOP;
        Score = Const.SCORE_CONFIG[Const.ITEM_SHOP];
        IsSwept = false;
        Casing.Show(casing);
        Fill(setup);
        Rng.Cosmetic.Shuffle(Pieces);
    }

    public override bool Use(Hit hit)
    {
        if (!hit.IsBlastOrBeside)
            return false;
        Give(0, PieceSound);
        return true;
    }

    public override void Destroy()
    {
        IsSwept = true;
        base.Destroy();
    }

    protected abstract void Fill(ItemSetup setup);

    protected sealed override string EffectOf(int piece) => IsSwept ? SweptEffect : pieceEffect;

    protected override void OnRemoved() => Burst(burstEffect, BurstSound);
}

/// <summary>A fairground stand with three shelves of three toy ducks.</summary>
[ItemKind(
    Const.ITEM_SHOP,
    Brings = [Const.ITEM_PLACE],
    Effects = [PieceEffect, BurstEffect],
    Sounds = [PieceSound, BurstSound]
)]
sealed class Shop() : Display("items/duck_stand", PieceEffect, BurstEffect)
{
    const string PieceEffect = SweptEffect;
    const string BurstEffect = "effect_toyduck_toy";

    const string Standby = "effect_toyduck_standby_0";

    static readonly float[] Columns = [-52, 0, 52];
    static readonly float[] Shelves = [37, -12, -61];

    // The stand rocks, or the ducks that are left hop on their shelves.
    static readonly Clip[] Clips = [ItemClips.Rock(Standby + 0, 0.5f, 5, 3), ItemClips.Hop(Standby + 1, 0.4f, 0.06f)];

    ClipPlayer? shopAni;

    public override int GetGoalType() => GoalType.CanToss;

    protected override void Fill(ItemSetup setup)
    {
        foreach (var place in Shelves.SelectMany(y => Columns.Select(x => new Vector2(x, y))))
            Stock(Engine.Sprite.Create("items/toy_duck"), place);
    }

    protected override void PlayUseAni() =>
        (shopAni ??= ItemClips.On(ShapeNode, Clips)).Play(Standby + Rng.Cosmetic.Range(0, Clips.Length));
}

/// <summary>A box of as many chocolates as its cell says, up to ten.</summary>
[ItemKind(
    Const.ITEM_DIY_SHOP,
    Brings = [Const.ITEM_PLACE],
    Effects = [PieceEffect, FlyEffect, BurstEffect, SweptEffect],
    Sounds = [PieceSound, BurstSound]
)]
sealed class DiyShop() : Display("items/chocolate_box", PieceEffect, BurstEffect)
{
    const string PieceEffect = "effect_ChocolateBox_gather";
    const string FlyEffect = "effect_ChocolateBox_fly";
    const string BurstEffect = "effect_ChocolateBox_blast";
    const string ShopAniName = "effect_ChocolateBox_01";
    const int Flavours = 3;

    static readonly Clip Jolt = ItemClips.Jolt(ShopAniName);

    ClipPlayer? shopAni;

    // From the middle outwards, so that a few look as well as many.
    static readonly Vector2[] Cups =
    [
        new(-21, 2),
        new(21, 2),
        new(0, 48),
        new(0, -44),
        new(-46, 48),
        new(46, -44),
        new(46, 48),
        new(-46, -44),
        new(-63, 2),
        new(63, 2),
    ];

    public override int GetGoalType() => GoalType.DiyShop;

    protected override void Take(int piece)
    {
        if (!IsSwept)
            SpawnEffect($"{FlyEffect}:{FlavourOf(Pieces[piece])}")?.At(Pieces[piece].WorldPosition);
        base.Take(piece);
    }

    // What flies off is the very chocolate that was taken: the effect's tone is the tag of the piece's own picture.
    static string FlavourOf(Node piece) => piece.Require<Sprite>().Picture?.Name.Split(':')[^1] ?? "";

    protected override void PlayUseAni() => (shopAni ??= ItemClips.On(ShapeNode, Jolt)).Play(ShopAniName);

    protected override void Fill(ItemSetup setup)
    {
        ColorBit = setup.ColorProperty;
        foreach (var (index, cup) in Cups.Take(Math.Max(setup.Number("thick") ?? 0, 1)).Index())
            Stock(Engine.Sprite.Create($"items/chocolate:{index % Flavours + 1}"), cup);
    }
}
