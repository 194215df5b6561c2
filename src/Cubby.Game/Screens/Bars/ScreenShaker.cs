namespace Cubby.Screens;

/// <summary>Shakes the board and the bars, for whoever posts NOTICE_SCENE_SHAKE.</summary>
sealed class ScreenShaker(GameLevelScene scene) : ViewComponent
{
    /// <summary>The ways that a shake may go, by the numbers that a shake is given.</summary>
    public static readonly IReadOnlyDictionary<string, int> Direction = new Dictionary<string, int>
    {
        ["X"] = 1,
        ["Y"] = 2,
        ["XY"] = 3,
    };

    static readonly Dictionary<Const.ShakeType, Tremor> Tremors = new()
    {
        [Const.ShakeType.Hammer] = new(Delay: 1.6f, Seconds: 0.2f, 10, 10, "XY") { MovesBars = false },
        [Const.ShakeType.Anvil] = new(Delay: 1.4f, Seconds: 0.2f, 15, 0, "Y"),
        [Const.ShakeType.BigBomb] = new(Delay: 0.75f, Seconds: 0.4f, 10, 10, "XY"),
        [Const.ShakeType.Blaster] = new(Delay: 0.05f, Seconds: 1, 5, 5, "XY"),
        [Const.ShakeType.MascotSkill] = new(Delay: 0, Seconds: 0.4f, 10, 10, "XY"),
    };

    // The nodes of the running shake, and where each of them rests.
    readonly List<Node> shaken = [];
    readonly List<Vector2> bases = [];
    Tween? shaking;

    public void Shake(Const.ShakeType type)
    {
        if (!RobotHelper.IsInRobotState && Tremors.TryGetValue(type, out var tremor))
            After(tremor.Delay, () => Start(tremor));
    }

    protected override void OnCreate() => Listen<Const.ShakeType>(Const.Event.NOTICE_SCENE_SHAKE, Shake);

    // The top bar, the bottom bar and the board, in that order; the hammer's blow shakes the board alone.
    void Start(Tremor tremor)
    {
        Node[] nodes = tremor.MovesBars ? [scene.Info, scene.Bottom, scene.BallRoot] : [scene.BallRoot];
        scene.BottomView.DoShake(nodes, tremor.Seconds, tremor.Min, tremor.Max, Direction[tremor.Way]);
    }

    /// <summary>
    /// Shakes the nodes for the seconds given, putting back first whatever an earlier shake still has moved. Each
    /// offset, in pixels, scatters by the sum of the two sizes about a point that lies min down and left; direction 1
    /// moves only across, 2 only up and down, 3 both.
    /// </summary>
    public void DoShake(IReadOnlyList<Node> nodes, float duration, float min, float max, int direction)
    {
        shaking?.Kill();
        shaken.Clear();
        shaken.AddRange(nodes);
        for (var i = 0; i < nodes.Count; i++)
        {
            if (i < bases.Count)
                bases[i] = nodes[i].Position;
            else
                bases.Add(nodes[i].Position);
        }
        shaking = Tween.Progress(duration, _ => Jolt(min, max, direction)).OnKill(Rest);
    }

    // The board is moved by the camera, so that nothing which is aimed at a cell meanwhile lands beside it.
    void Jolt(float min, float max, int direction)
    {
        for (var i = 0; i < shaken.Count; i++)
        {
            var offset = Offset(min, max, direction);
            if (shaken[i] == scene.BallRoot)
                Camera.Main.Shake = offset / Screen.PixelsPerUnit;
            else
                shaken[i].Position = bases[i] + offset;
        }
    }

    void Rest()
    {
        for (var i = 0; i < shaken.Count; i++)
        {
            if (shaken[i] == scene.BallRoot)
                Camera.Main.Shake = Vector2.Zero;
            else if (!shaken[i].IsDestroyed)
                shaken[i].Position = bases[i];
        }
        shaken.Clear();
    }

    static Vector2 Offset(float min, float max, int direction)
    {
        var chance = Rng.Cosmetic;
        var reach = chance.Chance(0.5f) ? -(min + max) : min + max;
        return new(
            direction == Direction["Y"] ? 0 : reach * chance.Value - min,
            direction == Direction["X"] ? 0 : reach * chance.Value - min
        );
    }

    /// <summary>One of the shakes that the level asks for, by its kind.</summary>
    sealed record Tremor(float Delay, float Seconds, float Min, float Max, string Way)
    {
        public bool MovesBars { get; init; } = true;
    }
}
