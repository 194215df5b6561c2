namespace Cubby.Social;

/// <summary>Asks before the player leaves the team, or deletes a message. Its parameters are a mode and the message's id.</summary>
sealed class HallTeamDelmsgWindow : BaseWindow
{
    public const string LeaveTeam = "leaveTeam";
    public const string DeleteMsg = "deleteMsg";

    Label content = null!;
    Node btnGray = null!;
    bool isLeavingTeam;
    int messageId;

    public HallTeamDelmsgWindow()
    {
        ViewName = "pupop_deletemsg";
        BackKeyButton = (BackKeyOrder.TeamDeleteMessage, OnClickCloseBtn);
    }

    string Command => isLeavingTeam ? "team_exit" : "chat_del_team_message";

    protected override Node Layout() =>
        Kit.Dialog(
            "DeleteMsg_title",
            OnClickCloseBtn,
            Kit.Label(Styles.Body, Kit.ContentWidth).Named("content").Bind(out content),
            // While the answer is awaited, a greyed copy covers the button.
            Kit.Button("yes", ButtonColour.Red, OnClickYesBtn)
                .Named("btnNormal")
                .With(Kit.Button("yes", ButtonColour.Grey, null).Named("btnGray").Stretched().Bind(out btnGray))
        );

    protected override void OnShow(object?[] args)
    {
        (isLeavingTeam, messageId) = (args.Required<string>(0) == LeaveTeam, args.At<int>(1));
        content.Text = Word.GetWord(isLeavingTeam ? "DeleteMsg_stn1" : "DeleteMsg_stn");
        EndWait();
        // A lost link takes only the wait away: the greyed button stays until the window is closed.
        this.OnLinkLost(HideLoading);
        this.Hear(
            Command,
            result =>
            {
                Close();
                TextRefusals.Show(result);
            }
        );
    }

    protected override void OnClose() => RemoveAllLister();

    void OnClickYesBtn()
    {
        if (!SocialViews.CheckLink())
            return;
        ShowLoading(maskFlag: true);
        btnGray.SetActive(true);
        NetworkManager.Instance.Request(
            Command,
            isLeavingTeam ? TeamRecord.Own?.Params() : new() { ["message_ids"] = messageId }
        );
    }

    void OnClickCloseBtn()
    {
        if (isLeavingTeam)
            ViewFactory.Instance.PopupWindow<HallTeamInfoLeaveWindow>();
        Close();
    }

    void EndWait()
    {
        HideLoading();
        btnGray.SetActive(false);
    }
}
