using Cubby.Pack;

namespace Cubby.Headless;

/// <summary>A board on an empty stage, without the level scene, for trying the model and its items alone.</summary>
sealed class TestBoard : IDisposable
{
    const float CameraSize = 8.4f;
    const float FallStartY = 6;
    const float GoalBarY = 6.5f;
    const int GoalIcons = 4;

    Node? scene;

    TestBoard(TestGame game) => Game = game;

    public TestGame Game { get; }
    public Level Level => LevelManager.CurrentLevel ?? throw new InvalidOperationException("No level is running.");
    public CollectionManager Goals => CollectionManager.Instance ?? throw new InvalidOperationException("No goals.");

    /// <summary>The items from the top row down, with "/" between rows: a cube's initial, "#" a gap, "_" none, "x" others.</summary>
    public string Rows => Map(SymbolOf);

    /// <summary>Nothing falls, no item is touched, and no booster is in use.</summary>
    internal static bool IsBoardStill =>
        !FallManager.IsBusy()
        && FallManager.touchedItems[Const.TOAWAKE_TYPE.ITEM].Count == 0
        && !LevelManager.IsUsingItem();

    bool IsAtRest => IsBoardStill && Goals.CheckAniIsFinish() && CollectItemManager.Instance?.IsCollecting() != true;

    public Slot this[int column, int row] =>
        LevelManager.GetSlot(column, row) ?? throw new ArgumentOutOfRangeException(nameof(column));

    /// <param name="rows">In the notation of the level sources, from the top down, with "/" between them.</param>
    /// <param name="header">Lines of a level source, with ";" between them. Nothing falls in unless it names colours.</param>
    public static TestBoard Of(string rows, string header = "", TestOptions? options = null) =>
        new TestBoard(TestGame.Blank(options)).Load(rows, header);

    /// <summary>A character for each cell, laid out like <see cref="Rows"/>.</summary>
    public string Map(Func<Slot, char> symbolOf) => MapCells(symbolOf);

    public static string MapCells(Func<Slot, char> symbolOf) =>
        string.Join(
            '/',
            LevelManager.Slots.GroupBy(slot => slot.Y).Reverse().Select(row => string.Concat(row.Select(symbolOf)))
        );

    /// <summary>Replaces the board with another, as going on to the next level does.</summary>
    public TestBoard Load(string rows, string header = "") => Load(Compile(rows, header));

    /// <summary>The same for the tree of a level file.</summary>
    public TestBoard Load(Json tree)
    {
        if (scene is not null)
        {
            scene.Destroy();
            Game.Step();
        }
        var level = new Level(1);
        level.Load(tree);
        level.Reload();
        ResourceManager.PrepareLevel(level);

        // The camera looks at the board where it stands in the world, as the level's camera does, and a window
        // narrower than the design's sees the design's whole width, taller.
        var narrowness = Math.Max(1, (float)Screen.DesignWidth / Screen.DesignHeight / Screen.Aspect);
        (Camera.Main.OrthographicSize, Camera.Main.Position) = (CameraSize * narrowness, Playfield.BallRootPosition);
        var icons = Enumerable
            .Range(0, GoalIcons)
            .Select(i => new Node("goal").At(i * Screen.PixelsPerUnit, 0).With(new GoalItem()));
        var goalBar = new Node("goals").At(0, GoalBarY).Scaled(1 / Screen.PixelsPerUnit).With(icons);
        scene = Game.Stage.Root.Add(new Node("board").With(goalBar));
        // New items start at the same height over the board wherever the board stands, as under the level's camera.
        scene.Add<Playfield>().Build(level, goalBar, FallStartY + Playfield.BallRootPosition.Y);
        scene.Add<GroupRefresh>();
        return this;
    }

    /// <summary>Tells the items of a tap, as the level scene does before the tap acts.</summary>
    public void SpendMove()
    {
        Jelly.CanSpawn = true;
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_TOUCH_START);
        Level.CurrentMoves--;
    }

    /// <summary>Spends a move on clearing a cell's group, however large it is.</summary>
    public TestBoard Clear(int column, int row)
    {
        var group = LevelManager.GetGroupBySlot(this[column, row]);
        SpendMove();
        LevelManager.BreakAround(group);
        foreach (var slot in group)
        {
            Touch(slot);
            LevelManager.TryUseShape(slot, Const.USE_TYPE.TOUCH);
        }
        return this;
    }

    /// <summary>Spends a move on merging a cell's group into its booster.</summary>
    public TestBoard Merge(int column, int row)
    {
        var target = this[column, row];
        List<Slot> group = [.. LevelManager.GetGroupBySlot(target).OrderBy(slot => slot == target)];
        SpendMove();
        FallManager.StopFall();
        foreach (var slot in group)
        {
            slot.Shape?.IsDock = true;
            Touch(slot);
            slot.MixShape(target, isLast: slot == target);
        }
        LevelManager.BreakAround(group);
        return this;
    }

    /// <summary>Runs until nothing falls, flies or holds the board.</summary>
    public TestBoard Settle()
    {
        Game.Step().RunUntil(() => IsAtRest);
        return this;
    }

    /// <summary>A list that gets the body of each notice of a name from now on.</summary>
    public List<object?> Record(string notice)
    {
        List<object?> bodies = [];
        EventManager.Instance.RegisterListener(notice, bodies.Add, bodies);
        return bodies;
    }

    public void Dispose() => Game.Dispose();

    static Json Compile(string rows, string header)
    {
        var lines = header.Split(';').Concat(rows.Split('/').Select(row => "| " + row));
        var tree = LevelSource.Of(string.Join('\n', lines)).Compile();
        if (!header.Contains("colours"))
            foreach (var group in tree.GetList("GroupList"))
                group["UseForDrop"] = 0;
        return tree;
    }

    static void Touch(Slot slot)
    {
        if (slot.Shape is { } cube)
            FallManager.CollectTouchedCube(cube, Const.TOAWAKE_TYPE.CUBE);
    }

    public static char SymbolOf(Slot slot) =>
        slot.Shape switch
        {
            null => '_',
            Wall => '#',
            Cube cube => Const.ColorsName[(cube.Bit >> 8) - 1][0],
            _ => 'x',
        };

    sealed class GroupRefresh : Component
    {
        protected override void OnLateUpdate() => LevelManager.UpdateGroups(true);
    }
}
