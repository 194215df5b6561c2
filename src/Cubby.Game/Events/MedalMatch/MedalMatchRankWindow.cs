/*
 * Runs the ranking window from request to close. OnShow asks the server for the result, and
 * OnMatchDataBack fills the list and, for a finished season not yet claimed, opens the prize or
 * notes that there is none. ClaimSeason sends the claim, ReceiveReward books the prize, and
 * ShowGradeResult opens the grade window and closes this one. The prize list and the grade result
 * are kept from the server's answer until the claim returns, so the claim relies on that answer
 * having come first.
 */
using static Cubby.Frame.VkConst.Event;
using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Events;

/// <summary>
/// The medal match's ranking and gift boxes; after a season it hands out the prize and leads to the new grade. Its
/// parameters say whether it opened by itself, and whether the season is over.
/// </summary>
sealed partial class MedalMatchRankWindow : BaseWindow
{
    const string WindowName = "mc_rank_window";
    const int GradeEvent = 204681143;
    const int OfferedEvent = 204681144;
    const int GrantedEvent = 204681145;

    List<PropInfo> selfRewardList = [];
    string gradeResult = "";
    bool isEnd;

    // The season is over and has no prize: leaving tells the server that the result has been seen.
    bool isEndAndNoReward;

    public MedalMatchRankWindow() =>
        (CanCloseBySys, WindowAnimation, ViewName) = (false, WindowAnimation.Fade, "activity_medalcompetition");

    /// <summary>
    /// Takes the close button's path, so that leaving this way also claims a season without a
    /// prize.
    /// </summary>
    public override void OnClickReturnBtn() => OnClickCloseBtn();

    protected override void OnShow(object?[] args)
    {
        (isEnd, isEndAndNoReward) = (args.At(1, isEnd), false);
        if (MedalSeason.Record is null)
            return;
        titleIcon.Show(MedalSeason.IconOf(MedalSeason.Grade));
        titleText.Text = Word.GetWord("league_" + MedalSeason.NameOf(MedalSeason.Grade));
        countDown.RunTo(MedalSeason.EndTime);
        // Listens before it asks, so the answer can't arrive unheard.
        Listen<Json?>(ProtocolConfig.NoticeOf("match_get_result_league"), OnMatchDataBack);
        NetworkManager.Instance.Request("match_get_result_league", new() { ["sn"] = MedalSeason.Sn });
        MedalSeason.ReportShown(WindowName, isAuto: args.At<bool>(0));
        // Hidden until the answer comes; OnMatchDataBack shows it again, even when the answer is a
        // failure.
        listView.Node.SetActive(false);
        ShowLoading(worldPosition: waittingPos.WorldPosition);
        PlaceGlow();
        progressAni.SetActive(false);
        UpdateSlider();
        Listen(NOTICE_MEDAL_MATCH_UPDATE_GIFT, () => ShowBoxes([]));
        Listen<Json>(NOTICE_MEDAL_MATCH_CLICK_CELL_GIFT, ShowCellGiftDetail);
    }

    protected override void OnClose()
    {
        // Listeners go before the lobby moves on to its next task, so a late notice doesn't reach
        // a closed window.
        RemoveAllLister();
        HallFacade.Instance.DoNextTask();
    }

    internal void OnMatchDataBack(Json? result)
    {
        HideLoading();
        listView.Node.SetActive(true);
        if (!result.IsOk())
        {
            HallTipWindow.ShowWord("match_unavailable");
            return;
        }
        (selfRewardList, gradeResult) = (MatchPrize.Read(result?["prize_list"]), result.GetString("result_flag"));
        listView.Setup(
            new Json
            {
                ["up"] = result?["up_list"]?.Clone(),
                ["hold"] = result?["hold_list"]?.Clone(),
                ["down"] = result?["down_list"]?.Clone(),
            },
            result.GetInt("ranking")
        );

        // A running season only shows its ranking, and one already claimed offers nothing again.
        if (!isEnd || MedalSeason.Own.GetBool("hasClaim"))
            return;
        // With no prize nothing opens here; the claim waits for the player to press close.
        isEndAndNoReward = selfRewardList.Count == 0;
        if (!isEndAndNoReward)
            OpenRewardWindow();
    }

