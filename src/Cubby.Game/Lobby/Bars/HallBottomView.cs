/*
 * Builds the lobby's bottom shelf and keeps its two tabs current. Layout binds the nodes that Init
 * uses, so it has to run first. Init decides which tabs show, adds a HeartFlights that shares this
 * view's flight layer, and ties notices to SetTaskNotice and UpdateTeamRed, which read the models
 * afresh each time and keep no state here. A tap goes from Tab through OnClickBottomBtn to the
 * handler of that tab.
 */
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Lobby;

/// <summary>The shelf along the lobby's bottom, with the tabs of the team and the daily tasks.</summary>
sealed class HallBottomView : ViewComponent
{
    const int UsualTeamLevel = 21;
    const int TaskTabClickEvent = 204681129;
    const string TabClick = "UIeffect_tab_click";

    /// <summary>The group of assets whose skin folder, from the player's assignment, draws the shelf.</summary>
    public const string Skin = "hall_bottom";

    readonly FlightLayer flights = new();
    Node teamTab = null!;
    Node taskTab = null!;
    Node taskNoticeObj = null!;
    Node teamCountNode = null!;
    Badge inboxBadge = null!;
    Badge helpBadge = null!;

    static UserInfoModel Player => UserInfoModel.Instance;
    static HallTaskModel Tasks => HallTaskModel.Instance;
    /// <summary>
    /// Open from the start level on, or while the flag is set. With a start level of 10, a player
    /// at level 12 gets the flag in SetBtnState, so the tasks stay open even if the start level
    /// later becomes 15.
    /// </summary>
    static bool AreTasksOpen => Player.CurrentLevel >= Tasks.StartLevel || Tasks.IsOpen;

    /// <summary>Takes the top bar, and the point from which hearts start when nobody says, from the lobby's scene.</summary>
    public override void Init(params object?[] args)
    {
        var scene = HallFacade.Instance.InstanceScene ?? throw new InvalidOperationException("No lobby scene.");
        inboxBadge.Node.Require<Label>().Node.Named("teamNotificationCountRedLabel");
        helpBadge.Node.Require<Label>().Node.Named("teamNotificationCountLabel");
        SetBtnState();
        // HeartFlights reads the top bar's lives counter while it is being constructed, so the
        // scene must have its top bar by now.
        Node.Add(new HeartFlights(flights, scene.HallTopView!, scene.DefaultFlyTrans));
        Listen(NOTICE_TASK_CHANGE, SetTaskNotice);
        Listen(NOTICE_TEAM_RED_CHANGE, UpdateTeamRed);
        Listen(NOTICE_CHANGE_USER, UpdateTeamRed);
        Listen(NOTICE_GIFT_LIFE_CHANGE, UpdateTeamRed);
        // Granted lives go to the inbox too, and a reward window grants them without a notice.
        Listen(NOTICE_PROPS_CHANGE, UpdateTeamRed);
        Listen(NOTICE_CLAIM_REWARD_ANI_FINISH, UpdateTeamRed);
        Player.RequestGiftedLives();
        // A run's first lobby is often built before the bind, when the request can't go out.
        Listen(VkConst.Event.NOTICE_ON_BINDUSER_FINISH, () => Player.RequestGiftedLives());
        SetTaskNotice();
        UpdateTeamRed();
    }

    protected override Node Layout() =>
        new Node("hall_bottom")
            .Stretched()
            .With(
                Kit.Picture("hall/shelf").Skinned(Skin, "hall/shelf").Docked(Anchor.Bottom).With(new HitArea()),
                Tab("team_tab", "hall/team", TeamTab)
                    .At(Anchor.BottomLeft, 92, 86)
                    .With(
                        new Node("teamCountNode")
                            .With(
                                Kit.Badge().Named("redNode").At(46, 44).Bind(out inboxBadge),
                                Kit.Badge(tone: "green").Named("greenNode").At(46, 44).Bind(out helpBadge)
                            )
                            .Bind(out teamCountNode)
                    )
                    .Bind(out teamTab),
                Tab("task_tab", "hall/tasks", TaskTab)
                    .At(Anchor.BottomRight, -92, 86)
                    .With(Kit.RedDot(40).Named("taskNoticeObj").At(44, 44).Bind(out taskNoticeObj))
                    .Bind(out taskTab),
                flights.Place
            );

