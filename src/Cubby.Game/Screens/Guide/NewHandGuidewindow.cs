namespace Cubby.Screens;

/// <summary>
/// Plays a level's tutorial, from when the scene activates its node. That node is active while a step shows. This file
/// has the way from step to step; a forced step's tap is passed on, and so is a real move.
/// </summary>
sealed partial class NewHandGuidewindow(GameLevelScene scene) : ViewComponent
{
    /// <summary>The body of NOTICE_OPEN_SECOND_GUIDE_WINDOW when a prop has been armed.</summary>
    public const string PropArmed = "showUseProp";

    const float EventsAfter = 0.5f;
    const float PropOverlayBackAfter = 0.5f;
    const float RestCheckSeconds = 1;
    const int FirstLevelsUnusedStep = 2;

    List<NewHandGuideConfig> configs = [];
    int nowGuideIndex = -1;
    Timer? waiting;

    /// <summary>The step that shows, or that showed last while the next is awaited.</summary>
    public NewHandGuideConfig? NowConfig { get; private set; }

    /// <summary>What would open the next step now. A fall or a flight counts only after the step's own move.</summary>
    public GuideTwiceEvent NextGuideEvent =>
        NowConfig is { NextGuideEvent: var next } && (waiting is not null || next == GuideTwiceEvent.UseProp)
            ? next
            : GuideTwiceEvent.None;

    int StepCount =>
        scene.CurrentLevel == 1 && configs.Count == FirstLevelsUnusedStep + 1 ? FirstLevelsUnusedStep : configs.Count;

    string LogName => $"{scene.CurrentLevel}_{nowGuideIndex + 1}";

    /// <summary>A tap on the overlay, over a cell or not.</summary>
    public void OnTouchEnd(Slot? slot)
    {
        if (!Node.ActiveSelf || NowConfig is not { } step)
            return;
        if (!step.IsForced)
        {
            EndStep(step);
            return;
        }
        if (slot is null || !step.HighLightSlots.Contains(slot.Index) || FallManager.IsBusy())
            return;
        if (step.GuideType == GuideType.Props || slot.IsNormalItem || LevelManager.GetGroupBySlot(slot).Count > 0)
            EndStep(step);
        scene.OnTouchEnd(slot);
    }

    /// <summary>A prop has been armed, which ends a step that points at its button.</summary>
    public void OnPropButton()
    {
        if (!Node.ActiveSelf || NowConfig is not { PropButton: not null } step)
            return;
        if (step.IsForced)
            UseHammer();
        else
            EndStep(step);
    }

    protected override void OnFirstFrame()
    {
        configs = [.. scene.Level.Data.GetList("Guide").Select(step => new NewHandGuideConfig(step))];
        SendNotification(Const.Event.NOTICE_GUIDE_START);
        Listen<string>(Const.Event.NOTICE_OPEN_SECOND_GUIDE_WINDOW, OnAwaitedEvent);
        OpenGuideWindow();
    }

    static void AllowTaps(bool areAllowed)
    {
        FallManager.SetCanSwallow(areAllowed);
        SendNotification(Const.Event.NOTICE_CHANGE_SWALLOW, !FallManager.GetCanSwallow());
    }

    void OnAwaitedEvent(string what)
    {
        if (what == PropArmed)
            UseHammer();
        else
            OpenGuideWindow();
    }

    void OpenGuideWindow()
    {
        waiting?.Cancel();
        waiting = null;
        // A step lies over the windows, and would shut the player out of one that was opened between two steps.
        if (ViewFactory.Instance.OpenWindows.Any(window => window is { WindowType: WindowType.Normal, IsShow: true }))
        {
            // Nor may the board move meanwhile, or the step would point at cells that are no longer what it says.
            AllowTaps(false);
            Node.SetActive(false);
            waiting = Timer.RegisterOnCompleteLoop(RestCheckSeconds, OpenIfAtRest, this);
            return;
        }
        NowConfig = nowGuideIndex + 1 < StepCount ? configs[nowGuideIndex + 1] : null;
        if (NowConfig is not { } step || !CanBePlayed(step))
        {
            Finish();
            return;
        }
        nowGuideIndex++;
        AllowTaps(true);
        Node.SetActive(true);
        BIClientLog.BI_HALL_GUIDE_SHOW(LogName);
        After(EventsAfter, () => FallManager.IsNewhand = CollectAnimation.IsNewhand = true);
        ShowConfig(step);
    }

    // A player who tries the level again may have used up the prop that it teaches.
    bool CanBePlayed(NewHandGuideConfig step) =>
        scene.MoveCount > 0
        && !scene.Goals.CheckSuccess()
        && step switch
        {
            { PropButton: LevelProp.FireworksIndex, IsForced: true } => scene.InfoView.Fireworks.IsFull,
            { PropButton: { } index, IsForced: true } => scene.BottomView.Buttons[index].CanArm,
            _ => true,
        };

    void EndStep(NewHandGuideConfig step)
    {
        var hasFollower = nowGuideIndex + 1 < StepCount;
        var waits = hasFollower && step is { IsForced: true, NextGuideEvent: not GuideTwiceEvent.None };

        // Before the step closes, for the boosters that follow a tutorial block taps again.
        AllowTaps(!waits);
        CloseGuide();
        After(PropOverlayBackAfter, () => scene.PropView.SetOverlayVisible(!Node.ActiveSelf));
        if (waits)
            waiting = Timer.RegisterOnCompleteLoop(RestCheckSeconds, OpenIfAtRest, this);
        else if (hasFollower && !step.IsForced)
            OpenGuideWindow();
        else
            SkipTheRest();
    }

    // The awaited event may never come: not every move sends a piece flying.
    void OpenIfAtRest()
    {
        var isMoving =
            FallManager.IsBusy()
            || LevelManager.IsUsingItem()
            || FallManager.touchedItems[Const.TOAWAKE_TYPE.ITEM].Count > 0;
        if (!isMoving && !scene.Verdict.CheckHasFlyObject())
            OpenGuideWindow();
    }

    /// <summary>Goes on from a prop's button to the step that says where to use it.</summary>
    void UseHammer()
    {
        CloseGuide();
        OpenGuideWindow();
        if (Node.ActiveSelf)
            scene.PropView.SetOverlayVisible(false);
    }

    void CloseGuide()
    {
        ResetWindow();
        Hide();
        SendNotification(Const.Event.NOTICE_NEW_HAND_GUIDE_CLOSE);
        BIClientLog.BI_HALL_GUIDE_CLOSE(LogName);
    }

    void Finish()
    {
        if (Node.ActiveSelf)
            Hide();
        if (scene.MoveCount > 0)
            AllowTaps(true);
        SkipTheRest();
    }

    // Boosters that wait for the end of the tutorial count its steps.
    void SkipTheRest()
    {
        NowConfig = null;
        scene.Refresh.EnableForShuffle = true;
        for (; nowGuideIndex + 1 < configs.Count; nowGuideIndex++)
            scene.StartBoosters.OnGuideClose();
    }

    void Hide()
    {
        Node.SetActive(false);
        LevelManager.IsGuide = false;
        SendNotification(Const.Event.NOTICE_GUIDE_FINISH, this);
    }
}
