namespace Cubby.Screens;

/// <summary>A goal as the out-of-moves windows show it.</summary>
// TODO(screens): the icon.
sealed class NoMovesGoalItem : Component
{
    public static int EliminateJellyCount { get; set; }
    public static int EliminateBubbleCount { get; set; }
}
