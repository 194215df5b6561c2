namespace Cubby.Events;

/// <summary>The winning streak. It is out of the record for the length of a main level, so that any way out but a win loses it.</summary>
static class CrownHelper
{
    public const int Highest = 3;
    const int UsualStartLevel = 52;
    const int UsualShowLevel = 32;

    static readonly string[] Tones = ["grey", "orange", "steel", "gold"];

    public static int StartLevel =>
        LayerConfigModel.Instance.ActivityStartLevel(VkConst.ActivityKey.crownActivity) is not 0 and var level
            ? level
            : UsualStartLevel;

    /// <summary>The level from which the crown is shown, locked.</summary>
    public static int ShowLevel =>
        LayerConfigModel.Instance.ActivityShowLevel(VkConst.ActivityKey.crownActivity) is not 0 and var level
            ? level
            : UsualShowLevel;

    public static string PictureOf(int crownLevel)
    {
        var shown = Math.Clamp(crownLevel, 0, Highest);
        return $"hall/crown:{Tones[shown]}:{Math.Max(shown, 1)}";
    }

    /// <summary>
    /// The rocket and the bomb that each level of the crown gives, in the player's booster set: "threeBombObj" in the
    /// set of three bombs, "normalBoosterObj" in the usual one.
    /// </summary>
    public static Node Boosters(float size) =>
        Kit.Row(
                -size * 0.15f,
                from booster in (int[])[VkConst.PROP_ID.ROCKET, VkConst.PROP_ID.BOMB]
                select PropHelper.GetPropPrefab(booster, size)
            )
            .Named(LayerConfigModel.Instance.UsesAlternativeBoosters ? "threeBombObj" : "normalBoosterObj");

    public static void CrownLevelClear()
    {
        if (MonthActivityHelper.IsInSideLevel)
            return;
        var player = UserInfoModel.Instance;
        GameRunningData.Instance.LastGameData.CrownLevel = player.CrownLevel;
        player.CrownLevel = Math.Min(player.CrownLevel, 0);
    }

    public static void CrownLevelResume()
    {
        if (!MonthActivityHelper.IsInSideLevel)
            UserInfoModel.Instance.CrownLevel = GameRunningData.Instance.LastGameData.CrownLevel;
    }
}
