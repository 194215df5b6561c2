namespace Cubby.Frame;

static partial class GlobalFunc
{
    /// <summary>
    /// What follows a goal's picture name: the segment's cube style for the six cube colours, so that their icons look
    /// like the cubes on the board, and nothing for any other goal.
    /// </summary>
    public static string GetGoalCubeName(string key) =>
        Const.GOAL_CUBE_NAME.Contains(key) ? LayerConfigModel.Instance.CubeStyle : "";
}
