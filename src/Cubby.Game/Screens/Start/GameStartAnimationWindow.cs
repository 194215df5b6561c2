namespace Cubby.Screens;

/// <summary>The banner that slides across a new level with its goals, and may offer moves for an ad. Play begins when it has gone.</summary>
sealed partial class GameStartAnimationWindow : ViewComponent
{
    const float EnterDelay = 0.5f;
    const float SlideSeconds = 0.6f;
    const float HoldUntil = 2.233f;
    const float UndimSeconds = 0.1f;
    static float OffScreenX => Screen.Width / 2 + 500;
    const int DefaultMoves = 2;
    const string AdName = "start_animation";

    static readonly string[] medalIconSprites =
    [
        "kit/medal:gold:1",
        "kit/medal:steel:2",
        "kit/medal:orange:3",
        "kit/medal:teal",
    ];

    // The entrance and the hold, or the exit.
    Tween? motion;
    Timer? hold;
    int addMovesCount;

    // It may be sent away: it has started, is not leaving, and waits for no ad.
    bool isHolding;

    /// <summary>The banner, from the level's load until it has gone.</summary>
    public static GameStartAnimationWindow? Instance { get; private set; }

    /// <summary>Its banner is on the screen, where the goals are shown but not yet ticked.</summary>
    public bool IsStartAniWindow { get; private set; }

    static string Placement =>
        MonthActivityHelper.IsInSideLevel ? VkConst.ADBtnPos.SideLevelFirstMove : VkConst.ADBtnPos.MainFirstMove;

    /// <param name="times">Which try of the level this is.</param>
    public void Init(bool isMedalMatch, int times)
    {
        var goals = ResourceManager.Level.GetGoalList();
        GoalItem.SpaceRow(goalLayout, goals.Count);
        GoalItem.Fill(goalLayout, goals, GoalScale);
        medalObj.SetActive(isMedalMatch);
        if (isMedalMatch)
            SetMedalMatchWinData(Math.Clamp(times, 1, medalIconSprites.Length));
        PlayStartAni();
    }

    protected override void OnEnable() => (Instance, IsStartAniWindow) = (this, true);

    protected override void OnDisable()
    {
        RemoveAllLister();
        motion?.Kill();
        hold?.Cancel();
        IsStartAniWindow = false;
        if (Instance == this)
            Instance = null;
    }

    void SetMedalMatchWinData(int playTimes)
    {
        medalIcon.Show(medalIconSprites[playTimes - 1]);
        medalText.Text = Word.GetWord($"mc_win{playTimes}");
    }

    void PlayStartAni()
    {
        isHolding = true;
        dim.Faded(1);
        motion?.Kill();
        hold?.Cancel();
        motion = Tween
            .Sequence()
            .AppendInterval(EnterDelay)
            .AppendCallback(() => GameSetting.PlayEffect("UI_pupop_appear"))
            .Append(startObj.At(-OffScreenX, startObj.Y).MoveXTo(0, SlideSeconds).SetEase(Ease.OutBack));
        hold = After(HoldUntil + ShowAdOffer(), OnClickCloseBtn);
    }

    /// <summary>Shows the offer if it is allowed, and gives the seconds for which the banner waits for it.</summary>
    int ShowAdOffer()
    {
        var seconds = LevelAds.CanOffer(Placement)
            ? AdsConfigModel.Instance.GetInt("displayConfig", "FirstMoveConfig", Placement, "hold_time")
            : 0;
        adObj.SetActive(seconds > 0);
        if (seconds <= 0)
            return 0;
        addMovesCount = GlobalFunc.GetAdReward(Placement).GetValueOrDefault(VkConst.PROP_ID.MOVES, DefaultMoves);
        movesText.Text = Word.Format("Add_moves", addMovesCount);
        BIClientLog.REWARD_AD_BUTTON_SHOW(AdName);
        return seconds;
    }

    void OnClickCloseBtn()
    {
        if (!isHolding)
            return;
        isHolding = false;
        motion?.Kill();
        motion = Tween
            .Sequence()
            .Append(startObj.MoveXTo(OffScreenX, SlideSeconds).SetEase(Ease.InBack))
            .Append(dim.FadeTo(0, UndimSeconds))
            .OnComplete(() => Finish(null));
    }

    void OnClickAdsBtn()
    {
        if (!isHolding)
            return;
        if (MoxelController.Instance.PlayReward(AdName) == 0)
        {
            isHolding = false;
            Listen(VkConst.Event.NOTICE_MOXEL_REWARD_SUCCESS, OnPlayAdSuccess);
            Listen(VkConst.Event.NOTICE_MOXEL_REWARD_FAIL, OnPlayAdFail);
            Listen(VkConst.Event.NOTICE_MOXEL_REWARD_CLOSE, OnPlayAdClose);
        }
        else
        {
            HallTipWindow.ShowWord("Tips_ads_failed");
            BIClientLog.PLAY_AD_FAIL(AdName);
        }
        BIClientLog.REWARD_AD_BUTTON_CLICK("start_animation_ClickAD", "0");
    }

    void OnPlayAdSuccess()
    {
        Log.Info("观看广告成功");
        WindowAds.CountPlay(Placement);
        Finish(new() { [VkConst.PROP_ID.MOVES] = addMovesCount });
        BIClientLog.PLAY_AD_SUCCESS(AdName, reward: null);
        BIClientLog.PLAY_REWARD_RECEIVED(AdName, "");
    }

    // An ad that closes before it has paid is a failed one.
    void OnPlayAdClose() => OnPlayAdFail();

    void OnPlayAdFail()
    {
        Log.Info("观看广告失败");
        Finish(null);
        BIClientLog.PLAY_AD_FAIL(AdName);
    }

    void Finish(Dictionary<int, int>? reward)
    {
        SendNotification(Const.Event.NOTICE_STAET_ANI_FINISH, reward);
        Node.SetActive(false);
    }
}
