/*
 * Turns the text rows of a level into cells through a legend, and gives them out as the flat JSON
 * list that a level holds. The constructor does all the parsing and checking, so the other members
 * only read finished rows. Rows keep their source order, top first, while slot indexes count from
 * the bottom left.
 */
namespace Cubby.Pack;

/// <summary>The rows of a level's board, and of the predefined drops above it.</summary>
sealed class BoardNotation
{
    static readonly LevelCell Separator = new(TiledEditorId.Seperator, 0, []);

    readonly List<LevelCell[]> rows = [];

    public BoardNotation(IEnumerable<SourceLine> lines, Legend legend)
    {
        // The words of a line are joined, so spacing between marks doesn't count towards the
        // width.
        List<(SourceLine Line, string Marks)> texts = [.. lines.Select(line => (line, string.Concat(line.Words)))];
        var separators = texts.FindAll(text => IsSeparator(text.Marks));
        if (separators.Count > 1)
            throw separators[1].Line.Error("a board has only one separator");
        Width = texts.Where(text => !IsSeparator(text.Marks)).Select(text => text.Marks.Length).FirstOrDefault();
        // Without a separator FindIndex gives -1, so all rows count: 9 lines give 9. With one at
        // index 2 of 12 lines, 9 remain.
        Height = texts.Count - 1 - texts.FindIndex(text => IsSeparator(text.Marks));

        foreach (var (line, marks) in texts)
        {
            // The separator is widened to a full row, which keeps the flat list at Width cells per
            // row.
            if (IsSeparator(marks))
                rows.Add([.. Enumerable.Repeat(Separator, Width)]);
            else if (marks.Length == Width)
                rows.Add([.. marks.Select(mark => legend.CellOf(mark, line))]);
            else
                throw line.Error($"this row has {marks.Length} cells, and the first has {Width}");
        }
    }

    public int Width { get; }

    /// <summary>Without the separator and what lies above it.</summary>
    public int Height { get; }

    public int GridHeight => rows.Count;

    public Json CellList() => Json.Array(rows.SelectMany(row => row).Select(ToJson));

    /// <summary>The slot index of "column,row", counted from 0 at the bottom left.</summary>
    public int SlotIndex(SourceLine line, string place)
    {
        var (first, second) = line.Pair(place);
        var (column, row) = (line.Integer(first), line.Integer(second));
        // Slots run up each column in turn: with Height 9, "2,3" gives 2 * 9 + 3 = 21.
        return column >= 0 && column < Width && row >= 0 && row < Height
            ? column * Height + row
            : throw line.Error($"{place} is off the board");
    }

    /// <summary>
    /// Only the first mark decides, so no ordinary row can begin with "-".
    /// </summary>
    static bool IsSeparator(string marks) => marks.StartsWith('-');

    static Json ToJson(LevelCell cell) =>
        new()
        {
            ["TiledObject"] = new Json
            {
                ["Id"] = (int)cell.Tile,
                ["Properties"] = Json.Array(
                    cell.Properties.Select(pair => new Json { ["Key"] = pair.Key, ["Value"] = pair.Value })
                ),
            },
            ["BubbleCount"] = cell.BubbleCount,
        };
}
