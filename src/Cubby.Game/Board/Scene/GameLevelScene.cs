/*
 * Carries one attempt from entry to the moment the player may tap, and leaves the rest to job
 * objects that are given the scene. Init takes the level and the entry data; the first frame
 * subscribes to the notices, and GameStart then builds the board behind the touch blocker. The
 * notice that the start animation has finished leads to OnStartAniFinish, which either frees the
 * board or opens the tutorial after a short wait. Several flags set on the way are static and
 * outlive the scene, so InitLevelSlots sets them anew before the board is built.
 */
using System.Globalization;

namespace Cubby.Boards;

/// <summary>Runs one attempt at a level. This file has its life; each of its jobs is a class that it holds.</summary>
sealed partial class GameLevelScene : ViewComponent, IBackKeyScene
{
    const float BannerDelay = 0.2f;
    const float GuideDelay = 0.3f;

    // New items appear this far above the top bar's marker.
    const float FallStartMargin = 0.6f;

    /// <summary>
    /// These objects take the scene itself, which a property initialiser cannot refer to, so they
    /// are made here. The scene they receive is still half built: a constructor that read another
    /// job through it would find null.
    /// </summary>
    public GameLevelScene()
    {
        (Report, Taps, Moves, Refresh) = (new(this), new(this), new(this), new(this));
        (StartBoosters, LastMovesOffer, Verdict) = (new(this), new(this), new(this));
        (EndBonus, Finish, OutOfMoves, Revives) = (new(this), new(this), new(this), new(this));
        (BottomView, PropView, Guidewindow, Shaker) = (new(this), new(this), new(this), new(this));
    }

    public LevelReport Report { get; }
    public BoardTaps Taps { get; }
    public MoveCounter Moves { get; }
    public GroupRefresh Refresh { get; }
    public StartBoosters StartBoosters { get; }
    public LastMovesOffer LastMovesOffer { get; }
    public LevelVerdict Verdict { get; }
    public EndBonus EndBonus { get; }
    public LevelFinish Finish { get; }
    public OutOfMoves OutOfMoves { get; }
    public Revives Revives { get; }

    /// <summary>
    /// Holds a level even before Init, which reads the resource manager again and replaces it.
    /// </summary>
    public Level Level { get; private set; } = ResourceManager.Level;
    public SwitchSceneData EnterData { get; private set; } = new();

    /// <summary>The player's level when the scene was entered.</summary>
    public int CurrentLevel { get; private set; }

    /// <summary>The prop that this level grants without limit; null when there is none.</summary>
    public int? InfiniteIndex { get; private set; }

    /// <summary>The props that the player started with held extra moves.</summary>
    public bool HaveMoves { get; set; }

    /// <summary>The start banner has gone.</summary>
    public bool HasBegun { get; private set; }

    /// <summary>The level's tutorial is to be played.</summary>
    bool WantsGuide => Level.GuideCount > 0 && !RobotHelper.IsInRobotState && !MasterMatchHelper.IsPlayMaster;

    /// <summary>
    /// The first argument must be the SwitchSceneData. Level and CurrentLevel are set before
    /// anything else runs, because SetInfiniteData looks up CurrentLevel and Report.Entered logs
    /// the level's name and version through the scene.
    /// </summary>
    public override void Init(params object?[] args)
    {
        Level = ResourceManager.Level;
        EnterData = args.Required<SwitchSceneData>(0);
        CurrentLevel = UserInfoModel.Instance.CurrentLevel;
        SetInfiniteData();
        InfoView.Init();
        BottomView.Init();
        SendNotification(Const.Event.NOTICE_GAMESCENE_INIT_FINISH);

        Report.Entered();
        LayerConfigModel.Instance.RequestTagAll("game");
        SendNotification(Const.Event.NOTICE_LEVEL_START);
    }

    /// <summary>Resets the top bar for the level's start.</summary>
    public void UpdateUI()
    {
        InfoView.Score.Reset(Level);
        UpdateMoves(0);
        InfoView.ShowGoals(Level.GetGoalList());
    }

    protected override void OnFirstFrame()
    {
        // Subscribing comes first, so that a notice sent while GameStart runs already finds its
        // handler.
        RegisterListeners();
        GameStart();
    }

