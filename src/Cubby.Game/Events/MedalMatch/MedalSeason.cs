namespace Cubby.Events;

/// <summary>The medal match's season: what the event list says of it, and what the player's record keeps of it.</summary>
static class MedalSeason
{
    public const int TopGrade = 6;
    public const int BoxReached = 1;
    public const int BoxClaimed = 2;

    public static readonly IReadOnlyList<string> BoxTones = ["green", "blue", "gold"];

    static readonly string[] GradeTones = ["wood", "orange", "steel", "gold", "blue", "purple"];
    static readonly string[] Medals = ["kit/medal:gold:1", "kit/medal:steel:2", "kit/medal:orange:3", "kit/medal:teal"];

    /// <summary>Null while the server lists none.</summary>
    public static Json? Record => ActivityInfoModel.Instance.GetData(VkConst.ActivityKey.leagueMatch);
    public static string Sn => Record.GetString("sn");
    public static int Grade => Math.Clamp(Record.GetInt("grade"), 1, TopGrade);
    public static long EndTime => Record.GetInt64("end_time");
    public static Json Own => UserInfoModel.Instance.MedalMatch;
    public static MedalMatchConfigModel02.Data Config => MedalMatchConfigModel02.Instance.data;
    public static int StartLevel => LayerConfigModel.Instance.GetInt("activity", "medal_match");

    public static string NameOf(int grade) => VkConst.MedalMatchName[grade - 1];

    public static string IconOf(int grade) => $"matches/league:{GradeTones[grade - 1]}:{grade}";

    /// <summary>1 to 4: a fourth attempt and all later ones count alike.</summary>
    public static int TierOf(int attempts) => Math.Clamp(attempts, 1, Medals.Length);

    public static string MedalOf(int attempts) => Medals[TierOf(attempts) - 1];

    public static int PointsOf(int attempts) => Config.scoreArr.ElementAtOrDefault(TierOf(attempts) - 1);

    public static int BoxState(int index) => (Own["giftStatus"]?[index]).GetInt();

    /// <summary>A box's state only ever rises.</summary>
    public static void RaiseBox(int index, int state)
    {
        if (Own["giftStatus"] is not { IsArray: true } states || index >= states.Count || BoxState(index) >= state)
            return;
        states[index] = state;
        UserInfoModel.Instance.Save();
    }

    /// <summary>Sends an event whose values begin with the season, the grade and the group.</summary>
    public static void Report(int eventId, params IEnumerable<object?> more) =>
        BIClientLog.BI_COMMON(eventId, [Sn, NameOf(Grade), Record.GetString("group_id"), .. more]);

    /// <param name="sn">The season to name; the one listed when not given.</param>
    public static void ReportShown(string window, bool isAuto = false, string? sn = null) =>
        BIClientLog.BI_COMMON(BiEventHall.BI_MEDAL_MATCH_WINDOW_SHOW, sn ?? Sn, window, isAuto ? "auto" : "click");

    /// <param name="sn">The season to name; the one listed when not given.</param>
    public static void ReportButton(string window, string button, string? sn = null) =>
        BIClientLog.BI_COMMON(BiEventHall.BI_MEDAL_MATCH_COMMON_BTN_CLICK, sn ?? Sn, window, button);
}
