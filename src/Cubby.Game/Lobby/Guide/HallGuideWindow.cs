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
    const float StillDistance = 0.5f;

    string kind = "";
    Node? target;
    int level;

    // Where the target stood when it was last pointed at, and whether it has moved since.
    Vector2 pointedAt;
    bool isPointed;
    bool isFollowing;

    /// <summary>The button that it lifts and points at.</summary>
    public Node? Target => target;

    public HallGuideWindow() =>
        (Mask, TouchMode, WindowAnimation, SwallowsBackKey) = (0, TouchMode.None, WindowAnimation.None, true);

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
        PointAgain();
        BIClientLog.BI_OUTOFLEVEL_GUIDE_SHOW($"{level}");
    }

    void PointAgain()
    {
        ResetLook();
        ShowKind();
        (pointedAt, isPointed, isFollowing) = (TargetPlace, target?.IsActive ?? true, false);
    }

    // The start window ends its guide only when a booster is chosen, and it has other ways out.
    protected override void OnUpdate()
    {
        if (kind == SelectPop && !ViewFactory.Instance.IsWindowOpen<HallGameTipWindow>())
            Close();
        else
        {
            FollowTarget();
            SayAgainWhenOverlaid();
        }
    }

    /// <summary>
    /// Keeps the focus and the pointers with a target that slides, or that shows only after the guide, and points anew
    /// once it comes to rest, where the bubble may fit otherwise.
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
        if (moved.LengthSquared() > StillDistance * StillDistance)
        {
            maskNode.Position += moved;
            foreach (var pointer in pointers.Children)
                pointer.Position += moved;
            (pointedAt, isFollowing) = (TargetPlace, true);
        }
        else if (isFollowing)
            PointAgain();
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
                PointWithHand();
                // Clear of the days to come, which the guide is about, when not of the whole window.
                Say(MonthFrame, "month_activity_guide", target, BubbleGap, DialogAround(target), target?.Parent);
                break;
            case SelectPop:
                maskNode.SetActive(false);
                After(Pause, ShowBoosters);
                break;
            case Jigsaw:
                PointWithArrow("jigsaw_guide2");
                maskBtn.Interactable = true;
                break;
            case Plot:
                ShowPlot();
                break;
        }
    }

    void ShowBoosters()
    {
        var boosters = target ?? Node.Parent?.FindDeep("boosters");
        PointWithHand(boosters?.FindDeep("booster0") ?? boosters);
        // The bubble keeps off the whole start window, whose goals the boosters are chosen for.
        Say(BoosterFrame, "booster_guide", boosters, BubbleGap, DialogAround(boosters));
    }

    // Kit's dialogs carry this name, unless the window names its layout after its view; they keep their ribbon.
    static Node? DialogAround(Node? node)
    {
        for (var around = node; around is not null; around = around.Parent)
            if (
                around.Name == "content"
                || (around.Parent?.Get<BaseWindow>() is not null && around.Find("ribbon") is not null)
            )
                return around;
        return node;
    }

    void ShowPlot()
    {
        maskBtn.Interactable = true;
        if (IsInLevel)
        {
            PointWithArrow("plot_guide");
            BIClientLog.BI_COMMON(PlotShownEvent, "level", "1");
            return;
        }
        PointWithHand();
        Say(NoFrame, "plot_guide", target);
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
        if (!IsInLevel)
            HallFacade.Instance.InstanceScene?.MaskNodeObj.SetActive(false);
        maskBtn.Interactable = true;
        Say(StarChestFrame, "star_chest_guide", target);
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
