/*
 * Drives scroll views and recycling lists with real presses, moves and wheel turns, and checks
 * where they come to rest. List builds a 400 by 400 view whose rows come from Row, which counts
 * them in rowsMade, so a test can tell reuse from creation. Input goes in through the fixture's
 * Drag and Tap, or straight into Stage.Input, and takes effect as frames are stepped.
 */
namespace Cubby.Engine.Tests;

public sealed class ScrollTests : WidgetFixture
{
    /// <summary>
    /// Starts at zero in every case, because xUnit makes a new instance of the class for each.
    /// </summary>
    int rowsMade;

    [Fact]
    public void A_drag_scrolls_without_clicking_and_rows_out_of_sight_take_no_taps()
    {
        List<int> clicked = [];
        var list = List(20);
        // Assigning the handler, not adding to it, replaces the one a reused row still holds for
        // its former index.
        list.Fill = (row, index) => row.Require<Button>().Handler = () => clicked.Add(index);
        list.RefreshCells();
        Drag(new(0, -100), new(0, 150), rest: 30);
        Assert.Equal(150, list.Offset, 0.5f);
        // The view ends at 200, so this tap misses. At offset 150 the next two land 170 and 530
        // into the list, in rows 1 and 5.
        Tap(0, 220);
        Tap(0, 180);
        Tap(0, -180);
        Assert.Equal([1, 5], clicked);
    }

    [Fact]
    public void It_coasts_after_a_fling_springs_back_from_its_end_and_follows_the_wheel()
    {
        var list = List(100);
        Drag(default, new(0, -150));
        Assert.InRange(list.Offset, -100, -10);
        Step(60);
        Assert.Equal((0f, false), (list.Offset, list.IsMoving));

        Stage.Input.FeedMove(Screen.Size / 2);
        Stage.Input.FeedWheel(-1);
        Stage.Input.FeedWheel(-1);
        Step(30);
        // Both notches count though they were fed before a single step: 120 each.
        Assert.Equal(240, list.Offset);

        Drag(default, new(0, 150));
        Step(300);
        // The drag itself reaches about 240 + 150 = 390, so passing 600 takes coasting.
        Assert.True(list.Offset > 600 && !list.IsMoving);
    }

    [Theory]
    [InlineData(20, 100, false)]
    [InlineData(-100, 100, true)]
    public void A_drag_moves_only_one_of_two_nested_views(float x, float y, bool movesOuter)
    {
        var outer = Ui.Add(Block(400, 400)).Add(new ScrollView(ScrollDirection.LeftToRight));
        outer.Content.Width = 800;
        var inner = List(20);
        outer.Content.Add(inner.Node.Docked(Anchor.Left));
        Drag(default, new(x, y), frames: 2);
        // An even diagonal, -100 by 100, goes to the outer view.
        Assert.Equal((movesOuter, !movesOuter), (outer.Offset > 0, inner.Offset > 0));
    }

    [Theory]
    [InlineData(ScrollDirection.TopToBottom, 0, 150)]
    [InlineData(ScrollDirection.BottomToTop, 0, -150)]
    [InlineData(ScrollDirection.LeftToRight, -150, 0)]
    [InlineData(ScrollDirection.RightToLeft, 150, 0)]
    public void A_long_list_reuses_a_few_rows_in_any_direction(ScrollDirection direction, float x, float y)
    {
        var list = List(1000, direction);
        list.ScrollToCell(500, speed: 20_000);
        Step(200);
        // Row 500 stops at the leading edge, so its centre lies 200 - 50 = 150 from the view's
        // centre.
        Assert.True(Vector2.Distance(new Vector2(x, y) + Screen.Size / 2, list.CellAt(500)!.ScreenPosition) < 0.1f);
        Assert.InRange(rowsMade, 4, 6);

        // Measured once the list has come to rest, when further frames must allocate nothing on
        // this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Rows_of_their_own_heights_fill_from_the_end_stay_put_and_close_up()
    {
        var list = List(0);
        // Heights run 40, 85, 130, 175, 220 and repeat, so row 49 is 220 high.
        list.Fill = (row, index) => row.Height = 40 + index % 5 * 45;
        list.TotalCount = 50;
        list.RefillCellsFromEnd();
        Rect Box(int index) => list.CellAt(index)!.Rect.Transform(list.CellAt(index)!.LocalToScreen);
        Assert.Equal(440, Box(49).Min.Y, 0.1f);

        list.Offset -= 150;
        Step();
        // Lowering the offset by 150 moves the rows down the screen, from 440 to 290.
        Assert.Equal(290, Box(49).Min.Y, 0.1f);

        list.CellAt(48)!.Height = 0;
        Step();
        Assert.Equal(Box(47).Min.Y, Box(49).Max.Y, 0.1f);

        list.TotalCount = 2;
        Step(90);
        Assert.Equal([0, 1], list.VisibleRows.Select(row => row.Index));
    }

    RecyclingList List(int count, ScrollDirection direction = ScrollDirection.TopToBottom)
    {
        var list = Ui.Add(Block(400, 400)).Add(new RecyclingList(Row, direction));
        list.Setup(count);
        return list;
    }

    Node Row()
    {
        rowsMade++;
        return Block(100, 100).With(new Button());
    }
}
