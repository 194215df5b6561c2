/*
 * Checks LevelManager.ShuffleAllCubes on boards without a group. The new arrangement stands in the
 * slots as soon as the call returns, while the blocker notice, true and later false, frames the
 * time in which the cubes travel.
 */
namespace Cubby.Game.Tests;

public class ShuffleTests
{
    [Fact]
    public void A_shuffle_makes_a_move_of_the_same_cubes_and_leaves_caged_ones()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            // The seed decides the shuffle, so twenty seeds try twenty runs that can be repeated.
            using var board = TestBoard.Of("rbg/p#o/yrb", options: new() { Seed = seed });
            var caged = board[2, 0].Shape;
            new Dummy().In(board[2, 0], Const.LOCK_FRAME);
            var swallows = board.Record(Const.Event.NOTICE_CHANGE_SWALLOW);

            LevelManager.ShuffleAllCubes(true);
            var shuffled = board.Rows;
            // A second call during the first must change nothing: the rows stay as they were and
            // no further blocker notice is sent.
            LevelManager.ShuffleAllCubes(true);
            board.Game.Wait(1.4);
            Assert.Equal([true], swallows);
            board.Game.Wait(0.2);

            Assert.Equal([true, false], swallows);
            Assert.Equal(shuffled, board.Rows);
            Assert.Equal("rbg/p#o/yrb".Order(), shuffled.Order());
            Assert.False(LevelManager.UpdateGroups(true));
            Assert.Same(caged, board[2, 0].Shape);
            Assert.All(LevelManager.Slots, slot => Assert.Equal(slot.WorldPosition, slot.Shape?.Node.WorldPosition));
        }
    }

    /// <summary>
    /// A lone cube has no partner. Three different colours can't pair, so blue is recoloured to
    /// red. The gap in "r#r" keeps the reds apart.
    /// </summary>
    [Theory]
    [InlineData("r", "r")]
    [InlineData("rbg", "rrg")]
    [InlineData("r#r", "r#r")]
    public void The_group_refresh_comes_back_even_when_nothing_can_move(string rows, string after)
    {
        using var board = TestBoard.Of(rows);
        var refreshes = board.Record(Const.Event.NOTICE_OPEN_UPDATEGROUPS);
        var swallows = board.Record(Const.Event.NOTICE_CHANGE_SWALLOW);

        LevelManager.ShuffleAllCubes(true);
        board.Game.Wait(1);

        Assert.Equal(after, board.Rows);
        Assert.NotEmpty(refreshes);
        Assert.Empty(swallows);
    }
}
