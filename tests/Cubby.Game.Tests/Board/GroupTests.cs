/*
 * Checks what happens to cubes that touch: how they are grouped and marked with the booster they
 * would make, and how clearing, merging or hitting them affects neighbours, locks, goals and
 * boosters waiting to fire. Boards come from text whose rows run from top to bottom, and many
 * results are compared as text of the same shape, through board.Map or board.Rows. Dummy pieces
 * take the place of real items and record the hits they receive.
 */
namespace Cubby.Game.Tests;

public class GroupTests
{
    /// <summary>
    /// Five cubes make a rocket, seven a bomb and nine a disco; two to four group without a
    /// booster.
    /// </summary>
    [Theory]
    [InlineData("rrrrb", "0000-")]
    [InlineData("rbb/rgy/rrr", "R00/R--/RRR")]
    [InlineData("rrrr/rrrb", "BBBB/BBB-")]
    [InlineData("rrr/rrr/rrr", "DDD/DDD/DDD")]
    [InlineData("rb/yr", "--/--")] // The top of one column is not beside the bottom of the next.
    [InlineData("rr#rr", "00-00")]
    public void A_group_shows_the_booster_that_its_size_makes(string rows, string hints)
    {
        using var board = TestBoard.Of(rows);
        Assert.Equal(hints, board.Map(HintOf));
        Assert.Equal(!hints.Any(char.IsLetterOrDigit), LevelManager.UpdateGroups(true));
    }

    [Fact]
    public void A_rocket_group_keeps_one_direction()
    {
        using var board = TestBoard.Of("rrrrrr");
        var direction = board[0, 0].Shape?.Dir;
        for (var frame = 0; frame < 20; frame++)
        {
            board.Game.Step();
            Assert.All(LevelManager.Slots, slot => Assert.Equal(direction, slot.Shape?.Dir));
        }
    }

    [Fact]
    public void Touching_boosters_of_any_kind_group_and_a_caged_cube_does_not()
    {
        using var board = TestBoard.Of("rrr/___");
        new Dummy().In(board[0, 0], Const.ITEM_ROCKET);
        new Dummy().In(board[1, 0], Const.ITEM_DISCO);
        new Dummy().In(board[1, 1], Const.LOCK_FRAME);

        // The result is true although two boosters touch, because the cage parts the three reds
        // into singles: it speaks of cube groups alone, while GetGroupBySlot also answers for
        // boosters.
        Assert.True(LevelManager.UpdateGroups(true));
        Assert.Equal([board[1, 0], board[0, 0]], LevelManager.GetGroupBySlot(board[1, 0]));
        Assert.Empty(LevelManager.GetGroupBySlot(board[0, 1]));
    }

    [Fact]
    public void A_cleared_group_hits_what_is_beside_it_but_spares_cubes_and_boosters()
    {
        using var board = TestBoard.Of("rb_/rrb");
        var crate = new Dummy().In(board[1, 1], Const.ITEM_CRATE);
        var bomb = new Dummy().In(board[2, 0], Const.ITEM_BOMB);
        var scores = board.Record(Const.Event.NOTICE_ADD_SCORE);

        board.Clear(0, 0);

        var beside = new Hit(Const.USE_TYPE.BE_HIT, Const.BALL_RED);
        // The crate touches two of the three cleared reds, those at (0, 1) and (1, 0), and is hit
        // once for each.
        Assert.Equal([beside, beside], crate.Hits);
        Assert.Empty(bomb.Hits);
        Assert.Equal([10, 10, 10], scores);
    }

    [Fact]
    public void A_cage_keeps_even_the_hit_that_breaks_it_and_a_bubble_passes_it_on()
    {
        using var board = TestBoard.Of("rrr");
        var faller = new Dummy { IsFaller = true }.In(board[2, 0], Const.BALL_DUCK);
        new Dummy { Breaks = true }.In(board[0, 0], Const.LOCK_FRAME);
        new Dummy { Breaks = true }.In(board[1, 0], Const.LOCK_BUBBLE);
        new Dummy { Breaks = true }.In(board[2, 0], Const.LOCK_FRAME);

        foreach (var slot in LevelManager.Slots)
            LevelManager.TryUseShape(slot, Const.USE_TYPE.ITEM);

        // The cube under the cage survives and the one under the bubble is gone. The faller has
        // only the hit of the floor, not the one that broke its cage.
        Assert.Equal("r_x", board.Rows);
        Assert.All(LevelManager.Slots, slot => Assert.Null(slot.LockNode));
        Assert.Equal([Hit.Floor], faller.Hits);
    }

