namespace Cubby.Home;

/// <summary>The story's rule, its text and how far the player has read.</summary>
static class Plot
{
    public const int ShownEvent = 204681192;
    public const int ClickEvent = 204681193;
    public const int ClosedEvent = 204681194;
    public const int GuideEvent = 204681195;

    public static Json Config => LayerConfigModel.Instance.PlotGameConfig;

    public static bool IsOn => Config.GetBool("layer_config", "switch");
    public static bool HasText => Config.GetString("plot") != "";
    public static int ShowLevel => Config.GetInt("layer_config", "show_level");
    public static int StartLevel => Config.GetInt("layer_config", "start_level");
    public static bool IsUnlocked => StartLevel < Player.CurrentLevel;
    public static bool HasJustOpened => Player.CurrentLevel == StartLevel + 1;

    /// <summary>The levels after which the parts open, one after the other.</summary>
    public static int[] Levels => [.. Config.GetIntArray("layer_config", "level")];

    /// <summary>The master levels still to win for the next part; below nought when more have been won.</summary>
    public static int MasterLevelsLeft => Config.GetInt("layer_config", "master_level") - Config.GetInt("masterMark");

    public static bool HasPartsLeft => Player.CurrentPlotPart < Progress.Members.Count();

    /// <summary>The next part, or the one just finished until the next story level has been won.</summary>
    public static int DisplayedPart =>
        Player.CurrentPlotPart - (Player.CurrentPlotPart >= 1 && Config.GetBool("nowPart") ? 1 : 0);

    public static string CurrentKey => KeyOf(Player.CurrentPlotPart);

    /// <summary>Where the story is being read, for the business log.</summary>
    public static string ShowPos => GameRunningData.Instance.IsGaming ? "level" : "hall";

    static UserInfoModel Player => UserInfoModel.Instance;
    static Json Progress => Player.Server.EnsureObject("plotProgress");

    public static string KeyOf(int part) => $"part{part}";

    public static bool IsReadable(int part) => Progress.GetBool(KeyOf(part));

    public static Dialogue? CurrentDialogue() =>
        HasText ? Dialogue.GetGuideDataDict(Json.Parse(Config.GetString("plot"))?[CurrentKey]) : null;

    public static List<PropInfo> CurrentRewards() =>
        [
            .. from pair in Config.GetList("layer_config", "reward", CurrentKey)
            select new PropInfo { PropId = pair[0].GetInt(), Count = pair[1].GetInt() },
        ];

    public static void Store(string field, Json value)
    {
        Config[field] = value;
        LayerConfigModel.Instance.Save();
    }

    /// <summary>Logs something about the next part.</summary>
    public static void Report(int logEvent, params object?[] details) =>
        BIClientLog.BI_COMMON(logEvent, [CurrentKey, ShowPos, .. details]);

    public static void MarkRead()
    {
        Progress[CurrentKey] = false;
        Player.CurrentPlotPart++;
        Player.Save();
        Player.SyncLocalDataToServer();
        Log.Info($"The story's next part is {Player.CurrentPlotPart}");
        Store("masterMark", 0);
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_UPDATE_HALL_PLOT_ICON, true);
    }
}
