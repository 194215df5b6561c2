/*
 * Asks the server for the match's result each time it is shown, and meanwhile draws the status
 * that MasterMatchModel already holds. The answer writes the new status into the model, fills the
 * list, and, if the match is over and the player has a place, plays the reveal of medal and prize.
 * A claim goes through MatchPrize; its reply grants the prizes, marks the match as received and
 * closes the window. The hall's task queue waits for this window, and isGainCoin decides whether
 * closing it or the landing of the coins moves the queue on.
 */
using Status = Cubby.Frame.VkConst.MatchStatus;

namespace Cubby.Events;

/// <summary>The master match's ranking; once it is over, with the player's place and the prize to claim.</summary>
sealed class MasterMatchWindow : BaseWindow
{
    const string Source = "master_competition";

    // The list fills the page between the header and the claim button, so a taller window shows more rows, not a gap.
    const float HeaderTop = 10;
    const float HeaderHeight = 280;
    /// <summary>
    /// With the header's values this makes a top inset of 10 + 280 + 14 = 304 for the list. The
    /// bottom inset of 146 keeps it clear of the hint and the claim button, which share the place
    /// at 76, so moving either of them means changing these numbers too.
    /// </summary>
    const float ListGap = 14;
    const float ListBottom = 146;

    TableShowSelfView listView = null!;
    CountDownTimer countDown = null!;
    Node nodeMatching = null!;
    Node nodeEnd = null!;
    Node btnDrawReward = null!;
    Node bottomLabel = null!;
    Node rank = null!;
    Node reward = null!;
    Node effectLight = null!;
    Label otherRank = null!;
    Label labelForBtn = null!;
    Label labelStarCountEnd = null!;
    /// <summary>
    /// Set once coins have been announced by Grant. From then on the coins' callback calls
    /// DoNextTask and OnClose must not, or the queue would skip a task.
    /// </summary>
    bool isGainCoin;

    public MasterMatchWindow() => (WindowAnimation, ViewName) = (WindowAnimation.Fade, "masterActivity");

    static MasterMatchModel Match => MasterMatchModel.Instance;

    protected override Node Layout() =>
        Kit.Page(
            "master_title",
            Close,
            Kit.Panel(680, HeaderHeight, "purple")
                .Docked(Anchor.Top, 0, -HeaderTop)
                .With(
                    Kit.Picture("matches/master", 200).At(-200, 8).Named("nodeMatching").Bind(out nodeMatching),
                    new Node("end")
                        .At(-200, 8)
                        .With(
                            Kit.Rays(260).Named("effectLight").Hidden().Bind(out effectLight),
                            Kit.Picture("kit/medal:teal", 150, 180)
                                .Named("rankNum")
                                .Hidden()
                                .Bind(out rank)
                                .With(
                                    Kit.Label(Styles.Number.Sized(52), 90, 70)
                                        .At(0, 22)
                                        .Named("otherRank")
                                        .Bind(out otherRank)
                                ),
                            // The prize is revealed over the light.
                            Kit.Area(170, 170).Named("sortWithEff").Hidden().Bind(out reward),
                            Kit.Picture("kit/badge:teal", 110, 40)
                                .At(0, -112)
                                .With(
                                    Kit.Label(Styles.Rimmed("teal", 28), 96, 36)
                                        .Named("labelStarCountEnd")
                                        .Bind(out labelStarCountEnd)
                                )
                        )
                        .Named("nodeEnd")
                        .Bind(out nodeEnd),
                    Kit.Text("master_text", Styles.Body.Sized(28), 340, 120).At(76, 44),
                    Kit.Countdown(finishWord: "Finished").At(76, -62).Bind(out countDown),
                    Kit.RoundButton("info", ButtonColour.Blue, OnMasterActiveClick).At(276, -66)
                ),
            Kit.Area(MatchRankCell.Width, 0)
                .StretchedTall(HeaderTop + HeaderHeight + ListGap, ListBottom)
                .With(listView = new(MasterMatchCell.Create) { Spacing = 6 }),
            Kit.Text("master_hint", Styles.Rimmed("teal", 30), 640, 50)
                .Named("bottom_label")
                .At(Anchor.Bottom, 0, 76)
                .Bind(out bottomLabel),
            Kit.Button("ATT_ed_btn_claim", ButtonColour.Green, OnDrawReward)
                .Named("claim")
                .At(Anchor.Bottom, 0, 76)
                .Bind(out btnDrawReward)
                .Bind(out labelForBtn)
        );

    public void OnMasterActiveClick() => ViewFactory.Instance.PopupWindow<MasterActivityHelpWindow>();

    protected override void OnShow(object?[] args)
    {
        // The listener is in place before the request goes out, so the answer finds it. OnClose
        // removes it again.
        Listen<Json?>(ProtocolConfig.NoticeOf("match_get_result_master"), ChangeMatchInfo);
        NetworkManager.Instance.Request("match_get_result_master", new() { ["sn"] = Match.Sn });
        ShowLoading();
        // Draws from the status last known, so the window is not blank while the answer is on its
        // way.
        SwitchState();
    }

    protected override void OnClose()
    {
        RemoveAllLister();
        // Won coins advance the queue when they land.
        if (!isGainCoin)
            HallFacade.Instance.DoNextTask();
    }

