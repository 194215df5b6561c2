namespace Cubby.Levels;

// The names of board pictures.
static partial class Const
{
    /// <summary>
    /// The start of a cube's picture name, by the group type whose booster its group would make. The colour index and the
    /// cube style follow: "solidColorHint_Bomb_2" is a red cube of a bomb's group.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> SHAPE_GROUP_RES = new Dictionary<int, string>
    {
        [GROUP_TYPE.NONE] = "solidColor",
        [GROUP_TYPE.ROCKET] = "solidColorHint_Rocket_",
        [GROUP_TYPE.BOMB] = "solidColorHint_Bomb_",
        [GROUP_TYPE.DISCO] = "solidColorHint_Disco_",
        [GROUP_TYPE.EASYBOMB] = "cb_solidColorHint_Rocket_",
        [GROUP_TYPE.C4] = "cb_solidColorHint_Bomb_",
        [GROUP_TYPE.TNT] = "cb_solidColorHint_Disco_",
    };
}
