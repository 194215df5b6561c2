/*
 * Steps a Stage by hand and checks when component hooks, posted work, scene loads, routines and
 * pooled nodes take effect. Probe components write "name.hook" into the shared calls list, and
 * Take joins and empties it, so an assertion sees only what came since the last Take. Nodes made
 * by Probed are loose until they go under stage.Root, and frames pass only when a test calls Step.
 */
namespace Cubby.Engine.Tests;

public sealed class LifetimeTests : IDisposable
{
    readonly Stage stage = new();
    readonly List<string> calls = [];

    public void Dispose()
    {
        // Log.Sink is static, so a sink left in place would keep writing to this test's list after
        // the test is over.
        Log.Sink = null;
        stage.Dispose();
    }

    /// <summary>
    /// The update action runs after the hook is noted, so even an action that throws leaves
    /// "update" in the list.
    /// </summary>
    Node Probed(string name, Action? update = null) => new Node(name).With(new Probe(calls, update));

    string Take()
    {
        var taken = string.Join(' ', calls);
        calls.Clear();
        return taken;
    }

    [Fact]
    public void Each_hook_runs_for_all_components_before_the_next_hook()
    {
        var scene = Probed("a").With(Probed("b"), Probed("hidden").Hidden());
        Assert.Equal("", Take());
        stage.Root.Add(scene);
        // Both creates come before either enable, and the hidden node gets neither hook.
        Assert.Equal("a.create b.create a.enable b.enable", Take());
        stage.Step();
        Assert.Equal("a.first b.first a.update b.update a.late b.late a.end b.end", Take());
    }

    // A step while paused could write half of its changes at once, since saves then do not wait for the step's end.
    [Fact]
    public void A_paused_stage_runs_no_step_and_keeps_what_is_posted_for_its_return()
    {
        stage.Root.Add(Probed("a"));
        stage.Step();
        Take();
        stage.Background.Post(() => calls.Add("posted"));

        stage.SetPaused(true);
        stage.Step();
        Assert.Equal("", Take());

        stage.SetPaused(false);
        stage.Step();
        // Posted work runs ahead of the updates of the first frame after the pause.
        Assert.Equal("posted a.update a.late a.end", Take());
    }

    [Fact]
    public void A_component_switched_off_and_on_is_created_once_and_updates_once_a_frame()
    {
        var node = stage.Root.Add(Probed("a"));
        stage.Step();
        Take();
        node.SetActive(false);
        node.SetActive(true);
        stage.Step();
        // Neither "create" nor "first" comes again, as the node had both before it was switched
        // off.
        Assert.Equal("a.disable a.enable a.update a.late a.end", Take());
    }

    [Fact]
    public void Destroying_waits_for_the_end_of_the_frame_and_leaves_fields_readable()
    {
        var child = Probed("child").At(3, 4);
        var parent = stage.Root.Add(new Node().With(child));
        parent.Destroy();
        Assert.True(Node.Exists(child));
        stage.Step();
        // Only the tail is compared, since the list also holds the hooks from adding the node and
        // from its first frame.
        Assert.EndsWith("child.end child.disable child.destroy", Take());
        Assert.False(Node.Exists(child));
        Assert.Equal(new Vector2(3, 4), child.Position);
        Assert.Empty(stage.Root.Children);
    }

    [Fact]
    public void A_scene_loads_in_a_later_frame_and_spares_persistent_nodes()
    {
        var old = stage.Root.Add(new Node("old"));
        stage.Root.Add(new Node("kept") { IsPersistent = true });
        stage.LoadScene(() => new Node("new"), () => calls.Add("loaded"));
        Assert.False(old.IsDestroyed);
        stage.Step();
        Assert.Equal(["kept", "new"], stage.Root.Children.Select(node => node.Name));
        Assert.Equal("loaded", Take());
    }

