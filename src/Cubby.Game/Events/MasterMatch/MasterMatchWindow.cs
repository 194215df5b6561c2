using Status = Cubby.Events.MasterMatchStatus;

namespace Cubby.Events;

/// <summary>The master match's ranking; once it is over, with the player's place and the prize to claim.</summary>
sealed class MasterMatchWindow : BaseWindow
{
    const string Source = "master_competition";

    // The list fills the page between the header and the claim button, so a taller window shows more rows, not a gap.
    const float HeaderTop = 10;
    const float HeaderHeight = 280;
    const float ListGap = 14;
    const float ListBottom = 146;
    const float PrizeSide = 170;

    // The badge that shows a place by its number.
    const int OtherPlace = 3;

    TableShowSelfView listView = null!;
    CountDownTimer countDown = null!;
    Node nodeMatching = null!;
    Node nodeEnd = null!;
    Node btnDrawReward = null!;
    Node bottomLabel = null!;
    Node rank = null!;
    Node reward = null!;
    Node nodeReward = null!;
    Node sortWithEff = null!;
    Node coinPos = null!;
    Node waittingPos = null!;
    readonly List<Node> rankNum = [];
    Node effectLight = null!;
    Label otherRank = null!;
    Label labelForBtn = null!;
    Label labelStarCountEnd = null!;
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
                            new Node("rank").Hidden().Bind(out rank).With(RankBadges()),
                            // The prize is revealed over the light, where it is moved once it has been built.
                            Kit.Area(PrizeSide, PrizeSide)
                                .Named("reward")
                                .Hidden()
                                .Bind(out reward)
                                .With(
                                    Kit.Area(0, 0).Named("coinPos").Bind(out coinPos),
                                    Kit.Area(PrizeSide, PrizeSide).Named("sortWithEff").Bind(out sortWithEff)
                                ),
                            Kit.Area(PrizeSide, PrizeSide).Named("nodeReward").Hidden().Bind(out nodeReward),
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
                    Kit.Countdown(finishWord: "Finished").Named("countDown").At(76, -62).Bind(out countDown),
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
                .Named("btnDrawReward")
                .At(Anchor.Bottom, 0, 76)
                .Bind(out btnDrawReward)
                .Bind(out labelForBtn),
            new Node("waittingPos").StretchedTall(HeaderTop + HeaderHeight + ListGap, ListBottom).Bind(out waittingPos)
        );

    // The first three places have medals of their own; any other place is the plain badge with its number.
    Node[] RankBadges()
    {
        foreach (var place in VkConst.RANK_ICON.Keys.Order())
            rankNum.Add(Kit.Picture(VkConst.RANK_ICON[place], 150, 180));
        rankNum.Add(
            Kit.Picture("kit/medal:teal", 150, 180)
                .With(Kit.Label(Styles.Number.Sized(52), 90, 70).At(0, 22).Named("otherRank").Bind(out otherRank))
        );
        foreach (var (index, badge) in rankNum.Index())
            badge.Named($"rankNum[{index}]").Hidden();
        return [.. rankNum];
    }

    public void OnMasterActiveClick() => ViewFactory.Instance.PopupWindow<MasterActivityHelpWindow>();

    protected override void OnShow(object?[] args)
    {
        Listen<Json?>(ProtocolConfig.NoticeOf("match_get_result_master"), ChangeMatchInfo);
        NetworkManager.Instance.Request("match_get_result_master", new() { ["sn"] = Match.Sn });
        ShowLoading(worldPosition: waittingPos.WorldPosition);
        SwitchState();
    }

    protected override void OnClose()
    {
        RemoveAllLister();
        // Won coins advance the queue when they land.
        if (!isGainCoin)
            HallFacade.Instance.DoNextTask();
    }

    internal void ChangeMatchInfo(Json? result)
    {
        HideLoading();
        if (!result.IsOk())
            return;
        Match.MatchStatus = result.GetInt("match_info", "status");
        var (own, rows) = (result.GetInt("ranking"), result.GetList("top_list"));
        listView.Setup(
            rows.Select(
                (row, index) => new RankRow(row.GetInt("ranking"), row, row.GetString("cups"), index + 1 == own)
            ),
            ownIndex: own - 1
        );
        SwitchState();
        labelStarCountEnd.Text = $"{own}";
        if (Match.MatchStatus > Status.joinned && own >= 1)
            Reveal(own, MatchPrize.Read(rows.ElementAtOrDefault(own - 1)?["prize_list"]).FirstOrDefault());
    }

    void SwitchState()
    {
        var isOver = Match.MatchStatus > Status.joinned;
        nodeEnd.SetActive(isOver);
        nodeMatching.SetActive(!isOver);
        bottomLabel.SetActive(!isOver);
        btnDrawReward.SetActive(Match.MatchStatus == Status.finished);
        countDown.RunTo(isOver ? 0 : Match.EndTime);
    }

    void Reveal(int place, PropInfo? prize)
    {
        labelForBtn.Text = Word.GetWord("AST_ed_btn");
        rankNum.ForEach(badge => badge.SetActive(false));
        effectLight.SetActive(false);
        var shown = prize is not null && place <= VkConst.RANK_ICON.Count ? place - 1 : OtherPlace;
        rankNum[shown].SetActive(true);
        otherRank.Text = $"{place}";
        if (prize is null)
        {
            reward.SetActive(false);
            rank.Hidden(false).Scaled(0).PopIn(1);
            return;
        }
        labelForBtn.Text = Word.GetWord("ATT_ed_btn_claim");
        var (scale, offset) = PropHelper.IsFreeItem(prize.PropId) ? (0.6f, -15f) : (0.8f, 0f);
        var icon =
            GlobalFunc.GetProp(prize.PropId, prize.Count, prize.Seconds, prize.ImgId)
            ?? Kit.Reward(prize.PropId, prize.Count, seconds: prize.Seconds, imgId: prize.ImgId);
        sortWithEff.DestroyChildren();
        PropHelper.AddObjectToNode(nodeReward, icon, scale, offset);
        icon.SetParent(sortWithEff);
        icon.Scaled(1).LocalPosition = coinPos.LocalPosition;
        reward.SetActive(false);
        rank.SetActive(false);
        effectLight.SetActive(true);
        Tween
            .Sequence(rank)
            .AppendInterval(0.15f)
            .AppendCallback(() => rank.Scaled(0).SetActive(true))
            .Append(rank.ScaleTo(1, 0.3f).SetEase(Ease.OutBack))
            .AppendInterval(0.4f)
            .Append(rank.ScaleTo(0, 0.2f).SetEase(Ease.InExpo))
            .AppendCallback(() =>
            {
                rank.SetActive(false);
                reward.Scaled(0).SetActive(true);
            })
            .Append(reward.ScaleTo(1, 0.4f).SetEase(Ease.OutBack));
    }

    void OnDrawReward() => MatchPrize.Claim(VkConst.ActivityKey.masterMatch, Match.Sn, ReceiveReward);

    void ReceiveReward(Json? reply)
    {
        if (reply is not null)
        {
            MatchPrize.Read(reply["prize_list"]).ForEach(Grant);
            Match.MatchStatus = VkConst.MatchStatus.receive;
        }
        // Also after a refusal: the prize may have been claimed with an answer that was lost.
        ActivityInfoModel.Instance.ReqNewEvent();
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
            BIClientLog.LIVE_COIN_DETAIL(
                "pro_prop",
                PropHelper.IsFreeItem(prize.PropId) ? $"{Source}_{prize.PropId}" : Source,
                prize.Count
            );
            return;
        }
        BIClientLog.LIVE_COIN_DETAIL("pro_coins", Source, prize.Count);
        if (isGainCoin || !IsShow || prize.Count <= 0)
            return;
        isGainCoin = true;
        SendNotification(
            VkConst.Event.NOTICE_GET_GOLD_POS_CALLBACK,
            new GainCoinData(() => HallFacade.Instance.DoNextTask())
        );
    }
}
