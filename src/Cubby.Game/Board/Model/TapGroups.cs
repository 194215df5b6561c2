/*
 * Finds groups by flood fill and keeps them flat: members holds the cells of all groups end to
 * end, and groups holds the range of each. Rebuild goes through the cells in index order and hands
 * each unvisited one either to GroupFrom, which collects a group through Arounds, or to
 * DropStaleHint, which clears outdated hints. Both searches share visited, indexed by Slot.Index.
 * Spans handed out look into members, so they hold only until the next Clear or Rebuild.
 */
using System.Runtime.InteropServices;

namespace Cubby.Boards;

/// <summary>
/// The board's groups: touching cubes of one colour, or touching boosters. They are found anew in every frame, so they
/// are kept as runs of one list and nothing is allocated.
/// </summary>
sealed class TapGroups
{
    readonly List<Slot> members = [];
    readonly List<Range> groups = [];
    readonly List<Slot> starters = [];
    bool[] visited = [];

    public int Count => groups.Count;

    /// <summary>A group's cells, depth first, with the one it was found from last.</summary>
    public ReadOnlySpan<Slot> this[int index] => CollectionsMarshal.AsSpan(members)[groups[index]];

    public void Clear()
    {
        members.Clear();
        groups.Clear();
    }

    public ReadOnlySpan<Slot> Find(Slot slot)
    {
        // The cell's item may have changed since the last rebuild, so it is checked again before
        // its group is returned.
        for (var i = 0; i < Count; i++)
            if (this[i].Contains(slot))
                return CanFormGroup(slot) ? this[i] : [];
        return [];
    }

    public void Rebuild()
    {
        var slots = LevelManager.Slots;
        Clear();
        if (visited.Length != slots.Count)
            visited = new bool[slots.Count];
        Array.Clear(visited);

        for (var i = 0; i < slots.Count; i++)
        {
            if (visited[i])
                continue;
            visited[i] = true;
            if (!IsGroupable(slots[i]))
                DropStaleHint(slots[i]);
            else if (CanFormGroup(slots[i]))
                GroupFrom(slots[i]);
        }
    }

    static bool CanFormGroup(Slot slot) => slot.Shape is { IsNormalItem: true } or { IsSolidColorItem: true };

    /// <summary>
    /// Boosters can be grouped even while falling; cubes can't when newly filled, or when both
    /// falling and about to fall.
    /// </summary>
    static bool IsGroupable(Slot slot) =>
        slot.Shape is { } shape
        && !slot.IsDock
        && (shape.IsNormalItem || !(shape.FilledNewly || (shape.IsFalling && shape.IsAboutToFall)));

    static bool Match(Slot one, Slot other) =>
        one.ShapeBit == other.ShapeBit || (one.IsNormalItem && other.IsNormalItem);

    void GroupFrom(Slot slot)
    {
        var start = members.Count;
        Arounds(slot);
        if (members.Count == start)
        {
            slot.Shape?.SetGroupType(Const.GROUP_TYPE.NONE, 0);
            return;
        }
        // If members held 5 cells and Arounds added 3, the start cell becomes the ninth and the
        // range is 5..9.
        members.Add(slot);
        groups.Add(start..members.Count);
    }

    void Arounds(Slot slot)
    {
        foreach (var neighbour in slot.Neighbours)
        {
            if (visited[neighbour.Index])
                continue;
            // A groupable neighbour that doesn't match stays unvisited, so that it can still start
            // or join another group.
            if (!IsGroupable(neighbour))
            {
                visited[neighbour.Index] = true;
                DropStaleHint(neighbour);
            }
            else if (Match(slot, neighbour))
            {
                visited[neighbour.Index] = true;
                members.Add(neighbour);
                Arounds(neighbour);
            }
        }
    }

    // Cubes that start to fall keep their hint on the way down, unless too few of them are still together.
    void DropStaleHint(Slot slot)
    {
        if (slot.Shape is not { IsAboutToFall: true })
            return;
        starters.Clear();
        starters.Add(slot);
        RealArounds(slot);
        // The count includes the cell that the search began from.
        if (starters.Count >= Const.ITEM_NEED_NUM.ROCKET)
            return;
        foreach (var starter in starters)
            starter.Shape?.SetGroupType(Const.GROUP_TYPE.NONE, 0);
    }

    /// <summary>
    /// Unlike Arounds, this doesn't ask IsGroupable, so falling cubes count too. Those it marks
    /// start no group in this pass.
    /// </summary>
    void RealArounds(Slot slot)
    {
        foreach (var neighbour in slot.Neighbours)
        {
            if (visited[neighbour.Index])
                continue;
            if (neighbour.IsEmpty || neighbour.IsDock)
            {
                visited[neighbour.Index] = true;
            }
            else if (Match(slot, neighbour))
            {
                visited[neighbour.Index] = true;
                starters.Add(neighbour);
                RealArounds(neighbour);
            }
        }
    }
}
