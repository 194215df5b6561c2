namespace Cubby.Items;

/// <summary>An egg that its first hit paints. After that, only a group of its colour or a blast breaks it.</summary>
[ItemKind(
    Const.ITEM_EGG,
    Effects = [
        PaintEffect + "huang",
        PaintEffect + "hong",
        PaintEffect + "lan",
        PaintEffect + "lv",
        PaintEffect + "zi",
        PaintEffect + "cheng",
        BreakEffect + "huang",
        BreakEffect + "hong",
        BreakEffect + "lan",
        BreakEffect + "lv",
        BreakEffect + "zi",
        BreakEffect + "cheng",
        BreakEffect + "paper",
    ],
    Sounds = [PaintSound, BreakSound]
)]
sealed class Egg : Shape
{
    const string PaintEffect = "effect_dan_bianse_";
    const string BreakEffect = "effect_dan_baozha_";

    // The colour words of its effects, by colour index from 1.
    static readonly string[] Res = ["huang", "hong", "lan", "lv", "zi", "cheng"];

    const string PaintSound = "item_easter_egg_transform";
    const float PaintSeconds = 1;
    const string BreakSound = "item_easter_egg_explode";

    // The splash of its paint, for as long as that lasts; one that it breaks in goes with it.
    Node? bianse;

    public override int MascotSkillPriority => 1;

    /// <summary>It has been painted.</summary>
    public override bool IsHalfDone => ColorBit != 0;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (IsHinder, Score, bianse) = (true, Const.SCORE_CONFIG[Kind], null);
        Sprite.Show("EasterEgg0");
    }

    public override int GetGoalType() => GoalType.EasterEgg;

    public override int GetThink() => IsHalfDone ? 1 : 2;

    public override int GetCurrentState() => (IsHalfDone ? 1 : 0) | ColorFlag(ColorBit);

    public override bool Use(Hit hit)
    {
        Order = Const.ZORDER.ITEM;
        if (IsHalfDone)
            return IsOwnColourOrBlast(hit) && PassMoveGate(hit) && base.Use(hit);

        if (hit.IsBlast)
            UpdateSkin(LevelColours.Draw());
        else if (Const.ColorNameOf(hit.ColorBit) is not null && PassMoveGate(hit))
            UpdateSkin(hit.ColorBit);
        return false;
    }

    protected override void OnRemoved()
    {
        bianse?.SetActive(false);
        bianse = null;
        Shatter(BreakEffect + (ColorIndex == 0 ? "paper" : Res[ColorIndex - 1]), BreakSound);
    }

    void UpdateSkin(int colorBit)
    {
        ColorBit = colorBit;
        Sprite.Show($"EasterEgg{ColorIndex}");
        // The splash goes with the egg, should it fall.
        bianse = ShowDamage(PaintEffect + Res[ColorIndex - 1], PaintSound);
        bianse?.SetParent(Node, keepWorldPlacement: true);
        After(PaintSeconds, () => bianse = null);
    }
}
