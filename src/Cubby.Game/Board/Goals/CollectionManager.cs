namespace Cubby.Boards;

/// <summary>Keeps the running level's goals: what counts for them, what is flying there, and when all are reached.</summary>
sealed partial class CollectionManager(Level level, Node goalRoot) : LevelInstance<CollectionManager>
{
    const float NarrowBar = 200;
    const float WideBar = 280;
    const int CrowdedGoals = 4;
    const float CrowdedIconScale = 0.7f;

    // A carrot leaves only once its maker has thrown it up.
    const float CarrotDelay = 0.22f;

    readonly Dictionary<int, GoalItem> goalItems = [];
    readonly Dictionary<int, int> inFlight = [];
    bool isCollectComplete;

    /// <summary>A piece has reached a goal since this was last cleared.</summary>
    public static bool HasCollect { get; set; }

    /// <summary>The goal icons, by goal type.</summary>
    public IReadOnlyDictionary<int, GoalItem> GoalItems => goalItems;

    /// <summary>The rocket that a new player is taught with has been made.</summary>
    public bool IsMixRocket { get; set; }

    /// <summary>Counts a piece for its goal, by a flight or at once. A cube that is no goal may feed a collector.</summary>
    public void Collect(Shape shape, bool needAnim)
    {
        var goalType = shape.GetGoalType();
        if (!goalItems.TryGetValue(goalType, out var icon))
        {
            if (goalType is >= GoalType.SolidColor1 and <= GoalType.SolidColor6)
                CollectItemManager.Instance?.Feed(shape, goalType - GoalType.SolidColor1);
            return;
        }
        if (!PreCheckDecreaseGoal(goalType) && goalType is not (GoalType.Carrot or GoalType.BirdHouse))
            return;

        if (!needAnim)
            OnGoalHit(goalType);
        else if (goalType == GoalType.Carrot)
            Timer.RegisterOnComplete(CarrotDelay, () => FlyToGoal(shape, icon), shape);
        else
            FlyToGoal(shape, icon);
    }

    /// <summary>Whether the goal wants more pieces than are on their way to it.</summary>
    public bool PreCheckDecreaseGoal(int goalType)
    {
        if (!goalItems.TryGetValue(goalType, out var icon))
            return false;
        if (icon.Count > inFlight[goalType])
            return true;
        if (CheckGoalIsFull())
            Jelly.Active = false;
        return false;
    }

    /// <summary>One piece has arrived.</summary>
    public void OnGoalHit(int goalType)
    {
        var icon = goalItems[goalType];
        inFlight[goalType] = Math.Max(inFlight[goalType] - 1, 0);
        icon.PlayGoalCollectHit();
        icon.AddCount(1);
        if (goalType == GoalType.Jelly)
            NoMovesGoalItem.EliminateJellyCount++;
        else if (goalType == GoalType.Bubble)
            NoMovesGoalItem.EliminateBubbleCount++;
        icon.UpdateUI(canPlay: true);

        if (inFlight[goalType] == 0 && !isCollectComplete && CheckGoalIsFull())
        {
            isCollectComplete = true;
            EventManager.Instance.DispatchNotice(Const.Event.NOTICE_GOAL_COMPLETE);
        }
        HasCollect = true;
    }

    /// <summary>One more piece to collect, as when jelly spreads.</summary>
    public void IncreaseGoal(int goalType)
    {
        if (!goalItems.TryGetValue(goalType, out var icon))
        {
            Log.Error("goalItem is not in Dictionary!!");
            return;
        }
        icon.AddCount(-1);
        icon.UpdateUI(canPlay: true);
    }

    public void IncreaseActiveCollectAnimationtCount(int goalType) => inFlight[goalType]++;

    public int GetActiveCollectAnimationsCount(int goalType) => inFlight.GetValueOrDefault(goalType);

    /// <summary>Nothing is flying to a goal, or about to set off at the end of this frame.</summary>
    public bool CheckAniIsFinish() => queued.Count == 0 && inFlight.Values.All(count => count <= 0);

    /// <summary>Every goal will be reached once the pieces in flight have landed.</summary>
    public bool CheckSuccess() => goalItems.All(goal => inFlight[goal.Key] >= goal.Value.Count);

    public bool CheckGoalIsFull() => goalItems.Values.All(icon => icon.Count <= 0);

    public bool IsComplete() => CheckGoalIsFull();

    /// <summary>The level has been told that its goals are reached.</summary>
    public bool GetCollectComplete() => isCollectComplete;

    /// <summary>No goal that makes new bubbles has pieces left.</summary>
    public bool CheckCreateBubbleItemFinish() => Const.CreateBubbleItems.All(goalType => GetGoalCount(goalType) <= 0);

    /// <summary>The pieces still missing; 0 for a goal that the level lacks.</summary>
    public int GetGoalCount(int goalType) => goalItems.GetValueOrDefault(goalType)?.Count ?? 0;

    public Dictionary<int, int> GetRemainGoal() => goalItems.ToDictionary(goal => goal.Key, goal => goal.Value.Count);

    public int GetRemainGoalCount() => goalItems.Values.Sum(icon => icon.Count);

    /// <summary>Where a goal's icon shows in the board's world; the origin for a goal that the level lacks.</summary>
    public Vector2 GetTargetPosition(int goalType) =>
        goalItems.TryGetValue(goalType, out var icon) ? ToBoardWorld(icon.Node) : Vector2.Zero;

    /// <summary>The point of the board's world that lies behind a node of the bars.</summary>
    public Vector2 ToBoardWorld(Node view) => Node.EffectiveCamera.ScreenToWorld(view.ScreenPosition);

    public float GetLevelScore() => new BoardScores(GetRemainGoal()).LevelScore();

    public int GetRemainGoalScore() => new BoardScores(GetRemainGoal()).RemainGoalScore();

    protected override void OnAttach()
    {
        base.OnAttach();
        ShowGoals(level.GetGoalList());
    }

    void ShowGoals(IReadOnlyList<LevelGoal> goals)
    {
        goalRoot.Width = goals.Count == 2 ? NarrowBar : WideBar;
        var icons = goalRoot.GetAllInChildren<GoalItem>().ToList();
        icons.ForEach(icon => icon.Reset());
        foreach (var (index, (icon, goal)) in icons.Zip(goals).Index())
        {
            icon.Node.SetActive(true);
            icon.Node.SetScale(goals.Count == CrowdedGoals ? CrowdedIconScale : 1);
            icon.GoalIndex = index;
            icon.SetItemType(goal.ItemName);
            goalItems[goal.ItemType] = icon;
            inFlight[goal.ItemType] = 0;
            icon.Count = goal.Count;
        }

        // The bubble goal's icon asks about the other goals as it shows its count, so all must have theirs by then.
        foreach (var icon in goalItems.Values)
            icon.UpdateUI(canPlay: false);
    }
}
