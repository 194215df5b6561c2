using static Cubby.Frame.VkConst.Event;

namespace Cubby.Social;

/// <summary>Keeps the player's team and its counters in the player record, whether or not the team page is open.</summary>
sealed class TeamModel : Singleton<TeamModel>
{
    /// <summary>The reply, and the push, that carry the player's team.</summary>
    public static readonly string[] TeamKeys = ["team_get_join_team", "team_accept_join"];

    /// <summary>The push of what has changed in the team: its figures, and the members who have come or gone.</summary>
    const string NewsPush = "team_news";

    /// <summary>The highest level at which teams are still locked.</summary>
    public static int LastLockedLevel => Player.TeamInviteGuide.GetInt("level") - 1;

    public static bool IsLocked => Player.CurrentLevel <= LastLockedLevel;

    /// <summary>Invitations still promise the coins of a first join.</summary>
    public static bool ShowsCoinsLabel => Player.Game.GetBool("showCoinsLabel");

    /// <summary>In seconds since 1970.</summary>
    public static double NextRequestHelpTime => Player.Game.GetDouble("nextRequestHelpTime");

    static UserInfoModel Player => UserInfoModel.Instance;

    public static void RequestTeam() => NetworkManager.Instance.Request("team_get_join_team");

    public static void RequestStatus() => NetworkManager.Instance.Request("profile_status");

    /// <summary>
    /// The coins of a first join are paid once: a status reply says "first" as often as the server likes, so the
    /// promise is taken back, and saved, before the notice pays it.
    /// </summary>
    public static void NoteJoined(bool isFirst)
    {
        var pays = isFirst && ShowsCoinsLabel;
        Player.Game["showCoinsLabel"] = false;
        Player.Save();
        if (pays)
            Post(NOTICE_JOIN_TEAM_FIRST);
    }

    public static void NoteHelpGiven()
    {
        Player.Game["canHelpNum"] = Math.Max(Player.Game.GetInt("canHelpNum") - 1, 0);
        Post(NOTICE_TEAM_RED_CHANGE);
    }

    public void Init()
    {
        foreach (var key in TeamKeys)
            Listen(key, OnTeamInfoReceive);
        Listen(NewsPush, OnTeamNews);
        Listen("team_exit", OnExitTeam);
        Listen("profile_status", UpdateTeamRed);
    }

    static void Post(string notice) => EventManager.Instance.DispatchNotice(notice);

    static void OnTeamInfoReceive(Json result)
    {
        Player.Team = result.IsOk() ? result["team_info"] : null;
        Post(NOTICE_TEAM_INFO_CHANGED);
    }

    /// <summary>Applies a change to the team that the player is in, and keeps the members in the server's order.</summary>
    static void OnTeamNews(Json result)
    {
        if (Player.Team is not { } team || result["team_info"] is not { IsObject: true } figures)
            return;
        if (figures.GetInt("id") != team.GetInt("id"))
            return;
        foreach (var (key, value) in figures.Members)
            team[key] = value.Clone();
        var changed = result.GetList("members").Where(member => member.IsObject).ToList();
        var gone = result.GetList("gone").Where(id => id.IsNumber).Select(id => (long)id).ToHashSet();
        var replaced = changed.Select(member => member.GetInt64("user_id")).ToHashSet();
        var members = team.GetList("members")
            .Where(member =>
                !gone.Contains(member.GetInt64("user_id")) && !replaced.Contains(member.GetInt64("user_id"))
            )
            .Concat(changed.Select(member => member.Clone()))
            .OrderByDescending(member => member.GetInt("level"))
            .ThenBy(member => member.GetInt64("user_id"))
            .ToList();
        foreach (var (place, member) in members.Index())
            member["ranking"] = place + 1;
        team["members"] = Json.Array(members);
        Post(NOTICE_TEAM_INFO_CHANGED);
    }

    static void OnExitTeam(Json result)
    {
        if (!result.IsOk())
            return;
        Player.Game.Remove("team");
        Player.Game["canHelpNum"] = 0;
        Player.Game["canRequestHelp"] = false;
        Player.Save();
        Post(NOTICE_TEAM_RED_CHANGE);
        Post(NOTICE_TEAM_LEAVE);
    }

    static void UpdateTeamRed(Json result)
    {
        if (!result.IsOk())
            return;
        Player.Game["canHelpNum"] = result["can_help_num"];
        Player.Game["canRequestHelp"] = result["can_request_help"];
        Player.Game["nextRequestHelpTime"] = result["next_request_help_time"];
        if (result.GetBool("first_join_team"))
            NoteJoined(isFirst: true);
        Post(NOTICE_TEAM_RED_CHANGE);
    }

    void Listen(string key, Action<Json> action) =>
        EventManager.Instance.RegisterListener(ProtocolConfig.NoticeOf(key), action, this);
}
