/*
 * Tests clips and effects by stepping a real stage a set number of frames and then checking nodes,
 * events and allocations. Each test gets its own stage, which has to be disposed because a process
 * holds only one at a time.
 */
namespace Cubby.Engine.Tests;

public sealed class AnimationTests : IDisposable
{
    readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            stage.Step();
    }

    [Fact]
    public void A_queued_clip_follows_a_cycle_and_what_the_last_one_moved_goes_back_to_rest()
    {
        var arm = new Node("arm").At(5, 0);
        var wave = new Clip("wave", 0.5f, loops: true)
            .Track("arm", ClipChannel.X, (0, 0), (0.5f, 10))
            .Event(0.25f, "half");
        var player = stage.Root.Add(new Node().With(arm)).Add(new ClipPlayer(wave, new("nod", 0.1f)));
        List<string> calls = [];
        player.EventRaised += calls.Add;
        player.Completed += calls.Add;

        // If a step is a sixtieth of a second, 45 steps are 0.75 s: one cycle and half of the
        // next. The track then adds 5 to the arm's rest position of 5, hence about 10.
        player.Play("wave");
        Step(45);
        Assert.InRange(arm.X, 9, 11);
        player.Queue("nod");
        Step(60);
        // Completed is raised at the end of each cycle of the looping clip, so "wave" is heard
        // twice; the queued clip waits for the second.
        Assert.Equal(["half", "wave", "half", "wave", "nod"], calls);
        Assert.Equal((5, "nod", false), (arm.X, player.Current, player.IsPlaying));
    }

    [Fact]
    public void Going_from_clip_to_clip_allocates_nothing_even_when_a_clip_first_moves_its_node()
    {
        static Clip Turn(string name, string bone) =>
            new Clip(name, 0.1f).Track(bone, ClipChannel.Turn, (0, 0), (0.1f, 30));
        var bones = new Node().With(new Node("arm"), new Node("head"), new Node("tail"));
        var player = stage
            .Root.Add(bones)
            .Add(new ClipPlayer(Turn("wave", "arm"), Turn("nod", "head"), Turn("wag", "tail")));
        // This first round keeps one-time allocations out of the measurement. It leaves "tail"
        // unmoved, so that "wag" moves its node for the first time while allocations are counted.
        player.Play("wave");
        player.Queue("nod");
        Step(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        player.Play("wag");
        player.Queue("wave");
        Step(20);
        Assert.Equal((before, "wave"), (GC.GetAllocatedBytesForCurrentThread(), player.Current));
    }

    [Fact]
    public void An_effect_ends_by_itself_and_a_looping_one_only_once_it_is_stopped()
    {
        var (burst, endless) = (Effect.PlayOnce("shards:red", stage.Root), Effect.PlayOnce("glitter", stage.Root));
        Step(180);
        Assert.Equal((true, false), (burst.IsDestroyed, endless.IsDestroyed));
        // Stop lets the effect run out, so its node is checked only after more steps.
        endless.Require<Effect>().Stop();
        Step(90);
        Assert.True(endless.IsDestroyed);
    }
}
