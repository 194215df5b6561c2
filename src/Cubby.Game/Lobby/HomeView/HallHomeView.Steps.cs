using static Cubby.Frame.VkConst.Event;

namespace Cubby.Lobby;

// The page's answers to the popup queue. Each opens a window whose closing advances the queue, or advances it at once.
sealed partial class HallHomeView
{
    const int AutoBoosterGuideLevel = 7;

    void ListenToSteps()
    {
        Listen(NOTICE_AUTO_SHOW_START_WINDOW, AutoShowWindow);
        Listen<object?>(NOTICE_SHOW_GUIDE, ShowWindow);
        Listen(NOTICE_OPEN_RATE_WINDOW, AutoShowRateWindow);
        Listen<int>(NOTICE_PASSLEVEL_GAIN_COIN_ANI, PassLevelGainCoinAni);
        Listen(NOTICE_RED_PAPER_WINDOW_OPEN, AutoShowRedPaperWindow);
        ListenToGifts();
    }

    // A gate that lets the level be played has passed the queue on already, so the step must not do so again where the
    // window then stays away: that would run two of the steps behind it at once.
    void AutoShowWindow()
    {
        var level = Player.CurrentLevel;
        if (!MasterMatchHelper.CheckCanPlayLevel())
        {
            Advance();
            return;
        }
        if (Player.TeamInviteGuide.GetBool("open") || Segment.StartPopShowLevel.Contains(level))
            return;
        MonthActivityHelper.SetInSideLevel(false, 0);
        MainLevel.OpenStartWindow();
        if (level == AutoBoosterGuideLevel)
            ShowBoosterGuide();
        BIClientLog.AUTO_START_WINDOW_SHOW();
    }

    static void ShowWindow(object? propType)
    {
        if (propType is null)
            Advance();
        else
            ViewFactory.Instance.PopupWindow<GamePropWindow>(propType);
    }

    // Red envelopes have no window of their own in the queue.
    static void AutoShowRedPaperWindow() => Advance();

    static void AutoShowRateWindow()
    {
        ViewFactory.Instance.PopupWindow<HallGuideRateWindow>();
        VkConst.IsOpenRateWindow = false;
    }

    // The step advances by its own timer.
    static void PassLevelGainCoinAni(int coins)
    {
        if (coins == 0)
            return;
        Segment.LocalChestConfig["coinAni"] = 0;
        Segment.Save();
        PropHelper.ChangePropCount(VkConst.PROP_ID.COIN, coins, VkConst.PROP_FROM.LEVEL_REWARD);
    }
}
