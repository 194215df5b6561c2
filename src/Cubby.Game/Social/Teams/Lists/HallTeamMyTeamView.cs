using static Cubby.Frame.VkConst.Event;
using static Cubby.Social.SocialViews;

namespace Cubby.Social;

/// <summary>The player's own team: its name, its chat and its members.</summary>
sealed class HallTeamMyTeamView : ViewComponent
{
    public const float PageHeight = 786;

    // Room on the line under the team's name, beside its member count, for how many are online.
    const float OnLineWidth = 330;

    TeamHeader header = null!;
    HallTeamChatView chatView = null!;
    TableShowSelfView scrollView = null!;
    Label onLine = null!;
    Node infoBtn = null!;

    public HallTeamChatView ChatView => chatView;

    /// <summary>The page's own line of how many are online, which the page fills while the player has a team.</summary>
    public Label OnLine => onLine;

    /// <summary>The button to the team's details, which the page shows while the player has a team.</summary>
    public Node InfoBtn => infoBtn;

    /// <summary>The team's badge over its name.</summary>
    public Image TeamSign => header.TeamSign;

    public override void Init(params object?[] args)
    {
        Listen(NOTICE_TEAM_INFO_CHANGED, InitMyTeamMember);
        Listen(NOTICE_TEAM_LEAVE, InitMyTeamMember);
        Listen(NOTICE_TEAM_SWITCH_FINISH, OnSwitchTeamFinish);
        chatView.Init();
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
                TeamHeader
                    .Create(PageWidth - 90, out header)
                    .With(
                        Kit.Label(Styles.Note.Right(), OnLineWidth, 34)
                            .Named("onLine")
                            .Docked(Anchor.Right, 0, -22)
                            .Hidden()
                            .Bind(out onLine)
                    ),
                Kit.RoundButton("info", ButtonColour.Blue, OnClickInfoBtn, 72).Named("infoBtn").Bind(out infoBtn)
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
        header.Show(team);
        var own = team.Members.Find(member => member.GetInt("user_id") == UserInfoModel.Instance.UserId);
        scrollView.Setup(team.Members, own.GetInt("ranking") - 1, team);
    }
}