    protected override void OnDisable()
    {
        RemoveAllLister();
        HomeCoinManager.Instance.Clear();
    }

    static void SetBoosterThresholds(int level)
    {
        Const.ITEM_NEED_NUM.ROCKET = SizeFrom(Const.Item_LayerNum.ROCKET, Const.ITEM_ACT_NUM.ROCKET);
        Const.ITEM_NEED_NUM.BOMB = SizeFrom(Const.Item_LayerNum.BOMB, Const.ITEM_ACT_NUM.BOMB);
        Const.ITEM_NEED_NUM.DISCO = SizeFrom(Const.Item_LayerNum.DISCO, Const.ITEM_ACT_NUM.DISCO);

        // The first level itself counts: if a booster begins at level 10, level 9 gets
        // ITEM_MAX_NUM and level 10 gets the booster's own size.
        int SizeFrom(int firstLevel, int size) => level >= firstLevel ? size : Const.ITEM_MAX_NUM;
    }

    static void CountTowardsInterstitial()
    {
        const string key = VkConst.ADInsert.successfulWindowOpenLevelTime;
        var interstitials = InsertAdConfigModel.Instance;
        interstitials.SetDataValue(key, interstitials.GetInt(key) + 1);
        interstitials.Save();
    }

    static void StartBanner()
    {
        if (GameStartAnimationWindow.Instance is not { } banner)
            return;
        // Without a banner the method has already returned, so the play is not added to the record
        // here; a side level shows 0 and adds nothing either.
        var times = MonthActivityHelper.IsInSideLevel ? 0 : UserInfoModel.Instance.AddPlayTimesPerLevel(true);
        banner.Init(MedalMatchConfigModel02.Instance.CheckIsInMatch(), times);
    }

    /// <summary>
    /// The two config lists are matched by position. With levels 12 and 20 and the single type 3,
    /// level 12 gives 3, level 20 gives null because the type list is too short, and level 15 gives
    /// null because its place is -1.
    /// </summary>
    void SetInfiniteData()
    {
        var config = LayerConfigModel.Instance;
        var place = config.NewItemInfiniteLevel.ToList().IndexOf(CurrentLevel);
        InfiniteIndex =
            place >= 0 && place < config.NewItemInfiniteType.Count ? config.NewItemInfiniteType[place] : null;
    }

    /// <summary>
    /// Two notices share EnableUpGroup, so either the guide's end or an explicit request lets
    /// groups refresh. Verdict and Revives subscribe their own handlers as part of the same step.
    /// </summary>
    void RegisterListeners()
    {
        Listen<bool>(Const.Event.NOTICE_CHANGE_SWALLOW, SetSwallow);
        Listen<object>(Const.Event.NOTICE_ADD_SCORE, OnScore);
        Listen(Const.Event.NOTICE_GUIDE_FINISH, EnableUpGroup);
        Listen(Const.Event.NOTICE_OPEN_UPDATEGROUPS, EnableUpGroup);
        Listen(Const.Event.NOTICE_MIX_SHAPE_FINISH, Report.OnMixShapeFinish);
        Listen(Const.Event.NOTICE_NEW_HAND_GUIDE_CLOSE, StartBoosters.OnGuideClose);
        Listen(Const.Event.NOTICE_ADD_MOVES_COMPLETE_ANI, Moves.ChangeMovesAni);
        Listen<Shape?>(Const.Event.NOTICE_HINDER_CREATE_ITEM, EndBonus.AddRemoveShape);
        Listen<IReadOnlyDictionary<int, int>?>(Const.Event.NOTICE_STAET_ANI_FINISH, OnStartAniFinish);
        Verdict.RegisterListeners();
        Revives.RegisterListeners();
    }

