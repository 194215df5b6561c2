namespace Cubby.Items;

/// <summary>A switch. All of a level's are collected once all are on.</summary>
[ItemKind(Const.ITEM_SWITCH_ITEM, Effects = [OnEffect, BreakEffect], Sounds = [OnSound, BreakSound])]
sealed class SwitchItem() : Lamp("items/switch")
{
    static readonly List<SwitchItem> SwitchItems = [];

    // The level's switches that are still off.
    static int switchCount;

    // One that is on has no use for a plane.
    public override int MascotSkillPrioritySelf => IsOn ? 0 : 1;

    /// <summary>Forgets the switches of the last level.</summary>
    public static void ResetLevel()
    {
        SwitchItems.Clear();
        switchCount = 0;
    }

    /// <summary>Counts a switch among the level's, once.</summary>
    public static void InitSwitch(SwitchItem item)
    {
        if (SwitchItems.Contains(item))
            return;
        if (!item.IsOn)
            switchCount++;
        SwitchItems.Add(item);
    }

    /// <summary>Counts one more switch on, and once none is off, takes them all away.</summary>
    public static void RemoveSwitch()
    {
        if (--switchCount > 0)
            return;
        foreach (var each in SwitchItems)
            each.Remove();
        SwitchItems.Clear();
    }

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        // Level files say "false" for a switch that starts on.
        (IsOn, IsDock) = (setup.Text("switch") == "false", true);
        InitSwitch(this);
    }

    public override int GetGoalType() => GoalType.SwitchItem;

    public override void Destroy() => Use(new Hit(Const.USE_TYPE.ITEM));

    public override bool Use(Hit hit)
    {
        if (IsOn || !PassMoveGate(hit))
            return false;
        SwitchOn();
        RemoveSwitch();
        return false;
    }
}
