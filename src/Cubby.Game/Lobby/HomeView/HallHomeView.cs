/*
 * Connects the lobby's page to the notices that drive it, and answers those about levels, gained
 * props and the return from a game. Init needs the bars that the lobby scene has built: it takes
 * them over, subscribes the handlers, then starts the entry buttons, the server requests and the
 * house controls. Some handlers are steps of a popup queue and pass it on through Advance, at once
 * or after a delay. The play button's number is set from several of them, so which notice came
 * last decides what it shows.
 */
using static Cubby.Frame.VkConst.Event;
using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Lobby;

/// <summary>The lobby's page over the room: the play button, the columns of event buttons and the home's controls.</summary>
sealed partial class HallHomeView : ViewComponent
{
    /// <summary>
    /// A little longer than the level-up clip's 0.9 seconds, so that the queue moves on only once
    /// the clip is over.
    /// </summary>
    const float LevelUpSeconds = 1;

    /// <summary>The group of assets whose skin folder, from the player's assignment, draws the play button.</summary>
    public const string Skin = "hall_home";
    const float GuideDelay = 0.1f;

    // How long a landing's sparkle stays on the page.
    const float SparkleSeconds = 3;

    // Where gained props may fly to: the play button, then the top bar.
    readonly List<Node> target = [];

    /// <summary>
    /// The button is made here because a property initializer can't refer to an instance method
    /// such as OnClickPlayLevel.
    /// </summary>
    public HallHomeView() => LevelButton = new(OnClickPlayLevel);

    public HallLevelButton LevelButton { get; }
    public HallHouseControls House { get; } = new();
    public HallTopView Top { get; private set; } = null!;
    public HallBottomView Bottom { get; private set; } = null!;

    static UserInfoModel Player => UserInfoModel.Instance;
    static LayerConfigModel Segment => LayerConfigModel.Instance;

    /// <summary>Takes no parameters: the bars come from the lobby scene, which builds them first.</summary>
    public override void Init(params object?[] args)
    {
        // The pattern fails for a missing scene as well as for a missing bar, so a wrong order
        // stops here and not at a later use of a null bar.
        if (HallFacade.Instance.InstanceScene is not { HallTopView: { } top, HallBottomView: { } bottom })
            throw new InvalidOperationException("The lobby scene builds its bars before its home view.");
        (Top, Bottom) = (top, bottom);
        target.AddRange(LevelButton.Node, Top.CollectTrans);
        Listen<object?>(NOTICE_BACK_TO_HALL, data => OnBackToHall(data as GameRunningData));
        Listen(NOTICE_CHANGE_LEVEL_MODEL, ChangeLevelData);
        Listen(NOTICE_PLAY_LEVEL, PlayEffectForLevel);
        Listen<object?>(NOTICE_PROPS_CHANGE, changes => GainProp(PropChanges.Of(changes)));
        Listen<object?>(NOTICE_PROP_REACH_END, node => StartBtnAni(node as Node));
        Listen<object?>(NOTICE_CLAIM_REWARD_ANI_FINISH, reward => RefreshPropCount(reward as PropInfo));
        Listen<bool>(NOTICE_HALL_UI_EXIT_OR_SHOW, MoveHallUi);
        Listen<bool>(NOTICE_HALL_TOP_UI_EXIT_OR_SHOW, MoveHallTopUi);
        teamGuide.Sliding += OnInvitationSliding;
        ListenToSteps();
        // The level-up clip raises its event 0.4 seconds in, so the number changes in mid-bounce
        // and not when the clip starts.
        LevelButton.EventCall.OnAnimationIntEvent += _ => ShowLevelUp();

        // The array is a snapshot, so the walk holds even if a button's Init changes the node
        // tree.
        foreach (var button in Node.GetAllInChildren<HallEntryButton>().ToArray())
            button.Init();
        Node.Add<HallHomeBtnController>().Init();
        RequestProfile();
        House.Init(LevelButton, bottomTrans, Top.SideCoins.Node);
    }

    public void OnClickPlayLevel()
    {
        // Read before Choose, which has the level loaded anew, so the booster guide is decided by
        // the level at the moment of the tap.
        var level = Player.CurrentLevel;
        HouseGuideMaskWindow.Dismiss();
        MainLevel.Choose();
        BIClientLog.HALL_LEVEL_BTN_CLICK("normal", GameHouseModel.Instance.CurRoomType);
        if (MainLevel.TryOpenStartWindow() && level == Segment.NewItemBoosterStartLevel)
            ShowBoosterGuide();
    }

