namespace Cubby.Boards;

// Searches and random picks. A pick reserves its cell: the caller clears Slot.IsChoose when its effect has landed.
static partial class LevelManager
{
    /// <summary>A free cube: by preference one without a booster hint, or else one with a hint.</summary>
    public static Slot? GetRandomNormalCubeInMap(bool isFirstNormal = true)
    {
        if (LayerConfigModel.Instance.NewItemOptionPreBoosterPos == "2")
            return GetRandomNormalCubeInMapByNoBooster();
        var preferred = FreeCubes(isPlain: isFirstNormal);
        return ReserveAny(preferred.Count > 0 ? preferred : FreeCubes(isPlain: !isFirstNormal));
    }

    /// <summary>A free cube that has no booster and no reserved cell beside it, if there is one.</summary>
    public static Slot? GetRandomNormalCubeInMapByNoBooster()
    {
        var (plain, hinted) = (FreeCubes(isPlain: true), FreeCubes(isPlain: false));
        Rng.Game.Shuffle(plain);
        Rng.Game.Shuffle(hinted);
        List<Slot> candidates = [.. plain, .. hinted];
        return Reserve(candidates.Find(IsAwayFromBoosters) ?? candidates.FirstOrDefault());
    }

    /// <summary>An empty cell, or a cube other than the one just tapped.</summary>
    public static Slot? GetRandomBalloonPosInMap()
    {
        var touched = GameFacade.InstanceScene?.CurrentTouchSlot;
        return ReserveAny(
            Cells.FindAll(slot => !slot.IsChoose && (slot.IsEmpty || (slot.Shape is Cube && slot != touched)))
        );
    }

    /// <summary>
    /// Where a thrown item comes down: in the cell picked for it or, if that has come to hold something better than a
    /// cube meanwhile, in another.
    /// </summary>
    public static Slot? GetLandingSlot(Slot picked)
    {
        var cell = picked.Shape is null or Cube ? picked : GetRandomBalloonPosInMap();
        cell?.IsChoose = false;
        return cell;
    }

    public static Slot? GetRandomNoBubblePosInMap() =>
        ReserveAny(Cells.FindAll(slot => !slot.IsChoose && CanAddBubble(slot)));

    public static bool CanAddBubble(Slot slot) =>
        slot is { LockUsing: false, LockNode: null, Shape: not { CanAddBubble: false } };

    /// <summary>The cells of all cubes of a shape's colour.</summary>
    public static List<Slot> GetColorSlots(Shape shape) =>
        Cells.FindAll(slot => slot.Shape is Cube cube && cube.ColorBit == shape.ColorBit);

    /// <summary>Every booster on the board.</summary>
    public static List<Shape> GetAllItemsInMap() =>
        [.. Cells.Select(slot => slot.Shape).OfType<Shape>().Where(shape => shape.IsNormalItem)];

    static List<Slot> FreeCubes(bool isPlain) =>
        Cells.FindAll(slot =>
            slot is { IsChoose: false, IsCovered: false, Shape: Cube cube }
            && (cube.GroupType == Const.GROUP_TYPE.NONE) == isPlain
        );

    // Goes by index alone, so the top of one column counts as beside the bottom of the next.
    static bool IsAwayFromBoosters(Slot slot) =>
        new[] { 1, GridHeight, -1, -GridHeight }.All(offset =>
            GetSlot(slot.Index + offset) is null or { IsChoose: false, IsNormalItem: false }
        );

    static Slot? ReserveAny(List<Slot> candidates) => candidates.Count == 0 ? null : Reserve(Rng.Game.Pick(candidates));

    static Slot? Reserve(Slot? slot)
    {
        slot?.IsChoose = true;
        return slot;
    }
}
