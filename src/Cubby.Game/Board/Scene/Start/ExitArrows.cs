namespace Cubby.Boards;

/// <summary>Marks the foot of each column in which a duck has to be brought down.</summary>
static class ExitArrows
{
    const float BelowCell = -0.4f;
    const float Bob = -0.1f;

    public static void Place()
    {
        foreach (var column in DuckColumns())
            LevelManager.Slots.FirstOrDefault(slot => slot.X == column && !slot.IsWall)?.Node.Add(Arrow());
    }

    static Node Arrow() =>
        Sprite
            .Create("board/exit_arrow")
            .Named("effect_toyhorse_arrow")
            .At(0, BelowCell)
            .OnLayer(Layers.Hinder)
            .Bobbing(Bob);

    static HashSet<int> DuckColumns()
    {
        HashSet<int> columns = [];
        foreach (var slot in LevelManager.Slots)
        {
            if (slot.Shape?.Kind == Const.BALL_DUCK)
                columns.Add(slot.X);
            else if (slot.Shape?.Kind == Const.ITEM_DUCK4 && columns.Add(slot.X))
                columns.Add(slot.X + 1);
        }
        return columns;
    }
}