    /// <summary>
    /// Uses the same window as the boxes, but with SeasonPrize in place of a box's index.
    /// </summary>
    void OpenRewardWindow()
    {
        ViewFactory.Instance.PopupWindow<MedalMatchGiftWindow>(
            MedalMatchGiftWindow.SeasonPrize,
            boxes[0].WorldPosition,
            selfRewardList
        );
        ReportPrize(OfferedEvent);
    }

    internal void ClaimSeason() => MatchPrize.Claim(VkConst.ActivityKey.leagueMatch, MedalSeason.Sn, ReceiveReward);

    void ReceiveReward(Json? reply)
    {
        // The prize is booked before the window's state is looked at, so a player who has left
        // still gets it.
        if (reply is not null)
            OnReceiveFinish();
        if (!IsShow || IsDestroyed)
            return;
        if (reply is null)
        {
            // Without a reply hasClaim stays unset, so the prize can be offered again.
            Close();
        }
        else if (selfRewardList.Exists(reward => reward.PropId is not (Id.COIN or Id.HEART or Id.HEART_TIME)))
        {
            // The lobby flies these, and says when they have landed.
            Node.SetActive(false);
            // The window is hidden and not closed, as OnClose would remove this listener and the
            // grade would never be shown. Coins and hearts alone, or an empty list, go straight to
            // the grade.
            Listen(NOTICE_ALL_PROP_REACH_END, ShowGradeResult);
        }
        else
        {
            ShowGradeResult();
        }
    }

    void OnReceiveFinish()
    {
        foreach (var reward in selfRewardList)
        {
            PropHelper.LogReward(reward, "league_competition");
            PropHelper.ChangePropCount(reward.PropId, reward.Count, default, reward.Seconds, reward.ImgId);
        }
        if (selfRewardList.Count > 0)
            ReportPrize(GrantedEvent);
        // Set for an empty prize too, and saved at once, as it is what keeps OnMatchDataBack from
        // offering the season twice.
        MedalSeason.Own["hasClaim"] = true;
        UserInfoModel.Instance.Save();
    }

    void ReportPrize(int eventId) =>
        MedalSeason.Report(
            eventId,
            [MedalSeason.Record.GetString("ranking"), .. selfRewardList.Select(PropHelper.Describe)]
        );

    /// <summary>
    /// An unknown or missing result opens no grade window and logs nothing; this window still
    /// closes.
    /// </summary>
    void ShowGradeResult()
    {
        var views = ViewFactory.Instance;
        MedalMatchGradeWindow? result = gradeResult switch
        {
            "up" => views.PopupWindow<MedalMatchGradeUpWindow>(),
            "hold" => views.PopupWindow<MedalMatchGradeMidWindow>(),
            "down" => views.PopupWindow<MedalMatchGradeDownWindow>(),
            _ => null,
        };
        // The grades are read from the window that was opened, so the log agrees with what the
        // player saw.
        if (result is not null)
            BIClientLog.BI_COMMON(
                GradeEvent,
                MedalSeason.Sn,
                "league_" + result.Outcome,
                MedalSeason.Record.GetString("group_id"),
                MedalSeason.Record.GetString("ranking"),
                MedalSeason.NameOf(result.From),
                MedalSeason.NameOf(result.To)
            );
        Close();
    }

    void OnClickCloseBtn()
    {
        MedalSeason.ReportButton(WindowName, "close");
        // The claim leaves the window open until ReceiveReward runs; without a connection it
        // closes at once.
        if (isEndAndNoReward && TCP.IsConnected())
            ClaimSeason();
        else
            Close();
        // Should no answer come, the next press leaves.
        isEndAndNoReward = false;
    }

    void OnClickCupBtn() => Open<MedalMatchHelp2Window>("cup");

    static void Open<T>(string button)
        where T : BaseWindow, new()
    {
        MedalSeason.ReportButton(WindowName, button);
        ViewFactory.Instance.PopupWindow<T>();
    }
}
