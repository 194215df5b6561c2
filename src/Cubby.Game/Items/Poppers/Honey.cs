namespace Cubby.Items;

/// <summary>A jar of honey. The first hit spills it, so that it sticks in its cell, and the second takes it away.</summary>
[ItemKind(Const.ITEM_HONEY, Effects = [SpillEffect, DripEffect, BreakEffect], Sounds = [SpillSound, BreakSound])]
sealed class Honey : Shape
{
    const string SpillEffect = "effect_fengmi_guan";
    const string DripEffect = "effect_fengmi_mi";
    const string BreakEffect = "effect_fengmi_baozha";
    const float DripSeconds = 0.5f;
    const int DripOrder = 42;
    const float DripSettleSeconds = 0.3f;
    const string SpillSound = "item_honey_1";
    const string BreakSound = "item_honey_2";

    bool isChange;

    // The drip, while it is drawn at its own order and not yet at the honey's.
    Node? honey;

    public override int MascotSkillPriority => 1;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (IsHinder, CanRecycle, Score, isChange) = (true, false, Const.SCORE_CONFIG[Kind], false);
        Sprite.Show("honey1");
        Sprite.Node.SetActive(true);
    }

    public override int GetGoalType() => GoalType.Honey;

    public override int GetCurrentState() => isChange ? 1 : 0;

    public override int GetThink() => isChange ? 1 : 2;

    public override bool Use(Hit hit)
    {
        if (!PassMoveGate(hit))
            return false;
        if (isChange)
        {
            IsDock = false;
            return base.Use(hit);
        }
        IsDock = isChange = true;
        Sprite.Show("honey2");
        ShowDamage(SpillEffect, SpillSound);

        // The drip spreads the spilt honey, and the picture of the pot shows once it has.
        Sprite.Node.SetActive(false);
        honey = SpawnEffect(DripEffect, DripSeconds);
        honey?.SetParent(Node.Parent, keepWorldPlacement: true);
        honey?.Ordered(DripOrder);
        After(
            DripSettleSeconds,
            () =>
            {
                honey?.Ordered(Node.Order);
                honey = null;
            }
        );
        After(DripSeconds, () => Sprite.Node.SetActive(true));
        return false;
    }

    protected override void OnRemoved()
    {
        honey?.SetActive(false);
        honey = null;
        Shatter(BreakEffect, BreakSound);
    }
}
