namespace Cubby.Levels;

/// <summary>Reads a table that is keyed by level.</summary>
static class LevelTable
{
    /// <summary>The entry under a level's number, or else under the first range, such as "21-60", that holds it.</summary>
    public static Json? ForLevel(this Json? table, int level) =>
        table?[$"{level}"] ?? table?.Members.FirstOrDefault(entry => Holds(entry.Key, level)).Value;

    /// <summary>One level for each level's own entry, and every level of each range.</summary>
    public static long LevelsCovered(this Json? table) =>
        table?.Members.Sum(entry => IntRange.Parse(entry.Key, '-') is { } range ? range.Count : 1) ?? 0;

    static bool Holds(string key, int level) => IntRange.Parse(key, '-')?.Contains(level) ?? false;
}
