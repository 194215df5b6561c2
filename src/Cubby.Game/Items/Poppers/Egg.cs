namespace Cubby.Items;

/// <summary>An egg that its first hit paints. After that, only a group of its colour or a blast breaks it.</summary>
[ItemKind(Const.ITEM_EGG, Effects = [PaintEffect, BreakEffect], Sounds = [PaintSound, BreakSound])]
sealed class Egg : Shape
{
    const string PaintEffect = "effect_dan_bianse";
    const string BreakEffect = "effect_dan_baozha";
    const string PaintSound = "item_easter_egg_transform";
    const string BreakSound = "item_easter_egg_explode";

    public override int MascotSkillPriority => 1;

    /// <summary>It has been painted.</summary>
    public override bool IsHalfDone => ColorBit != 0;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (IsHinder, Score) = (true, Const.SCORE_CONFIG[Kind]);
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

    protected override void OnRemoved() => Shatter($"{BreakEffect}:{ColourName ?? "paper"}", BreakSound);

    void UpdateSkin(int colorBit)
    {
        ColorBit = colorBit;
        Sprite.Show($"EasterEgg{ColorIndex}");
        ShowDamage($"{PaintEffect}:{ColourName}", PaintSound);
    }
}
