/*
 * Gathers a tapped group in the tapped cell, once the fall is stopped. MixShape sends cubes there
 * and finishes with the tapped one; MixItem first chooses and orders the boosters by the
 * configured plan, then mixes them and collects the first as the one in use. Both depend on the
 * order of the list.
 */
namespace Cubby.Boards;

/// <summary>Draws a tapped group into the tapped cell: cubes to make a booster, boosters to combine.</summary>
static class Merges
{
    const int Pair = 2;

    // The two other ways of choosing which boosters of a cluster combine. By default all of them do.
    const string WithStrongestNeighbour = "2";
    const string StrongestPairAndFireRest = "3";

    /// <summary>Moves the tapped cell to the end of the group, and sends each cube there.</summary>
    public static void MixShape(Slot target, List<Slot> groupCubes)
    {
        FallManager.StopFall();
        // This reorders the caller's own list: [A, T, B] with T tapped becomes [A, B, T], so
        // isLast is true on the final pass.
        groupCubes.Remove(target);
        groupCubes.Add(target);
        foreach (var slot in groupCubes)
        {
            if (slot.Shape is not { } cube)
                continue;
            cube.IsDock = true;
            FallManager.CollectTouchedCube(cube, Const.TOAWAKE_TYPE.CUBE);
            slot.MixShape(target, isLast: slot == target);
            if (cube.IsSpecial)
                EventManager.Instance.DispatchNotice(Const.Event.NOTICE_CUBE_BE_USE_SPECIAL, cube);
            cube.IsSpecial = false;
        }
    }

    public static void MixItem(Slot target, List<Slot> cluster)
    {
        FallManager.StopFall();
        var group = LayerConfigModel.Instance.NewItemPlanMix switch
        {
            WithStrongestNeighbour => PairWithNeighbour(target, cluster),
            StrongestPairAndFireRest => KeepPair(StrongestFirst(target, cluster)),
            _ => StrongestFirst(target, cluster),
        };
        foreach (var (place, slot) in group.Index())
        {
            slot.MixItem(target, group);
            // The two pair plans never get past this; by default, places 2 and 3 of four boosters
            // send the notice.
            if (place < Pair)
                continue;
            var spent = new FireworksData(slot.WorldPosition, LevelManager.GetItemPropType(slot.Shape));
            EventManager.Instance.DispatchNotice(Const.Event.NOTICE_PROP_USE_SIMPLE, spent);
        }
        FallManager.CollectUseItem(group[0]);
    }

    /// <summary>
    /// Ties go to the tapped cell: type bits 1, 3 and a tapped 3 give tapped 3, 3, 1. A cell
    /// without a shape sorts last.
    /// </summary>
    static List<Slot> StrongestFirst(Slot target, IEnumerable<Slot> slots) =>
        [.. slots.OrderByDescending(slot => slot.Shape?.TypeBit).ThenByDescending(slot => slot == target)];

    /// <summary>
    /// Needs a cluster cell beside the tapped one, since [0] throws on an empty list.
    /// </summary>
    static List<Slot> PairWithNeighbour(Slot target, List<Slot> cluster)
    {
        var other = StrongestFirst(target, cluster.Intersect(LevelManager.GetNeighborSlots(target)))[0];
        return other.ShapeBit > target.ShapeBit ? [other, target] : [target, other];
    }

    static List<Slot> KeepPair(List<Slot> sorted)
    {
        var pair = sorted[..Pair];
        // The pair is marked as in use before the others are fired one by one.
        foreach (var slot in pair)
        {
            slot.SetUsing();
            slot.CanUse = false;
        }
        if (pair is [{ Shape: Disco disco }, { Shape: not Disco }])
            disco.PreLockCubes();
        foreach (var slot in sorted.Skip(Pair))
            LevelManager.TryUseShape(slot, Const.USE_TYPE.TOUCH);
        return pair;
    }
}
