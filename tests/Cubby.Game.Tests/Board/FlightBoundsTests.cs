/*
 * Follows cubes and break effects frame by frame and compares where they are drawn with the well,
 * the node that bounds the playing area. Something may stand outside the well only if a RectMask
 * cuts it there or it is meant to fly free. Masks belong to a flight or a fall and must be gone
 * afterwards, because nodes are reused. The loops have a frame limit, so checks after them confirm
 * that the motion was really seen.
 */
namespace Cubby.Game.Tests;

/// <summary>What comes onto the board and what leaves it is drawn within the board's frame, not over the bars around it.</summary>
public class FlightBoundsTests
{
    /// <summary>
    /// Side of a cube at scale 1 in world units; the tests multiply it by the node's scale to find
    /// its edges.
    /// </summary>
    const float CubeSide = 1;

    // Stepped at the top and holed in the middle; no new cube is red, so the whole board clears at once.
    const string Stepped = "##r##/#rrr#/rrrrr/rr#rr/rrrrr";
    /// <summary>
    /// Red is missing from the refill colours, so new cubes can't join the red group being cleared.
    /// </summary>
    const string Refills = "goals red 30; colours blue green yellow";

    /// <summary>
    /// With a plain goal the cubes rise past the top uncut; with a blaster on the board they never
    /// do.
    /// </summary>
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
        // No flying cube exists before the first step, so frame 0 is let through. The last check
        // shows that the flights ended within the 180 frames.
        for (var frame = 0; frame < 180 && (frame == 0 || board.Game.Shows("goalNode")); frame++)
        {
            board.Game.Step();
            foreach (var cube in board.Game.NodesNamed("goalNode"))
            {
                var half = CubeSide / 2 * cube.WorldScale.Y;
                var (low, high) = (cube.WorldPosition.Y - half, cube.WorldPosition.Y + half);
                // A mask counts only if it is running and cuts to the well itself, not to some
                // other node.
                var isCut = cube.Get<RectMask>() is { IsRunning: true, Area: var area } && area == well;
                dipped |= low < bottom;
                seenAbove |= !isCut && low > top;
                Assert.True(isCut || low >= bottom - 0.01f, $"A cube is drawn {bottom - low:0.00} below the board.");
            }
        }

        // Without a cube below the edge, the check inside the loop would pass without testing
        // anything.
        Assert.True(dipped, "No cube dropped below the board, so nothing was tried.");
        Assert.Equal(leavesBoard, seenAbove);
        Assert.False(board.Game.Shows("goalNode"));
    }

    [Fact]
    public void A_new_cube_is_drawn_only_inside_its_column_from_the_columns_top_edge_down_until_it_lands()
    {
        using var board = TestBoard.Of(Stepped, Refills);
        var well = WorldRect(board.Goals.Node.Require<Playfield>().Well);
        // Maps a column to its highest open cell: in the stepped board column 0 tops out at row 2
        // and column 2 at row 4.
        var columns = LevelManager
            .Slots.Where(slot => !slot.IsWall)
            .GroupBy(slot => slot.X)
            .ToDictionary(column => column.Key, column => column.MaxBy(slot => slot.Y)!.WorldPosition);
        var cameFromAbove = new HashSet<int>();

        board.Clear(0, 0);
        for (var frame = 0; frame < 240 && (frame == 0 || FallManager.IsBusy()); frame++)
        {
            board.Game.Step();
            foreach (var cube in board.Game.Stage.Root.GetAllInChildren<Cube>().Where(cube => cube.FilledNewly))
            {
                var x = cube.Slot!.X;
                var (centre, half) = (cube.Node.WorldPosition, CubeSide / 2 * cube.Node.WorldScale.Y);
                var mask = Assert.Single(cube.Node.GetAllInChildren<RectMask>());
                var cut = WorldRect(Assert.IsType<Node>(mask.Area));
                // One cube wide, from the bottom of the well to the upper edge of the column's top
                // cell. The hole in column 2 doesn't shorten it.
                var entry = new Rect(
                    new(columns[x].X - CubeSide / 2, well.Min.Y),
                    columns[x] + new Vector2(CubeSide / 2)
                );
                Assert.True(
                    Vector2.Distance(entry.Min, cut.Min) + Vector2.Distance(entry.Max, cut.Max) < 1e-3f,
                    $"Column {x} is cut to {cut}, not to {entry}."
                );
                Assert.DoesNotContain(cube.Node.SelfAndDescendants(), node => node.Layer is not null);
                // Notes a column once a new cube has been wholly above its cut, and so out of
                // sight.
                if (centre.Y - half > cut.Max.Y)
                    cameFromAbove.Add(x);
            }
        }

        Assert.Equal(columns.Keys.Order(), cameFromAbove.Order());
        // Landing takes the mask off again, so none may be left on a cube at rest.
        Assert.DoesNotContain(
            board.Game.Stage.Root.GetAllInChildren<Cube>(),
            cube => cube.Node.Get<RectMask>() is not null
        );
    }

    [Fact]
    public void The_bits_of_a_break_in_the_bottom_row_go_behind_the_frame_below_and_fly_free_elsewhere_and_in_the_next_use()
    {
        using var board = TestBoard.Of("bgb/rrr", "goals red 3");
        var playfield = board.Goals.Node.Require<Playfield>();
        var well = WorldRect(playfield.Well);

        board.Clear(0, 0).Game.Step();

        var breaks = board
            .Game.Stage.Root.GetAllInChildren<Effect>()
            .Select(effect => effect.Node)
            .Where(node => node.IsActive && node.Name.StartsWith(Cube.BreakEffect))
            .ToList();
        // One effect for each of the three reds in the bottom row.
        Assert.Equal(3, breaks.Count);
        foreach (var effect in breaks)
        {
            var cut = WorldRect(Assert.IsType<Node>(effect.Get<RectMask>()?.Area));
            Assert.Equal(well.Min.Y, cut.Min.Y, 1e-3f);
            // Only the lower edge follows the well; the other three lie more than 2 units outside
            // it, which lets bits fly sideways and up.
            Assert.True(cut.Min.X < well.Min.X - 2 && cut.Max.X > well.Max.X + 2 && cut.Max.Y > well.Max.Y + 2);
        }

        // The copies go back to their pool, and come out of it uncut for whoever plays them next.
        board.Game.Wait(3);
        var again = ResourceManager.CreateEffect($"{Cube.BreakEffect}:red", life: 1);
        // Getting back one of the three earlier nodes proves that the missing mask is tested on a
        // reused copy, not a new one.
        Assert.Contains(again, breaks);
        Assert.Null(again!.Get<RectMask>());
    }

    /// <summary>
    /// Converts both corners to world space, so that rectangles of nodes with different parents can
    /// be compared.
    /// </summary>
    static Rect WorldRect(Node node) => new(node.ToWorld(node.Rect.Min), node.ToWorld(node.Rect.Max));
}
