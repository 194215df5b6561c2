/*
 * Counts the pieces that fly to the meter and starts the mascot's throw when it is full. A flight
 * posts a start and a hit notice; the hits raise currentCount, and at releaseCount the meter is
 * ready. The release waits for the board to settle, then goes straight to PlaySkillAni in a side
 * level or through the ad offer in a main one. Throw follows after the wind-up, and ResetState
 * empties the meter for the next round.
 */
namespace Cubby.Screens;

/// <summary>
/// The meter of the mascot's skill: cubes fill it, and then the mascot throws a bomb; at once in a side level, and for an
/// ad in a main one. It is off unless a level gives <see cref="Init(Json?)"/> a configuration, which none does so far.
/// </summary>
sealed partial class MascotSkillCollect : Component
{
    const string AnyCube = "SolidColored";
    const float WindUpSeconds = 0.46f;

    int goalType;
    int releaseCount;
    int readyCount;
    int levelTimes;
    Const.MascotSkillType bombType;
    int currentCount;
    /// <summary>
    /// Pieces in flight: raised by the start notice, lowered by the hit.
    /// </summary>
    int collectingCount;
    int releaseTimes;
    /// <summary>
    /// True from the start of a piece's flight until the next end of a fall, so that a hit in
    /// between leaves the release to OnFallFinish.
    /// </summary>
    bool isFall;
    bool canShowAd;
    /// <summary>
    /// Set by the piece that exactly fills the meter and cleared when the offer is closed without
    /// an ad, so further pieces do not bring the offer back.
    /// </summary>
    bool needShowWindow;

    /// <summary>A goal that a flying attack may go for.</summary>
    public readonly record struct GoalData(int Type, int Priority, int Weight);

    /// <summary>A bomb is on its way.</summary>
    public bool IsThrow { get; private set; }

    /// <summary>It is full.</summary>
    public bool IsReady { get; private set; }

    /// <summary>A throw needs no ad.</summary>
    public bool CanRelease { get; private set; }

    static GameLevelScene? Scene => GameFacade.InstanceScene;
    /// <summary>
    /// A side level is never spent. A main one is when no ad can be shown or the limit is reached:
    /// with levelTimes 2, after the second throw. A levelTimes of 0 means no limit.
    /// </summary>
    bool IsSpent => !CanRelease && (!canShowAd || (levelTimes != 0 && releaseTimes >= levelTimes));

    /// <param name="config">"ReadyCount", "ReleaseCount", "BombType", "GoalName", and perhaps a limit, "LevelCount".</param>
    public void Init(Json? config)
    {
        Node.SetActive(config is not null);
        if (config is null)
            return;
        (readyCount, releaseCount) = (config.GetInt("ReadyCount"), config.GetInt("ReleaseCount"));
        (bombType, levelTimes) = ((Const.MascotSkillType)config.GetInt("BombType"), config.GetInt("LevelCount"));
        var goalName = config.GetString("GoalName");
        goalType = goalName == AnyCube ? GoalType.SolidColored : Const.GOAL_TYPE.GetValueOrDefault(goalName);
        if (Const.GOAL_RES.GetValueOrDefault(goalName) is not { Length: > 0 })
            Log.Error(" =============error==========MascotSkill GoalItem itemtype : " + goalName);

        currentCount = 0;
        goalList = [];
        // Must be known before Build, which hides the help button by it.
        CanRelease = MonthActivityHelper.IsInSideLevel;
        AskForAd();
        Build();
        UpdateUI();
    }

    /// <summary>Whether a collected piece counts. If so, its flight posts the notices of its start and its arrival.</summary>
    public bool MatchCollect(int type) =>
        !IsSpent
        && (CanRelease || !IsReady)
        && (goalType == GoalType.SolidColored ? IsCubeGoal(type) : type == goalType);

    /// <summary>No piece is flying to the meter.</summary>
    public bool CheckMascotCollectFinish() => collectingCount < 1;

    protected override void OnAttach() => Node.Hidden();

