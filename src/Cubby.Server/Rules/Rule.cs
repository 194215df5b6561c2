namespace Cubby.Server;

/// <summary>One data file: a block for everyone, and what some segments get instead.</summary>
/// <param name="Segments">Changes that are laid over the default, member by member. Null removes.</param>
/// <param name="Sn">The serial under which the block is sent, where the game looks for a certain one.</param>
/// <param name="FromLevel">Players below this level get no block.</param>
sealed record Rule(
    JsonNode? Default,
    Dictionary<string, JsonNode?>? Segments = null,
    string? Sn = null,
    int FromLevel = 0
)
{
    /// <summary>A copy of a segment's block, or null when it has none.</summary>
    public JsonNode? BlockOf(string segment) =>
        Segments is not null && Segments.TryGetValue(segment, out var changes)
            ? Overlay(Default?.DeepClone(), changes)
            : Default?.DeepClone();

    static JsonNode? Overlay(JsonNode? under, JsonNode? over)
    {
        if (under is not JsonObject merged || over is not JsonObject changes)
            return over?.DeepClone();
        foreach (var (key, change) in changes)
        {
            if (change is null)
                merged.Remove(key);
            else
                merged[key] = Overlay(merged[key]?.DeepClone(), change);
        }
        return merged;
    }
}
