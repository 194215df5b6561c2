/*
 * Builds small boards from row strings, asks LevelManager for a set of cells or a target, and
 * compares the answer with the cells expected. Rows read from the top down while cells are indexed
 * from the bottom left, so board[0, 0] is the first letter of the last row. Picking and locking
 * leave marks on the board, so the order of calls within a test matters.
 */
namespace Cubby.Game.Tests;

public class AreaTests
{
    static readonly string Open = string.Join('/', Enumerable.Repeat("rrrrrrr", 7));

    /// <summary>
    /// Widening a radius of 0 by 2 gives a block of three by three with the centre at its bottom
    /// left. A radius of 9 still marks three cells a side, because the edge ends the run.
    /// </summary>
    [Theory]
    [InlineData("square", 1, "-------/-------/--xxx--/--xxx--/--xxx--/-------/-------")]
    [InlineData("widened", 0, "-------/---xxx-/---xxx-/---xxx-/-------/-------/-------")]
    [InlineData("circle", 1, "-------/-------/--xxx--/--xxx--/--xxx--/-------/-------")]
    [InlineData("circle", 2, "-------/--xxx--/-xxxxx-/-xxxxx-/-xxxxx-/--xxx--/-------")]
    [InlineData("circle", 3, "--xxx--/-xxxxx-/xxxxxxx/xxxxxxx/xxxxxxx/-xxxxx-/--xxx--")]
    [InlineData("diamond", 2, "-------/---x---/--xxx--/-xxxxx-/--xxx--/---x---/-------")]
    [InlineData("up and left", 2, "-------/---x---/---x---/-xx----/-------/-------/-------")]
    [InlineData("up and left", 9, "---x---/---x---/---x---/xxx----/-------/-------/-------")]
    [InlineData("whole cross", 0, "---x---/---x---/---x---/xxx-xxx/---x---/---x---/---x---")]
    [InlineData("down and right", 0, "-------/-------/-------/---xxxx/---x---/---x---/---x---")]
    public void An_area_covers_exactly_its_cells(string form, int radius, string cells)
    {
        using var board = TestBoard.Of(Open);
        var centre = board[3, 3];
        List<Slot> area = form switch
        {
            "square" => LevelManager.GetAroundSlots(centre, radius),
            "widened" => LevelManager.GetAroundSlots(centre, radius, topRightExpand: 2),
            "circle" => LevelManager.GetCircleAroundSlots(centre, radius),
            "diamond" => LevelManager.GetDiamondAroundSlots(centre, radius),
            "up and left" => [.. LevelManager.GetSlotsInTree(centre, [1, 1, 0, 0], radius).SelectMany(run => run)],
            "whole cross" => [.. LevelManager.GetSlotInTree(centre, [1, 1, 1, 1]).SelectMany(run => run)],
            _ =>
            [
                .. LevelManager.GetColSlots(centre, Direction.Down),
                .. LevelManager.GetRowSlots(centre, Direction.Right),
            ],
        };
        // A cell returned twice is drawn as '-', like one left out, so a duplicate fails wherever
        // an x is expected.
        Assert.Equal(cells, board.Map(slot => area.Count(slot.Equals) == 1 ? 'x' : '-'));
    }

    [Fact]
    public void An_area_stops_at_the_edge_skips_gaps_and_can_reserve_its_items()
    {
        using var board = TestBoard.Of("rrr/#rr/rrr");
        // Of the nine cells around the corner, five lie off the board and one is a gap, which
        // leaves three.
        Assert.Equal(3, LevelManager.GetAroundSlots(board[0, 0], 1, isLock: true).Count);
        Assert.Equal("---/-x-/xx-", board.Map(slot => slot.IsUsing ? 'x' : '-'));
    }

    [Fact]
    public void Picks_reserve_their_cell_and_take_hinted_cubes_last()
    {
        using var board = TestBoard.Of("rrrrrb");
        Assert.Same(board[5, 0], LevelManager.GetRandomNormalCubeInMap());
        // The query is lazy: the picks happen while the next line counts them, and enumerating it
        // again would make five more.
        var others = Enumerable.Range(0, 5).Select(_ => LevelManager.GetRandomNormalCubeInMap()).OfType<Slot>();
        Assert.Equal(5, others.Distinct().Count());
        Assert.Null(LevelManager.GetRandomNormalCubeInMap());
    }

    [Fact]
    public void A_thick_target_draws_one_attack_for_each_layer_and_then_the_next_goal_does()
    {
        using var board = TestBoard.Of("rr_/rbr");
        new Dummy { Goal = GoalType.Crate, Layers = 3 }.In(board[0, 0], Const.ITEM_CRATE);
        new Dummy { Goal = GoalType.Duck }.In(board[1, 1], Const.BALL_DUCK);
        List<MascotSkillCollect.GoalData> goals = [new(GoalType.Crate, 2, 10), new(GoalType.Duck, 1, 10)];

        Slot?[] targets = [.. Enumerable.Range(0, 4).Select(_ => LevelManager.GetMascotSkillSlot(goals))];

        // Three layers take three picks; the duck is then aimed at through the cell beneath it,
        // [1, 0].
        Assert.Equal([board[0, 0], board[0, 0], board[0, 0], board[1, 0]], targets);
        Assert.IsType<Cube>(LevelManager.GetMascotSkillSlot(goals)?.Shape);
        Assert.Empty(goals);
    }
}
