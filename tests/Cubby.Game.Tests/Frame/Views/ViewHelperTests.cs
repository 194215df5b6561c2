/*
 * Exercises easing curves, curved moves and the scrolling lists on a bare stage, without a game
 * around them. The constructor puts a canvas under the root for the lists. Input is only fed, and
 * animation only requested, until Step runs frames, so each test steps before it asserts.
 */
namespace Cubby.Game.Tests;

public sealed class ViewHelperTests : IDisposable
{
    readonly Stage stage = new();
    readonly Node ui;

    public ViewHelperTests() => ui = stage.Root.Add(Canvas.Create("ui", Layer.Default));

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The numbers 19 and -1 both give the time back unchanged. At 0.75, type 6 gives 1 - 0.25² =
    /// 0.9375; at 0.5, type 13 gives 1 - cos 45° = 0.292893. Types 10 and 17 miss 0 and 1 slightly
    /// at their ends, and the test holds them to that.
    /// </summary>
    [Theory]
    [InlineData(19, 0.3f, 0.3f)]
    [InlineData(-1, 0.3f, 0.3f)]
    [InlineData(6, 0.75f, 0.9375f)]
    [InlineData(10, 0, 1f / 1024)]
    [InlineData(13, 0.5f, 0.292893f)]
    [InlineData(17, 1, 1.000488f)]
    public void Easing_numbers_name_their_curves(int type, float time, float expected) =>
        Assert.Equal(expected, AutoEase.FromType((AutoEaseType)type)(time), 1e-5f);

    [Fact]
    public void A_curve_move_bends_towards_its_control_point_and_ends_on_target()
    {
        var node = stage.Root.Add(new Node());
        node.Add<HitArea>().Run(Auto.CurveToGlobal(node, new(0, 4), new(4, 4), 1, AutoEaseType.Linear));
        Step(29);
        // Halfway along a quadratic curve from (0, 0) by (0, 4) to (4, 4) lies 0.5 * (0, 4) + 0.25
        // * (4, 4) = (1, 3).
        Assert.True(Vector2.Distance(new(1, 3), node.Position) < 0.01f);
        Step(35);
        Assert.Equal(new(4, 4), node.Position);
    }

    /// <summary>
    /// Rows 100 high in a view of 800 show rows 0 to 7, so row 8 is the first beyond it. An own row
    /// of -1 matches no row and pins nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(7, false)]
    [InlineData(8, true)]
    [InlineData(29, true)]
    public void The_own_row_is_pinned_only_while_it_lies_beyond_the_view(int own, bool isPinned)
    {
        var list = new TableShowSelfView(() => new Node().Sized(400, 100)) { SelfBottomSpace = 10 };
        ui.Add(new Node().With(list));
        list.Setup(Enumerable.Range(0, 30), own);
        list.Node.Sized(400, 800);
        Step(1);
        Assert.Equal((isPinned, isPinned ? 750 : 800), (list.IsSelfPinned, list.ViewLength));

        // At the end rows 22 to 29 are in view. Row 8 then lies above them and is still not
        // pinned: only a row below the view is.
        list.Progress = 1;
        Step(60);
        Assert.False(list.IsSelfPinned);
        list.Progress = 0;
        Step(1);
        Assert.Equal(isPinned, list.IsSelfPinned);
    }

    /// <summary>
    /// The larger part of the first movement decides, and a tie of 40 to 40 goes to the outer,
    /// sideways list.
    /// </summary>
    [Theory]
    [InlineData(-40, 41, false)]
    [InlineData(-40, 40, true)]
    public void The_first_movement_decides_which_list_a_drag_moves(float x, float y, bool movesOuter)
    {
        var outer = ui.Add(new Node().Sized(400, 400)).Add(new ScrollView(ScrollDirection.LeftToRight));
        var page = new Node().Sized(800, 400).With(new ScrollView()).With(new MultScrollControllToOneDirection());
        var inner = outer.Content.Sized(800, 400).Add(page).Require<ScrollView>();
        stage.Input.FeedPress(Screen.Size / 2);
        stage.Input.FeedMove(Screen.Size / 2 + new Vector2(x, y));
        // This point lies mostly sideways of the press, so judging the drag anew here would give
        // it to the outer list in both cases.
        stage.Input.FeedMove(Screen.Size / 2 + new Vector2(-150, 60));
        Step(2);
        Assert.Equal((movesOuter, !movesOuter), (outer.Offset != 0, inner.Offset != 0));
    }

    [Fact]
    public void A_tapped_cell_of_the_ring_turns_into_the_slot_at_five_steps_a_second()
    {
        var node = ui.Add(new Node().Sized(600, 600).With(new HitArea()));
        var ring = node.Add(
            new LoopCircleScrollRect(node)
            {
                CellTemplate = () => new(),
                AngleStep = 20,
                EndAngle = 100,
            }
        );
        for (var i = 0; i < 8; i++)
            ring.AddCell<IRingCell>();
        ring.SetOffset(0);
        var fourth = ring.ForeachCell().ElementAt(3);

        var point = Screen.Size / 2 + new Vector2(-188, 68);
        stage.Input.FeedPress(point);
        stage.Input.FeedRelease(point);
        // At 60 frames a second, 12 frames are a fifth of a second, or one step of 20 degrees. The
        // cell passes 40 on its way to 20, and the 20 frames after that are more than the last
        // step needs, so they also show that it stops there.
        Step(2 + 12);
        Assert.Same(fourth, ring.SelectedCell);
        Assert.Equal(40, fourth.Rotation, 0.01f);
        Step(20);
        Assert.Equal(20, fourth.Rotation, 0.01f);

        var changes = 0;
        // Set only now, so that the count leaves out the tap's own change and holds the single
        // notice for clearing the whole ring.
        ring.OnSelectChange = () => changes++;
        ring.RemoveAllCell();
        Step(1);
        Assert.Equal((0, null, 1), (ring.ForeachCell().Count(), ring.SelectedCell, changes));
        Assert.True(fourth.IsDestroyed);
    }

    void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            stage.Step();
    }
}
