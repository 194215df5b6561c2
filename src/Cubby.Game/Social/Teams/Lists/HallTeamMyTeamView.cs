using static Cubby.Frame.VkConst.Event;
using static Cubby.Social.SocialViews;

namespace Cubby.Social;

/// <summary>The player's own team: its name, its chat and its members.</summary>
sealed class HallTeamMyTeamView : ViewComponent
{
    public const float PageHeight = 786;

    TeamHeader header = null!;
    HallTeamChatView chatView = null!;
    TableShowSelfView scrollView = null!;

    public HallTeamChatView ChatView => chatView;

    public override void Init(params object?[] args)
    {
        Listen(NOTICE_TEAM_INFO_CHANGED, InitMyTeamMember);
        Listen(NOTICE_TEAM_LEAVE, InitMyTeamMember);
        Listen(NOTICE_TEAM_SWITCH_FINISH, OnSwitchTeamFinish);
        chatView.Init();
        header.NameLine("onLine");
        InitMyTeamMember();
    }

    // A layer that was never shown is not told of its end.
    public override void RemoveAllLister()
    {
        base.RemoveAllLister();
        chatView.RemoveAllLister();
    }

    protected override Node Layout() =>
        Kit.Column(
            8,
            Kit.Row(
                10,
                TeamHeader.Create(PageWidth - 90, out header),
                Kit.RoundButton("info", ButtonColour.Blue, OnClickInfoBtn, 72).Named("infoBtn")
            ),
            PulsingPages(
                PageWidth,
                _ => InitMyTeamMember(),
                ("Team_tab_chat", Kit.View(out chatView)),
                ("Team_tab_members", MyTeamCell.CreateList(PageWidth, PageHeight, out scrollView))
            )
        );

    // The new team's members are shown once its chat has come too.
    void OnSwitchTeamFinish() => InitMyTeamMember();

    static void OnClickInfoBtn() => ViewFactory.Instance.PopupWindow<HallTeamInfoLeaveWindow>();

    void InitMyTeamMember()
    {
        if (TeamRecord.Own is not { } team)
        {
            scrollView.Setup(0, ownIndex: -1);
            return;
        }
        header.Show(team, Word.Format("Team_chat_online", team.Online, team.MemberNumber));
        var own = team.Members.Find(member => member.GetInt("user_id") == UserInfoModel.Instance.UserId);
        scrollView.Setup(team.Members, own.GetInt("ranking") - 1, team);
    }
}
