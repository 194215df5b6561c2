namespace Cubby.Levels;

/// <summary>A level's tree, read and checked once, so that a damaged file fails at its loading and never in play.</summary>
sealed class LevelFile
{
    public const int StarCount = 3;

    /// <exception cref="InvalidDataException">A required key is missing or of the wrong kind.</exception>
    public LevelFile(Json tree)
    {
        Width = tree.RequireInt("Width");
        GridHeight = tree.RequireInt("Height");
        Cells = [.. tree.RequireArray("CellList").Select(LevelCell.Read)];
        if (Width < 0 || GridHeight < 0 || Cells.Count != (long)Width * GridHeight || (Width == 0) != (GridHeight == 0))
            throw new InvalidDataException($"\"CellList\" holds {Cells.Count} cells for {Width} x {GridHeight}.");
        Height = Enumerable.Range(0, GridHeight).TakeWhile(row => this[0, row].Tile != TiledEditorId.Seperator).Count();

        MoveCount = tree.RequireInt("MoveCount");
        Stars = tree.RequireInts("Stars");
        if (Stars.Count < StarCount)
            throw new InvalidDataException($"\"Stars\" must hold {StarCount} scores.");
        Goals = [.. tree.RequireArray("GoalList").Select(goal => (goal.RequireText("Name"), goal.RequireInt("Count")))];
        Groups = [.. tree.RequireArray("GroupList").Select(group => new ItemGroup(group))];
        PotionColours = tree.RequireInts("PotionColorData");
    }

    /// <summary>A file without cells, goals or moves.</summary>
    public LevelFile() { }

    public int Width { get; }

    /// <summary>The rows of the board. Above them may lie a separator row, and then the predefined drops.</summary>
    public int Height { get; }

    public int GridHeight { get; }
    public int MoveCount { get; }
    public IReadOnlyList<int> Stars { get; } = [];

    /// <summary>All of the grid, row by row from the top.</summary>
    public IReadOnlyList<LevelCell> Cells { get; } = [];

    public IReadOnlyList<(string Name, int Count)> Goals { get; } = [];
    public IReadOnlyList<ItemGroup> Groups { get; } = [];
    public IReadOnlyList<int> PotionColours { get; } = [];

    /// <summary>The board's places, column by column from the bottom: the order of its slots.</summary>
    public IEnumerable<(int Column, int Row)> Places =>
        from column in Enumerable.Range(0, Width)
        from row in Enumerable.Range(0, Height)
        select (column, row);

    /// <summary>Row 0 is the bottom one.</summary>
    public LevelCell this[int column, int row] => Cells[column + Width * (GridHeight - 1 - row)];

    /// <summary>Whether a place is on the board, and no gap.</summary>
    public bool CellExists(int column, int row) =>
        column >= 0 && column < Width && row >= 0 && row < Height && this[column, row].Exists;

    /// <summary>What falls into a column before anything is drawn, the first to fall first.</summary>
    public IEnumerable<LevelCell> PredefinedDrops(int column) =>
        Enumerable.Range(0, GridHeight).Skip(Height + 1).Select(row => this[column, row]);

    public ItemGroup? Group(string? name) => Groups.FirstOrDefault(group => group.Name == name);
}
