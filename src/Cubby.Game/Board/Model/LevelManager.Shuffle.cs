namespace Cubby.Boards;

// A shuffle puts the cubes into their new cells at once; only their pictures take time to get there.
static partial class LevelManager
{
    const float ShuffleSeconds = 1.5f;

    public static bool IsInShuffle { get; private set; }

    /// <summary>Rearranges the free cubes so that at least two of one colour touch.</summary>
    public static void ShuffleAllCubes(bool isDo = false)
    {
        if (!isDo)
            return;
        // Whoever asks has turned the group refresh off, and must get it back even if no cube can move.
        Timer.RegisterOnComplete(
            ShuffleAnimation.CrossingSeconds,
            () => EventManager.Instance.DispatchNotice(Const.Event.NOTICE_OPEN_UPDATEGROUPS, false)
        );
        if (IsInShuffle)
            return;

        List<ShuffleItem> cubes = [.. Cells.Select(ShuffleItem.Of).OfType<ShuffleItem>()];
        if (cubes.Count < 2)
            return;
        var pairedColours = cubes.CountBy(cube => cube.Shape.Bit).Where(colour => colour.Value >= 2).ToList();
        if (pairedColours.Count == 0)
            cubes[1].Slot.ReplaceShape(cubes[0].Shape.Bit);
        else
            Shuffle(cubes, Rng.Game.Pick(pairedColours).Key);
    }

    /// <summary>Whether a tap can still do anything: a booster is free, or a shuffle can bring two cubes together.</summary>
    public static bool HasMoveLeft()
    {
        if (Cells.Any(slot => slot is { IsNormalItem: true, IsDock: false }))
            return true;
        List<Slot> movable = [.. Cells.Where(slot => ShuffleItem.Of(slot) is not null)];
        return movable.Count >= 2 && FindTouchingPair(movable) is not null;
    }

    static void Shuffle(List<ShuffleItem> cubes, int pairBit)
    {
        var targets = cubes.ConvertAll(cube => cube.Slot);
        Rng.Game.Shuffle(targets);
        if (FindTouchingPair(targets) is not { } pair)
            return;

        BeginShuffle();
        foreach (var slot in pair)
        {
            var last = cubes.FindLastIndex(cube => cube.Shape.Bit == pairBit);
            ShuffleAnimation.ShuffleWith(slot, cubes[last].Shape);
            cubes.RemoveAt(last);
            targets.Remove(slot);
        }

        Rng.Game.Shuffle(cubes);
        KeepFromStayingPut(cubes, targets);
        foreach (var (cube, target) in cubes.Zip(targets))
            ShuffleAnimation.ShuffleWith(target, cube.Shape);
    }

    static Slot[]? FindTouchingPair(List<Slot> targets)
    {
        foreach (var slot in targets)
        foreach (var neighbour in slot.Neighbours)
            if (neighbour.Shape is { IsDock: false } && targets.Contains(neighbour))
                return [slot, neighbour];
        return null;
    }

    static void KeepFromStayingPut(List<ShuffleItem> cubes, List<Slot> targets)
    {
        for (var i = 0; i < cubes.Count; i++)
        {
            var other = i == 0 ? 1 : i - 1;
            if (cubes[i].Slot == targets[i] && other < targets.Count)
                (targets[i], targets[other]) = (targets[other], targets[i]);
        }
    }

    static void BeginShuffle()
    {
        GameSetting.PlayEffect("booster_dice");
        SetShuffling(true);
        Timer.RegisterOnComplete(ShuffleSeconds, () => SetShuffling(false));
    }

    static void SetShuffling(bool isShuffling)
    {
        IsInShuffle = isShuffling;
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_CHANGE_SWALLOW, isShuffling);
    }

    /// <summary>A cube that may move, and the cell in which it stood before the shuffle.</summary>
    sealed record ShuffleItem(Shape Shape, Slot Slot)
    {
        public static ShuffleItem? Of(Slot slot) =>
            slot is { Shape: { IsSolidColorItem: true } cube, IsCovered: false } ? new(cube, slot) : null;
    }
}
