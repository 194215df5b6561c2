/*
 * Turns the end of a touch into at most one move. OnTouchEnd drops taps that cannot count, hands
 * those made in prop mode to the prop view, and passes the rest to Reject or Play. Play picks one
 * of four actions from two facts: whether the cell holds a booster, and whether its group merges.
 * Each action first calls SetTouchSuccessful, which spends the move before the board changes; a
 * rejected tap costs none. The last tap's group stays in lastTouchGroup, to test the next tap
 * against the cells it cleared.
 */
namespace Cubby.Boards;

/// <summary>Decides what a tap on a cell does: a blast, a new booster, a booster fired or combined, or nothing.</summary>
sealed class BoardTaps(GameLevelScene scene)
{
    const int NoBooster = -1;

    List<Slot> lastTouchGroup = [];

    public void OnTouchEnd(Slot? slot)
    {
        Jelly.CanSpawn = true;
        if (scene.MoveCount < 1 || scene.Goals.CheckSuccess())
        {
            scene.SetSwallow(true);
            return;
        }
        // No cell, a destroyed one or an empty one ends here, so slot and shape are both set
        // below.
        if (slot is not { IsDestroyed: false, Shape: { } shape })
            return;

        var group = LevelManager.GetGroupBySlot(slot);
        if (FallManager.IsBusy() && GroupShapeIsFalling(group))
        {
            scene.IsBusy = false;
            return;
        }
        if (scene.IsInPropMode)
        {
            scene.PropView.TouchEnd(slot);
            return;
        }

        scene.Report.Tapped(slot);
        if (slot.IsDock || shape.Whole is { IsDock: true })
            Reject(slot);
        else
            Play(slot, shape, group);
    }

    static void Reject(Slot slot)
    {
        if (slot.LockNode is { Kind: Const.LOCK_FRAME } cage)
        {
            cage.Shake();
        }
        else if (!slot.IsWall)
        {
            GameSetting.PlayEffect("ui_invalid_click");
            slot.Shape?.Shake();
        }
    }

    // Whether a group lies above the cells that the last tap cleared.
    bool GroupShapeIsFalling(List<Slot> group)
    {
        if (lastTouchGroup.Count == 0)
            return false;
        // Y grows upwards, so the lowest Y is the bottom. With (2,3), (3,3) and (3,4) cleared, a
        // group cell at (3,5) counts as falling, but (4,5) is outside the columns and (2,3) is not
        // above row 3.
        var (left, right, bottom) = (int.MaxValue, int.MinValue, int.MaxValue);
        foreach (var cleared in lastTouchGroup)
        {
            left = Math.Min(left, cleared.X);
            right = Math.Max(right, cleared.X);
            bottom = Math.Min(bottom, cleared.Y);
        }
        foreach (var slot in group)
            if (slot.X >= left && slot.X <= right && slot.Y > bottom)
                return true;
        return false;
    }

    void Play(Slot slot, Shape shape, List<Slot> group)
    {
        scene.IsBusy = true;
        scene.Level.SetPropState(false);
        scene.CurrentTouchSlot = slot;
        CollectionManager.HasCollect = false;

        var merges = shape.GroupType > Const.GROUP_TYPE.NONE;
        // A merge needs a board at rest, while a blast or a single booster may go ahead during a
        // fall. No move is spent yet, and lastTouchGroup keeps the earlier cells.
        if (merges && FallManager.IsBusy())
            return;
        lastTouchGroup = group;

        // A hint can outlast its group by a frame, and there is then nothing to merge.
        switch (slot.IsNormalItem, merges && group.Count > 0)
        {
            case (true, true):
                CombineBoosters(slot, group);
                break;
            case (true, false):
                FireBooster(slot, shape);
                break;
            case (false, true):
                MakeBooster(slot, shape.GroupType, group);
                break;
            case (false, false) when group.Count > 0:
                Blast(slot, group);
                break;
            // Reached by a cell without a booster whose group is empty, even if its merge hint is
            // stale; a booster with a stale hint fires alone instead.
            default:
                Reject(slot);
                scene.IsBusy = false;
                break;
        }
    }

    void CombineBoosters(Slot slot, List<Slot> group)
    {
        SetTouchSuccessful(slot);
        scene.SetSwallow(true);
        Merges.MixItem(slot, group);
    }

    void FireBooster(Slot slot, Shape booster)
    {
        SetTouchSuccessful(slot);
        scene.SetSwallow(true);
        scene.Report.Triggered(slot, booster.TypeBit, "use");
        LevelManager.TryUseShape(slot, Const.USE_TYPE.TOUCH);
    }

    void MakeBooster(Slot slot, int boosterBit, List<Slot> group)
    {
        SetTouchSuccessful(slot);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_MIX_SLOT, nameof(Merges.MixShape));
        Merges.MixShape(slot, group);
        scene.SetSwallow(true);
        LevelManager.BreakAround(group);
        scene.Report.Triggered(slot, boosterBit, "mix");
    }

    /// <summary>
    /// Clears IsBusy at once, unlike the other actions, so the next tap can come while cubes fall;
    /// GroupShapeIsFalling then guards it.
    /// </summary>
    void Blast(Slot slot, List<Slot> group)
    {
        SetTouchSuccessful(slot);
        scene.IsBusy = false;
        LevelManager.BreakAround(group);
        foreach (var cell in group)
        {
            if (cell.Shape is { } cube)
                FallManager.CollectTouchedCube(cube, Const.TOAWAKE_TYPE.CUBE);
            LevelManager.TryUseShape(cell, Const.USE_TYPE.TOUCH);
        }
        GameSetting.PlayEffect("item_cube");
        scene.Report.Triggered(slot, NoBooster, "none");
    }

    /// <summary>Books an accepted tap and spends its move, before the tap acts.</summary>
    void SetTouchSuccessful(Slot slot)
    {
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_TOUCH_START);
        scene.Report.MoveBegins(usesBooster: slot.IsNormalItem);
        // The notice carries the tapped shape, so it has to go out before the action uses or
        // replaces it.
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_TOUCH_SUCCESSFUL, slot.Shape);
        scene.Report.ForeachAllSlots();
        scene.StartBoosters.SetPerBooster();
        scene.UpdateMoves(1);
    }
}
