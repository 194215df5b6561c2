namespace Cubby.Levels;

/// <summary>One of a level's goals.</summary>
// TODO(level): make it from a goal's name.
sealed record LevelGoal(string ItemName, int ItemType, int Count);
