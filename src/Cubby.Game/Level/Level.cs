namespace Cubby.Levels;

/// <summary>The description of one level, and the state of playing it. Row 0 is the bottom one.</summary>
sealed partial class Level
{
    readonly int index;
    TileRemap remap = new();
    List<LevelGoal> goals = [];
    DropRules drops;
    Const.LEVEL_STATE state;
    bool isPropState;
    int currentMoves;

    public Level(int index)
    {
        this.index = index;
        drops = new(File, remap, goals);
    }

    /// <summary>The whole tree, for the keys that others read, such as "Guide".</summary>
    public Json Data { get; private set; } = new();

    public LevelFile File { get; private set; } = new();

    /// <summary>The moves left. Each one spent begins a new move, numbered by <see cref="MoveSerial"/>.</summary>
    public int CurrentMoves
    {
        get => currentMoves;
        set
        {
            if (value < currentMoves)
                MoveSerial++;
            currentMoves = value;
        }
    }

    /// <summary>
    /// Numbers the moves made, in every level. Added moves raise the moves left back to a number that they had before,
    /// but never this, so it is what tells one move from another.
    /// </summary>
    public static int MoveSerial { get; private set; }

    /// <summary>By slot index.</summary>
    public List<BorderStruct> BorderFlags { get; private set; } = [];

    public string Name => Data.GetString("Name");

    /// <summary>As the logs report it: "null" when the level has none.</summary>
    public string Version => TextOr("Version", "null");

    public string PerBoosterShowByGuide => TextOr("PerBoosterShowByGuide", "1");
    public string PerBoosterShowByStep => TextOr("PerBoosterShowByStep", "1");
    public int GuideCount => Data["Guide"]?.Count ?? 0;

    /// <summary>Reads a level's tree. There are no moves until <see cref="Reload"/>.</summary>
    /// <exception cref="InvalidDataException">The tree is malformed.</exception>
    public void Load(Json tree)
    {
        (File, Data) = (new(tree), tree);
        BorderFlags = [.. File.Places.Select(place => BorderStruct.Of(File, place.Column, place.Row))];
        Reset();
    }

    /// <summary>Begins a play: nothing of the last one is left.</summary>
    public void Reload()
    {
        Reset();
        CurrentMoves = File.MoveCount;
    }

    public int GetLevelIndex() => index;

    public int GetWidth() => File.Width;

    public int GetHeight() => File.Height;

    public int GetMoveCount() => File.MoveCount;

    /// <summary>The score that earns star 0, 1 or 2; 0 for any other.</summary>
    public float GetStar(int star) => File.Stars.Take(LevelFile.StarCount).ElementAtOrDefault(star);

    public void SetCurrentMoves(int moves) => CurrentMoves = moves;

    public Const.LEVEL_STATE GetLevelState() => state;

    public void SetLevelState(Const.LEVEL_STATE value) => state = value;

    /// <summary>Whether the last thing that the player did was to use a prop, and no move.</summary>
    public bool GetPropState() => isPropState;

    public void SetPropState(bool value) => isPropState = value;

    public List<LevelGoal> GetGoalList() => goals;

    /// <summary>The balloons or bubbles that generators must add to those of the file; 0 for any other goal type.</summary>
    public int GetCollectGoalCount(int goalType) =>
        goalType switch
        {
            GoalType.Balloon => StillToMake(goalType, File.Cells.Count(cell => cell.Tile == TiledEditorId.Balloon)),
            GoalType.Bubble => StillToMake(goalType, File.Cells.Sum(cell => Math.Max(cell.BubbleCount, 0))),
            _ => 0,
        };

    void Reset()
    {
        remap = TileRemap.OfPlayer();
        goals = LevelGoal.ListOf(File, remap);
        drops = new(File, remap, goals);
        (state, isPropState, CurrentMoves) = (Const.LEVEL_STATE.NORMAL, false, 0);
    }

    int StillToMake(int goalType, int inFile) =>
        goals.Where(goal => goal.ItemType == goalType).Aggregate(inFile, (count, goal) => goal.Count - count);

    string TextOr(string key, string fallback) => Data.GetString(key) is { Length: > 0 } text ? text : fallback;
}
