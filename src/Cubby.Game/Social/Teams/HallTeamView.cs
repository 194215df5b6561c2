using static Cubby.Frame.VkConst.Event;

namespace Cubby.Social;

enum TeamStatus
{
    LowLevel,
    NoNet,
    NoTeam,
    HasTeam,

    // Only while the page is set up: the first load replaces it at once.
    Loading,
}

/// <summary>The team page: it loads the player's team, and shows the layer that fits.</summary>
sealed class HallTeamView : ViewComponent
{
    const float LinkLostSeconds = 1;

    // The tag that asks the player to team up sits across the top of the plain frame.
    const float NoTeamTagWidth = 380;
    const float NoTeamTagHeight = 38;

    Node[] stateLayers = [];
    HallTeamMyTeamView myTeamView = null!;
    Label joinLabel = null!;
    Node maskNode = null!;
    Node _defaultFrame = null!;
    Node _otherFrame = null!;
    Node noTeamLabel = null!;
    bool isNeedShowLoad = true;
    bool isSwitchTeam;
    long requestFrame = -1;

    /// <summary>The team page while it lives; the chat's cells reach their chat through it.</summary>
    public static HallTeamView? Instance { get; private set; }

    public HallTeamChatView ChatView => myTeamView.ChatView;

    // The own team's header, with its badge, its details button and how many are online, lies in the team's layer.
    Image teamSign => myTeamView.TeamSign;
    Node infoBtn => myTeamView.InfoBtn;
    Label onLine => myTeamView.OnLine;

    public static TeamStatus UpdateStatus()
    {
        if (TeamModel.IsLocked)
            return TeamStatus.LowLevel;
        if (!TCP.IsConnected())
            return TeamStatus.NoNet;
        return TeamRecord.Own is null ? TeamStatus.NoTeam : TeamStatus.HasTeam;
    }

    public override void Init(params object?[] args)
    {
        joinLabel.Text = Word.Format("Team_low_stn_big", TeamModel.LastLockedLevel);
        foreach (var key in TeamModel.TeamKeys)
            this.Hear(key, OnTeamInfoReceive);
        this.Hear("chat_get_team_message", _ => OnLoadMessageFinish());
        NetworkManager.Instance.RegisterListener(TCPEventType.BIND_USER, _ => Reload(), this);
        Listen(TCPEventType.TCP_ERROR, OnConnectError);
        Listen(TCPEventType.TCP_CLOSE, OnConnectError);
        Listen(NOTICE_TEAM_SWITCH, SwitchTeam);
        Listen(NOTICE_TEAM_LEAVE, () => ChangeState(UpdateStatus()));
        Listen(NOTICE_CHANGE_USER, OnChangeUser);
        TeamModel.RequestStatus();
        ChangeState(TeamStatus.Loading);
        myTeamView.Init();
    }

    public void LoadTeam()
    {
        var status = UpdateStatus();
        ChangeState(status);
        if (status == TeamStatus.LowLevel)
            return;
        TryShowLoading();
        // A join from elsewhere opens the page, which loads the team, and starts the switch, which loads it too: one
        // answer serves both.
        if (requestFrame == Clock.Frame)
            return;
        requestFrame = Clock.Frame;
        TeamModel.RequestTeam();
    }

    /// <summary>Covers the page with its mask and wait sign for a load that the player waits for.</summary>
    void TryShowLoading()
    {
        if (!isNeedShowLoad || !TCP.IsConnected())
            return;
        maskNode.SetActive(true);
        ShowLoading();
    }

    protected override Node Layout()
    {
        stateLayers =
        [
            Notice("kit/lock", Kit.Label(Styles.Body, Kit.ContentWidth).Named("joinLabel").Bind(out joinLabel)),
            Notice("teams/offline", Kit.Body("Team_nocnt_stn_big")),
            Kit.View<NoTeamView>(),
            Kit.View(out myTeamView),
            Kit.Area(),
        ];
        var (width, height) = (HallTeamRankingWindow.PageWidth, HallTeamRankingWindow.PageHeight);
        return Kit.Area(width, height)
            .With(
                Kit.Panel(width, height).Named("_defaultFrame").Bind(out _defaultFrame),
                Kit.Panel(width, height, "teal").Named("_otherFrame").Hidden().Bind(out _otherFrame),
                Kit.Card(NoTeamTagWidth, NoTeamTagHeight, "yellow")
                    .Named("noTeamLabel")
                    .At(0, height / 2 - NoTeamTagHeight / 3)
                    .With(Kit.Text("Team_team_up", Styles.Note with { Wrap = false }, NoTeamTagWidth - 28, 30))
                    .Bind(out noTeamLabel)
            )
            .With(stateLayers.Select(layer => layer.Hidden()))
            .With(new Node("maskNode").Stretched().With(new HitArea()).Hidden().Bind(out maskNode));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this)
            Instance = null;
        NetworkManager.Instance.RemoveListener(this);
        myTeamView.RemoveAllLister();
    }

    static Node Notice(string picture, Node text) => Kit.Column(36, Kit.Picture(picture, height: 220), text);

    // A team's page wears its own frame, its details button and how many are online; any other, the plain frame and a tag.
    void ChangeState(TeamStatus status)
    {
        foreach (var (index, layer) in stateLayers.Index())
            layer.SetActive(index == (int)status);
        var hasTeam = status == TeamStatus.HasTeam;
        _otherFrame.SetActive(hasTeam);
        infoBtn.SetActive(hasTeam);
        _defaultFrame.SetActive(!hasTeam);
        noTeamLabel.SetActive(!hasTeam);
        onLine.Node.SetActive(false);
        if (!hasTeam || TeamRecord.Own is not { } team)
            return;
        onLine.Node.SetActive(true);
        onLine.Text = Word.Format("Team_chat_online", team.Online, team.MemberNumber);
        teamSign.ShowBadge(team.Badge);
    }

    void Reload()
    {
        isNeedShowLoad = true;
        LoadTeam();
    }

    void OnChangeUser()
    {
        UserInfoModel.Instance.Team = null;
        Reload();
    }

    void SwitchTeam()
    {
        isSwitchTeam = true;
        Reload();
        UserInfoModel.Instance.Team = null;
    }

    // With a team, the loading goes on until its chat has come too.
    void OnTeamInfoReceive(Json result)
    {
        isNeedShowLoad = false;
        if (!result.IsOk())
            OnLoadMessageFinish();
        TeamModel.RequestStatus();
    }

    void OnLoadMessageFinish()
    {
        HideLoadingAndShowTeam();
        if (!isSwitchTeam)
            return;
        isSwitchTeam = false;
        BringTeamPageUp();
        SendNotification(NOTICE_TEAM_SWITCH_FINISH);
    }

    // A join from outside the team window has just opened it in front; showing it again would reload the team.
    static void BringTeamPageUp()
    {
        if (BaseWindow.TopWindow is HallTeamRankingWindow { IsShow: true } window)
            window.ChangeToggle();
        else
            ViewFactory.Instance.PopupWindow<HallTeamRankingWindow>();
    }

    void OnConnectError()
    {
        isNeedShowLoad = true;
        ShowLoading();
        After(LinkLostSeconds, HideLoadingAndShowTeam);
    }

    void HideLoadingAndShowTeam()
    {
        HideLoading();
        ChangeState(UpdateStatus());
        maskNode.SetActive(false);
    }
}
