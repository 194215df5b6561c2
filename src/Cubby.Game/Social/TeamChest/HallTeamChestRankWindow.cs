/*
 * Shows the stars gathered against the target, the ranked members and, once the target is reached,
 * the claim button. OnShow draws what the event record holds and then requests the member list,
 * whose reply arrives in ChangeMatchInfo. OnReward sends the claim, which is settled by
 * OnOpenReply or, after five seconds, by OnOpenTimeout; isClick tells whether it is still pending.
 * On closing, the window gives the hall's task queue its turn unless the chest-opening window has
 * taken it.
 */
namespace Cubby.Social;

/// <summary>How far the team has filled its chest, who has brought how many stars, and the claim.</summary>
sealed class HallTeamChestRankWindow : BaseWindow
{
    const string NoLinkWord = "Techest_nowifi";
    const string DetailKey = "event_team_chest_detail";
    const float OpenTimeoutSeconds = 5;
    const float ListHeight = 430;
    const float ScrollRim = 10;
    const float FrameHeight = 112;

    /// <summary>The list's backing while the team still gathers stars, and once it has filled the chest.</summary>
    static readonly string[] ScrollBgSprite = ["kit/card:paper", "kit/card:yellow"];

    static readonly TextStyle StarCountStyle = Styles.Number.Sized(26);

    Label teamName = null!;
    Label content = null!;
    Label labelStarCount = null!;
    Image teamSign = null!;
    CountDownTimer countDown = null!;
    ProgressBar progressBar = null!;
    TableShowSelfView listView = null!;
    Node waittingPos = null!;
    Image scrollBg = null!;
    Image viewportImg = null!;
    Node nodeReward = null!;
    Node nodeMatching = null!;
    Node frameMatch = null!;
    Node frameReward = null!;
    Node claimBtn = null!;
    Node openMask = null!;
    /// <summary>
    /// Assigned in OnShow and passed on to the list by ChangeMatchInfo, where the rows take their
    /// colour from it.
    /// </summary>
    TeamChestRecord simpleData;
    /// <summary>
    /// True from the sending of a claim until its reply or timeout; meanwhile a second claim and
    /// the return button are ignored.
    /// </summary>
    bool isClick;
    /// <summary>
    /// Set by the first successful reply and not cleared afterwards, so a second yes opens no
    /// second chest.
    /// </summary>
    bool hasOpened;
    /// <summary>
    /// Tells OnClose that the chest-opening window now holds the queue's turn, so that the turn is
    /// not given twice.
    /// </summary>
    bool hasPassedTurn;

    public HallTeamChestRankWindow()
    {
        ViewName = "activity_teamchest2";
        CanCloseBySys = false;
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        progressBar.Node.Named("progressBar");
        this.Hear(DetailKey, ChangeMatchInfo);
        this.OnLinkLost(HideLoading);
    }

    public override void OnClickReturnBtn()
    {
        if (!isClick)
            Close();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "chest_of_team",
            OnClickReturnBtn,
            // The countdown's clock hangs out to the left of its pill, so the name leaves it room.
            Kit.Row(
                16,
                TeamBadges.Create(60, out teamSign).Named("teamSign"),
                Kit.PlayerText(Styles.Strong.Sized(28).Left(), 208, 40).Named("teamName").Bind(out teamName),
                TeamEvents.Countdown(out countDown)
            ),
            Kit.Area(Kit.ContentWidth, FrameHeight)
                .With(
                    Frame("frame_match", "wood").Bind(out frameMatch),
                    Frame("frame_reward", "gold").Bind(out frameReward),
                    EventKit.Progress(
                        Kit.Picture("kit/star", 80),
                        Kit.Area()
                            .With(
                                Kit.Rays(190).Named("nodeReward").Bind(out nodeReward),
                                ChestKind.Figure(VkConst.PROP_FROM.TEAM_CHEST, 96),
                                // Locked while the team still gathers its stars.
                                Kit.Picture("kit/lock", 46).At(30, -26).Named("nodeMatching").Bind(out nodeMatching)
                            ),
                        out progressBar
                    ),
                    Kit.Label(StarCountStyle, 300, 40).Named("labelStarCount").Bind(out labelStarCount)
                ),
            Kit.Label(Styles.Body.Sized(28), Kit.ContentWidth, 80).Named("content").Bind(out content),
            Kit.Picture(ScrollBgSprite[0], Kit.ContentWidth, ListHeight + 2 * ScrollRim)
                .Named("ScrollBg")
                .Bind(out scrollBg)
                .With(
                    Kit.Picture(ScrollBgSprite[0]).Named("viewportImg").Stretched(ScrollRim / 2).Bind(out viewportImg),
                    RankCell
                        .CreateList<TeamChestCell>(Kit.ContentWidth - 2 * ScrollRim, ListHeight, out listView)
                        .Named("listView")
                        .WithWaitPlace(out waittingPos)
                ),
            Kit.Button("claim", ButtonColour.Green, OnReward).Named("ClaimBtn").Bind(out claimBtn),
            EventKit.HelpButton(OnTeamchest2Click),
            new Node("openMask").Stretched().Floating().OnTap(null).Hidden().Bind(out openMask)
        );

