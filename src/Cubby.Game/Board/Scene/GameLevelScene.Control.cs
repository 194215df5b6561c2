namespace Cubby.Boards;

// What items, bars and windows ask of the running level.
sealed partial class GameLevelScene
{
    const float PropOverlaySeconds = 0.2f;

    /// <summary>The state that <see cref="SetPropState"/> takes to enter prop mode; any other leaves it.</summary>
    public const int PropArmed = 1;

    public const int PropPutAway = 0;

    /// <summary>The testers' panel is open. It stays so from level to level.</summary>
    public static bool DebugEnabled { get; set; }

    /// <summary>A tap is being resolved, or the level is over.</summary>
    public bool IsBusy { get; set; }

    /// <summary>The level is won, or out of moves and not revived.</summary>
    public bool IsFinish { get; set; }

    /// <summary>The end bonus of a won level may be skipped.</summary>
    public bool IsWin { get; set; }

    /// <summary>The success window has begun to show its content.</summary>
    public bool IsOpenSuccWin { get; set; }

    public Slot? CurrentTouchSlot { get; set; }

    public int MoveCount => Moves.MoveCount;
    public int AllMove => Moves.AllMove;
    public Label MoveText => Moves.MoveText;
    public float CurrentScore => InfoView.Score.CurrentScore;
    public int StarCount => InfoView.Score.StarCount;
    public int ResurgentCount => Revives.ResurgentCount;
    public int LastStepCount => EndBonus.LastStepCount;
    public int CoinCount => Revives.CoinCount;
    public int AdCount => Revives.AdCount;
    public MascotSkillCollect MascotSkillCollect => InfoView.MascotSkill;
    public CollectionManager Goals => Playfield.Node.Require<CollectionManager>();

    /// <summary>What the guide's current step waits for.</summary>
    public GuideTwiceEvent NextGuideEvent => Guidewindow.NextGuideEvent;

    /// <summary>An armed prop takes the next tap on the board.</summary>
    public bool IsInPropMode => Level.GetLevelState() == Const.LEVEL_STATE.PROP;

    public bool IsGuiding => NewGuide.IsActive;

    public void OnTouchEnd(Slot? slot) => Taps.OnTouchEnd(slot);

    public void UpdateMoves(int count, bool add = false) => Moves.UpdateMoves(count, add);

    public void GameFinish() => Finish.GameFinish();

    public void TryPopSuccessWindow(bool needAni) => Finish.TryPopSuccessWindow(needAni);

    public void SetSwallow(bool isBlocked) => SwallowTouch.SetActive(isBlocked);

    public bool GetIsBusy() => IsBusy;

    public bool GetUpGroupFlag() => Refresh.EnableForGroup;

    /// <summary>Switches the robot tester on or off.</summary>
    public static void StartRegularRobotTester() => RegularRobotTester.ChangeRobotStatus();

    public void EnableUpGroup() => Refresh.EnableForGroup = true;

    public void DisableUpGroup() => Refresh.EnableForGroup = false;

    /// <summary>Hands the board to the player: taps, groups and the automatic shuffle.</summary>
    public void ReleaseBoard()
    {
        SetSwallow(false);
        Refresh.Resume();
    }

    /// <summary>With 1 enters prop mode, unless the board is moving; with any other state leaves it.</summary>
    public void SetPropState(int state)
    {
        if (state != PropArmed || FallManager.IsBusy())
        {
            Level.SetLevelState(Const.LEVEL_STATE.NORMAL);
            After(PropOverlaySeconds, HidePropOverlay);
            return;
        }
        SetSceneLayer(Layers.Top);
        PropView.Overlay.SetActive(true);
        SendNotification(Const.Event.NOTICE_PROPVIEW_TOP_ANI);
        Level.SetLevelState(Const.LEVEL_STATE.PROP);
        Level.SetPropState(true);
    }

    public void SetSceneLayer(Layer layer) => Playfield.SetLayer(layer);

    public void OnBackKey()
    {
        if (IsGuiding)
            return;
        if (PropView.Overlay.ActiveSelf)
            PropView.OnClickPropBtn();
        else if (ViewFactory.Instance.GetWindow<HallShopView>() is { IsShow: true } shop)
            (shop.BackKeyButton?.Press ?? shop.Close)();
        else
            ViewFactory.Instance.PopupWindow<GameQuitWindow>();
    }

    void HidePropOverlay()
    {
        // Another prop may have been armed meanwhile.
        if (IsInPropMode)
            return;
        PropView.Overlay.SetActive(false);
        SendNotification(Const.Event.NOTICE_INFINITE_SET_STATE, false);
        if (!IsGuiding)
            SetSceneLayer(Layers.Default);
    }
}
