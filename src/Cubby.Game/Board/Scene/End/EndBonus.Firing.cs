namespace Cubby.Boards;

// Firing the boosters one by one, and what they are thought to be worth when that is skipped.
sealed partial class EndBonus
{
    const float FiringInterval = 0.5f;
    const float RetrySeconds = 0.02f;
    const float ClosingDelay = 2;
    const int CubesRoundBomb = 8;

    // A disco ball is thought to clear a sixth of the board.
    const int DiscoShare = 6;

    // The boosters still to fire; null until the bonus has begun.
    List<ShapeHandle>? removedShapes;

    /// <summary>A booster that turns up during the bonus fires after the others.</summary>
    public void AddRemoveShape(Shape? shape)
    {
        if (shape is not null)
            removedShapes?.Add(shape.Handle);
    }

    static List<ShapeHandle> InReadingOrder(IEnumerable<ShapeHandle> items) =>
        [.. items.OrderByDescending(item => item.Shape?.Slot?.Y).ThenBy(item => item.Shape?.Slot?.X)];

    /// <summary>Fires the first booster that is still there, and gives the seconds until the next one's turn.</summary>
    static float FireNext(List<ShapeHandle> queue)
    {
        queue.RemoveAll(item => item.Shape is not { Node.IsActive: true });
        if (queue is not [{ Shape: { } booster }, ..])
            return FiringInterval;
        queue.RemoveAt(0);
        if (booster.IsFalling || booster.IsUsing)
        {
            queue.Add(booster.Handle);
            return RetrySeconds;
        }
        LevelManager.TryUseShape(booster.Slot, Const.USE_TYPE.ITEM, bySlot: booster.Slot);
        return FiringInterval;
    }

    static int EstimateCubeScore(Shape booster, int perCube)
    {
        var (width, height) = (LevelManager.GridWidth, LevelManager.GridHeight);
        return booster switch
        {
            Rocket { Direction: RocketDirection.Verticle } => perCube * (height - 1),
            Rocket => perCube * (width - 1),
            Bomb => perCube * CubesRoundBomb,
            Disco => width * height / DiscoShare,
            _ => 0,
        };
    }

    void UseAllItems(List<ShapeHandle> converted)
    {
        List<ShapeHandle> queue =
        [
            .. converted,
            .. InReadingOrder(LevelManager.GetAllItemsInMap().Select(booster => booster.Handle)),
        ];
        removedShapes = queue;
        if (queue.Count == 0)
            End();
        Schedule(FiringInterval, Fire);

        void Fire()
        {
            if (queue.Count > 0)
                Schedule(FireNext(queue), Fire);
            else
                Schedule(ClosingDelay, () => EventManager.Instance.DispatchNotice(Const.Event.NOTICE_FALL_FINISH));
        }
    }

    void CalScoreWhenForceEndAni()
    {
        BIClientLog.LEVEL_TAP_TO_SKIP(finalMove);
        var perCube = Const.SCORE_CONFIG[Const.LOCK_BUBBLE];
        var onBoard = LevelManager
            .GetAllItemsInMap()
            .Sum(booster => booster.GetScore() + EstimateCubeScore(booster, perCube));
        var perMove = MoveScore + Const.SCORE_CONFIG[Const.ITEM_BOMB] + perCube * (LevelManager.GridHeight - 1);
        LevelManager.IsFinish = true;
        scene.InfoView.Score.UpdateProgress(onBoard + finalMove * perMove, ignoreAni: true);
    }
}
