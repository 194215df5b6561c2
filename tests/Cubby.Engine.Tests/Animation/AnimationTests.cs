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

        player.Play("wave");
        Step(45);
        Assert.InRange(arm.X, 9, 11);
        player.Queue("nod");
        Step(60);
        Assert.Equal(["half", "wave", "half", "wave", "nod"], calls);
        Assert.Equal((5, "nod", false), (arm.X, player.Current, player.IsPlaying));
    }

    [Fact]
    public void An_effect_ends_by_itself_and_a_looping_one_only_once_it_is_stopped()
    {
        var (burst, endless) = (Effect.PlayOnce("shards:red", stage.Root), Effect.PlayOnce("glitter", stage.Root));
        Step(180);
        Assert.Equal((true, false), (burst.IsDestroyed, endless.IsDestroyed));
        endless.Require<Effect>().Stop();
        Step(90);
        Assert.True(endless.IsDestroyed);
    }
}
