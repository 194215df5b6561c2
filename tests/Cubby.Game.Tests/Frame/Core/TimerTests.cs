/*
 * Checks when timers fire, and what pausing, mass cancelling, a lost owner or a failing callback
 * does to them. Timers are registered against a blank game's clock and advance only as the test
 * steps frames or waits. Callbacks made by Note add their text to the shared list, whose order
 * shows which timers fired and when.
 */
namespace Cubby.Game.Tests;

public sealed class TimerTests : IDisposable
{
    readonly TestGame game = TestGame.Blank();
    readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_timer_of_no_time_waits_for_the_next_pass()
    {
        // The inner timer is registered during a pass, so it must wait for a later one even though
        // its time is 0.
        Timer.Register(0, () => Timer.Register(0, Note("inner")));
        Timer.Register(0, Note("outer"));
        Assert.Empty(calls);
        game.Step();
        Assert.Equal(["outer"], calls);
        game.Step(3);
        Assert.Equal(["outer", "inner"], calls);
    }

    [Fact]
    public void A_loop_restarts_at_its_firing_and_real_time_ignores_the_time_scale()
    {
        // Makes each frame 0.3 scaled seconds long. The loop of 1 second first fires at the fourth
        // frame, 1.2, and counts anew from there: 2.4 and 3.6. Counting from 1.0 would give 2.1
        // instead.
        Clock.TimeScale = 0.3f * Clock.FramesPerSecond;
        Timer.RegisterOnCompleteLoop(1, () => calls.Add($"{Clock.Time:F1}"));
        Timer.Register(1, Note("real"), useRealTime: true);
        game.Step(12);
        Assert.Equal(["1.2", "2.4", "3.6"], calls);
        game.Wait(0.9);
        Assert.Contains("real", calls);
    }

    [Fact]
    public void A_paused_timer_holds_its_time_left_and_its_shares_until_it_is_resumed()
    {
        var timer = Timer.Register(2, Note("done"));
        game.Wait(0.5);
        timer.Pause();
        game.Wait(1);
        // Half a second of two is gone: 1.5 left, 0.25 done, 0.75 to go. The paused second doesn't
        // count.
        Assert.Equal((1.5f, 0.25f, 0.75f), Readings(timer), new Close());
        timer.Resume();
        game.Wait(1);
        Assert.Equal((0.5f, 0.75f, 0.25f), Readings(timer), new Close());
        game.Wait(0.6);
        Assert.Equal(["done"], calls);
        Assert.Equal((0f, 1f, 0f), Readings(timer));
    }

    static (float, float, float) Readings(Timer timer) =>
        (timer.GetTimeRemaining(), timer.GetRatioComplete(), timer.GetRatioRemaining());

    /// <summary>
    /// Compares readings within 0.05, since waits move in whole frames. The constant hash keeps
    /// nearly equal readings from being told apart by their hashes.
    /// </summary>
    sealed class Close : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 0.05f
            && MathF.Abs(x.Item2 - y.Item2) < 0.05f
            && MathF.Abs(x.Item3 - y.Item3) < 0.05f;

        public int GetHashCode((float, float, float) value) => 0;
    }

    [Fact]
    public void Cancelling_all_from_a_callback_spares_only_the_marked()
    {
        // The cancelling runs in the same pass in which the other two are due, so it must also
        // stop a timer that was about to fire.
        Timer.Register(0, Timer.CancelAllRegisteredTimers);
        Timer.Register(0, Note("cancelled"));
        Timer.Register(0, Note("spared"), canCancelByAll: false);
        game.Step(2);
        Assert.Equal(["spared"], calls);
    }

    [Fact]
    public void A_timer_ends_with_its_owner_and_a_destroyed_scene_singleton_is_made_again()
    {
        var owner = TaskRunner.Instance;
        var timer = Timer.RegisterOnComplete(0.1f, Note("orphan"), owner);
        game.Stage.LoadScene(() => null);
        game.Step();
        // The singleton outlives a change of scene; only destroying its node ends it, and with it
        // the timer, whose callback is never called.
        Assert.Same(owner, TaskRunner.Instance);

        owner.Node.Destroy();
        game.Wait(1);
        Assert.True(timer.IsDone);
        Assert.Empty(calls);
        Assert.NotSame(owner, TaskRunner.Instance);
    }

    [Fact]
    public void A_failing_callback_delays_the_later_timers_by_a_frame()
    {
        Timer.Register(0, () => throw new FormatException("broken"));
        Timer.Register(0, Note("later"));
        // The failure ends the pass, so "later" fires a frame afterwards. The failed timer doesn't
        // run again, as the single log line shows.
        game.ExpectError("broken").Step();
        Assert.Empty(calls);
        game.Step();
        Assert.Equal(["later"], calls);
        Assert.Single(game.LogLines, line => line.Contains("broken"));
    }

    /// <summary>
    /// Makes a callback that records the text when it is called, not when it is registered.
    /// </summary>
    Action Note(string text) => () => calls.Add(text);
}
