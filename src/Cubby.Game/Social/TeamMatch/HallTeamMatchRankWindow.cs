/*
 * Shows the star match's two rankings and pays out the prize. OnShow draws the state from the
 * event record and requests the result; ChangeMatchInfo fills both lists from the reply and, for
 * an ended match, shows the claim button and the podium. OnDrawReward sends the claim, and
 * ReceiveReward grants the prizes, asks for a new event list and closes the window. The hall's
 * queue gets its turn from OnClose, or from the coin callback when coins were won.
 */
using static Cubby.Frame.VkConst;

namespace Cubby.Social;

/// <summary>The star match's rankings of teams and of the own team's members, and at its end the claim of the prize.</summary>
sealed class HallTeamMatchRankWindow : BaseWindow
{
    public HallTeamMatchRankWindow() => ViewName = "active_TeamTournament2";

    const string ResultKey = "match_get_result_team_star";
    const string EconomyName = "team_competition";
    /// <summary>
    /// The last rank whose button reads as a claim: rank 5 gets the claim word, rank 6 the continue
    /// word.
    /// </summary>
    const int LastPrizeRank = 5;
    const string ClaimWord = "ATT_ed_btn_claim";
    const float ListHeight = 440;

    TeamMatchPodium podium = null!;
    CountDownTimer countDown = null!;
    Label state = null!;
    TableShowSelfView scrollTeam = null!;
    TableShowSelfView scrollMember = null!;
    Node waittingPos = null!;
    Node btnDrawReward = null!;
    Label continueLabel = null!;
    Json? simpleData;
    /// <summary>
    /// Set when Grant has handed the queue's turn to the coin callback; OnClose then does not give
    /// it a second time.
    /// </summary>
    bool isGainCoin;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // Runs after base.Init because btnDrawReward has to be bound by Layout first. The label is
        // looked up by its word and kept, since ChangeMatchInfo changes its text.
        continueLabel = btnDrawReward.FindDeep(ClaimWord)!.Named("continueLabel").Require<Label>();
        Node.FindDeep("nodePkRank")?.Find("toggles")?.Named("toggle");
        this.Hear(ResultKey, ChangeMatchInfo);
        this.OnLinkLost(OnLinkLost);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "TT_title",
            Close,
            Kit.Row(
                20,
                Kit.View(out podium),
                Kit.Column(
                    8,
                    Kit.Label(Styles.Body.Sized(27), 340, 108).Bind(out state),
                    TeamEvents.Countdown(out countDown)
                )
            ),
            SocialViews
                .TabbedPages(
                    Kit.ContentWidth,
                    chosen: null,
                    (
                        "TT_tab_teams",
                        RankCell
                            .CreateList<TeamMatchCell>(Kit.ContentWidth, ListHeight, out scrollTeam)
                            .Named("scrollTeam")
                            .WithWaitPlace(out waittingPos)
                    ),
                    (
                        "TT_tab_members",
                        RankCell
                            .CreateList<TeamMatchCell>(Kit.ContentWidth, ListHeight, out scrollMember)
                            .Named("scrollMember")
                    )
                )
                .Named("nodePkRank"),
            Kit.Button(ClaimWord, ButtonColour.Green, OnDrawReward)
                .Named("btnDrawReward")
                .Hidden()
                .Bind(out btnDrawReward),
            EventKit.HelpButton(OnTeamHelpClick)
        );

    protected override void OnShow(object?[] args)
    {
        // Kept for the whole showing: both the result request and the later claim take their sn
        // from this record.
        simpleData = HallTeamMatchBtn.Record;
        countDown.RunTo(simpleData.GetInt64("end_time"));
        state.Text = Word.GetWord(simpleData.GetInt("status") > MatchStatus.rank ? "TT_over" : "TT_running");
        if (!SocialViews.CheckLink())
            return;
        ShowLoading(worldPosition: waittingPos.WorldPosition);
        NetworkManager.Instance.Request(ResultKey, new Json { ["sn"] = simpleData?["sn"] });
    }

    void OnTeamHelpClick() => ViewFactory.Instance.PopupWindow<TeamTournamentHelpWindow>();

    protected override void OnClose()
    {
        RemoveAllLister();
        if (!isGainCoin)
            HallFacade.Instance.DoNextTask();
    }

    void OnLinkLost() => HideLoading();

    void ChangeMatchInfo(Json result)
    {
        HideLoading();
        // On a failed reply the window stays as OnShow left it, with the claim button still
        // hidden.
        if (!result.IsOk())
            return;
        var (status, rank) = (result.GetInt("match_info", "status"), result.GetInt("ranking"));
        SetRankList(result, rank);
        btnDrawReward.SetActive(status == MatchStatus.end);
        continueLabel.Text = Word.GetWord(rank <= LastPrizeRank ? ClaimWord : "ATT_ed_btn_continue");
        // A match still running ends here, with its lists filled but without podium or final rank.
        if (status <= MatchStatus.rank)
            return;
        podium.ShowFinish(rank, result.GetList("prize_list"));
        // A rank of 0 means there is no place to name, so the general closing word is shown.
        state.Text = rank > 0 ? Word.Format("TT_final_rank", rank) : Word.GetWord("TT_over");
    }

    void SetRankList(Json result, int rank)
    {
        // The own team stands at its rank; one far behind the list may follow it, and is found by its id.
        var teams = result.GetList("top_list");
        // With 50 teams listed, rank 3 gives index 2, while rank 80 lies past the list and is
        // searched by team id. FindIndex gives -1 when the team is not there.
        var ownTeam =
            rank <= teams.Count
                ? rank - 1
                : teams.FindIndex(team => team.GetInt("team_info", "id") == TeamRecord.Own?.Id);
        scrollTeam.Setup(teams, ownTeam);

        var (members, watchers) = (result.GetList("user_list"), result.GetList("watcher_list"));
        // The divider is added only when there are watchers: 12 members and 3 watchers make 16
        // rows, with the divider at index 12. Members stay in front, so an index counted among
        // them also holds for the joined list.
        List<Json> rows = watchers.Count > 0 ? [.. members, TeamMatchCell.Divider, .. watchers] : members;
        scrollMember.Setup(rows, RankCell.GetSelfRank(members) - 1);
    }

    // Each press asks again, since the answer to an earlier one may have been lost on a link that stayed up; the
    // prize is granted once however often it is asked for.
    void OnDrawReward()
    {
        if (!SocialViews.CheckLink())
            return;
        MatchPrize.Claim(ActivityKey.teamMatch, simpleData.GetString("sn"), ReceiveReward);
    }

    // The prize is granted even when the window has been closed meanwhile.
    void ReceiveReward(Json? result)
    {
        // A null result grants nothing, yet the window still closes below if it is showing.
        if (result is not null)
        {
            // Granting comes before Close, because Grant may set isGainCoin, which OnClose reads.
            result.GetList("prize_list").ForEach(Grant);
            ActivityInfoModel.Instance.ReqNewEvent();
        }
        if (IsShow)
            Close();
    }

    void Grant(Json prize)
    {
        var read = PropHelper.ReadPrize(prize, "num", PROP_FROM.TEAM_MATCH, prize.GetInt("seconds"));
        var (id, count) = (read.PropId, read.Count);
        // Just the first coin prize granted while the window shows takes over the queue's turn.
        // With the window gone, OnClose has already run, so the coins are added without the
        // callback.
        if (id == PROP_ID.COIN && IsShow && !isGainCoin)
        {
            isGainCoin = true;
            SendNotification(
                Event.NOTICE_GET_GOLD_POS_CALLBACK,
                new GainCoinData(() => HallFacade.Instance.DoNextTask())
            );
        }
        PropHelper.ChangePropCount(id, count, read.From, read.Seconds, read.ImgId);
        // The count changes for whatever prize was read, but this reward log takes only coins and
        // free items.
        if (id == PROP_ID.COIN || PropHelper.IsFreeItem(id))
            PropHelper.LogReward(PropHelper.CreatePropInfo(id, count), EconomyName);
        BIClientLog.HALL_TEAMTOURNAMENT_GET_REWARD(id, count);
    }
}