    /// <summary>
    /// Tab hands one of these to OnClickBottomBtn. A further tab needs its own index and a branch
    /// there, since an unknown index does nothing.
    /// </summary>
    const int TeamTab = 1;
    const int TaskTab = 2;

    /// <summary>
    /// The word names the node and also goes to the caption. The clip's tracks refer to the picture
    /// by the name "icon", so the two must change together. The tap only calls the handler, and it
    /// is the handler that plays the clip.
    /// </summary>
    Node Tab(string word, string picture, int index) =>
        Kit.Area(136, 144)
            .Named(word)
            .With(
                Kit.Picture(picture, 116, 116).Named("icon").At(0, 14),
                Kit.Text(word, Styles.Rimmed("brown", 26), 150, 36).Named("caption").At(0, -56)
            )
            .With(
                new ClipPlayer(
                    new Clip(TabClick, 0.4f)
                        .Track("icon", ClipChannel.Y, (0, 0), (0.15f, 18), (0.4f, 0))
                        .Track("icon", ClipChannel.Turn, (0, 0), (0.12f, 8), (0.26f, -6), (0.4f, 0))
                )
            )
            .OnTap(() => OnClickBottomBtn(index));

    void OnClickBottomBtn(int index)
    {
        if (index == TeamTab)
            OnClickTeamTab();
        else if (index == TaskTab)
            OnClickTaskTab();
    }

    /// <summary>
    /// Called from Init alone, so a level gained afterwards doesn't bring up a tab until Init runs
    /// again.
    /// </summary>
    void SetBtnState()
    {
        var teamLevel = Player.GetInt("server", "teamInviteGuide", "level");
        Log.Info($"Team=====currentLevel:{Player.CurrentLevel}//teamLevel:{teamLevel - 1}");
        // A configured level above 0 wins: 30 shows the tab from level 30 on. With 0 or less, the
        // usual 21 applies.
        teamTab.SetActive(Player.CurrentLevel >= (teamLevel > 0 ? teamLevel : UsualTeamLevel));
        taskTab.SetActive(AreTasksOpen);
        if (AreTasksOpen)
            Tasks.IsOpen = true;
    }

    void OnClickTeamTab()
    {
        ViewFactory.Instance.PopupWindow<HallTeamRankingWindow>();
        BIClientLog.HALL_TEAM_TAB_CLICK(Player.LiveList.Count);
        teamTab.Require<ClipPlayer>().Play(TabClick);
    }

    /// <summary>
    /// Checks again whether the tasks are open, as SetBtnState looked only once. A tap while they
    /// are closed is still logged, but leads to a tip with the start level and leaves the flag
    /// alone.
    /// </summary>
    void OnClickTaskTab()
    {
        BIClientLog.BI_COMMON(TaskTabClickEvent);
        if (!AreTasksOpen)
        {
            HallTipWindow.ShowText(Word.Format("Task_low_stn", Tasks.StartLevel));
            return;
        }
        Tasks.IsOpen = true;
        ViewFactory.Instance.PopupWindow<HallTaskView>();
        taskTab.Require<ClipPlayer>().Play(TabClick);
    }

    /// <summary>
    /// One finished task among the current types lights the dot, and an empty list puts it out.
    /// </summary>
    void SetTaskNotice() => taskNoticeObj.SetActive(Tasks.CurrentTaskTypes.Any(Tasks.CheckIsSuccess));

    // Lives that wait for the player come before the requests that the player could answer.
    void UpdateTeamRed()
    {
        // With 2 lives waiting and 3 requests to answer, the inbox badge gets 2 and the help badge
        // 0. With no lives waiting they get 0 and 3, and when both counts are 0 the node around
        // them is hidden.
        var waiting = Player.LiveList.Count;
        var helps = waiting > 0 ? 0 : Player.GetInt("game", "canHelpNum");
        teamCountNode.SetActive(waiting > 0 || helps > 0);
        inboxBadge.ShowCount(waiting);
        helpBadge.ShowCount(helps);
    }
}
