namespace Cubby.Items;

/// <summary>A steel box that stays in its cell until a booster or a prop breaks it.</summary>
[ItemKind(Const.ITEM_METALCRATE, Effects = [BreakEffect], Sounds = [BreakSound])]
sealed class MetalCrate : Shape
{
    const string BreakEffect = "effect_tiexiang_sui";
    const string BreakSound = "item_metal_crate";
    const int Points = 1000;

    public override int MascotSkillPriority => 3;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (IsDock, IsHinder, CanRecycle, Score) = (true, true, false, Points);
    }

    public override int GetGoalType() => GoalType.MetalCrate;

    public override bool Use(Hit hit) => hit.IsBlast && base.Use(hit);

    protected override void Build() => Sprite.Show("items/metal_crate");

    protected override void OnRemoved() => Shatter(BreakEffect, BreakSound);
}
