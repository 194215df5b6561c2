using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Data;

/// <summary>The picture of each prop, and how a prop is shown under the alternative booster set.</summary>
static class PropPictures
{
    static readonly Dictionary<int, string> Names = new()
    {
        [Id.COIN] = "props/coin",
        [Id.HEART] = "props/heart",
        [Id.HEART_TIME] = "props/heart_time",
        [Id.HAMMER] = "props/hammer",
        [Id.GLOVE] = "props/glove",
        [Id.ANVIL] = "props/anvil",
        [Id.SHUFFLE] = "props/shuffle",
        [Id.MOVES] = "props/moves",
        [Id.REDBAG] = "props/redbag",
        [Id.PROP_REDBAG] = "props/redbag",
        [Id.PROP_PROFILE_PHOTO] = "props/photo",
        [Id.PROP_PHOTO_FRAME] = "props/frame",
        [Id.GOODLUCK] = "props/goodluck",
        [Id.PEARL] = "props/diamond",
        [Id.PROP_FIREWORKS] = "props/fireworks",
        [Id.PROP_PLANE] = "props/plane",
        [Id.ROCKET] = "props/rocket",
        [Id.BOMB] = "props/bomb",
        [Id.DISCO] = "props/disco",
        [Id.EASYBOMB] = "props/easybomb",
        [Id.C4] = "props/c4",
        [Id.TNT] = "props/tnt",
    };

    static readonly Dictionary<int, int> LastingTwins = new()
    {
        [Id.HAMMER_FREE] = Id.HAMMER,
        [Id.GLOVE_FREE] = Id.GLOVE,
        [Id.ANVIL_FREE] = Id.ANVIL,
        [Id.SHUFFLE_FREE] = Id.SHUFFLE,
        [Id.ROCKET_FREE] = Id.ROCKET,
        [Id.BOMB_FREE] = Id.BOMB,
        [Id.DISCO_FREE] = Id.DISCO,
        [Id.EASYBOMB_FREE] = Id.EASYBOMB,
        [Id.C4_FREE] = Id.C4,
        [Id.TNT_FREE] = Id.TNT,
    };

    static readonly Dictionary<int, int> AlternativeSet = new()
    {
        [Id.ROCKET] = Id.EASYBOMB,
        [Id.BOMB] = Id.C4,
        [Id.DISCO] = Id.TNT,
        [Id.ROCKET_FREE] = Id.EASYBOMB_FREE,
        [Id.BOMB_FREE] = Id.C4_FREE,
        [Id.DISCO_FREE] = Id.TNT_FREE,
    };

    /// <summary>Whether it is a free prop or booster that runs out after a time.</summary>
    public static bool IsTimed(int propId) => LastingTwins.ContainsKey(propId);

    /// <summary>The id as which a prop is shown under the player's booster set.</summary>
    public static int Styled(int propId) =>
        LayerConfigModel.Instance.UsesAlternativeBoosters ? AlternativeSet.GetValueOrDefault(propId, propId) : propId;

    /// <summary>The picture of an id as it stands. An id that this version doesn't know looks like a present.</summary>
    public static string Of(int propId) =>
        Names.GetValueOrDefault(LastingTwins.GetValueOrDefault(propId, propId), "kit/gift");
}