    void ChangeMatchInfo(Json? result)
    {
        // Comes before the check of the answer, so that a failed one also takes the loading sign
        // away and leaves the earlier state on view.
        HideLoading();
        if (!result.IsOk())
            return;
        // Must be stored before SwitchState and the test for the reveal, which both read it back
        // from the model.
        Match.MatchStatus = result.GetInt("match_info", "status");
        // The player's place counts from 1 and the rows from 0: place 3 marks the row at index 2
        // as the player's own. With no place, 0, no row matches and ownIndex becomes -1.
        var (own, rows) = (result.GetInt("ranking"), result.GetList("top_list"));
        listView.Setup(
            rows.Select(
                (row, index) => new RankRow(row.GetInt("ranking"), row, row.GetString("cups"), index + 1 == own)
            ),
            ownIndex: own - 1
        );
        SwitchState();
        labelStarCountEnd.Text = $"{own}";
        // A place beyond the end of the list finds no row and so no prize; the place is then still
        // revealed, as a plain number.
        if (Match.MatchStatus > Status.rank && own >= 1)
            Reveal(own, MatchPrize.Read(rows.ElementAtOrDefault(own - 1)?["prize_list"]).FirstOrDefault());
    }

    /// <summary>
    /// Runs on show and again after each good answer, so it sets both faces in full each time.
    /// Being over covers every status above rank, but the claim button needs exactly the end
    /// status, so a match in another later state shows the end face without it.
    /// </summary>
    void SwitchState()
    {
        var isOver = Match.MatchStatus > Status.rank;
        nodeEnd.SetActive(isOver);
        nodeMatching.SetActive(!isOver);
        bottomLabel.SetActive(!isOver);
        btnDrawReward.SetActive(Match.MatchStatus == Status.end);
        countDown.RunTo(isOver ? 0 : Match.EndTime);
    }

    /// <summary>
    /// Shows the place on a medal and, if there is a prize, lets the medal shrink away and the
    /// prize grow where it stood. Without a prize the medal pops in and stays.
    /// </summary>
    void Reveal(int place, PropInfo? prize)
    {
        // A medal picture needs both a prize and an entry for the place in RANK_ICON. In all other
        // cases the teal medal is used and the place is written on it; a special medal leaves that
        // label empty.
        var medal = prize is null ? null : VkConst.RANK_ICON.GetValueOrDefault(place);
        rank.Require<Image>().Show(medal ?? "kit/medal:teal");
        otherRank.Text = medal is null ? $"{place}" : "";
        labelForBtn.Text = Word.GetWord(prize is null ? "AST_ed_btn" : "ATT_ed_btn_claim");
        effectLight.SetActive(prize is not null);
        rank.Hidden(false).Scaled(0);
        if (prize is null)
        {
            rank.PopIn(1);
            return;
        }
        // The prize starts at scale 0, so it is active but unseen until the last step of the
        // sequence, which begins after 0.15 + 0.3 + 0.4 + 0.2 = 1.05 seconds.
        PropHelper.AddPropToBlockNode(
            reward.Hidden(false).Scaled(0),
            prize.PropId,
            prize.Count,
            prize.Seconds,
            prize.ImgId
        );
        Tween
            .Sequence(rank)
            .AppendInterval(0.15f)
            .Append(rank.ScaleTo(1, 0.3f).SetEase(Ease.OutBack))
            .AppendInterval(0.4f)
            .Append(rank.ScaleTo(0, 0.2f).SetEase(Ease.InExpo))
            .Append(reward.ScaleTo(1, 0.4f).SetEase(Ease.OutBack));
    }

    void OnDrawReward() => MatchPrize.Claim(VkConst.ActivityKey.masterMatch, Match.Sn, ReceiveReward);

    void ReceiveReward(Json? reply)
    {
        // Without a reply nothing is granted and the status stays, but events are still requested
        // again and the window closes.
        if (reply is not null)
        {
            // Granting comes before Close, because Grant sets isGainCoin and OnClose reads it.
            MatchPrize.Read(reply["prize_list"]).ForEach(Grant);
            Match.MatchStatus = Status.receive;
        }
        // Also after a refusal: the prize may have been claimed with an answer that was lost.
        ActivityInfoModel.Instance.ReqNewEvent();
        // The reply can come after the window is gone; the prizes are granted all the same and
        // only the closing is left out.
        if (!IsDestroyed)
            Close();
    }

    void Grant(PropInfo prize)
    {
        PropHelper.ChangePropCount(
            prize.PropId,
            prize.Count,
            VkConst.PROP_FROM.MASTER_MATCH,
            prize.Seconds,
            prize.ImgId
        );
        if (prize.PropId != VkConst.PROP_ID.COIN)
        {
            // A free item is logged with its id, as master_competition_ followed by the id; other
            // props share the plain source name.
            BIClientLog.LIVE_COIN_DETAIL(
                "pro_prop",
                PropHelper.IsFreeItem(prize.PropId) ? $"{Source}_{prize.PropId}" : Source,
                prize.Count
            );
            return;
        }
        BIClientLog.LIVE_COIN_DETAIL("pro_coins", Source, prize.Count);
        // Only the first coin prize sends the notification, so DoNextTask is handed over once. A
        // hidden window or a count of zero or less leaves isGainCoin as it was, and the queue
        // stays with OnClose.
        if (isGainCoin || !IsShow || prize.Count <= 0)
            return;
        isGainCoin = true;
        SendNotification(
            VkConst.Event.NOTICE_GET_GOLD_POS_CALLBACK,
            new GainCoinData(() => HallFacade.Instance.DoNextTask())
        );
    }
}
