namespace Cubby.Boards;

/// <summary>
/// Logs each time the board comes to rest for the player's next move, so that a log shows how a game went move by move,
/// and a player driven from outside knows when a tap will count. The goals are left out: what they count at that moment
/// depends on how long ago the last pieces set off to them.
/// </summary>
sealed class RestLog(GameLevelScene scene) : Component
{
    bool wasAtRest;

    bool IsAtRest =>
        !scene.IsFinish
        && !FallManager.IsBusy()
        && FallManager.touchedItems[Const.TOAWAKE_TYPE.ITEM].Count == 0
        && !LevelManager.IsUsingItem()
        && (scene.IsGuiding || (!scene.SwallowTouch.ActiveSelf && scene.Refresh.EnableForGroup));

    protected override void OnUpdate()
    {
        var isAtRest = IsAtRest;
        if (isAtRest && !wasAtRest)
            Log.Info($"The board rests with {scene.MoveCount} moves left, score {scene.CurrentScore}.");
        wasAtRest = isAtRest;
    }
}
