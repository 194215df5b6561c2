namespace Cubby.Levels;

/// <summary>The score of the dynamic difficulty.</summary>
static class DifficultyScoreHelper
{
    // TODO(level): the rules and the score.
    public static void InitRule(Json? configs) { }
}
