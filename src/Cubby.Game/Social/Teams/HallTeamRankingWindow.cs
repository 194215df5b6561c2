/*
 * Hosts the team page and the leaderboards in one window and passes its own life cycle on to them.
 * Init sets up both views, each showing selects the team tab and loads the team, and the
 * leaderboards are filled only when their tab is chosen. A team change event moves the title.
 */
namespace Cubby.Social;

/// <summary>The team page and the leaderboards, behind two tabs.</summary>
sealed class HallTeamRankingWindow : BaseWindow
{
    public const float PageWidth = 704;
    public const float PageHeight = 1050;

    /// <summary>
    /// Must match the order of the pages given to PulsingPages in Layout, where the leaderboards
    /// come second.
    /// </summary>
    const int LeaderboardTab = 1;

    HallTeamView hallTeamView = null!;
    HallLeaderBoardView hallLeaderBoardView = null!;
    ToggleGroup tabs = null!;
    Node? teamTitle;

    const string Title = "team_tab";

    // The title stands a little higher over a team's page.
    const float TitleYWithTeam = 10;

    public HallTeamRankingWindow()
    {
        ViewName = "pupop_team_leaderboard";
        WindowAnimation = WindowAnimation.Fade;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Found under the name that Layout gave it, then renamed; later code has to use the field,
        // as a search for Title would no longer find this node.
        teamTitle = Node.FindDeep(Title)?.Named("teamTitle");
        // The window's pages are its functions, one a tab.
        tabs.Node.Parent?.Children[1].Named("functions");
        Listen(VkConst.Event.NOTICE_TEAM_INFO_CHANGED, OnTeamChange);
        // The event reports only later changes, so the title is placed once by hand.
        OnTeamChange();
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        hallTeamView.Init();
        hallLeaderBoardView.Init();
    }

    protected override Node Layout() =>
        Kit.Page(
            Title,
            Close,
            SocialViews
                .PulsingPages(
                    PageWidth,
                    OnClickTogglesBtn,
                    ("Team_tab_team", Kit.View(out hallTeamView)),
                    ("Team_tab_leaders", Kit.View(out hallLeaderBoardView))
                )
                .Bind(out tabs)
                .FittedUnderBar()
        );

    protected override void OnShow(object?[] args)
    {
        ChangeToggle();
        hallTeamView.LoadTeam();
    }

    /// <summary>Brings the team's tab up.</summary>
    public void ChangeToggle() => tabs.Node.Children[0].Require<Toggle>().IsOn = true;

    void OnTeamChange()
    {
        if (teamTitle is not null)
            teamTitle.Y = TeamRecord.Own is null ? 0 : TitleYWithTeam;
    }

    void OnClickTogglesBtn(int index)
    {
        // That bubble has no outside tap to close it, so it would stay over the other page.
        HallViewTeam.CloseIfOpen();
        if (index == LeaderboardTab)
            hallLeaderBoardView.ShowPlayers();
    }
}
