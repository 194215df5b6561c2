/*
 * Shows the player's team and offers leaving it, or editing it for the leader. ShowTeam fills the
 * window when it opens and again at each NOTICE_TEAM_INFO_CHANGED, so an edit made in the window
 * above shows up here.
 */
namespace Cubby.Social;

/// <summary>Shows the player's own team, with the ways to leave it and, for its leader, to edit it.</summary>
sealed class HallTeamInfoLeaveWindow : BaseWindow
{
    public HallTeamInfoLeaveWindow() => ViewName = "pupop_teaminfo_leave";

    const float ButtonWidth = 260;

    TeamFacts facts = null!;
    Node leaderBtnNode = null!;
    Node commonBtnNode = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "Team_info_title",
            Close,
            Kit.View(out facts),
            Kit.Row(20, LeaveBtn(), Kit.Button("Team_edit", ButtonColour.Blue, OnClickEditBtn, ButtonWidth))
                .Named("leaderBtnNode")
                .Bind(out leaderBtnNode),
            Kit.Row(20, LeaveBtn()).Named("commonBtnNode").Bind(out commonBtnNode)
        );

    /// <summary>
    /// Builds a new button at each call, since the leader's row and the common row each need one.
    /// </summary>
    Node LeaveBtn() => Kit.Button("Team_leave", ButtonColour.Red, OnClickLeaveBtn, ButtonWidth);

    protected override void OnShow(object?[] args)
    {
        Listen(VkConst.Event.NOTICE_TEAM_INFO_CHANGED, ShowTeam);
        ShowTeam();
    }

    static void OnClickEditBtn() => ViewFactory.Instance.PopupWindow<HallTeamEditWindow>();

    void ShowTeam()
    {
        // Without a team there is nothing to show, so the window closes itself.
        if (TeamRecord.Own is not { } team)
        {
            Close();
            return;
        }
        facts.Show(team, team.JoinType == TeamRecord.Review ? "close" : "open");
        leaderBtnNode.SetActive(team.IsLedByPlayer);
        commonBtnNode.SetActive(!team.IsLedByPlayer);
    }

    void OnClickLeaveBtn()
    {
        // Leaving is only asked for here. This window closes at once, whatever the player then
        // answers in the other.
        ViewFactory.Instance.PopupWindow<HallTeamDelmsgWindow>(HallTeamDelmsgWindow.LeaveTeam);
        Close();
    }
}
