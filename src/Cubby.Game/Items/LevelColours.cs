namespace Cubby.Items;

/// <summary>The colours that the running level plays with.</summary>
static class LevelColours
{
    /// <summary>The colour field of a cube drawn from the level's first drop group; yellow if that draws no cube.</summary>
    public static int Draw() =>
        LevelManager.CurrentLevel?.GetRandomItemType() is { } bit && Util.BitIsCube(bit) ? bit : Const.BALL_YELLOW;
}
