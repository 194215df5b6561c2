using System.Text;

namespace Cubby.Tools;

/// <summary>
/// Plays on through the levels by random taps, at fifty times the speed, and writes the last board of each game to a file
/// for its level. Every game has the same seed, so the lines of a file differ only if the game is not reproducible.
/// </summary>
sealed class RegularRobotTester : SceneSingleton<RegularRobotTester>
{
    public const int GamesPerLevel = 20;

    const int Seed = 1;
    const int StartWaitFrames = 60;
    const int FramesBetweenTaps = 10;

    // The colours of cubes, whose groups the robot taps, in their order.
    static readonly int[] Colours = [1, 2, 3, 4, 5, 6];

    readonly StringBuilder tapLog = new();
    readonly List<string> boards = [];
    bool isPlaying;
    int delta;

    public static bool IsOn { get; private set; }

    public static string ResultsFolder => Path.Combine(GameSettings.Current.DataFolder, "regularRobotResult");

    /// <summary>Switches the robot on, which starts the level anew; or off, which leaves it to the player.</summary>
    public static void ChangeRobotStatus() => Instance.Switch();

    void Switch()
    {
        (IsOn, isPlaying) = (!IsOn, false);
        Clock.TimeScale = IsOn ? Clock.MaxTimeScale : 1;
        if (!IsOn)
            return;
        boards.Clear();
        EnterLevel();
    }

    public void InitRobot() => Rng.Game.Seed(Seed);

    public void StartRobot()
    {
        (isPlaying, delta) = (true, -StartWaitFrames);
        tapLog.Clear();
    }

    public void OnGameFinish()
    {
        // The level may reach its verdict more than once while the next one loads.
        if (!isPlaying)
            return;
        isPlaying = false;
        Log.Warning("robot result=======>\n" + tapLog);
        boards.Add(CalGame());
        if (boards.Count < GamesPerLevel || TryFinishLevel())
            EnterLevel();
    }

    protected override void OnUpdate()
    {
        if (!isPlaying || ++delta <= FramesBetweenTaps || GameFacade.InstanceScene is not { } scene || !IsIdle(scene))
            return;
        delta = 0;
        TapAny(scene);
    }

    static bool IsIdle(GameLevelScene scene) =>
        !scene.SwallowTouch.ActiveSelf
        && scene.GetUpGroupFlag()
        && !scene.GetIsBusy()
        && !FallManager.IsBusy()
        && FallManager.touchedItems[Const.TOAWAKE_TYPE.ITEM].Count == 0;

    static void EnterLevel() => HallFacade.Instance.EnterGame(new(IsEnterGame: true));

    static string CalGame() =>
        string.Concat(
            LevelManager.Slots.Select(slot =>
                slot.Shape?.Bit switch
                {
                    null => "0|",
                    < 0 and var bit => $"{bit}|",
                    var bit => $"{bit:x}|",
                }
            )
        );

    void TapAny(GameLevelScene scene)
    {
        LevelManager.UpdateGroups(true);
        var targets = Targets();
        if (targets.Count == 0)
            return;
        var index = Rng.Game.Range(0, targets.Count);
        var line = $"{targets.Count} targets and select {index} {targets[index].Node.Name}";
        tapLog.AppendLine(line);
        Log.Warning(line);
        scene.OnTouchEnd(targets[index]);
    }

    /// <summary>
    /// What the robot may tap: the cells of each colour's groups of two or more, colour by colour and group by group, so
    /// that the larger a group the likelier; then the boosters.
    /// </summary>
    internal static List<Slot> Targets() =>
        [
            .. Colours
                .SelectMany(LevelManager.GetColourGroups)
                .Where(group => group.Count > 1)
                .SelectMany(group => group),
            .. LevelManager.GetAllItemsInMap().Select(booster => booster.Slot).OfType<Slot>(),
        ];

    bool TryFinishLevel()
    {
        var record = UserInfoModel.Instance;
        if (!fnCreateFile($"{record.CurrentLevel}_results", string.Join('\n', boards) + "\n"))
            return false;
        boards.Clear();
        record.CurrentLevel++;
        return true;
    }

    /// <summary>Writes the data and a line break to the results file of that name, in place of one written before.</summary>
    static bool fnCreateFile(string name, string data)
    {
        try
        {
            Directory.CreateDirectory(ResultsFolder);
            File.WriteAllText(Path.Combine(ResultsFolder, name), data + "\n");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("The robot's results can't be written: " + error.Message);
            return false;
        }
    }
}
