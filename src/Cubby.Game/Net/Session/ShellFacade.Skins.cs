using static Cubby.Frame.VkConst.ABStrategyType;

namespace Cubby.Net;

// The player's A/B assignment, which among other things picks the skin folder of each kind of asset.
sealed partial class ShellFacade
{
    static readonly string[] AssetKinds =
    [
        FirstLoadingImage0,
        HallBackgroundImage,
        LevelBackgroundImage,
        SolidColorImageGroup,
        HallBackgroundMusic,
        LevelBackgroundMusic,
        LevelDifficultPrompt,
        LevelLoadingImage,
        BombBootsterResource,
        ViewSkin,
    ];

    /// <summary>The lobby's pages, whose skin folders the assignment gives too.</summary>
    public static readonly string[] PageSkins =
    [
        "page_leaderboard",
        "page_lives",
        "page_setting",
        "page_team",
        "hall_home",
        "hall_top",
        "hall_bottom",
        "hall_common_bg",
    ];

    static readonly string[] RawSettings =
    [
        "item",
        "level",
        "levelDiff",
        "RecoveryHeartTime",
        "heart_time",
        "item_level",
        "activity",
        "Teamguide",
        "Boosterguide",
        "Boostercount",
        "Teamduration",
        "piggy_data",
    ];

    static ABStrategyModel Strategy => ABStrategyModel.Instance;

    /// <summary>
    /// The skin folder of a kind of asset: the A/B assignment's for the ten kinds it covers, else the player's own. The
    /// lobby's pages ask the assignment for theirs directly.
    /// </summary>
    public string GetSkinLocation(string index) =>
        AssetKinds.Contains(index)
            ? Strategy.GetSkinStr(index)
            : VkConst.Skin.ElementAtOrDefault(Player.Skin) ?? ResourceManager.BaseSkin;

    /// <summary>The folder of a skin's number.</summary>
    public static string SetSkinLocation(string index) => $"Skin{index}/";

    public void SendABStrategy()
    {
        if (Strategy.GetBool("can_request"))
            NetworkManager.Instance.Request("tool_ab_test_init");
    }

    /// <summary>Drops an assignment whose serial this version doesn't know.</summary>
    static void CheckABStrategy()
    {
        if (!VkConst.UseABVersion.Any(version => Strategy.Sn.StartsWith(version, StringComparison.Ordinal)))
            Strategy.ResetToDefaults();
    }

    void StartABStrategy(Json bindResult)
    {
        if (bindResult.GetString("absn") is { Length: > 0 } serial)
            Strategy.SetDataValue("sn", serial);
        ListenToReplies("tool_ab_test_init", UseABStrategy);
        if (bindResult.GetBool("force_ab"))
        {
            Strategy.SetDataValue("can_request", true);
            Strategy.Save();
            isFirstTime = true;
        }
        SendABStrategy();
    }

    void UseABStrategy(Json answer)
    {
        if (answer.GetBool("status"))
            TakeAssignment(answer.GetString("sn"), answer["setting"]);
        CheckABStrategy();
        Strategy.SetDataValue("can_request", false);
        Strategy.Save();
        if (isFirstTime)
            Post(VkConst.Event.NOTICE_GOTO_HALLSCENE_FROM_LOGIN);
        NetworkManager.Instance.Request("profile_setup");
    }

    static void TakeAssignment(string serial, Json? setting)
    {
        Strategy.SetDataValue("sn", serial);
        // The value becomes part of resource paths, so anything but a folder's number leaves the stored folder.
        foreach (var key in AssetKinds.Concat(PageSkins))
            if (setting.GetString(key) is [>= '0' and <= '9'] number)
                Strategy.SetDataValue(key, SetSkinLocation(number));
        foreach (var key in RawSettings)
            if (setting?[key] is { } value)
                Strategy.SetDataValue(key, value);
    }
}
