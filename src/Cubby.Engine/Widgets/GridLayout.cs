namespace Cubby.Engine;

/// <summary>Places children in equal cells, row by row. A short last row is aligned like the whole.</summary>
public sealed class GridLayout : LayoutGroup
{
    Vector2 cell;
    int columns;

    /// <summary>Left at 0, cells are as large as the largest child. Children keep their sizes, centred in their cells.</summary>
    public Vector2 CellSize { get; set; }

    public Vector2 Spacing { get; set; }

    /// <summary>Left at 0, as many as fit the node's width.</summary>
    public int Columns { get; set; }

    /// <summary>
    /// Left at 0, the cells fill a row before the next, each row centred. Set, they fill a column of this many top to
    /// bottom before the next, and the rows start together.
    /// </summary>
    public int Rows { get; set; }

    // Neither count comes near a thousand.
    private protected override Vector4 Settings =>
        new(CellSize + Spacing, Spacing.X + Spacing.Y, Columns * 1000 + Rows);

    private protected override void SizeItems(Vector2 room)
    {
        cell = CellSize;
        if (cell == default)
            foreach (var item in Items)
                cell = Vector2.Max(cell, item.Size);
        var fitting = (int)((room.X + Spacing.X) / MathF.Max(1, cell.X + Spacing.X));
        columns = Math.Max(
            1,
            Rows > 0 ? (Items.Count + Rows - 1) / Rows
                : Columns > 0 ? Columns
                : fitting
        );
    }

    private protected override Vector2 Measure()
    {
        var rows = Rows > 0 ? Math.Min(Rows, Items.Count) : (Items.Count + columns - 1) / columns;
        var counts = new Vector2(Math.Min(columns, Items.Count), rows);
        return Items.Count == 0 ? default : counts * (cell + Spacing) - Spacing;
    }

    private protected override void Arrange(Rect block)
    {
        var step = cell + Spacing;
        for (var i = 0; i < Items.Count; i++)
        {
            var (row, column) = Rows > 0 ? (i % Rows, i / Rows) : Math.DivRem(i, columns);
            var rowWidth = Rows > 0 ? block.Width : Math.Min(columns, Items.Count - row * columns) * step.X - Spacing.X;
            var left = block.Min.X + (block.Width - rowWidth) * Align.X + column * step.X;
            var corner = new Vector2(left, block.Max.Y - row * step.Y - cell.Y);
            Place(Items[i], corner + (cell - Items[i].Size) / 2);
        }
    }
}