    protected override void OnShow(object?[] args)
    {
        simpleData = TeamChestRecord.Current ?? new(new Json());
        hasPassedTurn = false;
        SwitchState();
        // SwitchState has already drawn all that the record holds, so without a link the window
        // stays open and merely lacks the member list.
        if (!IsLinked())
            return;
        ShowLoading(worldPosition: waittingPos.WorldPosition);
        NetworkManager.Instance.Request(DetailKey, new Json { ["sn"] = simpleData.Sn });
    }

    // The chest-opening window takes the queue's turn: a step run now would cover it, or close it unopened.
    void OnTeamchest2Click() => ViewFactory.Instance.PopupWindow<Teamchest1HelpWindow>();

    protected override void OnClose()
    {
        if (!hasPassedTurn)
            HallFacade.Instance.DoNextTask();
    }

    static Node Frame(string name, string tone) =>
        Kit.Picture($"teams/chest_frame:{tone}", Kit.ContentWidth, FrameHeight).Named(name);

    /// <summary>
    /// Tells the player about a missing link itself, so callers only have to return on false.
    /// </summary>
    static bool IsLinked()
    {
        if (TCP.IsConnectedOrReload())
            return true;
        HallTipWindow.ShowWord(NoLinkWord);
        return false;
    }

    void SwitchState()
    {
        var team = TeamRecord.Own ?? default;
        teamSign.ShowBadge(team.Badge);
        teamName.Text = team.Name;
        countDown.RunTo(simpleData.EndTime);
        labelStarCount.Text = simpleData.Progress;
        // The cast comes before the division: 30 stars of 40 give 0.75, where whole-number
        // division would give 0.
        progressBar.Value = (float)simpleData.Stars / simpleData.Target;
        var isReached = simpleData.IsReached;
        nodeReward.SetActive(isReached);
        claimBtn.SetActive(isReached);
        frameReward.SetActive(isReached);
        nodeMatching.SetActive(!isReached);
        frameMatch.SetActive(!isReached);
        var backing = ScrollBgSprite[simpleData.IsReached ? 1 : 0];
        scrollBg.Show(backing);
        viewportImg.Show(backing);
        // The sentence follows status, time and reward through StateWord, while the pictures and
        // the claim button above follow the star count.
        content.Text = Word.GetWord(simpleData.StateWord);
    }

    /// <summary>
    /// A failed reply closes the window, and a reply without members leaves the list as it was.
    /// GetSelfRank counts from 1 while the list takes an index, so rank 3 is passed as 2.
    /// </summary>
    void ChangeMatchInfo(Json result)
    {
        HideLoading();
        if (!result.IsOk())
        {
            HallTipWindow.ShowWord(NoLinkWord);
            Close();
        }
        else if (result.GetList("user_list") is [_, ..] members)
            listView.Setup(members, RankCell.GetSelfRank(members) - 1, simpleData);
    }

    void OnReward()
    {
        if (isClick || !IsLinked())
            return;
        // The pending state is set before the claim goes out, so that OnOpenReply finds isClick
        // true however soon it is called.
        SetPending(true);
        After(OpenTimeoutSeconds, OnOpenTimeout);
        // The sn comes from the saved copy that HallTeamChestBtn.Remember maintains, not from
        // simpleData.
        var sn = UserInfoModel.Instance.TeamChest.GetString("sn");
        PrizeClaims.Instance.Claim(PrizeClaims.TeamChest, new Json { ["sn"] = sn }, OnOpenReply);
    }

    void OnOpenTimeout()
    {
        // When the reply has come first, isClick is already false and the timer has nothing left
        // to report.
        if (!isClick)
            return;
        // Lifting the mask lets the player press again; a late yes to the earlier claim is still
        // accepted by OnOpenReply.
        SetPending(false);
        HallTipWindow.ShowWord(NoLinkWord);
    }

    // A yes counts however late it comes, even after this window has gone.
    void OnOpenReply(Json? result)
    {
        if (hasOpened)
            return;
        hasOpened = result is not null;
        if (hasOpened)
        {
            // Once this window has gone, it has given the queue its turn already, and the chest is a late one.
            hasPassedTurn = IsShow;
            if (hasPassedTurn)
                ViewFactory.Instance.PopupWindow<OpenChestWindow>(VkConst.PROP_FROM.TEAM_CHEST, true);
            else
                PrizeClaims.OpenLateChest();
        }
        else if (isClick)
            HallTipWindow.ShowWord(NoLinkWord);
        else
            return;
        // Reached after a first yes, or after a null that answers a pending claim; a null after
        // the timeout has returned above, since the player was told then. hasPassedTurn is settled
        // by now, as it must be before Close leads to OnClose.
        isClick = false;
        if (IsShow)
            Close();
    }

    /// <summary>
    /// One assignment sets the flag and gives the same value to the mask laid over the window.
    /// </summary>
    void SetPending(bool isPending) => openMask.SetActive(isClick = isPending);
}
