using static Cubby.Frame.VkConst.Event;

namespace Cubby.Social;

/// <summary>What all the buttons that join a team share.</summary>
static class TeamJoining
{
    const int InReview = 601009;

    static readonly Dictionary<int, string> RefusalTips = new()
    {
        [501012] = "Tips_team_bekick",
        [501014] = "Tips_team_full",
        [501015] = "Tips_team_havekick",
        [501016] = "Tips_team_lvlimit",
    };

    /// <summary>Whether the player has come far enough for a team. If not, a tip says so.</summary>
    public static bool CheckUnlocked()
    {
        if (TeamModel.IsLocked)
            HallTipWindow.ShowText(Word.Format("Tips_team_joinlow", TeamModel.LastLockedLevel));
        return !TeamModel.IsLocked;
    }

    /// <param name="joined">Also called when the request has only gone to the leader.</param>
    public static void Join(TeamRecord team, Action joined, Action? refused = null) =>
        NetworkManager.Instance.Request(
            "team_join",
            team.Params(),
            result =>
            {
                if (result.IsOk())
                {
                    joined();
                    OnJoined(result);
                    return;
                }
                refused?.Invoke();
                if (RefusalTips.TryGetValue(result.GetInt("code"), out var tip))
                    HallTipWindow.ShowWord(tip);
                else
                    TextRefusals.Show(result);
            }
        );

    /// <summary>Has the team page load the new team. That page ends the switch, so it is opened if it isn't there.</summary>
    public static void Switch()
    {
        BIClientLog.SendOperatingLog(VkConst.BIOperatingRoot.JOIN_TEAM);
        var views = ViewFactory.Instance;
        if (HallFacade.Instance.InstanceScene is null)
            TeamModel.RequestTeam();
        else if (!views.IsWindowOpen<HallTeamRankingWindow>())
            views.PopupWindow<HallTeamRankingWindow>();
        EventManager.Instance.DispatchNotice(NOTICE_TEAM_SWITCH);
    }

    static void OnJoined(Json result)
    {
        UserInfoModel.Instance.Save();
        Switch();
        if (result.GetInt("result_code") != InReview)
        {
            TeamModel.NoteJoined(result.GetBool("is_first"));
            return;
        }
        HallTipWindow.ShowWord("Tips_team_1havehad");
        EventManager.Instance.DispatchNotice(NOTICE_SEARCH_TEAM_AGAIN);
    }
}
