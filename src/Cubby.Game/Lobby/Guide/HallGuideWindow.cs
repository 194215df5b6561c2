using static Cubby.Frame.VkConst.Event;

namespace Cubby.Lobby;

/// <summary>
/// Points the player at one button, which it lifts above its dim mask. Its parameters are the kind of guide and the
/// button's node. The button ends it by posting NOTICE_GUIDE_FINISH.
/// </summary>
sealed partial class HallGuideWindow : BaseWindow
{
    public const string Milestone = "Milestone";
    public const string TeamChest = "teamChest";
    public const string DailyCollect = "dailyCollect";
    public const string MonthActivity = "monthActivityWindow";
    public const string SelectPop = "SelectPop";
    public const string Jigsaw = "jigsaw_window_activity";
    public const string Plot = "plot";

    const int StarChestGuideLevel = 3;
    const int PlotShownEvent = 204681195;
    const int PlotTappedEvent = 204681196;
    const float Pause = 0.2f;

    string kind = "";
    Node? target;
    int level;

    // Where the target stood when it was last pointed at, and whether it showed then.
    Vector2 pointedAt;
    bool isPointed;

    /// <summary>The button that it lifts and points at.</summary>
    public Node? Target => target;

    // The lobby's input mask, which the star chest's guide lifts once the stars have all arrived.
    Node? homeMaskNode;

    public HallGuideWindow()
    {
        ViewName = "hall_home_guide_window";
        (Mask, TouchMode, WindowAnimation, SwallowsBackKey) = (0, TouchMode.None, WindowAnimation.None, true);
    }

    static bool IsInLevel => GameRunningData.Instance.IsGaming;

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(Const.Event.NOTICE_GUIDE_FINISH, Close);
        Listen(NOTICE_STAR_REACH_END, GainStar);
        Listen(NOTICE_STAR_ALL_REACH, SetShowData);
    }

    protected override void OnShow(object?[] args)
    {
        kind = args.At<string>(0) ?? kind;
        if (args.At<Node>(1) is { } next)
        {
            target?.Order = 0;
            (target, next.Order) = (next, TargetOrder);
        }
        level = UserInfoModel.Instance.CurrentLevel;
        if (!IsInLevel)
            homeMaskNode = HallFacade.Instance.InstanceScene?.MaskNodeObj;
        PointAgain();
        BIClientLog.BI_OUTOFLEVEL_GUIDE_SHOW($"{level}");
    }

    void PointAgain()
    {
        ResetLook();
        ShowKind();
        (pointedAt, isPointed) = (TargetPlace, target?.IsActive ?? true);
    }

    // The start window ends its guide only when a booster is chosen, and it has other ways out.
    protected override void OnUpdate()
    {
        if (kind == SelectPop && !ViewFactory.Instance.IsWindowOpen<HallGameTipWindow>())
            Close();
        else
            FollowTarget();
    }

    /// <summary>
    /// Keeps the focus and the pointers where they stand from a target that slides, and points once a target that
    /// shows only after the guide comes into view. The frames at set heights of the screen stay where they are.
    /// </summary>
    void FollowTarget()
    {
        if (target is not { IsActive: true } || kind == SelectPop)
            return;
        if (!isPointed)
        {
            PointAgain();
            return;
        }
        var moved = TargetPlace - pointedAt;
        if (moved == Vector2.Zero)
            return;
        maskNode.Position += moved;
        foreach (var pointer in pointers.Children)
            pointer.Position += moved;
        pointedAt = TargetPlace;
    }

    protected override void OnClose()
    {
        tween?.Kill();
        target?.Order = 0;
        RemoveAllLister();
        if (kind == SelectPop)
            HallFacade.Instance.DoNextTask();
        BIClientLog.BI_OUTOFLEVEL_GUIDE_CLOSE($"{level}");
    }

    void ShowKind()
    {
        switch (kind)
        {
            case Milestone or TeamChest or DailyCollect:
                PointWithHand();
                break;
            case MonthActivity:
                SlideFrame(MonthFrame, MonthY);
                PointWithHand();
                break;
            case SelectPop:
                maskNode.SetActive(false);
                frameAni[BoosterFrame]!.X = BoosterFrameX();
                After(Pause, () => SlideFrame(BoosterFrame, BoosterY));
                break;
            case Jigsaw:
                PointWithArrowAbove("jigsaw_guide2");
                maskBtn.Interactable = true;
                break;
            case Plot:
                ShowPlot();
                break;
        }
    }

    void ShowPlot()
    {
        if (IsInLevel)
        {
            PointWithArrowBeside("plot_guide");
            maskBtn.Interactable = true;
            BIClientLog.BI_COMMON(PlotShownEvent, "level", "1");
            return;
        }
        PointWithHand();
        GuideText.Text = Word.GetWord("plot_guide");
        maskBtn.Interactable = true;
        StorePlotGuide(2);
    }

    void GainStar() =>
        Tween.Sequence(maskNode).Append(maskNode.ScaleTo(0.9f, Pause)).Append(maskNode.ScaleTo(1, Pause));

    void SetShowData()
    {
        if (level == StarChestGuideLevel)
            After(Pause, ShowStarChest);
    }

    void ShowStarChest()
    {
        homeMaskNode?.SetActive(false);
        maskBtn.Interactable = true;
        SlideFrame(StarChestFrame, StarChestY);
    }

    void OnClickMask()
    {
        var home = GameHouseModel.Instance;
        if (kind == Plot)
            DismissPlot();
        if (home.IsGuide)
        {
            BIClientLog.HOUSE_GUIDE_CLOSE("room_btn", home.CurRoomType);
            // The room offers its build markers again.
            SendNotification(NOTICE_HOUSE_GUIDE_FINISH);
        }
        // Last, since the queue's next step may be another guide.
        if (home.IsGuide || (kind == Plot && !IsInLevel))
            HallFacade.Instance.DoNextTask();
    }

    void DismissPlot()
    {
        if (IsInLevel)
            StorePlotGuide(1);
        BIClientLog.BI_COMMON(PlotTappedEvent, IsInLevel ? ["level", "1"] : ["hall", "2"]);
        Close();
    }

    static void StorePlotGuide(int stage)
    {
        LayerConfigModel.Instance.PlotGameConfig["showGuide"] = stage;
        LayerConfigModel.Instance.Save();
    }
}