    void GameStart()
    {
        InfoView.ShowLevel();
        SetBoosterThresholds(CurrentLevel);
        if (!MonthActivityHelper.IsInSideLevel)
        {
            CountTowardsInterstitial();
            LastMovesOffer.SetNoMovesData();
        }
        if (RobotHelper.IsInRobotState)
            RobotHelper.InitRobot();
        HomeCoinManager.Instance.Init();
        DailyCollectManager.Instance.Init(Node);
        // The blocker goes up before the cells exist. BoardPointer then finds its hit area over
        // the board and drops taps, until ReleaseBoard or ShowGuide takes it down.
        SetSwallow(true);
        InitLevelSlots();
        InfoView.Fireworks.Init(this);
        Node.Add(new LevelTipGuideManager(this)).Init();
        // Read only after InitLevelSlots has reloaded the level, so the count belongs to the
        // reloaded data.
        Moves.Start(Level.GetMoveCount());

        After(0, UpdateUI);
        After(BannerDelay, StartBanner);
        HallTaskModel.Instance.AddTaskCount(VkConst.HallTaskType.EnterGame, 1);
        LevelReport.SendBiLog();
        SendNotification(Const.Event.NOTICE_GAME_START_FINISH);
    }

    void InitLevelSlots()
    {
        // Both flags start as true whether or not there is a tutorial; OnStartAniFinish clears
        // IsGuide when none is wanted.
        LevelManager.IsGuide = CollectAnimation.IsNewhand = true;
        CollectionManager.HasCollect = false;
        // Static counts survive the scene, so without this the last attempt's tally would run on
        // into this one.
        NoMovesGoalItem.EliminateJellyCount = NoMovesGoalItem.EliminateBubbleCount = 0;
        Node.Add<FallDiffBoosterScoreManager>().Init();
        Level.Reload();
        Node.Add<DiffManager>().Init();

        // The height is in world units: a marker at 4.0 makes items start at 4.6. Build needs the
        // reloaded level, so it must stay below Reload.
        Playfield.Build(Level, InfoView.GoalRoot, InfoView.FallStartPosTrans.WorldPosition.Y + FallStartMargin);
        ExitArrows.InitToyHorseArrow();

        // Added last, so that its late pass comes after those of the fall and the flights.
        Playfield.Node.With(Refresh).With(new BoardPointer(this)).With(new RestLog(this));
    }

    // Points come as a number or as its text.
    void OnScore(object points) =>
        InfoView.Score.UpdateProgress(Convert.ToSingle(points, CultureInfo.InvariantCulture));

    /// <summary>
    /// Runs once the start animation is over. A null dictionary means that no props were chosen,
    /// and the loop is then empty.
    /// </summary>
    void OnStartAniFinish(IReadOnlyDictionary<int, int>? startProps)
    {
        foreach (var (prop, count) in startProps ?? new Dictionary<int, int>())
        {
            // Counts are added to those already waiting, not put in their place: one waiting and
            // two arriving for the same prop make three. This is done before StartBoosters is told
            // that the banner has gone.
            var waiting = HallFacade.BeforeData ??= [];
            waiting[prop] = waiting.GetValueOrDefault(prop) + count;
        }
        HasBegun = true;
        // With a tutorial the blocker stays up for the delay and IsGuide stays true; ReleaseBoard,
        // which also resumes the group refresh, is not called on this path.
        if (WantsGuide)
        {
            After(GuideDelay, ShowGuide);
        }
        else
        {
            LevelManager.IsGuide = false;
            ReleaseBoard();
        }
        StartBoosters.OnBannerGone();
        CheckAllSlotGroups();
        debugPanel?.ShowIfWanted();
        if (RobotHelper.IsInRobotState)
            RobotHelper.StartRobot();
        GameSetting.ReplaceClip(VkConst.GAMEPLAY_MUSIC);
    }

    /// <summary>Links the cells of each billboard, which then go together.</summary>
    static void CheckAllSlotGroups()
    {
        // IsGrouped is tested as the loop reaches each slot, so a board that an earlier FindGroup
        // has marked is passed over.
        foreach (var slot in LevelManager.Slots)
            if (slot.Shape is Items.Board { IsGrouped: false } board)
                board.FindGroup(slot);
    }

    /// <summary>
    /// Taking the blocker down lets BoardPointer pass touches on areas tagged for the guide to
    /// Guidewindow. Activating the node also makes IsGuiding true, which disables the back key.
    /// </summary>
    void ShowGuide()
    {
        SetSwallow(false);
        NewGuide.SetActive(true);
    }
}
