/*
 * Offers the server's recommended team as one step of the lobby's queue of tasks. OnShow asks for
 * "team_recommand", and TeamInvitation holds the team that comes back for both buttons to use.
 * Refusing, joining and getting no team all lead to Close, and OnClose starts the next task.
 */
namespace Cubby.Social;

/// <summary>The invitation to a team as a step of the popup queue. The lobby has its sliding panel instead.</summary>
sealed class HallTeamInviteWindow : BaseWindow
{
    TeamInvitation invitation = null!;

    public HallTeamInviteWindow() => ViewName = "Team_invite";

    protected override Node Layout() =>
        Kit.Dialog(
            "Team_invite_title",
            Close,
            Kit.View(out invitation),
            Kit.Row(
                20,
                Kit.Button("Team_invite_later", ButtonColour.Blue, OnClickRefuseBtn, 260),
                Kit.Button("Team_join", ButtonColour.Green, OnClickJoinBtn, 260)
            )
        );

    protected override void OnShow(object?[] args)
    {
        invitation.ShowReward();
        Listen(VkConst.Event.NOTICE_TEAM_SWITCH_FINISH, Close);
        this.Hear("team_recommand", OnRecommended);
        NetworkManager.Instance.Request("team_recommand");
    }

    /// <summary>
    /// Notes the time and moves the queue on here, not in the buttons, so that no way of closing
    /// can leave the queue waiting.
    /// </summary>
    protected override void OnClose()
    {
        UserInfoModel.Instance.Game.EnsureObject("teamInvite")["lastTime"] = GlobalFuncTime.CurrentTimeMillis();
        UserInfoModel.Instance.Save();
        HallFacade.Instance.DoNextTask();
    }

    void OnRecommended(Json result)
    {
        invitation.SetTeamDate(result);
        if (invitation.Team is null)
            Close();
    }

    void OnClickJoinBtn()
    {
        // Until the reply has come Team is null, and a tap does nothing.
        if (!TeamJoining.CheckUnlocked() || invitation.Team is not { } team)
            return;
        BIClientLog.HALL_TEAM_INVITE_JOIN(team.NameAndId);
        TeamJoining.Join(team, joined: () => BIClientLog.HALL_TEAM_INVITE_SUCCESS(team.NameAndId));
    }

    void OnClickRefuseBtn()
    {
        BIClientLog.HALL_TEAM_INVITE_REFUSE(invitation.Team?.NameAndId);
        Close();
    }
}
