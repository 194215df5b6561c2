namespace Cubby.Items;

/// <summary>One tile of a wall of dynamite, which hides its cell's item and takes no hit. Its dial blows it up.</summary>
[ItemKind(Const.LOCK_WALL, Effects = [BlastEffect], Sounds = [Firecracker.CollectSound, Firecracker.ExplodeSound])]
sealed class ItemWall : CollectItem
{
    const string BlastEffect = "effect_wall_blast";

    // By the row that the tile is in (at the top, in the middle, at the bottom), and whether it has tiles on both sides.
    static readonly string[] ResName =
    [
        "dynamite-Wall_Top_Left",
        "dynamite-Wall_Top_Mid",
        "dynamite-Wall_Mid_Left",
        "dynamite-Wall_Mid_Mid",
        "dynamite-Wall_Under_Left",
        "dynamite-Wall_Under_Mid",
    ];

    ItemSetup cellSetup;
    bool hasDial;

    public override bool CanAddBubble => false;
    public override bool CUPropLockPierce => false;

    /// <summary>Tiles of one name that touch are one wall.</summary>
    string? WallGroup => cellSetup.Text(LevelCell.WallKey);

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (cellSetup, hasDial, CUProp) = (setup, false, false);
        // By the next frame, the other tiles are on the board too.
        After(0, SetUp);
    }

    public override int GetGoalType() => GoalType.ItemWall;

    public override void Shake() { }

    protected override void OnRemoved()
    {
        SpawnEffect(BlastEffect);
        Slot?.IsCovered = false;
        Slot?.Shape?.SetOpacity(1);
        Slot?.Shape?.ReEnable();
    }

    void SetUp()
    {
        if (Slot is not { } cell)
            return;
        var (above, below) = (TileAt(cell, Direction.Top) is not null, TileAt(cell, Direction.Down) is not null);
        var (left, right) = (TileAt(cell, Direction.Left) is not null, TileAt(cell, Direction.Right) is not null);
        var row =
            !above ? 0
            : below ? 2
            : 4;
        Sprite.Show(ResName[row + (left && right ? 1 : 0)]);

        // A tile that ends the wall on its right is a left one turned round.
        Sprite.FlipX = left && !right;
        if (!hasDial && !above && !left)
            Firecracker.On(ClaimTiles(cell), cellSetup);
        cell.IsCovered = true;
        cell.Shape?.SetOpacity(0);
    }

    // A wall of any outline gets one dial, from the first of its top left corners.
    List<Slot> ClaimTiles(Slot start)
    {
        hasDial = true;
        List<Slot> cells = [start];
        for (var next = 0; next < cells.Count; next++)
        {
            foreach (var side in Directions.Sides)
            {
                if (TileAt(cells[next], side) is not { hasDial: false, Slot: { } cell } tile)
                    continue;
                tile.hasDial = true;
                cells.Add(cell);
            }
        }
        return cells;
    }

    ItemWall? TileAt(Slot cell, Direction side) =>
        LevelManager.GetSlotWithDirection(cell, side)?.LockNode is ItemWall tile && tile.WallGroup == WallGroup
            ? tile
            : null;
}