    /// <summary>Shows the crown that the last game earned, or else the record's.</summary>
    public void SetShowCrownIcon(bool isWin) =>
        LevelButton.ShowCrown(
            isWin && !MonthActivityHelper.IsInSideLevel
                ? GameRunningData.Instance.LastGameData.CrownLevel
                : Player.CrownLevel
        );

    /// <summary>Shakes a node on which a prop has landed.</summary>
    public void StartBtnAni(Node? node)
    {
        // A notice whose payload is not a node arrives here as null.
        if (node is null)
            return;
        GameSetting.PlayEffect("UI_booster_collect");
        node.GetInChildren<ClipPlayer>()?.Play(HallLevelButton.ShakeClip);
        var sparkle = Effect.PlayOnce("UIeffect_hallbuttom_sparkle", Node, node.WorldPosition);
        // The effect's own ending is switched off, so the timer below decides when the sparkle
        // goes.
        sparkle.Require<Effect>().EndsItself = false;
        After(SparkleSeconds, sparkle.Destroy);
    }

    static void RequestProfile()
    {
        ShellFacade.Instance.SendABStrategy();
        NetworkManager.Instance.Request("profile_config", Segment.GetGroupParam(""));
        if (Player.GetInt("gift_total") > 0)
            NetworkManager.Instance.Request("profile_fetch_gift");
    }

    // After a win the button keeps the old number until the queue comes to the level-up.
    void OnBackToHall(GameRunningData? running)
    {
        Player.CheckDayChange();
        House.PlayerData = running;
        var isWin = running is { LastGameData.WinFlag: true };
        // Without running data this is -1, which the next line treats as no old level. After a win
        // at level 12 the button shows 12 until ShowLevelUp; after a loss it shows the current
        // number at once.
        var before = running?.LastHallData.Level ?? -1;
        LevelButton.SetShowLevel(isWin && before > 0 ? before : MasterMatchModel.Instance.GetShowLevel());
        SetShowCrownIcon(isWin);
    }

    void ChangeLevelData()
    {
        ResourceManager.LoadLevel();
        LevelButton.SetShowLevel(MasterMatchModel.Instance.GetShowLevel());
    }

    void PlayEffectForLevel()
    {
        if (MonthActivityHelper.IsInSideLevel)
        {
            // No level-up is played here, but the queue must still move on, or it would stop at
            // this step.
            Advance();
            return;
        }
        GlobalFunc.PlayAnimtorClip(LevelButton.AniLevel, HallLevelButton.LevelUpClip);
        After(LevelUpSeconds, Advance);
    }

    void ShowLevelUp()
    {
        LevelButton.SetShowLevel(MasterMatchModel.Instance.GetShowLevel());
        GameSetting.PlayEffect("ui_level_unlock");
        LevelButton.PlayParticle();
        // False brings back the crown of the player's record, in place of the last game's crown
        // that a win put up in OnBackToHall.
        SetShowCrownIcon(isWin: false);
    }

    /// <summary>
    /// Both callers see to the start window first, and the delay lets the guide come up after it.
    /// </summary>
    void ShowBoosterGuide() =>
        After(GuideDelay, () => ViewFactory.Instance.PopupWindow<HallGuideWindow>(HallGuideWindow.SelectPop));

    void GainProp(List<PropInfo> changes)
    {
        // Only the first change's source is read, here and for the window below, so the whole list
        // counts as coming from one source.
        if (changes is [] or [{ From: VkConst.PROP_FROM.FB_LIKE }, ..])
            return;
        // Spent props and the listed currencies are left out: of 50 coins and 2 of another prop,
        // only the latter reaches the window.
        var props = changes.FindAll(change =>
            change is { Count: > 0, PropId: not (Id.COIN or Id.HEART or Id.HEART_TIME) }
        );
        if (props.Count > 0)
            ViewFactory.Instance.PopupWindow<CollectPropWindow>(props, target, changes[0].From);
    }

    void RefreshPropCount(PropInfo? reward)
    {
        if (reward is null or { PropId: Id.COIN or Id.HEART or Id.HEART_TIME or Id.PEARL })
            return;
        // The button shakes as if a prop had landed on it, and then loses any drawing layer and
        // order that were set on it.
        StartBtnAni(LevelButton.Node);
        (LevelButton.Node.Layer, LevelButton.Node.Order) = (null, 0);
    }

    static void Advance() => HallFacade.Instance.DoNextTask();
}
