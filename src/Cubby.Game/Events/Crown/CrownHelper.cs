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

    /// <summary>What each level of the crown gives: a rocket and a bomb.</summary>
    public const int BoostersOfALevel = 2;

    /// <summary>
    /// The rocket and the bomb that each level of the crown gives, in both booster sets: "normalBoosterObj" for the
    /// usual one and "threeBombObj" for the set of three bombs, of which <see cref="SetBoosterImages"/> shows the
    /// player's.
    /// </summary>
    public static Node Boosters(float size)
    {
        var sets = new Node("boosters").With(
            BoosterRow(size, "normalBoosterObj", VkConst.PROP_ID.ROCKET, VkConst.PROP_ID.BOMB),
            BoosterRow(size, "threeBombObj", VkConst.PROP_ID.EASYBOMB, VkConst.PROP_ID.C4)
        );
        SetBoosterImages(sets);
        return sets;
    }

    /// <summary>Shows, in every row of <see cref="Boosters"/> below a node, the player's booster set.</summary>
    public static void SetBoosterImages(Node root)
    {
        var isThreeBombs = LayerConfigModel.Instance.UsesAlternativeBoosters;
        foreach (var row in root.SelfAndDescendants())
            if (row.Name is "normalBoosterObj" or "threeBombObj")
                row.SetActive((row.Name == "threeBombObj") == isThreeBombs);
    }

    static Node BoosterRow(float size, string name, int rocket, int bomb) =>
        Kit.Row(-size * 0.15f, Framed(rocket, size).Named("rockets"), Framed(bomb, size).Named("bombs")).Named(name);

    static Node Framed(int booster, float size)
    {
        var icon = Kit.Picture(PropPictures.Of(booster), size, size);
        icon.Require<Image>().Picture = PropHelper.GetPropFrame(booster);
        return icon;
    }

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
