using Cubby.Pack;

namespace Cubby.Dev;

/// <summary>Every level's packed file loads and holds nothing that the game can't finish; none is left out or like another.</summary>
sealed class LevelsCheck : ICheck
{
    public IEnumerable<string> Problems()
    {
        var levels = LevelSource.ReadFolder(Path.Combine(Sources.Root, "content", "levels"));
        var names = levels.Select(level => level.FileName).ToHashSet();
        var looks = levels.ToDictionary(LevelId.Of, LevelLook.Of);
        foreach (var level in levels)
        {
            List<string> problems = ResourceManager.PreloadLevelData(level.Index, level.IsSideLevel) is { } tree
                ? [.. LevelValidator.Problems(tree), .. MissingTips(tree)]
                : ["it is not packed"];
            if (level.Index > 1 && !names.Contains(ResourceManager.LevelFileName(level.Index - 1, level.IsSideLevel)))
                problems.Add("the level before it is missing");
            if (new LevelFile(level.Compile()).MoveCount is < Tuning.FewestMoves or > Tuning.MostMoves)
                problems.Add($"it should have {Tuning.FewestMoves} to {Tuning.MostMoves} moves");
            foreach (var problem in problems.Concat(Twins(LevelId.Of(level), looks)))
                yield return $"{level.Heading.Place}: {level.Heading.Text}: {problem}";
        }
    }

    static IEnumerable<string> MissingTips(Json tree) =>
        tree.GetList("Guide")
            .Select(step => step.GetString("tipText"))
            .Where(key => Guide.GetWord(key) == Guide.MissingText)
            .Select(key => $"its tutorial names the tip {key}, which the tips' table lacks");

    static IEnumerable<string> Twins(LevelId level, Dictionary<LevelId, LevelLook> looks)
    {
        var look = looks[level];
        return looks
            .Where(other =>
                other.Key != level && look.Clashes(other.Value, areNeighbours: level.DistanceTo(other.Key) == 1)
            )
            .Select(other => $"it is too like {other.Key}");
    }
}
