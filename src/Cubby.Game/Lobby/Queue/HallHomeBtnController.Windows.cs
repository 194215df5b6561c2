using static Cubby.Frame.VkConst.Event;

namespace Cubby.Lobby;

// The windows that may open by themselves. Their list is gone through again whenever the events change.
sealed partial class HallHomeBtnController
{
    const int LastMainLevel = 1200;
    const int NotificationPromptLevel = 22;

    // By "ticket_status": the mark that a result has been announced, and the notice that announces it.
    static readonly Dictionary<int, (string Mark, string Notice, bool NeedsWin)> TicketResults = new()
    {
        [2] = ("rankShow", NOTICE_TICKET_MATCH_RANK_SHOW, true),
        [3] = ("passShow", NOTICE_TICKET_MATCH_COMPLETE_SHOW, false),
        [7] = ("successShow", NOTICE_TICKET_MATCH_REWARD_SHOW, false),
        [8] = ("failShow", NOTICE_TICKET_MATCH_FAIL_SHOW, false),
    };

    // The notices that are queued and have yet to run.
    readonly HashSet<string> hasShownWindowList = [];

    // An ended queue starts what the list adds at once, whatever window is up; one still under way reaches it in turn.
    void OnActivityInfoChange(object? message)
    {
        if (message is not null || !isInitUI)
            return;
        var wasEnded = Hall.TaskQueue.Count == 0;
        ViewTask(LastGame.WinFlag);
        if (wasEnded)
            Hall.DoNextTask(false);
    }

    // A prize granted after this visit's turn for owed prizes had passed takes the queue's next turn: the close of the
    // window that holds the queue gives it, and a prize that no turn reaches stays owed for the next visit.
    void OnPrizeOwedLate()
    {
        if (isInitUI)
            Hall.TaskQueue.AddNextTask(OpenOwedPrize);
    }

    void ViewTask(bool isWin)
    {
        foreach (var notice in NeedShowNotice(isWin).Where(hasShownWindowList.Add))
            Hall.AddTask(() =>
            {
                DisableMaskNode();
                if (IsStillDue(notice))
                    SendNotification(notice);
                else
                    Hall.DoNextTask();
                hasShownWindowList.Remove(notice);
            });
    }

    static IEnumerable<string> NeedShowNotice(bool isWin)
    {
        var level = Player.CurrentLevel;
        yield return NOTICE_SHOW_DAILY_REWARD_WINDOW;
        if (TakeDailyAdOffer(level))
            yield return NOTICE_SHOW_AD_DAILY_REWARD_WINDOW;
        yield return NOTICE_SHOW_UPDATE_REWARD_WINDOW;
        yield return NOTICE_SHOW_RETURN_GIFT_WINDOW;
        yield return NOTICE_SHOW_CUSTOM_SERVICE_GIFT_WINDOW;
        yield return NOTICE_TRY_SHOW_JIGSAW_WINDOW;
        yield return NOTICE_SHOW_WINDOW_MEDAL_MATCH;
        yield return NOTICE_SHOW_WINDOW_TEAM_MATCH;
        if (isWin && level > LastMainLevel)
            yield return NOTICE_SHOW_WINDOW_MASTER_START;
        if (isWin && level == Segment.GetInt("quizConfig", "layer_config", "autoLevel"))
            yield return NOTICE_SHOW_WINDOW_QUIZ_AVTIVITY;
        if (isWin && Player.GetInt("game", "lastShowCrownCount") > 0 && !MonthActivityHelper.IsInSideLevel)
            yield return NOTICE_SHOW_WINDOW_CROWN_AVTIVITY;
        if (isWin && level == NotificationPromptLevel)
            yield return NOTICE_CHECK_NOTIFICATION_AUTH;
        if (Segment.ShopType)
        {
            yield return NOTICE_PLAY_SALE_ACTIVITY;
            yield return NOTICE_SHOW_PIGGYCOLLECT_WINDOW;
        }
        if (!Segment.UsesAlternativeBoosters)
            yield return NOTICE_SHOW_WINDOW_DAILY_COLLECT_AVTIVITY;
        if (DueTicketResult(isWin, level) is { } result)
            yield return result.Notice;
    }

    // A ticket match's result is marked as announced only once its step runs: a step that the lobby drops, as when the
    // player starts a level from the window over it, leaves the result to the next visit.
    static bool IsStillDue(string notice) =>
        !TicketResults.Values.Any(result => result.Notice == notice)
        || (
            DueTicketResult(LastGame.WinFlag, Player.CurrentLevel) is { } result
            && result.Notice == notice
            && ActivityInfoModel.Instance.TakeMark(result.Ticket, result.Mark)
        );

    /// <summary>Whether the daily ad reward is due. Only the first visit of a run gets the chance.</summary>
    static bool TakeDailyAdOffer(int level)
    {
        if (Segment.GetValue("daily_ad_reward") is not { } offer)
            return false;
        var (rule, timesShown) = (offer["server_config"], offer.GetInt("daily_ad_other", "popup_count"));
        var hasAd = MoxelController.Instance.IsRewardAdLoadSuccess;
        Log.Info("DailyAdRewardWindow------popup_count:" + timesShown);
        Log.Info("DailyAdRewardWindow------LoadAdSuccess:" + hasAd);

        var isFirstVisit = !Segment.IsLogin;
        Segment.IsLogin = true;
        return isFirstVisit
            && rule.GetBool("is_open")
            && level >= rule.GetInt("start_level")
            && timesShown < rule.GetInt("popup_count")
            && (
                rule.GetString("popup_type") == "normal"
                || (hasAd && Segment.CheckCanShowIncentiveAd("daily_ad_reward"))
            );
    }

    /// <summary>The ticket match's result that has yet to be announced, with the mark that will say it has been.</summary>
    static (Json Ticket, string Mark, string Notice)? DueTicketResult(bool isWin, int level)
    {
        var rule = Segment.GetValue("ticket_match");
        if (
            !rule.GetBool("is_open")
            || level < rule.GetInt("start_level")
            || ActivityInfoModel.Instance.GetValue("ticket") is not { } ticket
            || !TicketResults.TryGetValue(ticket.GetInt("ticket_status"), out var result)
            || ticket.ContainsKey(result.Mark)
            || (result.NeedsWin && !isWin)
        )
            return null;
        return (ticket, result.Mark, result.Notice);
    }
}
