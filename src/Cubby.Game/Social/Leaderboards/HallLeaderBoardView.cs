/*
 * Shows one ranking at a time, chosen by a tab and, for players and teams, a world or local
 * switch. Layout builds a hidden list for each scope and files it in scrollViewDic, which Init
 * then walks to listen for replies, so Layout has to run first. A tab or the switch leads to
 * OnChangeArea, which shows the stored list at once and asks the server when that copy is old.
 * Replies come back through OnGetListMessage, which stamps, stores and loads them. The friends'
 * tab shows a panel with the player's own portrait instead of a list.
 */
namespace Cubby.Social;

/// <summary>
/// The values are tab positions as well: a tab's index is cast to this type, and back to an index
/// into toggles.Children, so their order has to match the tab words in Layout.
/// </summary>
enum LeaderType
{
    Player,
    Team,
    Friend,
}

/// <summary>The team window's second page: the rankings of players and teams. The last list of each is kept in the player record.</summary>
sealed class HallLeaderBoardView : ViewComponent
{
    const float Width = SocialViews.PageWidth;
    const float ListHeight = 790;
    const string FriendScope = "friend_all";
    const float AreaWidth = 420;
    const float CupsWidth = 150;

    /// <summary>
    /// Friend has no entry, so looking it up here would throw; OnClickTogglesBtn turns that tab
    /// aside before it gets to OnChangeArea.
    /// </summary>
    static readonly Dictionary<LeaderType, Area> ListType = new()
    {
        [LeaderType.Player] = new("user_all", "user_location"),
        [LeaderType.Team] = new("team_all", "team_location"),
    };

    // The node of each list, by its scope.
    static readonly Dictionary<string, string> ListNames = new()
    {
        ["user_all"] = "scrollPlayerWorld",
        ["user_location"] = "scrollPlayerLocal",
        ["team_all"] = "scrollTeamWorld",
        ["team_location"] = "scrollTeamLocal",
        [FriendScope] = "friendsScroll",
    };

    readonly Dictionary<string, TableShowSelfView> scrollViewDic = [];
    /// <summary>
    /// The Clock.Time of the last good reply, by scope. It lives only as long as this view, while
    /// the lists outlast it in the player record, so a new view shows the stored list and still
    /// asks again.
    /// </summary>
    readonly Dictionary<string, double> lastUpdateTimes = [];

    Node toggles = null!;
    Node areaSwitch = null!;
    Node friendPanel = null!;
    Portrait ownPortrait = null!;
    Label personLevel = null!;
    Label selfCups = null!;
    Node cupNode = null!;
    LeaderType leaderType;
    bool isWorld = true;

    static UserInfoModel Player => UserInfoModel.Instance;

    static Json Cache => Player.Game.EnsureObject("leaderboards");

    public override void Init(params object?[] args)
    {
        foreach (var scope in scrollViewDic.Keys)
            this.Hear(scope == FriendScope ? scope : $"top_{scope}", result => OnGetListMessage(scope, result));
        this.OnLinkLost(HideLoading);
        ShowOwnFigures();
        OnClickTogglesBtn(leaderType = LeaderType.Player);
    }

    /// <summary>Its tab has been chosen: it starts on the players' board.</summary>
    public void ShowPlayers()
    {
        // A tab that is already chosen is handled directly; otherwise its toggle is turned on, and
        // the tabs' callback is left to run OnClickTogglesBtn.
        if (leaderType == LeaderType.Player)
            OnClickTogglesBtn(LeaderType.Player);
        else
            toggles.Children[(int)LeaderType.Player].Require<Toggle>().IsOn = true;
    }

    protected override Node Layout() =>
        Kit.Panel(HallTeamRankingWindow.PageWidth, HallTeamRankingWindow.PageHeight)
            .With(
                SocialViews
                    .NameTabBackgrounds(
                        Kit.Tabs(
                            Width,
                            tab => OnClickTogglesBtn((LeaderType)tab),
                            "Top_players",
                            "Top_teams",
                            "Top_friends"
                        )
                    )
                    .Named("toggles")
                    .Docked(Anchor.Top, 0, -40)
                    .Bind(out toggles),
                Kit.Tabs(AreaWidth, area => OnChangeArea(area == 0), "Top_world", "Top_local")
                    .Docked(Anchor.Top, (AreaWidth - Width) / 2, -128)
                    .Bind(out areaSwitch),
                Kit.Well(CupsWidth, 56)
                    .With(
                        Kit.Picture("kit/trophy", 52, 52).At(Anchor.Left, 4, 1),
                        Kit.Label(Styles.Strong.Sized(30), CupsWidth - 70, 44)
                            .Docked(Anchor.Right, -10)
                            .Named("selfCups")
                            .Bind(out selfCups)
                    )
                    .Named("cupNode")
                    .Docked(Anchor.Top, (Width - CupsWidth) / 2, -138)
                    .Bind(out cupNode),
                Board<HallLeaderBoardPlayerCell>(ListType[LeaderType.Player].All),
                Board<HallLeaderBoardPlayerCell>(ListType[LeaderType.Player].Local),
                Board<HallLeaderBoardTeamCell>(ListType[LeaderType.Team].All),
                Board<HallLeaderBoardTeamCell>(ListType[LeaderType.Team].Local),
                Board<HallLeaderBoardFriendCell>(FriendScope),
                FriendPanel().Named("friendFKScroll").Hidden().Bind(out friendPanel)
            );

