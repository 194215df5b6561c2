namespace Cubby.Levels;

/// <summary>Decides, for one play, what falls into each column and what the group tiles become.</summary>
sealed class DropRules
{
    /// <summary>Ends the draw of a group that, directly or through the remap, holds only itself.</summary>
    const int MaxGroupNesting = 16;

    readonly LevelFile file;
    readonly TileRemap remap;
    readonly List<LevelGoal> goals;
    readonly Queue<LevelCell>[] predefinedColumns;
    readonly Dictionary<ItemGroup, FavouredColours> startColours = [];
    Dictionary<ItemGroup, FavouredColours> fallColours = [];
    Dictionary<ItemGroup, float> fallWeights = [];

    public DropRules(LevelFile file, TileRemap remap, List<LevelGoal> goals)
    {
        (this.file, this.remap, this.goals) = (file, remap, goals);
        predefinedColumns =
        [
            .. Enumerable.Range(0, file.Width).Select(column => new Queue<LevelCell>(file.PredefinedDrops(column))),
        ];
        foreach (var goal in file.Groups.Where(group => group.UseForDrop).Select(GoalOf))
            goal?.NeedCreateCount = goal.Count;
    }

    static bool IsHelping => Const.DIFFLEVEL is > 0 and <= Const.DIFFMAXLEVEL;

    /// <summary>The cell bit of a tile, after the remap. A group tile is drawn anew each time.</summary>
    /// <param name="counts">Whether a piece drawn from a goal's group is one piece less to drop.</param>
    public int BitOf(TiledEditorId tile, bool counts = true)
    {
        tile = remap[tile];
        for (var depth = 0; depth < MaxGroupNesting && Tiles.GroupNameOf(tile) is { } name; depth++)
        {
            if (file.Group(name) is not { } group)
                return Const.SHAPE_NULL;
            if (counts)
                CountPiece(group);
            tile = remap[GetRandomStartGroupId(group)];
        }
        return PlainBitOf(tile);
    }

    /// <summary>Every cell bit that a tile may become. Nothing is drawn or counted.</summary>
    public IEnumerable<int> PossibleBits(TiledEditorId tile)
    {
        TiledEditorId[] tiles = [remap[tile]];
        if (Tiles.GroupNameOf(tiles[0]) is { } name)
            tiles = [.. (file.Group(name)?.Items ?? [TiledEditorId.None]).Select(item => remap[item])];
        return tiles.Where(item => Tiles.GroupNameOf(item) is null).Select(PlainBitOf);
    }

    /// <summary>The next cell bit to fall into a column; 0 when nothing does.</summary>
    public int NextDrop(int column) => NextPredefined(column) ?? DrawDrop(column);

    static int PlainBitOf(TiledEditorId tile)
    {
        if (LayerConfigModel.Instance.BoosterType == "2" && Tiles.AlternativeBitOf(tile) is { } alternative)
            return alternative;
        if (Tiles.BitOf(tile) is { } bit)
            return bit;
        Log.Warning("TiledEditorId not catched: " + (int)tile);
        return Const.SHAPE_EMPTY;
    }

    static TiledEditorId DrawEvenly(ItemGroup group) =>
        group.Items.Count == 0 ? TiledEditorId.None : Rng.Game.Pick(group.Items);

    static TiledEditorId? DrawByRatio(ItemGroup group) =>
        WeightedDraw.Index([.. group.ItemRatios.Select(ratio => (float)ratio)]) is { } index
            ? group.Items[index]
            : null;

    /// <param name="weight">A favoured colour's weight, asked for only when the colours are chosen.</param>
    static TiledEditorId DrawFavoured(
        ItemGroup group,
        Dictionary<ItemGroup, FavouredColours> chosen,
        Func<float> weight
    )
    {
        if (!IsHelping || group.Items.Count == 0)
            return DrawEvenly(group);
        if (!chosen.TryGetValue(group, out var colours))
            colours = chosen[group] = new(group.Items.Count, weight());
        return group.Items[colours.Draw()];
    }

    static float HelpIn(IReadOnlyList<float> weights) => IsHelping ? weights[Const.DIFFLEVEL - 1] : 1;

    // A group tile among these is drawn only as it falls, when this level's weights are in force.
    int? NextPredefined(int column)
    {
        while (predefinedColumns.ElementAtOrDefault(column) is { } queue && queue.TryDequeue(out var cell))
        {
            var bit = BitOf(remap[cell.Tile], counts: false) | cell.LockBits;
            if (bit != Const.SHAPE_NULL)
                return bit;
        }
        return null;
    }

    int DrawDrop(int column)
    {
        if (WeightedDraw.Index([.. file.Groups.Select(group => WeightIn(column, group))]) is not { } index)
            return Const.SHAPE_EMPTY;
        var chosen = file.Groups[index];
        CountPiece(chosen);
        return BitOf(
            DrawByRatio(chosen)
                ?? (chosen.Name == ItemGroup.MainColours ? GetRandomGroupId(chosen) : DrawEvenly(chosen))
        );
    }

    float WeightIn(int column, ItemGroup group)
    {
        if (!group.DropsInto(column))
            return 0;
        return group.GoalName is { } name
            ? group.Ratio * goals.Count(goal => goal.Name == name && goal.NeedCreateCount > 0)
            : group.Ratio;
    }

    // The favoured colours are chosen anew at the first draw of a play and after each new special phase has begun,
    // whatever the phase of that draw, and keep the weight that was in force then. Which they are is drawn when a
    // special phase first needs them.
    TiledEditorId GetRandomGroupId(ItemGroup group)
    {
        if (DiffManager.Instance is not { } difficulty)
            return DrawEvenly(group);
        if (difficulty.TakeChangeFlag())
            (fallColours, fallWeights) = ([], []);
        fallWeights.TryAdd(group, HelpIn(Const.DIFFFALLWEIGHT));
        return difficulty.GetNowDiffState() == DiffState.Special
            ? DrawFavoured(group, fallColours, () => fallWeights[group])
            : DrawEvenly(group);
    }

    TiledEditorId GetRandomStartGroupId(ItemGroup group) =>
        group.Name switch
        {
            ItemGroup.MainColours => DrawFavoured(group, startColours, () => HelpIn(Const.DIFFSTARTWEIGHT[0])),
            ItemGroup.SecondColours => DrawFavoured(group, startColours, () => HelpIn(Const.DIFFSTARTWEIGHT[1])),
            _ => DrawByRatio(group) ?? DrawEvenly(group),
        };

    LevelGoal? GoalOf(ItemGroup group) => goals.Find(goal => goal.Name == group.GoalName);

    void CountPiece(ItemGroup group) => GoalOf(group)?.NeedCreateCount -= 1;
}