    [Fact]
    public void An_error_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        // The level goes into the same list as the hooks, which shows that the error was logged
        // between the two updates.
        Log.Sink = (level, _) => calls.Add(level.ToString());
        stage.Root.With(Probed("a", () => throw new InvalidOperationException()), Probed("b"));
        stage.Step();
        Assert.Contains("a.update Error b.update", Take());
    }

    [Fact]
    public void A_routine_follows_game_time_and_ends_when_its_node_goes_inactive()
    {
        var node = stage.Root.Add(Probed("a"));
        var ticks = 0;
        // Game time runs 30 times as fast, so a few frames outlast waits of 0.9 seconds.
        Clock.TimeScale = 30;
        node.Require<Probe>().Run(Tick());
        for (var i = 0; i < 4; i++)
            stage.Step();
        Assert.Equal(3, ticks);

        // Going inactive ends the routine for good: switching the node on again does not resume
        // it, so four more frames add no tick.
        node.SetActive(false);
        node.SetActive(true);
        for (var i = 0; i < 4; i++)
            stage.Step();
        Assert.Equal(3, ticks);

        IEnumerable<Wait> Tick()
        {
            for (; ; )
            {
                ticks++;
                yield return Wait.Seconds(0.9f);
            }
        }
    }

    [Fact]
    public void A_pooled_copy_comes_back_as_the_template_placed_it_and_only_once()
    {
        var pool = stage.Root.Add(new Node()).Add(new Pool(() => new Node().Scaled(2)));
        var copy = pool.Spawn().Scaled(5).Ordered(7);
        Pool.Despawn(copy);
        // The second call must do nothing. If the pool took the copy twice, the two spawns below
        // would hand out the same node.
        Pool.Despawn(copy);
        Assert.Same(copy, pool.Spawn());
        Assert.Equal((new Vector2(2), 0, true), (copy.Scale, copy.Order, copy.IsActive));
        Assert.NotSame(copy, pool.Spawn());
    }

    [Fact]
    public void Anchors_cameras_and_reparenting_agree_on_where_a_node_is()
    {
        Camera.Main.OrthographicSize = 12.8f;
        var corner = new Node().Sized(100, 50).Docked(Anchor.TopRight, -10, -20);
        stage.Root.Add(Canvas.Create("ui", Layer.Default).With(new Node().Stretched(10).With(corner)));
        // From the right edge, 10 of margin and 10 of offset give 720 - 20 = 700; from the top, 10
        // and 20 give 1280 - 30 = 1250.
        Assert.True(Vector2.Distance(new(700, 1250), corner.ScreenPosition) < 0.01f);

        // A point away from the node's origin also moves when rotation or scale is wrong, which
        // comparing the position alone would miss.
        var before = corner.ToWorld(new(30, 30));
        corner.SetParent(stage.Root.Add(new Node().At(1, 2).Rotated(40).Scaled(3)), keepWorldPlacement: true);
        Assert.True(Vector2.Distance(before, corner.ToWorld(new(30, 30))) < 0.001f);
    }

    // Callers lean on the order (rows and tabs are numbered by it), and hidden or loose nodes count too.
    [Fact]
    public void All_in_children_go_self_first_then_each_branch_in_drawing_order_by_kind()
    {
        // Nothing here is added to the stage, and "d" carries a Canvas instead of a Probe, so only
        // the search for Component finds it.
        var scene = Probed("a")
            .With(Probed("b").With(Probed("c").Hidden()), new Node("d").With(new Canvas()), Probed("e"));
        Assert.Equal(["a", "b", "c", "e"], scene.GetAllInChildren<Probe>().Select(probe => probe.Node.Name));
        Assert.Equal(
            ["a", "b", "c", "d", "e"],
            scene.GetAllInChildren<Component>().Select(component => component.Node.Name)
        );
        Assert.Empty(scene.GetAllInChildren<RectMask>());
    }

    sealed class Probe(List<string> calls, Action? update) : Component
    {
        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected internal override void OnFirstFrame() => Note("first");

        protected internal override void OnUpdate()
        {
            Note("update");
            update?.Invoke();
        }

        protected internal override void OnLateUpdate() => Note("late");

        protected internal override void OnEndOfFrame() => Note("end");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        void Note(string hook) => calls.Add($"{Node.Name}.{hook}");
    }
}
