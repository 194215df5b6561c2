namespace Cubby.Boards;

/// <summary>
/// The picture of each goal, for its icons and its flying pieces: its icon in the goal table, or else the art named after
/// it in the goals folder.
/// </summary>
static class GoalPictures
{
    /// <summary>About one cell large. Null for a goal that has none.</summary>
    public static Picture? Of(int goalType)
    {
        if (goalType is >= GoalType.SolidColor1 and <= GoalType.SolidColor6)
            return Cube.PictureOf(Cube.BitOfGoal(goalType));
        var name = Const.GOAL_TYPE.FirstOrDefault(goal => goal.Value == goalType).Key;
        return Const.GOAL_RES.TryGetValue(name ?? "", out var icon)
            ? icon is { Length: > 0 }
                ? ResourceManager.LoadSprite(icon)
                : null
            : Pictures.Find($"goals/{name}");
    }
}
