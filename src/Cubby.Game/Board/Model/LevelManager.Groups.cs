namespace Cubby.Boards;

// The groups that a tap acts on, and the booster hints that they show.
static partial class LevelManager
{
    static TapGroups Groups => Stage.Current.Service<TapGroups>();

    /// <summary>Finds all groups anew and shows their hints. True when no cubes can be tapped.</summary>
    public static bool UpdateGroups(bool isDo = false)
    {
        if (!isDo)
            return false;
        Groups.Rebuild();
        return UpdateSlotGroupType();
    }

    /// <summary>The cell's group as of the last rebuild, in a list that the caller may keep; empty when it has none.</summary>
    public static List<Slot> GetGroupBySlot(Slot slot) => [.. Groups.Find(slot)];

    /// <summary>
    /// The groups of cubes of one colour (1 to 6), in the order they were found, each with its cells depth first and the
    /// cell it was found from last.
    /// </summary>
    public static List<List<Slot>> GetColourGroups(int colour)
    {
        List<List<Slot>> found = [];
        var groups = Groups;
        for (var i = 0; i < groups.Count; i++)
            if (groups[i][0].Shape is { IsSolidColorItem: true } cube && cube.ColorBit >> 8 == colour)
                found.Add([.. groups[i]]);
        return found;
    }

    /// <summary>Drops all groups and their hints.</summary>
    public static void ClearGroup()
    {
        Groups.Clear();
        foreach (var slot in Cells)
            slot.Shape?.SetGroupType(Const.GROUP_TYPE.NONE, 0);
    }

    // Runs in every frame: the groups and the booster set are looked up once for the whole pass.
    static bool UpdateSlotGroupType()
    {
        var groups = Groups;
        var isAlternative = UsesAlternativeBoosters;
        var hasCubeGroup = false;
        var isBoardSettling = FallManager.IsBusy() && !FallManager.IsUsingItem();
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            var isBoosters = group[0].IsNormalItem;
            if (IsFalling(group) || (isBoardSettling && !isBoosters))
                continue;
            ShowHint(
                group,
                isBoosters ? BoosterClusterType(isAlternative) : CubeGroupType(group.Length, isAlternative)
            );
            hasCubeGroup |= !isBoosters;
        }
        return !hasCubeGroup;
    }

    static int BoosterClusterType(bool isAlternative) => isAlternative ? Const.GROUP_TYPE.NONE : Const.GROUP_TYPE.ITEM;

    static int CubeGroupType(int size, bool isAlternative)
    {
        if (size >= Const.ITEM_NEED_NUM.DISCO)
            return isAlternative ? Const.GROUP_TYPE.TNT : Const.GROUP_TYPE.DISCO;
        if (size >= Const.ITEM_NEED_NUM.BOMB)
            return isAlternative ? Const.GROUP_TYPE.C4 : Const.GROUP_TYPE.BOMB;
        if (size >= Const.ITEM_NEED_NUM.ROCKET)
            return isAlternative ? Const.GROUP_TYPE.EASYBOMB : Const.GROUP_TYPE.ROCKET;
        return Const.GROUP_TYPE.NONE;
    }

    static bool IsFalling(ReadOnlySpan<Slot> group)
    {
        foreach (var slot in group)
            if (slot.Shape is { IsFalling: true })
                return true;
        return false;
    }

    static void ShowHint(ReadOnlySpan<Slot> group, int groupType)
    {
        var isRocket = groupType is Const.GROUP_TYPE.ROCKET or Const.GROUP_TYPE.EASYBOMB;
        var direction = isRocket ? RocketDirection(group) : 0;
        foreach (var slot in group)
        {
            slot.Shape?.LastIsRocket = isRocket;
            slot.Shape?.SetGroupType(groupType, direction);
        }
    }

    // A group that was a rocket's already keeps its direction, so that it doesn't change from frame to frame.
    static int RocketDirection(ReadOnlySpan<Slot> group)
    {
        for (var i = group.Length - 1; i >= 0; i--)
            if (group[i].Shape is { LastIsRocket: true, Dir: not 0 } shape)
                return shape.Dir;
        return Shape.RandomRocketDirection();
    }
}
