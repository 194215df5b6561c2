using Cubby.Pack;

namespace Cubby.Dev;

/// <summary>Every level's packed file loads and holds nothing that the game can't finish, and no number is left out.</summary>
sealed class LevelsCheck : ICheck
{
    public IEnumerable<string> Problems()
    {
        var levels = LevelSource.ReadFolder(Path.Combine(Sources.Root, "content", "levels"));
        var names = levels.Select(level => level.FileName).ToHashSet();
        foreach (var level in levels)
        {
            List<string> problems = ResourceManager.PreloadLevelData(level.FileName) is { } tree
                ? [.. LevelValidator.Problems(tree), .. MissingTips(tree)]
                : ["it is not packed"];
            if (level.Index > 1 && !names.Contains(ResourceManager.LevelFileName(level.Index - 1, level.IsSideLevel)))
                problems.Add("the level before it is missing");
            foreach (var problem in problems)
                yield return $"{level.Heading.Place}: {level.Heading.Text}: {problem}";
        }
    }

    static IEnumerable<string> MissingTips(Json tree) =>
        tree.GetList("Guide")
            .Select(step => step.GetString("tipText"))
            .Where(key => Word.Find(key) is null)
            .Select(key => $"its tutorial names the missing word {key}");
}
