/*
 * Shows a team in two steps and joins it or leads on to a change of teams. OnShow fills the header
 * from the list entry and asks for "team_detail"; ShowDetail then adds the figures and members and
 * sets teamData, without which the join button does nothing. A player without a team joins
 * directly, while one with a team is first checked by ObjectionToChange and then sent to
 * HallTeamChangeTeamWindow.
 */
namespace Cubby.Social;

/// <summary>Shows any team, and lets the player join it. Its parameter is the team's record or list entry.</summary>
sealed class HallTeamInfoJoinWindow : BaseWindow
{
    public HallTeamInfoJoinWindow() => ViewName = "pupop_teaminfo_join";

    TeamFacts facts = null!;
    TableShowSelfView scroll = null!;
    Node waittingPos = null!;
    TeamRecord? teamData;
    /// <summary>
    /// Id of the team last asked for, against which ShowDetail checks each reply.
    /// </summary>
    int shownId;
    bool isJoining;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Listen(VkConst.Event.NOTICE_TEAM_SWITCH_FINISH, Close);
        this.Hear("team_detail", ShowDetail);
        this.OnLinkLost(EndWait);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "Team_info_title",
            Close,
            Kit.View(out facts),
            MyTeamCell.CreateList(Kit.ContentWidth, 370, out scroll).WithWaitPlace(out waittingPos),
            Kit.Button("Team_join", ButtonColour.Green, OnClickJoinBtn)
        );

    protected override void OnShow(object?[] args)
    {
        var entry = new TeamRecord(args.Required<Json>(0));
        (teamData, shownId) = (null, entry.Id);
        facts.ShowEntry(entry);
        scroll.Setup(0, ownIndex: -1);
        ShowLoading(worldPosition: waittingPos.WorldPosition);
        NetworkManager.Instance.Request("team_detail", entry.Params());
    }

    /// <summary>
    /// Gives the first objection that applies, or null if the change may go ahead. A level equal to
    /// the limit is enough: with a limit of 20, level 19 gets "Tips_team_lvlimit" and level 20 gets
    /// null.
    /// </summary>
    static string? ObjectionToChange(TeamRecord own, TeamRecord other)
    {
        if (own.Id == other.Id)
            return "Tips_team_within";
        if (other.JoinType != TeamRecord.Free)
            return "Tips_team_havehad";
        if (other.MemberNumber == TeamRecord.MostMembers)
            return "Tips_team_full";
        return UserInfoModel.Instance.CurrentLevel < other.LevelLimit ? "Tips_team_lvlimit" : null;
    }

    void ShowDetail(Json result)
    {
        HideLoading();
        var team = new TeamRecord(result["team_info"]);
        // Drops a reply about another team, such as a late answer to an earlier request.
        if (!result.IsOk() || team.Id != shownId)
            return;
        teamData = team;
        facts.Show(
            team,
            Word.GetWord(team.JoinType == TeamRecord.Free ? "Team_creat_type_open" : "Team_creat_type_close")
        );
        scroll.Setup(team.Members, ownIndex: -1, team);
    }

    void OnClickJoinBtn()
    {
        if (isJoining || !TeamJoining.CheckUnlocked() || teamData is not { } team)
            return;
        BIClientLog.HALL_CLICK_TEAMINFO_JOIN_BTN(team.NameAndId);
        if (TeamRecord.Own is not { } own)
        {
            Join(team);
        }
        else if (ObjectionToChange(own, team) is { } tip)
        {
            HallTipWindow.ShowWord(tip);
        }
        else
        {
            ViewFactory.Instance.PopupWindow<HallTeamChangeTeamWindow>(own.Tree, team.Tree);
            Close();
        }
    }

    void Join(TeamRecord team)
    {
        if (!SocialViews.CheckLink())
            return;
        // Blocks a second tap while the request is out. EndWait clears it after a refusal or a
        // lost link.
        isJoining = true;
        ShowLoading();
        TeamJoining.Join(team, Joined, refused: EndWait);

        // Runs before TeamJoining saves the user's data, so the change that TurnOff makes is
        // stored by that save.
        void Joined()
        {
            BIClientLog.TEAMINFO_JOIN_SUCCESS("noChange", team.NameAndId);
            TeamInviteGuide.TurnOff();
        }
    }

    void EndWait()
    {
        isJoining = false;
        HideLoading();
    }
}
