namespace Cubby.Lobby;

/// <summary>The page of the daily tasks: the list, and the bar of the day's points with its three chests.</summary>
sealed partial class HallTaskView : BaseWindow
{
    const int ClickEvent = 204681133;
    const float FlightSeconds = 1;
    const float FillSeconds = 1;
    const float ChestDelay = 0.5f;

    // The flash plays from a bar that has begun to fill, and runs with its head.
    const float FlashFrom = 0.1f;
    const float BoltBumpSeconds = 0.2f;

    // The bolt rests at this scale, and grows to its full size as the points land.
    const float BoltScale = 0.6f;

    public HallTaskView()
    {
        ViewName = "page_task";
        WindowAnimation = WindowAnimation.Fade;
    }

    static HallTaskModel Tasks => HallTaskModel.Instance;

    public static void ReportClick(string what) => BIClientLog.BI_COMMON(ClickEvent, what);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Listen<Vector2>(VkConst.Event.NOTICE_TASK_ADD_ACTIVE, FlyLightning);
        Listen(VkConst.Event.NOTICE_TODAY_TIME_CHANGE, ChangeDay);
        Listen(VkConst.Event.NOTICE_TASK_UPDATE_GIFT, OpenGiftFinish);
        countDownTimer.FinishCallback = () =>
        {
            Log.Warning("change day !!");
            ChangeDay();
        };
    }

    protected override void OnShow(object?[] args) => ChangeDay();

    protected override void OnClose() => Tween.KillOf(this);

    static float ShareOf(int points) => (float)points / Math.Max(Tasks.ActiveMax, 1);

    static void OnClickHelpBtn()
    {
        ViewFactory.Instance.PopupWindow<HallTaskHelpWindow>();
        ReportClick("help");
    }

    /// <summary>Begins a new day if there is one, and draws the whole page.</summary>
    void ChangeDay()
    {
        Tasks.OnTodayTimeChange();
        foreach (var (index, chest) in chests.Index())
            chest.Show(Tasks.GiftState(index));
        ShowPoints();
        activeSlider.Value = ShareOf(Tasks.CurrentActive);
        flashAni.SetActive(false);
        Tasks.SortTaskList();
        taskList.Setup(Tasks.CurrentTaskList);
        countDownTimer.SetEndTime(NextDayStart(Clock.Now));
    }

    /// <summary>
    /// When the next local day begins, in epoch milliseconds: at midnight by the whole hours of the clock's offset, as
    /// the local day number counts, so that the countdown ends as the tasks' day turns.
    /// </summary>
    public static long NextDayStart(DateTimeOffset now)
    {
        const long HourMs = 3_600_000;
        const long DayMs = 24 * HourMs;
        var hours = now.Offset.Hours;
        var seconds = now.ToUnixTimeSeconds();
        return ((seconds + 3600L * hours) / (DayMs / 1000) + 1) * DayMs - HourMs * hours;
    }

    void ShowPoints() => activeCurrentText.Text = $"{Tasks.CurrentActive}/{Tasks.ActiveMax}";

    void FlyLightning(Vector2 from)
    {
        GameSetting.PlayEffect("UI_booster_appear");
        mask.SetActive(true);
        var bolt = lightningStack.Spawn(mask);
        bolt.WorldPosition = from;
        bolt.MoveWorldTo(lightning.WorldPosition, FlightSeconds)
            .SetEase(Ease.InBack)
            .SetTarget(this)
            .OnComplete(() =>
            {
                Pool.Despawn(bolt);
                GameSetting.PlayEffect("UI_booster_collect");
                Tween
                    .Sequence(lightning)
                    .Append(lightning.ScaleTo(0.5f, BoltBumpSeconds))
                    .AppendCallback(ShowPoints)
                    .Append(lightning.ScaleTo(1, BoltBumpSeconds))
                    .Append(lightning.ScaleTo(BoltScale, BoltBumpSeconds).SetEase(Ease.OutBack));
                AddActive();
            });
    }

    /// <summary>
    /// Fills the bar up to the day's points, with its flash at the head, and wakes each chest as the bar passes it:
    /// the first still shut that the bar has reached at each step, and at the end the first that the points have reached.
    /// </summary>
    void AddActive()
    {
        var share = ShareOf(Tasks.CurrentActive);
        var woken = false;
        if (share < activeSlider.Value)
        {
            activeSlider.Value = share;
            Reached();
            return;
        }
        if (activeSlider.Value > FlashFrom)
        {
            flashAni.SetActive(true);
            flashAni.Require<Effect>().Restart();
        }
        Tween
            .Number(() => activeSlider.Value, Step, share, FillSeconds)
            .SetTarget(this)
            .OnComplete(() =>
            {
                Step(share);
                Reached();
            });

        void Step(float share)
        {
            activeSlider.Value = share;
            flashAni.X = share * FlashReach;
            woken |= WakeFirst(chest => Tasks.ActiveMax * share >= Tasks.Threshold(chest));
        }

        void Reached()
        {
            woken |= WakeFirst(chest => Tasks.CurrentActive >= Tasks.Threshold(chest));
            if (!woken)
                mask.SetActive(false);
        }
    }

    // The model reaches them at the claim, so that a page closed mid-way loses none; the page wakes them as the bar
    // gets there.
    bool WakeFirst(Func<int, bool> isPassed)
    {
        var index = Array.FindIndex(
            chests,
            chest =>
                chest.State == TaskChestState.Ahead
                && Tasks.GiftState(chest.Index) == TaskChestState.Reached
                && isPassed(chest.Index)
        );
        if (index < 0)
            return false;
        chests[index].Show(TaskChestState.Reached, opensSoon: true);
        After(ChestDelay, () => OpenChestSoon(index));
        return true;
    }

    // A chest woken while another one's window is open hops until it is tapped.
    void OpenChestSoon(int index)
    {
        if (ViewFactory.Instance.IsWindowOpen<HallTaskGiftWindow>())
            chests[index].Show(TaskChestState.Reached);
        else
            OpenChest(index, "auto");
    }

    // The page makes way for the chest's rewards, which fly to the lobby's bars.
    void OpenGiftFinish()
    {
        mask.SetActive(false);
        foreach (var (index, chest) in chests.Index())
            chest.Show(Tasks.GiftState(index));
        Log.Info("-=-=-=-=9999");
        Close();
    }

    void OpenChest(int index, string mode)
    {
        mask.SetActive(false);
        ViewFactory.Instance.PopupWindow<HallTaskGiftWindow>(index, chests[index].Node.WorldPosition, mode);
    }

    void OnClickGiftBtn(int index)
    {
        if (Tasks.CurrentActive < Tasks.Threshold(index))
        {
            ShowGiftDetail(index);
            ReportClick("gift_lock");
        }
        else if (Tasks.GiftState(index) == TaskChestState.Claimed)
        {
            HallTipWindow.ShowWord("Task_tip2");
            ReportClick("gift_finish");
        }
        else
        {
            OpenChest(index, "click");
        }
    }
}
