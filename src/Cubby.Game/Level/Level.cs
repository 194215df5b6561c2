namespace Cubby.Levels;

/// <summary>The description of one level, and the state of playing it.</summary>
sealed class Level(int index)
{
    // TODO(level): read the level's tree.
    public int CurrentMoves { get; set; }
    public List<BorderStruct> BorderFlags { get; } = [];

    public int GetLevelIndex() => index;

    public int GetWidth() => 0;

    public int GetHeight() => 0;

    public int GetMoveCount() => 0;

    public bool GetPropState() => false;

    public List<LevelGoal> GetGoalList() => [];

    public List<int> GetCacheItemIDSet() => [];

    public (int Bit, Dictionary<string, string> Properties) GetCellBit(int column, int row) => (0, []);

    /// <summary>Whether the cell's "BubbleCount" is above 0.</summary>
    public bool HasBubble(int column, int row) => false;

    public int CreateCellBit(int column) => 0;

    public int GetRandomItemType() => 0;

    public List<int> GetFallCube() => [];
}
