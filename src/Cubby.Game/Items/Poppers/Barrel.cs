/*
 * Counts its hits down in Thick and changes the wrapping with each, until the last one goes on to
 * the base's Use. The booster is drawn once the present has its cell, kept in itemBit, and put
 * into the cell by Remove before the present itself goes.
 */
namespace Cubby.Items;

/// <summary>A present that three hits unwrap. It leaves a booster in its cell.</summary>
[ItemKind(
    Const.ITEM_BARREL,
    Effects = [TearEffect + "1", TearEffect + "2", OpenEffect],
    Sounds = [TearSound, OpenSound]
)]
sealed class Barrel : Shape
{
    const string TearEffect = "effect_giftbox_posui";
    const string OpenEffect = "effect_giftbox_posui3";
    const string TearSound = "item_giftbox_transform";
    const string OpenSound = "item_giftbox_explode";
    const int Layers = 3;

    int itemBit;

    public override int MascotSkillPriority => 1;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (Thick, IsHinder, itemBit) = (Layers, true, 0);
        ShowLayers();

        // The cell where it starts decides what is in it, wherever it falls to later.
        After(0, () => itemBit = BoosterWeights.Parse(GetWeightsByFile()).GetRandomItemBit());
    }

    public override int GetGoalType() => GoalType.Barrel;

    public override int GetCurrentState() => Thick;

    public override bool Use(Hit hit)
    {
        // A hit that the gate stops is still reported as taken, but costs no layer.
        if (!PassMoveGate(hit))
            return true;
        if (--Thick == 0)
        {
            ShapeMusicManager.PlayEffect(TearSound);
            return base.Use(hit);
        }
        ShowLayers();
        // The first hit leaves Thick at 2, for gift_box_02 and effect 1; the second leaves 1, for
        // gift_box_03 and effect 2.
        ShowDamage(TearEffect + (Layers - Thick), TearSound);
        return true;
    }

    public override void Remove()
    {
        // A repeated call must not place a second booster.
        if (IsGone)
            return;
        var booster = ResourceManager.GetShape(itemBit);
        if (booster is not null)
            Slot?.SetShape(booster);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_HINDER_CREATE_ITEM, booster);
        base.Remove();
    }

    protected override void OnRemoved() => Shatter(OpenEffect, OpenSound);

    /// <summary>
    /// Null without a cell or a level, which Parse turns into equal chances.
    /// </summary>
    string? GetWeightsByFile() => Slot is { } slot ? LevelManager.CurrentLevel?.BarrelWeightsAt(slot.X, slot.Y) : null;

    void ShowLayers() => Sprite.Show($"gift_box_0{Layers + 1 - Thick}");
}
