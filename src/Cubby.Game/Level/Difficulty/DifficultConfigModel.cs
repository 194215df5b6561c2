namespace Cubby.Levels;

/// <summary>Each level's difficulty settings, the colour-weight plans and the fall plans.</summary>
sealed class DifficultConfigModel()
    : DifficultyTreeModel<DifficultConfigModel>("difficult_config", "Configs/LevelDiffConfig", "level_config")
{
    /// <summary>The fall plan of a name, or else the section itself; from the packaged tree when this one has no such section.</summary>
    public Json? FallPlan(string name)
    {
        var plans = Data["diff_dream_config"] ?? Defaults.Tree?["diff_dream_config"];
        return plans?[name] ?? plans;
    }

    /// <summary>The colour-weight plan of a name; null when it is missing, or its cycle has no length.</summary>
    /// <param name="cyclePlan">The plan that gives the lengths of the phases.</param>
    public ColourPlan? FindColourPlan(string name, string cyclePlan)
    {
        var section = Data["difficult_config"];
        var cycle = section.Get("plan", cyclePlan) is { } own && own.ContainsKey("spStep") ? own : section;
        var (special, normal) = (cycle.GetInt("spStep"), cycle.GetInt("norStep"));
        return section.Get("plan", name) is { } fall && special + normal > 0
            ? new(special, normal, fall, section.Get("init", name))
            : null;
    }
}
