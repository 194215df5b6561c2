namespace Cubby.Screens;

/// <summary>A goal as the out-of-moves windows show it: how much of it was reached, with a tick or a cross.</summary>
static class NoMovesGoalItem
{
    const float Side = 120;

    /// <summary>The jellies that were cleared in this attempt. Like bubbles, they grow in number as it goes on.</summary>
    public static int EliminateJellyCount { get; set; }

    public static int EliminateBubbleCount { get; set; }

    public static Node Create(LevelGoal goal)
    {
        var left = CollectionManager.Instance?.GetGoalCount(goal.ItemType) ?? goal.Count;
        var picture = new Image { Picture = GoalPictures.Of(goal.ItemType), Fit = ImageFit.Contain };
        return Kit.Area(Side, 138)
            .With(
                Kit.Area(92, 92).At(0, 20).With(picture),
                Kit.Picture(left == 0 ? "kit/check" : "kit/cross", left == 0 ? 48 : 36).At(38, -12),
                Kit.Label(Styles.Strong.Sized(30), Side, 40, ProgressText(goal, left)).At(0, -50)
            );
    }

    public static string ProgressText(LevelGoal goal, int left)
    {
        var (done, total) = goal switch
        {
            { ItemType: GoalType.Bubble, Count: 0 } => (EliminateBubbleCount, EliminateBubbleCount + left),
            { ItemType: GoalType.Jelly } when left == 0 => (
                goal.Count + EliminateJellyCount,
                goal.Count + EliminateJellyCount
            ),
            { ItemType: GoalType.Jelly } => (0, left),
            _ => (goal.Count - left, goal.Count),
        };
        return left == 0
            ? $"<color=#385686>{done}/{total}</color>"
            : $"<color=#E52636>{done}</color><color=#385686>/{total}</color>";
    }
}
