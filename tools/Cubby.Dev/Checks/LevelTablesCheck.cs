namespace Cubby.Dev;

/// <summary>
/// The tables that go by level serve every main level, through their ranges, bounds or the server's rule, so that a
/// level added to the set needs no table typed for it.
/// </summary>
sealed class LevelTablesCheck : ICheck
{
    // Keyed by ranges such as "21-100": from the first level that they name, none may be missing.
    static readonly (string File, string? Table)[] Ranged =
    [
        ("configs/LevelDiffConfig.json", "level_config"),
        ("configs/DayDiffConfig.json", "levels_config"),
        ("tables/NoMovesAdConfig.json", null),
        ("configs/luckySpinMovesAd.json", "levels_config"),
        ("configs/luckySpinMovesCoin.json", "levels_config"),
    ];

    // A chest's slots each go by the lowest bound above the player's level.
    const string Chests = "configs/ChestConfig.json";

    // The server spreads these over a list of a given length, one entry for each level.
    const string ChestRule = "server/rules/open_chest_config.json";
    static readonly string[] RuleLists = ["starchest", "levelchest", "levelCoinArray"];

    public IEnumerable<string> Problems()
    {
        var last = new LevelShelf().Levels.Where(level => !level.IsSide).Max(level => level.Index);
        foreach (var (file, key) in Ranged)
        {
            var table = key is null ? Read(file) : Read(file)[key];
            var first = table?.Members.Min(entry => IntRange.Parse(entry.Key, '-')?.Min) ?? 1;
            if (
                Enumerable.Range(first, last - first + 1).FirstOrDefault(level => table.ForLevel(level) is null)
                is var gap
                    and > 0
            )
                yield return $"{file} has nothing for level {gap}";
        }
        foreach (var (chest, slots) in Read(Chests).Members)
            if (slots.Items.Any(slot => !slot.Members.Any(bound => int.Parse(bound.Key) > last)))
                yield return $"{Chests}: {chest} has a slot that ends before level {last}";
        var rule = Read(ChestRule)["default"];
        foreach (var list in RuleLists.Where(list => rule?[list]?.GetInt("$length") <= last))
            yield return $"{ChestRule}: {list} is shorter than the {last} levels";
    }

    static Json Read(string file) => Json.Parse(File.ReadAllText(Path.Combine(Sources.Root, "content", file)));
}
