/*
 * Checks which pointer moves reach a drag handler, with a recorder on a block that fills the
 * middle of the screen. Each move is followed by a step, so that it is handled by itself.
 */
namespace Cubby.Engine.Tests;

public sealed class DragTests : WidgetFixture
{
    sealed class Recorder : Component, IDragHandler
    {
        public List<Vector2> Moves { get; } = [];

        public void OnDrag(PointerEvent pointer) => Moves.Add(pointer.Position);
    }

    [Fact]
    public void A_drag_under_way_hears_every_move_even_one_that_repeats_its_point_but_a_press_alone_hears_none()
    {
        var recorder = new Recorder();
        Ui.Add(Block(400, 400).With(new HitArea()).With(recorder));
        var centre = Screen.Size / 2;

        Stage.Input.FeedPress(centre);
        Step();
        // A move to the pressed point covers no distance, so no drag starts.
        Stage.Input.FeedMove(centre);
        Step();
        Assert.Empty(recorder.Moves);

        var far = centre + new Vector2(40, 0);
        foreach (var point in new[] { far, far, far })
        {
            Stage.Input.FeedMove(point);
            Step();
        }
        Assert.Equal([far, far, far], recorder.Moves);
        Stage.Input.FeedRelease(far);
        Step();
    }
}
