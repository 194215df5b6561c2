namespace Cubby.Screens;

/// <summary>The boosters to choose again when the level-start window comes back after one that it gave way to.</summary>
readonly record struct PropList(List<int> propList);
