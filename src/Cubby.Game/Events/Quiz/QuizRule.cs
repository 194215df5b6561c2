namespace Cubby.Events;

/// <summary>The quiz as the player's segment has it. It is open to a player once for each version.</summary>
static class QuizRule
{
    const int ShownEvent = 204681197;
    const int ClickedEvent = 204681198;

    public static int CoinCount => Rule.GetInt("coin_count");

    public static bool IsOffered => IsOpen && Level >= Rule.GetInt("start_level") && Level <= Rule.GetInt("end_level");
    public static bool OpensByItself => IsOpen && Level == Rule.GetInt("autoLevel");

    /// <summary>Null until they have been downloaded.</summary>
    public static List<Json>? Questions =>
        Json.TryParse(LayerConfigModel.Instance.QuizConfig.GetString("quiz")) is { IsArray: true } list
            ? [.. list.Items]
            : null;

    /// <summary>Where it is answered; null for in the game, and for an address that is no web page.</summary>
    public static Uri? WebPage =>
        UsesWeb
        && Uri.TryCreate(Rule.GetString("web_url"), UriKind.Absolute, out var page)
        && page.Scheme is "http" or "https"
            ? page
            : null;

    static Json? Rule => LayerConfigModel.Instance.QuizConfig["layer_config"];
    static UserInfoModel Record => UserInfoModel.Instance;
    static int Level => Record.CurrentLevel;
    static bool IsOpen => Rule.GetInt("switch") == 1 && Record.Server.GetBool(Rule.GetString("version"));
    static bool UsesWeb => Rule.GetInt("useWeb") == 1;
    static string Style => UsesWeb ? "web" : "game";

    /// <summary>A question's or an answer's text. The game's own quiz names words, so that it comes in every language.</summary>
    public static string TextOf(Json? text) => Word.Find(text.GetString()) ?? text.GetString();

    public static void MarkAnswered()
    {
        Record.Server[Rule.GetString("version")] = false;
        Record.Save();
        Record.SyncLocalDataToServer();
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_ACTIVITY_INFO_CHANGE, false);
    }

    public static void LogShown(string place, params object[] more) =>
        BIClientLog.BI_COMMON(ShownEvent, [place, Style, .. more]);

    public static void LogClick(string[] button, params object[] more) =>
        BIClientLog.BI_COMMON(ClickedEvent, [.. button, Style, .. more]);
}
