namespace Cubby.Lobby;

/// <summary>The page of the daily tasks: the list, and the bar of the day's points with its three chests.</summary>
sealed partial class HallTaskView : BaseWindow
{
    const int ClickEvent = 204681133;
    const float FlightSeconds = 1;
    const float FillSeconds = 1;
    const float ChestDelay = 0.5f;
    const float BoltBumpSeconds = 0.2f;

    // The bolt rests at this scale, and grows to its full size as the points land.
    const float BoltScale = 0.6f;

    public HallTaskView() => WindowAnimation = WindowAnimation.Fade;

    static HallTaskModel Tasks => HallTaskModel.Instance;

    public static void ReportClick(string what) => BIClientLog.BI_COMMON(ClickEvent, what);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Listen<Vector2>(VkConst.Event.NOTICE_TASK_ADD_ACTIVE, FlyLightning);
        Listen(VkConst.Event.NOTICE_TODAY_TIME_CHANGE, ChangeDay);
        // The page makes way for the chest's rewards, which fly to the lobby's bars.
        Listen(VkConst.Event.NOTICE_TASK_UPDATE_GIFT, Close);
        countDownTimer.FinishCallback = ChangeDay;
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
        Tasks.SortTaskList();
        taskList.Setup(Tasks.CurrentTaskList);
        countDownTimer.SetEndTime(
            new DateTimeOffset(Clock.Now.Date.AddDays(1), Clock.Now.Offset).ToUnixTimeMilliseconds()
        );
    }

    void ShowPoints() => activeCurrentText.Text = $"{Tasks.CurrentActive}/{Tasks.ActiveMax}";

    void FlyLightning(Vector2 from)
    {
        GameSetting.PlayEffect("UI_booster_appear");
        mask.SetActive(true);
        var bolt = mask.Add(Kit.Picture("hall/bolt", height: 80));
        bolt.WorldPosition = from;
        bolt.MoveWorldTo(lightning.WorldPosition, FlightSeconds)
            .SetEase(Ease.InBack)
            .SetTarget(this)
            .OnComplete(() =>
            {
                bolt.Destroy();
                GameSetting.PlayEffect("UI_booster_collect");
                Tween
                    .Sequence(lightning)
                    .Append(lightning.ScaleTo(0.5f, BoltBumpSeconds))
                    .AppendCallback(ShowPoints)
                    .Append(lightning.ScaleTo(1, BoltBumpSeconds))
                    .Append(lightning.ScaleTo(BoltScale, BoltBumpSeconds).SetEase(Ease.OutBack));
                activeSlider.FillTo(ShareOf(Tasks.CurrentActive), FillSeconds).SetTarget(this).OnComplete(WakeChests);
            });
    }

    // The model has reached them at the claim; the page lets them wake when the bar gets there.
    void WakeChests()
    {
        List<int> reached =
        [
            .. Enumerable.Range(0, chests.Length).Where(index => chests[index].State != Tasks.GiftState(index)),
        ];
        reached.ForEach(index => chests[index].Show(Tasks.GiftState(index), opensSoon: true));
        if (reached is [var first, ..])
            After(ChestDelay, () => OpenChest(first, "auto"));
        else
            mask.SetActive(false);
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
