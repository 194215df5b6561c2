namespace Cubby.Screens;

/// <summary>A goal as the out-of-moves windows show it: how much of it was reached, with a tick or a cross.</summary>
sealed class NoMovesGoalItem : ViewComponent
{
    const float Side = 120;

    // The room beside a goal, which the row's negative spacing takes back.
    const float Padding = 58;

    Label numLabel = null!;
    Image goalSpr = null!;
    Node okImage = null!;
    Node noImage = null!;

    /// <summary>The jellies that were cleared in this attempt. Like bubbles, they grow in number as it goes on.</summary>
    public static int EliminateJellyCount { get; set; }

    public static int EliminateBubbleCount { get; set; }

    /// <summary>The row of cells for the most goals that a level has, all hidden.</summary>
    public static IEnumerable<Node> Cells() =>
        Enumerable.Range(0, GoalItem.MostGoals).Select(_ => Kit.View<NoMovesGoalItem>().Hidden());

    /// <summary>Shows a level's goals in the cells below a row, and hides the rest; the pictures only when asked.</summary>
    public static void ShowGoals(Node row, IReadOnlyList<LevelGoal> goals, bool withPictures)
    {
        GoalItem.SpaceRow(row, goals.Count);
        foreach (var (index, cell) in row.GetAllInChildren<NoMovesGoalItem>().ToList().Index())
        {
            cell.Reset();
            if (index >= goals.Count)
                continue;
            cell.Node.SetActive(true);
            cell.SetCount(goals[index].Count, goals[index].ItemName);
            if (withPictures)
                cell.SetItemType(goals[index].ItemName);
        }
    }

    public void Reset()
    {
        Node.SetActive(false);
        numLabel.Text = "";
        numLabel.Node.SetActive(true);
    }

    /// <summary>Writes how much of the named goal was reached, with the tick or the cross.</summary>
    public void SetCount(int count, string goalName)
    {
        if (!Const.GOAL_TYPE.TryGetValue(goalName, out var itemType))
            return;
        var left = CollectionManager.Instance?.GetGoalCount(itemType) ?? count;
        okImage.SetActive(left == 0);
        noImage.SetActive(left != 0);
        numLabel.Text = ProgressText(itemType, count, left);
    }

    public void SetItemType(string goalName)
    {
        if (!Const.GOAL_TYPE.TryGetValue(goalName, out var itemType))
        {
            Log.Error(" =============error==========GoalItem GOAL_TYPE can not find key : " + goalName);
            return;
        }
        if (GoalPictures.Of(itemType) is { } picture)
            goalSpr.Picture = picture;
        else
            Log.Error(" =============error==========GoalItem itemtype : " + itemType);
    }

    public static string ProgressText(int itemType, int count, int left)
    {
        var (done, total) = itemType switch
        {
            GoalType.Bubble when count == 0 => (EliminateBubbleCount, EliminateBubbleCount + left),
            GoalType.Jelly when left == 0 => (count + EliminateJellyCount, count + EliminateJellyCount),
            GoalType.Jelly => (0, left),
            _ => (count - left, count),
        };
        return left == 0
            ? $"<color=#385686>{done}/{total}</color>"
            : $"<color=#E52636>{done}</color><color=#385686>/{total}</color>";
    }

    protected override Node Layout() =>
        Kit.Area(Side + Padding, 138)
            .With(
                Kit.Area(92, 92).Named("goalSpr").At(0, 20).With(goalSpr = new() { Fit = ImageFit.Contain }),
                Kit.Picture("kit/check", 48).Named("ok_image").At(38, -12).Hidden().Bind(out okImage),
                Kit.Picture("kit/cross", 36).Named("no_image").At(38, -12).Hidden().Bind(out noImage),
                Kit.Label(Styles.Strong.Sized(30), Side, 40).Named("numLabel").At(0, -50).Bind(out numLabel)
            );
}
