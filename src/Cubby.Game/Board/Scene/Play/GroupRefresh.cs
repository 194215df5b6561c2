namespace Cubby.Boards;

/// <summary>
/// Finds the groups anew after every frame, and shuffles a board on which no cubes can be tapped. A board that no shuffle
/// can mend, and on which no booster is left, loses the level: it would otherwise wait for ever. While the player holds a
/// prop that can clear a cell, it waits for the player instead.
/// </summary>
sealed class GroupRefresh(GameLevelScene scene) : Component
{
    const float ShufflePause = 0.9f;

    public bool EnableForGroup { get; set; } = true;
    public bool EnableForShuffle { get; set; }

    bool MayShuffle =>
        EnableForShuffle
        && scene.MoveCount > 0
        && !FallManager.IsBusy()
        && FallManager.touchedItems[Const.TOAWAKE_TYPE.ITEM].Count == 0;

    public void Resume() => EnableForGroup = EnableForShuffle = true;

    protected override void OnLateUpdate()
    {
        if (!EnableForGroup || scene.Goals.GetCollectComplete())
            return;
        var isStuck = LevelManager.UpdateGroups(true);
        if (!isStuck || !MayShuffle)
            return;
        if (scene.HasBegun && !LevelManager.HasMoveLeft())
        {
            // The board stays at rest for the prop, and is looked at again in every frame.
            if (HasPropToClear)
                return;
            // Jelly that is still growing may take the last cubes, but nothing brings any back without a tap.
            EnableForGroup = false;
            scene.After(ShufflePause, ConfirmDeadEnd);
            return;
        }
        EnableForGroup = false;
        LevelManager.ShuffleAllCubes(scene.HasBegun);
        scene.After(ShufflePause, scene.EnableUpGroup);
        BIClientLog.LEVEL_AUTO_SHUFFLE();
    }

    bool HasPropToClear => scene.BottomView.Buttons.Any(button => button.CanClear) && PropUse.HasTarget;

    void ConfirmDeadEnd()
    {
        var isStill = LevelManager.UpdateGroups(true) && MayShuffle && !LevelManager.HasMoveLeft() && !HasPropToClear;
        if (isStill && !scene.IsFinish && !scene.Goals.GetCollectComplete())
            scene.Verdict.OnDeadEnd();
        else
            scene.EnableUpGroup();
    }
}
