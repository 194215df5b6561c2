namespace Cubby.Engine.Tests;

public sealed class FingerTests : WidgetFixture
{
    sealed class Recorder(string name, List<string> heard) : Component, IPointerHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add(name + " down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add(name + " up");

        public void OnClick(PointerEvent pointer) => heard.Add(name + " click");
    }

    // A first finger presses the left block, a second one the right block, then both lift, the first first. With
    // multi-touch on, the second takes the pointer over, which lets the first go where it is.
    [Theory]
    [InlineData(true, "left down,left up,left click,right down,right up,right click")]
    [InlineData(false, "left down,left up,left click")]
    public void With_multi_touch_off_a_second_finger_is_ignored_while_the_first_is_down(bool multiTouch, string heard)
    {
        List<string> events = [];
        var centre = Screen.Size / 2;
        var (left, right) = (centre - new Vector2(200, 0), centre + new Vector2(200, 0));
        Ui.Add(Block(300, 300).At(-200, 0).With(new HitArea()).With(new Recorder("left", events)));
        Ui.Add(Block(300, 300).At(200, 0).With(new HitArea()).With(new Recorder("right", events)));
        Stage.Input.MultiTouchEnabled = multiTouch;

        Stage.Input.FeedPress(left, finger: 1);
        Stage.Input.FeedPress(right, finger: 2);
        Stage.Input.FeedMove(centre, finger: 2);
        Stage.Input.FeedRelease(left, finger: 1);
        Stage.Input.FeedRelease(right, finger: 2);
        Step(6);

        Assert.Equal(heard, string.Join(",", events));
        Assert.False(Stage.Input.IsDown);
    }
}
