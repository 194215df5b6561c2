/*
 * Checks the board cell by cell for what the game can't use: its size, a pair of cubes to start
 * with, the properties that each tile needs, and the room around large items and walls.
 * BoardProblems drives the rest and puts the tile and its place before each message. One set of
 * covered places is shared by the whole pass, so that two large items can't claim the same cell.
 * The messages come from lazy iterators and have to be enumerated once per set, since checking a
 * place also claims it.
 */
using Tile = Cubby.Levels.TiledEditorId;

namespace Cubby.Pack;

// The checks of the board's cells.
sealed partial class LevelValidator
{
    IEnumerable<string> BoardProblems()
    {
        if (file.Width > Const.CLOUMN || file.Height > Const.ROW)
            yield return $"its board of {file.Width} x {file.Height} is larger than {Const.CLOUMN} x {Const.ROW}";
        if (
            !file.Places.Any(place =>
                IsMovableCube(place.Column, place.Row)
                && (IsMovableCube(place.Column + 1, place.Row) || IsMovableCube(place.Column, place.Row + 1))
            )
        )
            yield return "it has no two movable cubes side by side";

        HashSet<(int, int)> covered = [];
        foreach (var (column, row) in file.Places)
        {
            foreach (var problem in PropertyProblems(file[column, row]).Concat(PlaceProblems(column, row, covered)))
                yield return $"{file[column, row].Tile} at {column},{row} {problem}";
        }
    }

    /// <summary>
    /// The arms are tried in order, so wall cells are judged as walls before their tile is
    /// considered. "wall" itself is listed because a tile from Tiles.Walls may lack it.
    /// </summary>
    static string[] RequiredProperties(LevelCell cell) =>
        cell.Tile switch
        {
            _ when cell.Property(LevelCell.WallKey) is not null || Tiles.Walls.Contains(cell.Tile) =>
            [
                "wall",
                "capacity",
                "order",
                "offset",
                "matchType",
            ],
            _ when Tiles.KindOf(cell.Tile) == Const.ITEM_CHAMPAGNE => ["capacity", "order", "matchType", "direction"],
            Tile.SharkItem => ["capacity", "matchType", "direction"],
            Tile.Dolls => ["hinder", "thick", "count", "dock"],
            Tile.DiyShop or Tile.DiyCrate or Tile.DiyBalloon => ["thick", "color"],
            Tile.PaperPlane or Tile.Cement => ["thick"],
            Tile.DiyFrame => ["DiyFrameThick"],
            Tile.SwitchItem => ["switch"],
            _ => [],
        };

    /// <summary>The columns and rows that an item takes, from its own cell at the lower left.</summary>
    static (int Width, int Height) SizeOf(LevelCell cell) =>
        Tiles.KindOf(cell.Tile) switch
        {
            Const.ITEM_DUCK4
            or Const.ITEM_SHOP
            or Const.ITEM_DIY_SHOP
            or Const.ITEM_GIANTPINATA
            or Const.ITEM_COLOREDSODA
            or Const.ITEM_WASHER => (2, 2),
            Const.ITEM_TUBE => (3, 3),
            Const.ITEM_CHAMPAGNE => (Direction)NumberOf(cell, "direction") is Direction.Top or Direction.Down
                ? (1, 2)
                : (2, 1),
            _ => (1, 1),
        };

    bool IsMovableCube(int column, int row)
    {
        // The existence test has to come first, since the callers ask for places beyond the edge.
        if (!file.CellExists(column, row) || file[column, row].Covers.Any())
            return false;
        var tile = file[column, row].Tile;
        // A tile that draws from a group counts only if all of the group's items are cubes; a
        // plain tile is tested by itself. All is true for an empty group, which GroupProblems
        // reports separately.
        return (file.Group(Tiles.GroupNameOf(tile))?.Items ?? [tile]).All(Tiles.Cubes.Contains);
    }

    IEnumerable<string> PropertyProblems(LevelCell cell)
    {
        foreach (var key in RequiredProperties(cell).Where(key => cell.Property(key) is null))
            yield return $"lacks \"{key}\"";
        // Distinct, so the same cover listed twice counts as one.
        if (cell.Covers.Distinct().Count() > 1)
            yield return "lies under two covers";
        // The colour number is an offset from the first colour goal. The null test is needed
        // because NumberOf gives 0 for a missing property, which would then be checked as a
        // colour.
        if (cell.Property("matchType") is not null && HasGoal(GoalType.SolidColor1 + NumberOf(cell, "matchType")))
            yield return "collects a colour that is a goal";
    }

    IEnumerable<string> PlaceProblems(int column, int row, HashSet<(int, int)> covered)
    {
        var cell = file[column, row];
        var (width, height) = SizeOf(cell);
        // The item's own cell comes first, which is why Skip(1) drops it. For 2 x 2 at 3,4 the
        // places are (3,4), (3,5), (4,4), (4,5). A 1 x 1 item leaves nothing to check and passes.
        var others = from x in Enumerable.Range(column, width) from y in Enumerable.Range(row, height) select (x, y);
        if (
            !others
                .Skip(1)
                .All(place =>
                    file.CellExists(place.x, place.y) && file[place.x, place.y].Tile == Tile.Empty && covered.Add(place)
                )
        )
            yield return $"needs {width} x {height} cells of its own, upward and to the right";
        // Rows count upward, so this looks for any cell lower in the column. In row 0 the range is
        // empty and the duck is reported.
        if (cell.Tile == Tile.GiantDuck && !Enumerable.Range(0, row).Any(below => file.CellExists(column, below)))
            yield return "starts on the floor";
        if (cell.Property(LevelCell.WallKey) is { } wall && HasInnerCorner(wall, column, row))
            yield return $"is in the wall \"{wall}\", which is no rectangle";
    }

    // Touching cells form a rectangle unless some 2 x 2 block holds exactly three of them.
    bool HasInnerCorner(string wall, int column, int row)
    {
        int[] sides = [-1, 1];
        // Reports from the elbow of an L: with wall cells at (0,0), (1,0) and (0,1) but not (1,1),
        // the cell at (0,0) finds both sides and no diagonal. Neighbours with another wall name
        // count as outside.
        return sides.Any(x => sides.Any(y => IsWall(x, 0) && IsWall(0, y) && !IsWall(x, y)));

        bool IsWall(int right, int up) =>
            file.CellExists(column + right, row + up)
            && file[column + right, row + up].Property(LevelCell.WallKey) == wall;
    }
}
