namespace Cubby.Items;

/// <summary>A switch. All of a level's are collected once all are on.</summary>
[ItemKind(Const.ITEM_SWITCH_ITEM, Effects = [OnEffect, BreakEffect], Sounds = [Display.PieceSound, Display.BurstSound])]
sealed class SwitchItem() : Lamp("items/switch")
{
    static readonly List<SwitchItem> SwitchItems = [];

    // One that is on has no use for a plane.
    public override int MascotSkillPrioritySelf => IsOn ? 0 : 1;

    /// <summary>Forgets the switches of the last level.</summary>
    public static void ResetLevel() => SwitchItems.Clear();

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        // Level files say "false" for a switch that starts on.
        (IsOn, IsDock) = (setup.Text("switch") == "false", true);
        if (!SwitchItems.Contains(this))
            SwitchItems.Add(this);
    }

    public override int GetGoalType() => GoalType.SwitchItem;

    public override void Destroy() => Use(new Hit(Const.USE_TYPE.ITEM));

    public override bool Use(Hit hit)
    {
        if (IsOn || !PassMoveGate(hit))
            return false;
        SwitchOn();
        if (SwitchItems.TrueForAll(each => each.IsOn || each.IsGone))
            RemoveAll();
        return false;
    }

    static void RemoveAll()
    {
        foreach (var each in SwitchItems)
            each.Remove();
        SwitchItems.Clear();
    }
}
