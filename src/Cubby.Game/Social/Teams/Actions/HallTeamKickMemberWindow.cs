/*
 * Removes a member from the team after two confirmations held in one dialog. OnShow takes the name
 * and id from the member's entry, the first yes swaps the first question for the second, and the
 * second yes sends the request. Either question's no button closes the window without sending
 * anything.
 */
namespace Cubby.Social;

/// <summary>Asks twice before the leader removes a member. Its parameter is the member's entry.</summary>
sealed class HallTeamKickMemberWindow : BaseWindow
{
    public HallTeamKickMemberWindow() => ViewName = "pupop_kickmember";

    Label beKickedName = null!;
    Node firstQuestion = null!;
    Node reallyKickMumber = null!;
    int beKickedId;

    protected override Node Layout() =>
        Kit.Dialog(
            "Team_kick_title",
            Close,
            Kit.Well(Kit.PlayerText(Styles.Strong, 480, 56).Named("beKickedName").Bind(out beKickedName)),
            Question("Team_kick_stn", "yes", OnClickYesFirstBtn).Bind(out firstQuestion),
            Question("Team_kick_stn2", "Team_kick", OnClickYesBtn).Named("reallyKickMumber").Bind(out reallyKickMumber)
        );

    protected override void OnShow(object?[] args)
    {
        var member = args.Required<Json>(0);
        beKickedName.Text = LanguageManager.Instance.ChangeName(member.GetString("nickname"));
        // Kept in a field because the request goes out only at the second yes, long after the
        // arguments are gone.
        beKickedId = member.GetInt("user_id");
        reallyKickMumber.SetActive(false);
    }

    Node Question(string question, string answer, Action action) =>
        Kit.Column(
            22,
            Kit.Body(question),
            Kit.Row(
                20,
                Kit.Button("no", ButtonColour.Blue, Close, 260),
                Kit.Button(answer, ButtonColour.Red, action, 260)
            )
        );

    void OnClickYesFirstBtn()
    {
        firstQuestion.SetActive(false);
        reallyKickMumber.SetActive(true);
    }

    void OnClickYesBtn()
    {
        // If the link check fails nothing is sent and the window stays open, so the button can be
        // pressed again.
        if (SocialViews.CheckLink())
            NetworkManager.Instance.Request("team_fire", new() { ["user_id"] = beKickedId }, OnReply);
    }

    void OnReply(Json result)
    {
        // The member list is not edited here: on success the team is requested afresh from the
        // server. The window closes whatever the answer.
        if (result.IsOk())
            TeamModel.RequestTeam();
        Close();
    }
}
