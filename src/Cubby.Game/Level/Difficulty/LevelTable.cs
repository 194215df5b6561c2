namespace Cubby.Levels;

/// <summary>Reads a table that is keyed by level.</summary>
static class LevelTable
{
    /// <summary>The entry under a level's number, or else under the first range, such as "21-60", that holds it.</summary>
    public static Json? ForLevel(this Json? table, int level) =>
        table?[$"{level}"] ?? table?.Members.FirstOrDefault(entry => Holds(entry.Key, level)).Value;

    static bool Holds(string key, int level) => IntRange.Parse(key, '-')?.Contains(level) ?? false;
}
