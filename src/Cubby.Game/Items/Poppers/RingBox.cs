namespace Cubby.Items;

/// <summary>A jeweller's box that stays put until a hit opens it. The next hit sends its ring to the goal.</summary>
[ItemKind(
    Const.ITEM_RINGBOX,
    Effects = [OpenEffect, CollectEffect, RingBoxCollectStrategy.StarEffect],
    Sounds = [OpenSound, CollectSound]
)]
sealed class RingBox : Shape
{
    const string OpenEffect = "effect_ringbox_blast";
    const string CollectEffect = "effect_ringbox_collect";
    const string OpenSound = "item_ringbox_transform";
    const string CollectSound = "item_ringbox_explode";

    bool isOpen;

    public override int MascotSkillPriority => 1;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (isOpen, IsDock, IsHinder, CanRecycle, Score) = (false, true, true, false, Const.SCORE_CONFIG[Kind]);
        Sprite.Show("items/ring_box");
    }

    public override int GetGoalType() => GoalType.Gift;

    public override int GetCurrentState() => isOpen ? 1 : 0;

    public override bool Use(Hit hit)
    {
        if (!PassMoveGate(hit))
            return false;
        if (isOpen)
            return base.Use(hit);
        (isOpen, IsDock) = (true, false);
        Sprite.Show("items/ring_box:open");
        ShowDamage(OpenEffect, OpenSound);
        return false;
    }

    protected override void OnRemoved()
    {
        ShapeMusicManager.PlayEffect(CollectSound);
        SpawnEffect(CollectEffect);
        Collect(needAnim: true);
    }
}
