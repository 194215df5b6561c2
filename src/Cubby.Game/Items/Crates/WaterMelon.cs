namespace Cubby.Items;

/// <summary>A melon that three hits cut down: whole, half, slice.</summary>
[ItemKind(Const.ITEM_WATERMWLON, Effects = [CutEffect + "1", CutEffect + "2", BreakEffect], Sounds = [Sound])]
sealed class WaterMelon : Shape
{
    const string CutEffect = "effect_xigua_xiaochu";
    const string BreakEffect = "effect_xigua_sui";
    const string Sound = "item_watermelon_1";
    const int Layers = 3;

    // A cut hides the melon while its effect plays the cut, for this long.
    const float CutSeconds = 1.4f;
    const float CutEffectSeconds = 1.5f;

    Timer? regrowing;

    public override int MascotSkillPriority => 1;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (Thick, IsHinder, Score) = (Layers, true, Const.SCORE_CONFIG[Kind]);
        Timer.Cancel(regrowing);
        ShowLayers();
        Sprite.Node.SetActive(true);
    }

    public override int GetGoalType() => GoalType.WaterMelon;

    public override int GetCurrentState() => Thick;

    public override bool Use(Hit hit)
    {
        SetZIndex(Const.ZORDER.EFFECT);

        // A melon scores for the hits that it shrugs off, and not for the cuts.
        if (!PassMoveGate(hit))
            return true;
        if (Thick == 1)
            return TakeLayer(ShowLayers, BreakEffect, Sound);
        Cut();
        return false;
    }

    // The cut's effect carries the melon, cut, until its picture comes back.
    void Cut()
    {
        Thick--;
        ShowLayers();
        Sprite.Node.SetActive(false);
        ShapeMusicManager.PlayEffect(Sound);
        SpawnEffect(CutEffect + (Layers - Thick), CutEffectSeconds)?.SetParent(Body, keepWorldPlacement: true);
        Timer.Cancel(regrowing);
        regrowing = Timer.RegisterOnComplete(CutSeconds, () => Sprite.Node.SetActive(true), this);
    }

    protected override void OnRemoved() => Shatter(BreakEffect, Sound);

    void ShowLayers() => Sprite.Show($"watermelon_{Layers + 1 - Thick}");
}
