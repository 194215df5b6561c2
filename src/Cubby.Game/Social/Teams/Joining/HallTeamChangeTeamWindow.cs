/*
 * Asks the player to confirm a move between teams and sends it to the server. OnShow keeps both
 * records, and the yes button turns them into the two ids of a "team_change" request.
 * ChangeTeamCome takes the reply: a success goes on to TeamJoining.Switch, and a refusal closes
 * the window and shows a tip.
 */
namespace Cubby.Social;

/// <summary>Asks before the player leaves one team for another. Its parameters are the two teams' records.</summary>
sealed class HallTeamChangeTeamWindow : BaseWindow
{
    public HallTeamChangeTeamWindow() => ViewName = "pupop_changeteam";

    const float HeaderWidth = 480;

    /// <summary>
    /// Refusal codes with a tip of their own here; a code that isn't listed goes to
    /// TextRefusals.Show.
    /// </summary>
    static readonly Dictionary<int, string> RefusalTips = new()
    {
        [501014] = "Tips_tkicked",
        [501015] = "Tips_treject",
    };

    TeamHeader currentHeader = null!;
    TeamHeader newHeader = null!;
    Button btnYes = null!;
    Button btnNo = null!;
    TeamRecord currentTeam;
    TeamRecord newTeam;

    protected override Node Layout()
    {
        var dialog = Kit.Dialog(
            "Team_change_title",
            onClose: null,
            Kit.Well(
                TeamHeader.Create(HeaderWidth, out currentHeader),
                Kit.Picture("kit/down", 48),
                TeamHeader.Create(HeaderWidth, out newHeader)
            ),
            Kit.Body("Team_change_stn"),
            Kit.Row(
                20,
                Kit.Button("no", ButtonColour.Blue, Close, 260).Named("btnNo").Bind(out btnNo),
                Kit.Button("yes", ButtonColour.Green, OnClickYesBtn, 260).Named("btnYes").Bind(out btnYes)
            )
        );
        currentHeader.NameParts("currentTeamSign", "currentTeamName");
        newHeader.NameParts("newTeamSign", "newTeamName");
        return dialog;
    }

    protected override void OnShow(object?[] args)
    {
        currentHeader.Show(currentTeam = new(args.Required<Json>(0)));
        newHeader.Show(newTeam = new(args.Required<Json>(1)));
        Listen(VkConst.Event.NOTICE_TEAM_SWITCH_FINISH, Close);
        this.OnLinkLost(Close);
    }

    protected override void OnClose() => RemoveAllLister();

    void OnClickYesBtn()
    {
        if (!SocialViews.CheckLink())
            return;
        // Locks both buttons and the system's way of closing while the change is under way.
        // Nothing turns them on again, because a refusal, a lost link and the finished switch each
        // end in Close.
        btnYes.Interactable = btnNo.Interactable = CanCloseBySys = false;
        ShowLoading();
        this.Hear("team_change", ChangeTeamCome);
        NetworkManager.Instance.Request(
            "team_change",
            new() { ["from_team_id"] = currentTeam.Id, ["to_team_id"] = newTeam.Id }
        );
    }

    void ChangeTeamCome(Json result)
    {
        if (result.IsOk())
        {
            // The window stays open after a success. It closes when NOTICE_TEAM_SWITCH_FINISH
            // comes, so the switch must run to its end.
            BIClientLog.TEAMINFO_JOIN_SUCCESS("Change", newTeam.NameAndId);
            TeamJoining.Switch();
            return;
        }
        Close();
        if (RefusalTips.TryGetValue(result.GetInt("code"), out var tip))
            HallTipWindow.ShowWord(tip);
        else
            TextRefusals.Show(result);
    }
}
