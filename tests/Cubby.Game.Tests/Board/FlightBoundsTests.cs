namespace Cubby.Game.Tests;

/// <summary>Cleared cubes leave the board without poking out below its frame.</summary>
public class FlightBoundsTests
{
    const float CubeSide = 1;

    [Theory]
    [InlineData("bbbbb/bbbbb/rrrrr", "goals red 5", true)]
    [InlineData("+####/A#bbb/rrrrr", "cell A blaster:red:up capacity=9", false)]
    public void A_cube_is_drawn_below_the_board_only_cut_to_its_well(string rows, string header, bool leavesBoard)
    {
        using var board = TestBoard.Of(rows, header);
        var well = board.Goals.Node.Require<Playfield>().Well;
        var (bottom, top) = (well.ToWorld(well.Rect.Min).Y, well.ToWorld(well.Rect.Max).Y);
        var (dipped, seenAbove) = (false, false);

        board.Clear(0, 0);
        for (var frame = 0; frame < 180 && (frame == 0 || board.Game.Shows("goalNode")); frame++)
        {
            board.Game.Step();
            foreach (var cube in board.Game.NodesNamed("goalNode"))
            {
                var half = CubeSide / 2 * cube.WorldScale.Y;
                var (low, high) = (cube.WorldPosition.Y - half, cube.WorldPosition.Y + half);
                var isCut = cube.Get<RectMask>() is { IsRunning: true, Area: var area } && area == well;
                dipped |= low < bottom;
                seenAbove |= !isCut && low > top;
                Assert.True(isCut || low >= bottom - 0.01f, $"A cube is drawn {bottom - low:0.00} below the board.");
            }
        }

        Assert.True(dipped, "No cube dropped below the board, so nothing was tried.");
        Assert.Equal(leavesBoard, seenAbove);
        Assert.False(board.Game.Shows("goalNode"));
    }
}
