namespace Cubby.Boards;

/// <summary>The way from a cell to one beside it. Level files use these numbers.</summary>
enum Direction
{
    None,
    Top,
    Down,
    LeftUp,
    Left,
    LeftDown,
    RightUp,
    Right,
    RightDown,
}

static class Directions
{
    /// <summary>The four sides, in the order in which the board always walks them.</summary>
    public static ReadOnlySpan<Direction> Sides => [Direction.Left, Direction.Top, Direction.Right, Direction.Down];

    /// <summary>Columns to the right and rows up.</summary>
    public static (int X, int Y) Step(this Direction direction) =>
        direction switch
        {
            Direction.Top => (0, 1),
            Direction.Down => (0, -1),
            Direction.LeftUp => (-1, 1),
            Direction.Left => (-1, 0),
            Direction.LeftDown => (-1, -1),
            Direction.RightUp => (1, 1),
            Direction.Right => (1, 0),
            Direction.RightDown => (1, -1),
            _ => (0, 0),
        };
}
