namespace Cubby.Levels;

static partial class Const
{
    /// <summary>The goals of the six cube colours, whose icons are drawn in the cube style of the player's segment.</summary>
    public static readonly string[] GOAL_CUBE_NAME =
    [
        "SolidColor1",
        "SolidColor2",
        "SolidColor3",
        "SolidColor4",
        "SolidColor5",
        "SolidColor6",
    ];
}
