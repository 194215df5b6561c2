using static Cubby.Levels.Const.BorderFlag;

namespace Cubby.Levels;

/// <summary>A cell's nine border sprites, in the order of <see cref="Const.BorderFlag"/>; -1 draws nothing.</summary>
sealed record BorderStruct(int[] Borders)
{
    const int Nothing = -1;

    // The sprites that have a name here; the corners are in the tables below.
    const int BottomEdge = 1;
    const int LeftEdge = 3;
    const int Fill = 4;
    const int RightEdge = 5;
    const int TopEdge = 7;

    /// <summary>
    /// The sprite where four cells meet, by which of them exist: 1 for the lower left, 2 the upper left, 4 the lower
    /// right and 8 the upper right.
    /// </summary>
    static readonly int[] Corners = [Nothing, 8, 2, 5, 6, 7, 10, 15, 9, 11, 1, 13, 3, 14, 12, 4];

    /// <summary>
    /// Each cell draws its top and right edges and the corner between them. It draws its left and bottom edges when no
    /// cell lies there, and its other corners only on the rim of the grid.
    /// </summary>
    public static BorderStruct Of(LevelFile file, int column, int row)
    {
        var pieces = Enumerable.Repeat(Nothing, (int)BottomRight + 1).ToArray();
        if (Has(0, 0))
        {
            Set(Center, Fill);
            Set(Top, Has(0, 1) ? Fill : TopEdge);
            Set(Right, Has(1, 0) ? Fill : RightEdge);
            Set(Left, Has(-1, 0) ? Nothing : LeftEdge);
            Set(Bottom, Has(0, -1) ? Nothing : BottomEdge);
        }
        Set(TopRight, CornerAbove(0, 0));
        Set(TopLeft, column == 0 ? CornerAbove(-1, 0) : Nothing);
        Set(BottomRight, row == 0 ? CornerAbove(0, -1) : Nothing);
        Set(BottomLeft, column == 0 && row == 0 ? CornerAbove(-1, -1) : Nothing);
        return new(pieces);

        bool Has(int right, int up) => file.CellExists(column + right, row + up);

        int CornerAbove(int x, int y) =>
            Corners[
                (Has(x, y) ? 1 : 0) + (Has(x, y + 1) ? 2 : 0) + (Has(x + 1, y) ? 4 : 0) + (Has(x + 1, y + 1) ? 8 : 0)
            ];

        void Set(Const.BorderFlag slot, int sprite) => pieces[(int)slot] = sprite;
    }
}
