namespace Cubby.Items;

/// <summary>The line that a rocket clears. A rocket's cell bit and its state carry these numbers.</summary>
enum RocketDirection
{
    None,
    Horizontal,
    Verticle,
    Cross,
}

static class RocketDirections
{
    public static RocketDirection Across(this RocketDirection line) =>
        line == RocketDirection.Horizontal ? RocketDirection.Verticle : RocketDirection.Horizontal;

    /// <summary>The cells on each side of a cell along a line, nearest first.</summary>
    public static List<Slot>[] ArmsFrom(this RocketDirection line, Slot cell, int length = int.MaxValue)
    {
        var (one, other) =
            line == RocketDirection.Horizontal ? (Direction.Left, Direction.Right) : (Direction.Top, Direction.Down);
        return [LevelManager.GetRun(cell, one, length), LevelManager.GetRun(cell, other, length)];
    }
}
