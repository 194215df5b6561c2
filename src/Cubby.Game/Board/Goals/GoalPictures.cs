namespace Cubby.Boards;

/// <summary>
/// The picture of each goal, for its icons and its flying pieces: its icon in the goal table, or else the art named after
/// it in the goals folder. The cube colours' icons are those of the player's cube style, in the skin of the player's
/// record (not the cubes' own skin, which the pieces on the board and in flight show).
/// </summary>
static class GoalPictures
{
    /// <summary>About one cell large. Null for a goal that has none.</summary>
    public static Picture? Of(int goalType)
    {
        var name = Const.GOAL_TYPE.FirstOrDefault(goal => goal.Value == goalType).Key ?? "";
        if (!Const.GOAL_RES.TryGetValue(name, out var icon))
            return Pictures.Find($"goals/{name}");
        if (icon.Length == 0)
            return null;
        return Const.GOAL_CUBE_NAME.Contains(name)
            ? ResourceManager.GetSkinSprite("", icon + GlobalFunc.GetGoalCubeName(name))
            : ResourceManager.LoadSprite(icon);
    }

    /// <summary>
    /// The piece that flies to a goal: the picture of its icon's last name, which a cube's piece follows with the
    /// player's cube style. Null for a goal that has no icon.
    /// </summary>
    public static Picture? OfPiece(int goalType)
    {
        var name = Const.GOAL_TYPE.FirstOrDefault(goal => goal.Value == goalType).Key;
        if (!Const.GOAL_RES.TryGetValue(name ?? "", out var icon) || icon.Length == 0)
            return null;
        var piece = icon[(icon.LastIndexOf('/') + 1)..];
        return Pictures.Find(piece + GlobalFunc.GetGoalDropCubeName(piece));
    }
}
