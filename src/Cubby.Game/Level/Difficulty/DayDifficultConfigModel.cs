namespace Cubby.Levels;

/// <summary>For each level, the help that grows with the hours a player has been stuck on it.</summary>
sealed class DayDifficultConfigModel()
    : DifficultyTreeModel<DayDifficultConfigModel>("day_difficult", "Configs/DayDiffConfig", "levels_config");
