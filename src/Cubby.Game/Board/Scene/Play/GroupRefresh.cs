namespace Cubby.Boards;

/// <summary>Finds the groups anew after every frame, and shuffles a board on which no cubes can be tapped.</summary>
sealed class GroupRefresh(GameLevelScene scene) : Component
{
    const float ShufflePause = 0.9f;

    public bool EnableForGroup { get; set; } = true;
    public bool EnableForShuffle { get; set; }

    bool MayShuffle =>
        EnableForShuffle && scene.MoveCount > 0 && !FallManager.IsBusy() && !FallManager.HasTouched(Touched.Item);

    public void Resume() => EnableForGroup = EnableForShuffle = true;

    protected override void OnLateUpdate()
    {
        if (!EnableForGroup || scene.Goals.GetCollectComplete())
            return;
        var isStuck = LevelManager.UpdateGroups();
        if (!isStuck || !MayShuffle)
            return;
        EnableForGroup = false;
        LevelManager.ShuffleAllCubes(scene.HasBegun);
        scene.After(ShufflePause, scene.EnableUpGroup);
        BIClientLog.LEVEL_AUTO_SHUFFLE();
    }
}
