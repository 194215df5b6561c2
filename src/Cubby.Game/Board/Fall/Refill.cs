namespace Cubby.Boards;

/// <summary>Decides what falls in from above: the level's drop rules, with cubes recoloured by the fall difficulty.</summary>
sealed class Refill(Level level)
{
    const int DownWeight = 5;
    const int SideWeight = 1;

    IReadOnlyList<int>? colours;

    /// <summary>The colour numbers, 1 to 6, that may fall.</summary>
    IReadOnlyList<int> Colours => colours ??= level.GetFallCube();

    /// <summary>The next item for the top cell of a column; null when nothing is to drop there.</summary>
    public Shape? CreateCube(Slot spawner)
    {
        var bit = level.CreateCellBit(spawner.X);
        if (
            FallDiffBoosterScoreManager.Instance is { } difficulty
            && difficulty.GetState()
            && Util.BitIsCube(Util.ShapeTypeByBit(bit))
            && Colours.Count >= 2
        )
            bit = DrawColour(spawner, difficulty.GetCurrentFallDiff()) ?? bit;

        var shape = ResourceManager.GetShape(bit);
        if (shape is null && bit != Const.SHAPE_EMPTY)
            Log.Warning("GetShape::No Shape::" + bit);
        return shape;
    }

    /// <summary>A cube's bit, where each neighbour passes its own colour on with a given chance.</summary>
    public int? DrawColour(Slot spawner, float repeatChance)
    {
        // Runs for every item that drops in: nothing is allocated. The total is summed in double, then rounded once.
        var below = FirstItemBelow(spawner);
        var left = LevelManager.GetSlotWithDirection(spawner, Direction.Left);
        var right = LevelManager.GetSlotWithDirection(spawner, Direction.Right);

        var colours = Colours;
        var total = 0d;
        for (var i = 0; i < colours.Count; i++)
            total += Weight(colours[i]);
        var lot = Rng.Game.Range(0f, (float)total);
        for (var i = 0; i < colours.Count; i++)
            if ((lot -= Weight(colours[i])) < 0)
                return colours[i] == 0 ? null : colours[i] << 8;
        return null;

        float Weight(int colour) =>
            DownWeight * Chance(below, colour) + SideWeight * (Chance(left, colour) + Chance(right, colour));

        float Chance(Slot? neighbour, int colour) =>
            neighbour?.Shape switch
            {
                Cube cube when cube.Bit >> 8 == colour => repeatChance,
                Cube => (1 - repeatChance) / (Colours.Count - 1),
                _ => 1f / Colours.Count,
            };
    }

    static Slot? FirstItemBelow(Slot spawner)
    {
        for (var cell = spawner; LevelManager.GetSlotWithDirection(cell, Direction.Down) is { } next; cell = next)
            if (!next.IsEmpty)
                return next;
        return null;
    }
}
