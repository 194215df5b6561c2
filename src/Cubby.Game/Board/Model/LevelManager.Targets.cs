using GoalData = Cubby.Screens.MascotSkillCollect.GoalData;

namespace Cubby.Boards;

// Where planes and the mascot's bombs should fly to bring a goal nearer.
static partial class LevelManager
{
    public static LevelGoal? GetGoalByType(int goalType) =>
        CurrentLevel?.GetGoalList().FirstOrDefault(goal => goal.ItemType == goalType);

    /// <summary>The first item that counts for a goal or produces its pieces, or the first lock that counts for it.</summary>
    public static Shape? GetShapeByGoalType(int goalType)
    {
        foreach (var slot in Cells)
        {
            if (Advances(slot.Shape, goalType))
                return slot.Shape;
            if (slot.LockNode?.GetGoalType() == goalType)
                return slot.LockNode;
        }
        return null;
    }

    /// <summary>The cells where a hit advances a goal. One that does so in several ways is listed as often.</summary>
    public static List<Slot> GetSlotsByGoalType(int goalType)
    {
        List<Slot> found = [];
        var isCollectedByFalling = Const.CollectFallDownItem.Contains(goalType);
        foreach (var slot in Cells)
        {
            if (slot.CanChoose && Advances(slot.Shape, goalType))
                found.AddRange(isCollectedByFalling ? CellsThatHoldUp(slot) : [slot]);
            if (slot is { Shape: { } shape, LockNode: { } cover } && cover.GetGoalType() == goalType)
                if (cover.Kind != Const.LOCK_BUBBLE || shape is Cube)
                    found.Add(slot);
        }
        return found;
    }

    /// <summary>
    /// A target for the goals, which come highest priority first; failing those, any cube. Goals without a target are
    /// taken off the list. The cell's choose count goes up, and the caller lowers it when its hit lands.
    /// </summary>
    public static Slot? GetMascotSlot(List<GoalData> goals)
    {
        Slot? target = null;
        while (target is null && goals.Count > 0)
        {
            var goal = DrawGoal(goals);
            target = FindTarget(goal.Type);
            if (target is null)
                goals.Remove(goal);
        }
        target ??= GetRandomNormalCubeInMap();
        target?.AddChooseCount(1);
        return target;
    }

    /// <summary>The target of a plane, a plane or fireworks prop, or the mascot's skill: see <see cref="GetMascotSlot"/>.</summary>
    public static Slot? GetMascotSkillSlot(List<GoalData> goals) => GetMascotSlot(goals);

    /// <summary>The goals that are still open and have an item on the board, highest priority first.</summary>
    public static List<GoalData> GetTargetGoals() =>
        [
            .. (CollectionManager.Instance?.GetRemainGoal() ?? [])
                .Where(goal => goal.Value > 0)
                .Select(goal => GoalDataOf(goal.Key))
                .OfType<GoalData>()
                .OrderByDescending(goal => goal.Priority),
        ];

    static GoalData? GoalDataOf(int goalType) =>
        GetShapeByGoalType(goalType) is { } item
            ? new(goalType, item.MascotSkillPriority, item.MascotSkillWeight)
            : null;

    static bool Advances(Shape? shape, int goalType) =>
        shape is not null && shape.GetGoalType() != GoalType.None && shape.GetCreateGoalType() == goalType;

    static IEnumerable<Slot> CellsThatHoldUp(Slot faller) =>
        GetColSlots(faller)
            .Where(slot => slot.Y < faller.Y && slot is { Shape: Cube, CanChoose: true })
            .Prepend(faller)
            .Skip(faller.IsCovered ? 0 : 1);

    // The strict comparison gives the first goal one lot more than its weight, and the last one less.
    static GoalData DrawGoal(List<GoalData> goals)
    {
        var candidates = goals.FindAll(goal => goal.Priority == goals[0].Priority);
        if (candidates.Count == 1)
            return candidates[0];
        var weightBefore = candidates.Sum(goal => goal.Weight);
        var lot = Rng.Game.Range(0, weightBefore);
        for (var i = candidates.Count - 1; i > 0; i--)
        {
            weightBefore -= candidates[i].Weight;
            if (lot > weightBefore)
                return candidates[i];
        }
        return candidates[0];
    }

    static Slot? FindTarget(int goalType)
    {
        var cells = GetSlotsByGoalType(goalType);
        if (cells.Count == 0)
        {
            Log.Info($"No cell advances the goal {goalType}");
            return null;
        }
        var start = Rng.Game.Range(0, cells.Count);
        var best = cells[start..]
            .Concat(cells[..start])
            .Where(slot => slot.CanChoose)
            .MaxBy(slot => slot.Shape?.MascotSkillPrioritySelf);
        if (best?.LockNode is not CollectItem collector)
            return best;

        // Hits bounce off a collector: only cubes of its colour open it.
        var cubes = GetSlotsByGoalType(GoalType.SolidColor1 + collector.MatchType);
        return cubes.Count == 0 ? null : Rng.Game.Pick(cubes);
    }
}
