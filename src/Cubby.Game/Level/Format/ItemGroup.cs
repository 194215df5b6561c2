namespace Cubby.Levels;

/// <summary>A named set of tiles, from which falling items and the cells of group tiles are drawn.</summary>
sealed class ItemGroup
{
    public const string MainColours = "group1";
    public const string SecondColours = "group2";

    public ItemGroup(Json? group)
    {
        Name = group.RequireText("Name");
        UseForDrop = group.RequireInt("UseForDrop") == 1;
        var items = group.RequireArray("Items");
        Items = [.. items.Select(item => (TiledEditorId)item.RequireInt("Id"))];
        // A drop group's weights must be integers; a start group's may be written as texts.
        ItemRatios = [.. items.Select(item => UseForDrop ? item.RequireInt("Ratio") : item.GetInt("Ratio"))];
        Ratio = UseForDrop ? group.RequireInt("Ratio") : 0;
        Columns = UseForDrop ? group.RequireNumbers("DropPosList") : [];
        BarrelWeights = group.GetString("BarrelWeights");
        GoalName = Items.Select(tile => Const.IDTOGoalString.GetValueOrDefault(tile)).OfType<string>().FirstOrDefault();
    }

    public string Name { get; }
    public bool UseForDrop { get; }
    public IReadOnlyList<TiledEditorId> Items { get; }
    public IReadOnlyList<int> ItemRatios { get; }

    /// <summary>Its weight among the groups that may fill a column.</summary>
    public int Ratio { get; }

    /// <summary>The columns that it drops into; none means all.</summary>
    public IReadOnlyList<int> Columns { get; }

    public string BarrelWeights { get; }

    /// <summary>The goal that must still need pieces for the group to drop; null when it drops without end.</summary>
    public string? GoalName { get; }

    public bool DropsInto(int column) => UseForDrop && (Columns.Count == 0 || Columns.Contains(column));
}
