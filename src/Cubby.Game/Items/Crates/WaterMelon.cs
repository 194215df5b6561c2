namespace Cubby.Items;

/// <summary>A melon that three hits cut down: whole, half, slice.</summary>
[ItemKind(Const.ITEM_WATERMWLON, Effects = [CutEffect + "1", CutEffect + "2", BreakEffect], Sounds = [Sound])]
sealed class WaterMelon : Shape
{
    const string CutEffect = "effect_xigua_xiaochu";
    const string BreakEffect = "effect_xigua_sui";
    const string Sound = "item_watermelon_1";
    const int Layers = 3;

    public override int MascotSkillPriority => 1;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (Thick, IsHinder, Score) = (Layers, true, Const.SCORE_CONFIG[Kind]);
        ShowLayers();
    }

    public override int GetGoalType() => GoalType.WaterMelon;

    public override int GetCurrentState() => Thick;

    public override bool Use(Hit hit)
    {
        SetZIndex(Const.ZORDER.EFFECT);

        // A melon scores for the hits that it shrugs off, and not for the cuts.
        if (!PassMoveGate(hit))
            return true;
        return TakeLayer(ShowLayers, CutEffect + (Layers + 1 - Thick), Sound);
    }

    protected override void OnRemoved() => Shatter(BreakEffect, Sound);

    void ShowLayers() => Sprite.Show($"watermelon_{Layers + 1 - Thick}");
}
