/*
 * Shows the days, the key bar and the chests, and lets a newly won key fly into the bar. OnShow
 * fills the cells and draws the bar without that key; when the flight lands, it adds one to
 * keyCount and calls UpdateUI again. UpdateUI also unlocks the chests whose target is reached, and
 * a tap on an unlocked chest swaps this window for the chest's own. The chests' states are kept by
 * MonthActivityHelper.
 */
using static Cubby.Events.MonthActivityHelper;

namespace Cubby.Events;

/// <summary>The month's thirty days, the keys won on them, and the three chests that the keys open.</summary>
sealed partial class MonthActivityWindow : BaseWindow
{
    int today;
    int keyCount;

    // The chest's window advances the lobby's queue in this one's place.
    bool isOpeningChest;

    public MonthActivityWindow() => BackKeyButton = (BackKeyOrder.MonthActivity, OnClickCloseBtn);

    public void OnClickCloseBtn() => Close();

    protected override void OnShow(object?[] args)
    {
        today = IsGm ? Days : GetTodayIndex();
        // TakeNewKey compares the key's day with today, so today has to be set before it.
        var newKey = TakeNewKey();
        foreach (var (index, cell) in cells.Index())
        {
            var day = index + 1;
            cell.Init(day, today);
            cell.ShowKey(HasKey(day) && day <= today && day != newKey);
        }
        // Counted from the keys on show, so it has to follow the loop. With 8 keys won and one of
        // them new, this gives 7, and the landing makes it 8.
        keyCount = cells.Count(cell => cell.KeyObj.ActiveSelf);
        title.Text = today > Days ? Word.GetWord("Finished") : Word.Format("SQ30day_ads_tit", today);
        countDown.RunTo(EndTime);
        UpdateUI(animate: false);
        if (newKey is { } won)
            FlyKey(cells[won - 1]);
    }

    // The guide points at the first day, which has to be at rest for that.
    protected override void OnShowFinish()
    {
        if (today != 1 || !TakeGuide())
            return;
        ViewFactory.Instance.PopupWindow<HallGuideWindow>(HallGuideWindow.MonthActivity, cells[0].Node);
        BIClientLog.MONTH_ACTIVITY_GUIDE_SHOW("Window", Sn);
    }

    protected override void OnClose()
    {
        keyFlight?.Kill();
        if (!isOpeningChest)
            HallFacade.Instance.DoNextTask();
        SendNotification(VkConst.Event.NOTICE_MONTH_ACTIVITY_CHEST_STATUS_CHANGE);
        BIClientLog.HALL_BTN_CLICK("monthActivityBtn_Close");
    }

    /// <summary>
    /// Relies on the chests' sources being consecutive: chest 2 is Month_chest1 + 2.
    /// </summary>
    static VkConst.PROP_FROM SourceOf(int chest) => VkConst.PROP_FROM.Month_chest1 + chest;

    static void OnClickHelpBtn()
    {
        ViewFactory.Instance.PopupWindow<MonthActivityHelpWindow>();
        BIClientLog.HALL_BTN_CLICK("monthActivityBtn_Help");
    }

    /// <summary>The day whose key has just been won, once.</summary>
    int? TakeNewKey()
    {
        var running = GameRunningData.Instance;
        if (!running.LastGameData.NeedPlayKeyAni)
            return null;
        // Cleared before the key is checked, so the next showing finds it false even when this one
        // returns null.
        running.LastGameData = running.LastGameData with { NeedPlayKeyAni = false };
        return HasKey(SideLevelIndex) && SideLevelIndex <= today ? SideLevelIndex : null;
    }

    void UpdateUI(bool animate)
    {
        slider.Text = $"{keyCount}/{Days}";
        if (animate)
            slider.FillTo((float)keyCount / Days, 0.5f);
        else
            slider.Value = (float)keyCount / Days;
        foreach (var (index, chest) in chests.Index())
        {
            // Only a locked chest moves on, so an opened one is not set back, and later refreshes
            // neither store nor log the unlocking again.
            if (StateOf(index) == MonthChest.Locked && keyCount >= TargetOf(index))
            {
                SetState(index, MonthChest.Unlocked);
                BIClientLog.MONTH_ACTIVITY_CHEST_OPEN($"{index + 1}", $"{keyCount}", $"{today}");
            }
            // The state is read anew, so a chest unlocked just above already plays its standby
            // animation.
            if (StateOf(index) != MonthChest.Locked)
                chest.Play(
                    ChestKind.BoxNames[index]
                        + (StateOf(index) == MonthChest.Opened ? "task_reward_open" : ChestKind.MonthStandby)
                );
        }
    }

    void OnClickChestBtn(int chest)
    {
        var (status, tip) = StateOf(chest) switch
        {
            MonthChest.Unlocked => ("unlock", null),
            MonthChest.Opened => ("hasOpened", "SQ30day_CHopened"),
            _ => ("locked", "SQ30day_Chunlocked"),
        };
        BIClientLog.MONTH_ACTIVITY_CHEST_CLICK($"{chest + 1}", status, $"{keyCount}", $"{today}");
        if (tip is not null)
        {
            HallTipWindow.ShowWord(tip);
            return;
        }
        // Set before Close, because OnClose reads it to decide whether to advance the queue.
        isOpeningChest = true;
        Close();
        ViewFactory.Instance.PopupWindow<OpenChestWindow>(SourceOf(chest));
    }
}
