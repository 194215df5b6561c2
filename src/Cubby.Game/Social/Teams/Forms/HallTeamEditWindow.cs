/*
 * Edits the description, type and level limit of the player's own team. OnShow fills the header
 * and the form from the local record, saving sends the form's values with the team's parameters,
 * and OnSaved copies them into the local record once the server accepts. Closing by button or back
 * key returns to the team's details window.
 */
namespace Cubby.Social;

/// <summary>Lets the leader change the team's settings. Its name and badge are for good.</summary>
sealed class HallTeamEditWindow : BaseWindow
{
    readonly TeamSettingsForm form = new(
        "TeamEdit_type_open",
        "TeamEdit_type_clo",
        "teamDescription",
        "teamRequiredLevel"
    );
    TeamHeader header = null!;
    TeamRecord team;

    public HallTeamEditWindow()
    {
        ViewName = "pupop_teamedit";
        BackKeyButton = (BackKeyOrder.TeamEdit, OnClickCloseBtn);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "TeamEdit_title",
            OnClickCloseBtn,
            TeamHeader.Create(Kit.ContentWidth, out header),
            new Node("form").With(form),
            Kit.Button("TeamEdit_save", ButtonColour.Green, OnClickSaveBtn)
        );

    protected override void OnShow(object?[] args)
    {
        team = TeamRecord.Own ?? default;
        header.Show(team);
        form.Show(team);
    }

    void OnClickSaveBtn()
    {
        if (!SocialViews.CheckName(form.Summary) || !SocialViews.CheckLink())
            return;
        // A separate tree with the three settings alone, taken at the click: typing during the
        // wait can't change what OnSaved merges, and the team's parameters stay out of it.
        var sent = form.WriteTo(new());
        NetworkManager.Instance.Request("team_edit", form.WriteTo(team.Params()), result => OnSaved(result, sent));
    }

    void OnSaved(Json result, Json settings)
    {
        if (result.IsOk() && UserInfoModel.Instance.Team is { } record)
        {
            /// <summary>
            /// Overwrites summary, join_type and level_limit only; the record's other keys keep
            /// their values.
            /// </summary>
            foreach (var (key, value) in settings.Members)
                record[key] = value;
            /// <summary>
            /// Sent after the merge, so listeners read the new settings.
            /// </summary>
            SendNotification(VkConst.Event.NOTICE_TEAM_INFO_CHANGED);
        }
        else if (TextRefusals.Show(result))
            return;
        Close();
    }

    void OnClickCloseBtn()
    {
        Close();
        ViewFactory.Instance.PopupWindow<HallTeamInfoLeaveWindow>();
    }
}
