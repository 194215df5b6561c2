namespace Cubby.Levels;

/// <summary>The tiles that the player's A/B group sees in place of others.</summary>
sealed class TileRemap
{
    readonly Dictionary<TiledEditorId, TiledEditorId> replacements = [];

    /// <param name="node">An object from tile id to tile id, or an array of texts such as "[65, 92]".</param>
    /// <exception cref="InvalidDataException">An entry is no pair of numbers.</exception>
    public TileRemap(Json? node = null)
    {
        var entries = node switch
        {
            { IsObject: true } => node.Members.Select(member => $"{member.Key},{member.Value}"),
            { IsArray: true } => node.Items.Select(item => item.ToString().Trim('[', ']')),
            _ => [],
        };
        foreach (var entry in entries)
        {
            if (
                entry.Split(',') is not [var first, var second, ..]
                || !int.TryParse(first, out var tile)
                || !int.TryParse(second, out var replacement)
            )
                throw new InvalidDataException($"The A/B tile remap \"{entry}\" is no pair of tile ids.");
            replacements[(TiledEditorId)tile] = (TiledEditorId)replacement;
        }
    }

    public static TileRemap OfPlayer() => new(ABStrategyModel.Instance.GetData("item"));

    public TiledEditorId this[TiledEditorId tile] => replacements.GetValueOrDefault(tile, tile);
}
