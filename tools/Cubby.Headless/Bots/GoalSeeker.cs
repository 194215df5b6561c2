/*
 * Scores every tap open on the board and returns the slot of the best one. Choose makes a new
 * CellWorth for the current goals, then has OfClearing score groups of cubes and OfFiring score
 * boosters, both as sums of cell worths. The factor "future" weighs boosters made against boosters
 * spent. Goals and moves come from the scene but the cells from the static LevelManager, so the
 * scene has to be the one being played. The random numbers run on from call to call, so a choice
 * depends on the seed and on the choices before it.
 */
namespace Cubby.Headless;

/// <summary>
/// Chooses taps as an attentive player would: whatever does most for the goals now, with a liking for making boosters and
/// for keeping them until they are worth it. It looks no move ahead, and knows nothing of the drops.
/// </summary>
sealed class GoalSeeker(long seed)
{
    const float Whim = 0.4f;
    const float PerRowLower = 0.04f;

    // The share of a booster's worth that it has by staying on the board.
    const float KeepShare = 0.6f;
    const float ScarceBoosterFactor = 1.4f;
    /// <summary>
    /// With three boosters on the board, future is divided by 1 + 0.6 * 2 = 2.2; the first one
    /// costs nothing.
    /// </summary>
    const float Glut = 0.6f;
    /// <summary>
    /// With this few moves left future is 0: a new booster earns nothing and firing one costs
    /// nothing, so boosters get used up.
    /// </summary>
    const int LastMoves = 2;

    readonly Rng rng = new(seed);

    /// <summary>Null when nothing can be tapped.</summary>
    public Slot? Choose(GameLevelScene scene)
    {
        var worth = new CellWorth(scene.Goals);
        var future =
            scene.MoveCount <= LastMoves ? 0
            : worth.NeedsBoosters ? ScarceBoosterFactor
            : 1;

        // One more booster is worth less to a player who has several.
        future /= 1 + Glut * Math.Max(LevelManager.GetAllItemsInMap().Count - 1, 0);
        // Starting from negative infinity lets a tap with a value below zero still be chosen, so
        // the result is null only when nothing was scored.
        var (best, bestValue) = ((Slot?)null, float.NegativeInfinity);
        // Cells of groups already scored. The query below is lazy and looks here as the loop goes,
        // so each group is scored once; turning it into a list first would undo that.
        var seen = new HashSet<Slot>();
        foreach (
            var slot in LevelManager.Slots.Where(slot =>
                slot is { IsDock: false, IsCovered: false } && !seen.Contains(slot)
            )
        )
        {
            var group = LevelManager.GetGroupBySlot(slot);
            if (slot.Shape is not { } shape || (!shape.IsNormalItem && group.Count == 0))
                continue;
            // Boosters are left out, since a blast is centred on the slot that is tapped and each
            // one in a cluster may score differently.
            if (!shape.IsNormalItem)
                seen.UnionWith(group);

            var value = shape.IsNormalItem
                ? OfFiring(slot, shape, group, worth, future)
                : OfClearing(group, shape, worth, future);
            value += rng.Range(0, Whim) - PerRowLower * slot.Y;
            if (value > bestValue)
                (best, bestValue) = (shape.IsNormalItem ? slot : PlaceFor(group), value);
        }
        return best;
    }

    static float WorthOfHaving(int booster) =>
        booster switch
        {
            Const.ITEM_ROCKET => 4,
            Const.ITEM_BOMB => 5.5f,
            Const.ITEM_DISCO => 8,
            _ => 0,
        };

    static int GoalOf(int booster) =>
        booster switch
        {
            Const.ITEM_ROCKET => GoalType.Rocket,
            Const.ITEM_BOMB => GoalType.Bomb,
            Const.ITEM_DISCO => GoalType.DiscoBall,
            _ => GoalType.None,
        };

    static float OfClearing(List<Slot> group, Shape cube, CellWorth worth, float future)
    {
        // Except also removes duplicates, so a cell that touches several cubes of the group counts
        // once.
        var beside = group.SelectMany(LevelManager.GetNeighborSlots).Except(group);
        var made = WorthOfHaving(cube.GroupType) * (group.Exists(IsBesideBooster) ? ScarceBoosterFactor : 1);
        return group.Sum(worth.OfBlast)
            + beside.Sum(slot => worth.OfHitBeside(slot, cube.ColorBit))
            + (made + worth.OfSpending(GoalOf(cube.GroupType))) * future;
    }

    static bool IsBesideBooster(Slot slot) => LevelManager.GetNeighborSlots(slot).Exists(next => next.IsNormalItem);

    // Where the group's booster is to appear.
    static Slot PlaceFor(List<Slot> group) => group.Find(IsBesideBooster) ?? group.MinBy(slot => slot.Y) ?? group[0];

    static float OfFiring(Slot slot, Shape booster, List<Slot> cluster, CellWorth worth, float future)
    {
        // Sorted because Reach matches on the first shapes and expects a bomb ahead of a rocket.
        List<Shape> spent =
            cluster.Count == 0
                ? [booster]
                : [.. cluster.Select(cell => cell.Shape).OfType<Shape>().OrderByDescending(each => each.Kind)];
        // A disco on its own is scored as clearing all the slots that GetColorSlots gives for it;
        // future 0 keeps that from counting as making a booster.
        var gain = spent is [Disco disco]
            ? OfClearing(LevelManager.GetColorSlots(disco), disco, worth, future: 0)
            : Reach(slot, spent).Sum(worth.OfBlast);
        // Firing gives up the worth of keeping: for a bomb at future 1 that is 5.5 * 0.6 = 3.3,
        // which the blast has to outdo to score above zero.
        return gain
            + spent.Sum(each => worth.OfSpending(each.GetGoalType()) - WorthOfHaving(each.Kind) * KeepShare * future);
    }

    static IEnumerable<Slot> Reach(Slot centre, List<Shape> boosters) =>
        LevelManager.Slots.Where(slot =>
        {
            var (across, up) = (Math.Abs(slot.X - centre.X), Math.Abs(slot.Y - centre.Y));
            // The first arm that fits wins, so single boosters come before the open patterns. Two
            // rockets sweep a row and a column, a bomb with a rocket three of each, and two bombs
            // a square of 7 by 7. Shapes after the second change nothing, and any other mix, such
            // as one led by a disco, reaches the whole board.
            return boosters switch
            {
                [Rocket { Direction: RocketDirection.Horizontal }] => up == 0,
                [Rocket] => across == 0,
                [Bomb] => across <= 1 && up <= 1,
                [Rocket, ..] => across == 0 || up == 0,
                [Bomb, Rocket, ..] => across <= 1 || up <= 1,
                [Bomb, ..] => across <= 3 && up <= 3,
                _ => true,
            };
        });
}
