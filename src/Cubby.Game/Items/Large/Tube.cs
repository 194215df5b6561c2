namespace Cubby.Items;

/// <summary>
/// A chandelier of eight bulbs, which changes colour after each move. A group of that colour beside it breaks a bulb,
/// and so does any blast.
/// </summary>
[ItemKind(
    Const.ITEM_TUBE,
    Brings = [Const.ITEM_PLACE],
    Effects = [
        BulbEffect + "yellow",
        BulbEffect + "red",
        BulbEffect + "blue",
        BulbEffect + "green",
        BulbEffect + "purple",
        BulbEffect + "orenge",
        BurstEffect,
    ],
    Sounds = [BulbSound, ChangeSound, LightboxSound]
)]
sealed class Tube() : StockedPile(side: 3)
{
    const string BulbEffect = "effect_chandelier_blast_";
    const string BurstEffect = "effect_chandelier_blast";
    const string BulbSound = "item_bulb_explode";
    const string ChangeSound = "item_bulb_transform";
    const string BurstSound = "item_ducktarget2";

    // The chandelier's own sound, which its kind loads with the bulbs' though its burst borrows the toy duck's.
    const string LightboxSound = "item_lightbox";
    const string Swing = "effect_chandelier_0";
    const float SourceSeconds = 1.5f;
    const float ChangeSeconds = 0.5f;

    // By colour, numbered from 0.
    static readonly string[] BulbEffects =
    [
        BulbEffect + "yellow",
        BulbEffect + "red",
        BulbEffect + "blue",
        BulbEffect + "green",
        BulbEffect + "purple",
        BulbEffect + "orenge",
    ];

    // In the order in which they break.
    static readonly Vector2[] Sockets =
    [
        new(-90, 76),
        new(90, 76),
        new(-106, -16),
        new(-38, 84),
        new(38, 84),
        new(106, -16),
        new(-56, -44),
        new(56, -44),
    ];

    // After the nth bulb breaks, it swings on its chain, the wider the fewer bulbs weigh it down.
    static readonly Clip[] Swings =
    [
        .. Enumerable.Range(1, Sockets.Length - 1).Select(n => ItemClips.Rock(Swing + n, 0.8f, 2 + n, 4)),
    ];

    // Each with its picture for a colour, 1 to 6.
    readonly List<(CrossFade Light, Func<int, string> PictureOf)> lights = [];
    ClipPlayer? ani;

    /// <summary>The colour that breaks a bulb, numbered from 0. A new one counts once it has faded in.</summary>
    public int CurrentColorIndex { get; private set; }

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        ColorBit = setup.ColorBit;
        CurrentColorIndex = (ColorBit >> 8) - 1;
        Casing.Show("items/chandelier:wall");
        ShapeNode.With(
            Light(c => $"Light{c}_guang").Named("lightBg"),
            Engine.Sprite.Create("items/chandelier"),
            Light(c => $"items/chandelier_gem:{Const.ColorsName[c - 1]}")
        );
        for (var bulb = 0; bulb < Sockets.Length; bulb++)
        {
            var size = GetPictureSize(bulb);
            Stock(Light(c => $"Light{c}_deng{size}"), Sockets[bulb]);
        }
        Listen(Const.Event.NOTICE_AWARE_SWITCH_STATE, UseFinished);
    }

    /// <summary>Bulbs 2, 5, 6 and 7 are large ones, the rest small.</summary>
    public static int GetPictureSize(int index) => index is 2 or >= 5 ? 2 : 1;

    public override int GetGoalType() => GoalType.Tube;

    public override bool Use(Hit hit)
    {
        var isMatch = hit.ColorBit >> 8 == CurrentColorIndex + 1;
        if (!(hit.IsBlast ? PassSourceGate(hit, SourceSeconds) : isMatch && PassMoveGate(hit, isStrict: true)))
            return false;

        // A blast, too, shuts out the groups of its move.
        StampMove();
        Give(0, BulbSound);
        return true;
    }

    /// <summary>A sweep takes it away whole: the bulbs still lit count for nothing, and earn nothing.</summary>
    public override void Destroy() => Remove();

    protected override string EffectOf(int piece) => BulbEffects[CurrentColorIndex];

    // The glass flies over the cubes round it.
    protected override Layer? PieceLayer => Layers.Chip;

    protected override void PlayUseAni() =>
        (ani ??= ItemClips.On(ShapeNode, Swings)).Play(Swing + (Sockets.Length - Thick));

    protected override void OnRemoved() => Burst(BurstEffect, BurstSound);

    Node Light(Func<int, string> pictureOf)
    {
        var light = CrossFade.Of(pictureOf(ColorIndex));
        lights.Add((light, pictureOf));
        return light.Node;
    }

    void UseFinished()
    {
        if (Slot?.LockNode is not null || LevelManager.CurrentLevel is not { } level)
            return;
        ShapeMusicManager.PlayEffect(ChangeSound);
        ChangeColor(level.GetNextPothonColor(CurrentColorIndex));
    }

    void ChangeColor(int toIndex)
    {
        foreach (var (light, pictureOf) in lights)
            light.ChangeTo(pictureOf(toIndex + 1), ChangeSeconds);
        After(ChangeSeconds, () => CurrentColorIndex = toIndex);
    }
}