    [Theory]
    [InlineData("cage", Const.LOCK_FRAME)]
    [InlineData("diycage=1", Const.ITEM_DIY_FRAME)]
    public void A_cage_over_a_bubble_comes_first_and_leaves_the_bubble_as_the_lock(string cage, int lockBit)
    {
        using var board = TestBoard.Of("c", $"cell c red bubble {cage}");
        Assert.Equal(Const.BALL_RED | lockBit, board[0, 0].LockBit);
        // One hit takes off one lock only, so the bubble and the cube must outlast it.
        LevelManager.TryUseShape(board[0, 0], Const.USE_TYPE.ITEM);
        Assert.Equal(Const.BALL_RED | Const.LOCK_BUBBLE, board[0, 0].Bit);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_merge_counts_its_cubes_and_lets_the_board_fall_again(bool losesItsCube)
    {
        using var board = TestBoard.Of("b____/rrrrr", "goals red 9");
        var made = board.Record(Const.Event.NOTICE_PROP_USE);
        var finished = board.Record(Const.Event.NOTICE_MIX_SHAPE_FINISH);

        // Ten frames in, the merge has not made its rocket yet, so the cube it would replace can
        // still be taken away.
        board.Merge(4, 0).Game.Step(10);
        if (losesItsCube)
            board[4, 0].RemoveShape();
        board.Settle();

        // Without its cube the merge makes no booster, yet it still announces its finish, counts
        // all five reds (9 to 4) and lets the blue cube fall.
        Assert.Equal(losesItsCube ? "_____/b____" : "_____/b___x", board.Rows);
        Assert.Equal(losesItsCube ? [] : [Const.PropType.MixRocket], made);
        Assert.Single(finished);
        Assert.Equal(4, board.Goals.GetGoalCount(GoalType.SolidColor2));
    }

    [Fact]
    public void A_chain_fires_its_boosters_in_reading_order_and_skips_those_that_are_gone()
    {
        using var board = TestBoard.Of("rr/rr");
        var bombs = LevelManager.Slots.Select(slot => new Dummy().In(slot, Const.ITEM_BOMB)).ToList();
        FallManager.CollectTouchedCube(board[0, 0], Const.TOAWAKE_TYPE.ITEM);
        board[0, 0].SetUpdateState(true, bombs);
        board[1, 1].RemoveShape();

        // The waits add up, so the maps show the board at 0.75, 0.9, 1.2 and 1.5 seconds. The top
        // row goes first, and the bomb removed from (1, 1) costs no turn. The touched entry stays
        // until after the last bomb has fired.
        Assert.Equal("-_/--", FiredAfter(0.75));
        Assert.Equal("x_/--", FiredAfter(0.15));
        Assert.Equal("x_/x-", FiredAfter(0.3));
        Assert.Equal("x_/xx", FiredAfter(0.3));
        Assert.True(FallManager.touchedItems[Const.TOAWAKE_TYPE.ITEM].Count > 0);
        board.Game.Wait(0.3);
        Assert.False(FallManager.touchedItems[Const.TOAWAKE_TYPE.ITEM].Count > 0);

        string FiredAfter(double seconds)
        {
            board.Game.Wait(seconds);
            return board.Map(slot =>
                slot.Shape is not Dummy bomb ? '_'
                : bomb.Hits.Count == 1 ? 'x'
                : '-'
            );
        }
    }

    /// <summary>
    /// A group too small for a booster gives 0, and a slot without a group gives a dash.
    /// </summary>
    static char HintOf(Slot slot) =>
        slot.Shape?.GroupType switch
        {
            Const.GROUP_TYPE.ROCKET => 'R',
            Const.GROUP_TYPE.BOMB => 'B',
            Const.GROUP_TYPE.DISCO => 'D',
            _ => LevelManager.GetGroupBySlot(slot).Count > 0 ? '0' : '-',
        };
}
