namespace Cubby.Items;

/// <summary>A bar of soap, which bursts into bubbles over its own cell and those round it.</summary>
[ItemKind(
    Const.ITEM_SOAP,
    Brings = [Const.LOCK_BUBBLE],
    Effects = [BurstEffect, BubbleSpray.FlightName],
    Sounds = [BurstSound]
)]
sealed class Soap : Shape
{
    const string BurstEffect = "effect_soap_baozha";
    const string BurstSound = "item_soap";

    public override int MascotSkillPriority => 2;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (IsHinder, Score) = (true, Const.SCORE_CONFIG[Kind]);
    }

    public override int GetGoalType() => GoalType.Soap;

    public override bool Use(Hit hit) => hit.Type != Const.USE_TYPE.TOUCH && base.Use(hit);

    protected override void Build() => Sprite.Show("items/soap");

    protected override void OnRemoved()
    {
        SpawnEffect(BurstEffect);
        ShapeMusicManager.PlayEffect(BurstSound);
        if (Slot is not { } cell)
            return;

        // The hit may yet pop bubbles nearby. The soap counts last, or its goal could end the level before the new ones.
        BeforeVerdict(
            0,
            () =>
            {
                BubbleSpray.Over(LevelManager.GetAroundSlots(cell, radius: 1), cell.WorldPosition);
                Collect(needAnim: false);
            }
        );
    }
}
