/*
 * Checks tweens and sequences by moving one node through time and reading its values and the
 * callbacks' order. Wait turns seconds into whole frames and steps the stage that often, so a test
 * can stop in the middle of a tween. Callbacks write to the shared calls list.
 */
namespace Cubby.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    readonly Stage stage = new();
    readonly Node node;
    readonly List<string> calls = [];

    public TweenTests() => node = stage.Root.Add(new Node());

    public void Dispose() => stage.Dispose();

    void Wait(float seconds)
    {
        // Rounds to the nearest whole frame, so a product just under a whole number does not lose
        // a step.
        for (var i = 0; i < MathF.Round(seconds * Clock.FramesPerSecond); i++)
            stage.Step();
    }

    [Fact]
    public void Steps_take_their_start_values_when_they_start_and_call_back_in_order()
    {
        Tween
            .Sequence()
            .Append(node.MoveXTo(10, 1).OnComplete(() => calls.Add("moved")))
            .Join(node.FadeTo(0, 0.5f))
            .AppendCallback(() => calls.Add("between"))
            .AppendInterval(1)
            .Append(node.MoveXTo(5, 1).SetRelative().SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => calls.Add("early"))
            .OnComplete(() => calls.Add("done"));
        Wait(0.5f);
        // Halfway in time the default curve has covered three quarters of the way to 10.
        Assert.Equal(7.5f, node.X, 0.01f);
        Assert.Equal(0, node.Alpha);
        Wait(2);
        // At 2.5 seconds the relative move, which began at 2 from x = 10, is half done: 10 + 5 /
        // 2.
        Assert.Equal(12.5f, node.X, 0.01f);
        Wait(0.5f);
        Assert.Equal(["early", "moved", "between", "done"], calls);
        Assert.False(Tween.IsAnyEnding);
    }

    [Fact]
    public void A_looping_sequence_calls_back_in_each_cycle_even_when_a_frame_spans_several()
    {
        // Makes a single frame longer than all three cycles, which take 3 * 0.2 = 0.6 seconds.
        Clock.TimeScale = 50;
        Tween
            .Sequence()
            .AppendCallback(() => calls.Add("a"))
            .AppendInterval(0.2f)
            .AppendCallback(() => calls.Add("b"))
            .SetLoops(3);
        stage.Step();
        Assert.Equal("ababab", string.Concat(calls));
    }

    [Fact]
    public void A_kept_sequence_plays_backward_and_forward_again_and_a_yoyo_comes_home()
    {
        var sequence = Tween.Sequence().Append(node.MoveXTo(4, 0.5f)).Append(node.MoveXTo(9, 0.5f)).SetKept();
        // Rises from 0.25 to 0.5 seconds and is back at 0 by 0.75.
        node.MoveYTo(3, 0.25f).SetDelay(0.25f).SetLoops(2, LoopType.Yoyo);
        Wait(0.5f);
        Assert.Equal(3, node.Y, 0.01f);
        Wait(1);
        sequence.PlayBackward();
        Wait(1.5f);
        Assert.Equal(Vector2.Zero, node.Position);
        sequence.PlayForward();
        Wait(1);
        Assert.Equal(9, node.X);
    }

    [Theory]
    [InlineData(false, 0, "killed")]
    [InlineData(true, 10, "done killed")]
    public void Killing_by_target_completes_only_when_asked(bool complete, float x, string expected)
    {
        node.MoveXTo(10, 1).OnComplete(() => calls.Add("done")).OnKill(() => calls.Add("killed"));
        node.KillTweens(complete);
        // Outlasts the tween, so one that was still running would show in x or in the calls.
        Wait(2);
        Assert.Equal((x, expected), (node.X, string.Join(' ', calls)));
    }

    [Fact]
    public void A_tween_outlives_its_node_unless_it_is_endless()
    {
        node.MoveXTo(1, 1).OnComplete(() => calls.Add("reward"));
        // An endless tween has no completion to wait for, so it ends with its node, while the
        // finite one still gives its reward.
        var spin = node.RotateBy(360, 1).SetLoops(Tween.Forever);
        node.Destroy();
        Wait(1);
        Assert.Equal(["reward"], calls);
        Assert.False(spin.IsActive);
    }

    [Fact]
    public void Every_curve_runs_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Only the ends are held to 0 and 1, so a curve may overshoot in between.
            Assert.InRange(ease.At(0.00001f), -0.02f, 0.02f);
            Assert.InRange(ease.At(0.99999f), 0.98f, 1.02f);
        }
    }
}