    Node Board<TCell>(string scope)
        where TCell : RankCell, new()
    {
        var node = RankCell.CreateList<TCell>(Width, ListHeight, out var list);
        scrollViewDic[scope] = list;
        return node.Named(ListNames[scope]).Docked(Anchor.Bottom, 0, 42).Hidden();
    }

    Node FriendPanel() =>
        Kit.Column(
            18,
            Portrait
                .Create(200, out ownPortrait, "friend_fb_head", "friend_fb_frame")
                .Named("friend_fb")
                .OnTap(OnClickHeadBtn),
            Kit.Label(Styles.Heading.Sized(42), Kit.ContentWidth, 56).Named("personLevel").Bind(out personLevel),
            Kit.Body("Top_friends_stn")
        );

    static void OnClickHeadBtn() => ViewFactory.Instance.PopupWindow<HallSettingsWindow>();

    /// <summary>
    /// The world or local choice is carried over, so going from the local players' list to the
    /// teams opens the local teams' list.
    /// </summary>
    void OnClickTogglesBtn(LeaderType tab)
    {
        leaderType = tab;
        SocialViews.Pulse(toggles.Children[(int)tab]);
        if (tab == LeaderType.Friend)
            ShowFriendPanel();
        else
            OnChangeArea(isWorld);
    }

    // The cups of the master match are its stages passed, which every tab shows.
    void ShowOwnFigures()
    {
        // A stage of 4 shows 3 cups; at stage 1 nothing has been passed yet, and the whole pill is
        // hidden.
        var stage = MasterMatchModel.Instance.GetStage();
        personLevel.Text = Word.Format("level_number", Player.CurrentLevel);
        cupNode.SetActive(stage > 1);
        selfCups.Text = $"{stage - 1}";
    }

    void ShowFriendPanel()
    {
        ShowOnly(friendPanel);
        ownPortrait.Show(Player.AvatarIndex, Player.AvatarFrameIndex);
        personLevel.Text = Word.Format("level_number", Player.CurrentLevel);
    }

    void OnChangeArea(bool world)
    {
        isWorld = world;
        var area = ListType[leaderType];
        var scope = isWorld ? area.All : area.Local;
        // ShowOnly takes down the wait sign, so it has to run before the branch that may put it
        // up.
        ShowOnly(scrollViewDic[scope].Node);
        if (Cache[scope] is { } cached)
            Load(scope, cached.GetList()).RefillCells();
        else
            ShowLoading();
        if (CanUpdateData(scope))
            NetworkManager.Instance.Request($"top_{area.All}");
    }

    /// <summary>
    /// True for a scope that has had no good reply yet. The limit itself still counts as fresh:
    /// were it 60, a stamp of 100 would hold requests back until Clock.Time passes 160.
    /// </summary>
    bool CanUpdateData(string scope) =>
        !lastUpdateTimes.TryGetValue(scope, out var time) || Clock.Time - time > VkConst.UpdateLeaderboardTime;

    void ShowOnly(Node page)
    {
        HallViewTeam.CloseIfOpen();
        HideLoading();
        HideAllScroll();
        page.SetActive(true);
        // Hidden along with the friends' panel's arrival, because OnChangeArea would find no
        // scopes for that tab.
        areaSwitch.SetActive(page != friendPanel);
    }

    void HideAllScroll()
    {
        foreach (var node in scrollViewDic.Values.Select(list => list.Node).Append(friendPanel))
            node.SetActive(false);
    }

    void OnGetListMessage(string scope, Json result)
    {
        // Comes before the check so that a failed reply ends the wait too. Such a reply leaves the
        // stamp and the stored list as they were.
        HideLoading();
        if (!result.IsOk())
            return;
        lastUpdateTimes[scope] = Clock.Time;
        Cache[scope] = result["list"];
        Player.Save();
        Load(scope, result.GetList("list"));
    }

    // The own entry is found by its place and not its rank, since it may follow the list from far behind.
    TableShowSelfView Load(string scope, List<Json> entries)
    {
        // Without a team ownId is null, which equals no id, so the search gives -1 and no row
        // counts as the player's. With the own entry at 2 and again at 100, the last place, 100,
        // is taken. The friends' scope is not one of the team's, so it goes by user_id.
        var (key, ownId) = ListType[LeaderType.Team].Has(scope)
            ? ("id", TeamRecord.Own?.Id)
            : ("user_id", Player.UserId);
        var list = scrollViewDic[scope];
        list.Setup(entries, entries.FindLastIndex(entry => entry.GetInt(key) == ownId));
        return list;
    }

    /// <summary>The scopes of a tab's two lists.</summary>
    readonly record struct Area(string All, string Local)
    {
        public bool Has(string scope) => scope == All || scope == Local;
    }
}
