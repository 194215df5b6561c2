namespace Cubby.Screens;

/// <summary>A few planes: one for the tapped cell if that is worth it, and the others for the goals.</summary>
sealed class PlaneUse(GameLevelScene scene, Slot tapped) : VolleyUse(scene, tapped)
{
    public override bool IsPossible => Tapped.Shape is not (null or Wall);

    protected override string Picture => "fx/firework:plane";

    protected override List<Slot> ChooseTargets()
    {
        List<Slot> targets = [];
        if (FirstTarget() is { } first)
        {
            // Release takes one off for every target, so this slot's count is raised by hand here.
            first.AddChooseCount(1);
            targets.Add(first);
        }
        var goals = LevelManager.GetTargetGoals();
        // Counting starts after the first target: with three planes and one chosen, two goal
        // searches follow. A search that finds nothing costs its plane.
        for (var plane = targets.Count; plane < LayerConfigModel.Instance.NewItemFirewaorksPlaneCount; plane++)
            if (LevelManager.GetMascotSkillSlot(goals) is { } target)
                targets.Add(target);
        return targets;
    }

    protected override void Strike(Slot target) =>
        LevelManager.TryUseShape(target, Const.USE_TYPE.PROP, ByBit, Tapped, haveToUse: true);

    protected override void Release(Slot target)
    {
        target.AddChooseCount(-1);
        target.IsChoose = false;
    }

    static bool MustBeBroughtDown(Shape? item) => item is Helicopter or { Kind: Const.BALL_DUCK or Const.ITEM_DUCK4 };

    /// <summary>
    /// An item that must be brought down is not struck itself; a usable slot with a smaller Y in
    /// its column is taken, or null if there is none.
    /// </summary>
    Slot? FirstTarget()
    {
        if (!LevelManager.CheckCanUsePlane(Tapped))
            return null;
        if (!MustBeBroughtDown(Tapped.Shape?.Whole))
            return Tapped;
        return LevelManager
            .GetColSlots(Tapped)
            .Find(slot => slot.Y < Tapped.Y && LevelManager.CheckCanUsePlane(slot) && !MustBeBroughtDown(slot.Shape));
    }
}
