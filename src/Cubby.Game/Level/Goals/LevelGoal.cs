namespace Cubby.Levels;

/// <summary>One of a level's goals, in one play of it.</summary>
sealed class LevelGoal
{
    public LevelGoal(string name, int count, TileRemap? remap = null)
    {
        (Name, Count) = (name.Trim(), count);
        Kind = GoalKind.Named(Name) ?? GoalKind.Unknown;
        if (Kind == GoalKind.Unknown)
        {
            Log.Error("GoalStr not found:" + Name);
            return;
        }

        // The board's cells go through the remap twice, and the goal follows them.
        if (remap is not null && Kind.RemapTile is { } tile)
            Kind = GoalKind.Of(remap[remap[tile]]) ?? Kind;
        ItemName = Const.GOAL_TYPE.First(type => type.Value == ItemType).Key;
    }

    /// <summary>As the level file spells it, such as "redcubegoal".</summary>
    public string Name { get; }

    public int Count { get; }
    public GoalKind Kind { get; }

    /// <summary>One of <see cref="GoalType"/>.</summary>
    public int ItemType => Kind.Type;

    /// <summary>The name of <see cref="ItemType"/>; empty for an unknown goal.</summary>
    public string ItemName { get; } = "";

    /// <summary>The pieces that have yet to drop; below 0 when no group drops them.</summary>
    public int NeedCreateCount { get; set; } = -1;

    /// <summary>A file's goals in the order of the goal bar, with the bubble goal that soap and submarines bring.</summary>
    public static List<LevelGoal> ListOf(LevelFile file, TileRemap? remap = null)
    {
        var goals = file.Goals.Select(goal => new LevelGoal(goal.Name, goal.Count, remap)).ToList();
        if (goals.Exists(goal => Const.CreateBubbleItems.Contains(goal.ItemType)))
            goals.Add(new("bubblegoal", 0));
        return [.. goals.OrderBy(goal => goal.Kind.Order)];
    }
}