    protected override void OnCreate()
    {
        var events = EventManager.Instance;
        events.RegisterListener(Const.Event.NOTICE_MASCOT_SKILL_COLLECT_START, OnCollectStart, this);
        events.RegisterListener(Const.Event.NOTICE_MASCOT_SKILL_COLLECT_HIT_GOAL, Collect, this);
        events.RegisterListener(Const.Event.NOTICE_FALL_FINISH, OnFallFinish, this);
        events.RegisterListener(Const.Event.NOTICE_MASCOT_SKILL_AD_WINDOW_CLOSE, OnAdWindowClose, this);
        events.RegisterListener(Const.Event.NOTICE_MASCOT_SKILL_PLAY_AD_SUCCESS, OnAdPlaySuccess, this);
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveListener(this);

    static bool IsCubeGoal(int type) => type is >= GoalType.SolidColor1 and <= GoalType.SolidColor6;

    static void Post(string notice, object? body = null) => EventManager.Instance.DispatchNotice(notice, body);

    /// <summary>
    /// The answer is kept in canShowAd, so IsSpent goes by the last time of asking: at Init, or at
    /// the latest throw in a main level.
    /// </summary>
    void AskForAd() =>
        canShowAd = MoxelController.Instance.CheckCanShowAD(VkConst.ADBtnPos.MainMascotSkill, AdType.Incentive);

    void OnCollectStart()
    {
        isFall = true;
        collectingCount++;
    }

    void Collect()
    {
        // Comes before the check of the level's end, so that CheckMascotCollectFinish is right
        // even for pieces landing after it.
        collectingCount--;
        if (Scene is not { IsFinish: false })
            return;
        if (++currentCount == readyCount)
            Post(Const.Event.NOTICE_PLAY_MASCOT_SKILL_READY_ANI);
        // Pieces that land during a throw still count but do not make the meter ready; ResetState
        // then drops them.
        if (currentCount >= releaseCount && !IsThrow)
        {
            needShowWindow |= currentCount == releaseCount;
            IsReady = true;
            // The board has already settled, so this hit has to start the release itself.
            if (!isFall)
                CheckAndReleaseSkill();
        }
        if (collectingCount == 0)
            Post(Const.Event.NOTICE_MASCOT_SKILL_COLLECT_FINISH);
        // Surplus pieces change nothing on show, which keeps the label from going below zero.
        if (currentCount <= releaseCount)
            UpdateUI();
    }

    void OnFallFinish()
    {
        isFall = false;
        CheckAndReleaseSkill();
    }

    void CheckAndReleaseSkill()
    {
        // If the board cannot fall now, IsReady stays set and a later end of a fall tries again.
        if (!IsReady || !FallManager.CanFall())
            return;
        if (CanRelease)
            PlaySkillAni();
        else if (needShowWindow && Scene?.Goals.CheckSuccess() == false)
            OfferAd();
    }

    void OfferAd()
    {
        // The window opens by itself only until it has been closed once; after that, or with
        // AutoShowMascotSkill set, the button makes the offer.
        if (UserInfoModel.Instance.Data.GetBool("game", "mascotSkillHasShow") || VkConst.AutoShowMascotSkill)
            PlayBtnAni();
        else
            ViewFactory.Instance.PopupWindow<MascotSkillAdWindow>(true);
    }

    void OnAdWindowClose()
    {
        if (needShowWindow)
            PlayBtnAni();
        needShowWindow = false;
    }

    void OnAdPlaySuccess()
    {
        adBtn.SetActive(false);
        PlaySkillAni();
    }

    void PlaySkillAni()
    {
        // Cleared at once, so that the next end of a fall does not release the same filling twice.
        IsReady = false;
        IsThrow = Scene?.Goals.CheckSuccess() == false;
        if (!IsThrow)
        {
            // With the goals met or no scene there is no throw, but the blast notice still goes
            // out as if one had ended.
            Post(Const.Event.NOTICE_MASCOT_BOMB_BLAST);
            return;
        }
        releaseTimes++;
        if (!CanRelease)
            AskForAd();
        Post(Const.Event.NOTICE_PLAY_MASCOT_SKILL_THROW_ANI);
        // Each way out of the throw posts this notice again with false: Throw, GiveBoardBack or
        // the bomb's Blast.
        Post(Const.Event.NOTICE_CHANGE_SWALLOW, true);
        Timer.RegisterOnComplete(WindUpSeconds, Throw, this);
    }

    void ResetState()
    {
        (IsThrow, IsReady, currentCount) = (false, false, 0);
        UpdateUI();
        // Refreshed before the next line, because IsSpent reads it: a main level with levelTimes 1
        // hides the meter after its first throw.
        CanRelease = MonthActivityHelper.IsInSideLevel;
        Node.SetActive(!IsSpent);
    }
}
