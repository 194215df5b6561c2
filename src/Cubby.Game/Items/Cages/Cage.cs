namespace Cubby.Items;

/// <summary>A lock that holds its cell's item in place, and takes every hit that is meant for it.</summary>
abstract class Cage : Shape
{
    protected const string BreakSound = "item_frame";

    public override int MascotSkillPriority => 2;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        IsDock = IsHinder = true;
        CanRecycle = false;
    }

    public override void SetSlot(Slot slot, bool updateSortingOrder)
    {
        base.SetSlot(slot, updateSortingOrder);
        slot.IsCovered = true;
    }

    public override void Shake() { }

    /// <summary>Goes by way of its cell, which may have a bubble to put back.</summary>
    protected bool Open()
    {
        Slot?.RemoveLock();
        return true;
    }

    protected override void OnRemoved()
    {
        Slot?.IsCovered = false;
        ShapeMusicManager.PlayEffect(BreakSound);
        Collect(needAnim: false);
    }
}

/// <summary>The iron cage, which any hit opens.</summary>
[ItemKind(Const.LOCK_FRAME, Effects = [BreakEffect], Sounds = [BreakSound])]
sealed class Frame : Cage
{
    const string BreakEffect = "effect_IronCage_blast";

    public override int GetGoalType() => GoalType.Cage;

    public override bool Use(Hit hit) => hit.IsBlastOrBeside && Open();

    protected override void Build() => Sprite.Show("items/cage");

    protected override void OnRemoved()
    {
        SpawnEffect(BreakEffect);
        base.OnRemoved();
    }
}

/// <summary>A white lattice of as many layers as its cell says. Groups beside it take one of them a move.</summary>
[ItemKind(
    Const.ITEM_DIY_FRAME,
    Effects = [
        BlastName + "1",
        BlastName + "2",
        BlastName + "3",
        BlastName + "4",
        BlastName + "5",
        BlastName + "6",
        BlastName + "7",
        BlastName + "8",
        BlastName + "9",
        BlastName + "10",
    ],
    Sounds = [BreakSound]
)]
sealed class DiyFrame : Cage
{
    const string SpriteName = "iron_cage";
    const string BlastName = "effect_IronCage_blast_0";
    const int PicturedLayers = 3;

    LayerBadge? badge;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Thick = Math.Max(setup.Number("DiyFrameThick") ?? 0, 1);
        ShowLayers();
    }

    public override int GetGoalType() => GoalType.DiyFrame;

    public override bool Use(Hit hit)
    {
        if (!PassMoveGate(hit))
            return false;
        // Each layer's burst plays out whole, and then goes back to its pool by itself.
        SpawnEffect(BlastName + Thick, ResourceManager.Forever);
        if (--Thick == 0)
            return Open();
        ShowLayers();
        return false;
    }

    protected override void Build() => badge = LayerBadge.On(Body);

    void ShowLayers()
    {
        Sprite.Show(SpriteName + Thick);
        badge?.Show(Thick, PicturedLayers);
    }
}
