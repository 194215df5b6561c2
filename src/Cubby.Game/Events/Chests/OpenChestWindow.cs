using static Cubby.Frame.VkConst;

namespace Cubby.Events;

/// <summary>
/// Opens every chest of the game. Its parameters are the chest's source, whose opener has seen that the chest is due, and
/// whether it takes the lobby queue's turn (by default it does).
/// </summary>
sealed partial class OpenChestWindow : BaseWindow
{
    const float ShrinkSeconds = 0.3f;
    const float LingerSeconds = 0.8f;
    const float CloseButtonDelay = 1;

    // The level from which the rate prompt follows a level chest, by how often it has been shown.
    static readonly int[] RatePromptLevels = [20, 40];

    PROP_FROM type;
    ChestClaim claim = null!;
    bool isDoubledByAd;
    Phase phase;
    int plus = 1;

    // The ad may double the rewards; it is offered when its table gives a factor above one.
    bool _canClaimWithAD;

    // The rate prompt that follows a level chest in the lobby advances the queue in this one's place.
    bool hasPassedTurn;

    // A chest that nobody in the queue opened, such as one that the server granted late, neither closes the window that
    // it covers nor advances the queue.
    bool holdsTurn = true;

    // In a level it lies over the failed window, which has to stay. A window shown over it, such as the queue's
    // next, leaves it open: it closes only by its own claim, so that it always pays.
    public OpenChestWindow() =>
        (Mask, WindowAnimation, CanCloseBySys, IsHideOther, IsDock) = (
            0.85f,
            WindowAnimation.None,
            false,
            !GameRunningData.Instance.IsGaming,
            true
        );

    enum Phase
    {
        Arriving,
        Waiting,
        Opening,
        Choosing,
        Claimed,
    }

    ChestKind Kind => ChestKind.Of(type);
    string Placement => $"open_chest_window_{type}";

    public override void Init(params object?[] args)
    {
        base.Init(args);
        type = args.Required<PROP_FROM>(0);
        holdsTurn = args.At(1, true);
        IsHideOther &= holdsTurn;
        (claim, isDoubledByAd) = (new(type), false);
        if (claim.Goal is { } goal)
            BIClientLog.BOX_CHEST_OPEN($"{type}", goal);
        else
            BIClientLog.BOX_CHEST_OPEN($"{type}");
        SetStage();
        Arrive();
    }

    public override void OnClickReturnBtn()
    {
        if (phase == Phase.Choosing)
            OnClickCloseBtn();
        else
            OnClickStage();
    }

    protected override void OnClose()
    {
        ChangeSpeedNormal();
        GameSuccessAdWindow.SetupOpenAd();
        if (holdsTurn && !hasPassedTurn)
            HallFacade.Instance.DoNextTask();
    }

    static void ChangeSpeedUp() => Clock.TimeScale = 2;

    static void ChangeSpeedNormal() => Clock.TimeScale = 1;

    // Every doubling ad takes its factor from the daily reward's table.
    static int AdFactor() =>
        GlobalFunc
            .GetAdRewardJson(ADBtnPos.MainDailyDouble)
            .Items.LastOrDefault(entry => entry.ContainsKey("plus"))
            .GetInt("plus");

    void TryRatePrompt(Json rate)
    {
        var player = UserInfoModel.Instance;
        var timesShown = rate.GetInt("openNum");
        if (timesShown >= RatePromptLevels.Length || player.CurrentLevel < RatePromptLevels[timesShown])
            return;
        rate.Increase("openNum");
        player.Save();
        if (GameRunningData.Instance.IsGaming)
        {
            IsOpenRateWindow = true;
            return;
        }
        ViewFactory.Instance.PopupWindow<HallGuideRateWindow>();
        hasPassedTurn = ViewFactory.Instance.IsWindowOpen<HallGuideRateWindow>();
        BIClientLog.HALL_WINDOW_SHOW(nameof(HallGuideRateWindow));
    }

    void OnClickStage()
    {
        if (phase == Phase.Waiting)
            OpenChestAni();
    }

    // The speed-up holds until the next card lands, or until it is tapped again.
    void OnClickSpeedUp()
    {
        if (Clock.TimeScale > 1)
            ChangeSpeedNormal();
        else
            ChangeSpeedUp();
    }

    void OfferClaim()
    {
        phase = Phase.Choosing;
        nodeMask.SetActive(false);
        btnSpeedUp.SetActive(false);
        ChangeSpeedNormal();
        if (Kind.CanDouble)
        {
            After(CloseButtonDelay, ShowCloseButton);
            _canClaimWithAD = MoxelController.Instance.CheckCanShowAD(ADBtnPos.MainChestDouble, AdType.Incentive);
        }
        if (_canClaimWithAD)
        {
            BIClientLog.REWARD_AD_BUTTON_SHOW(Placement);
            plus = AdFactor();
        }
        OnChangeAdState();
    }

    // The ad offer and the single claim; the one beside the offer claims without it.
    void OnClickContinue()
    {
        if (plus > 1)
            OnPlayAd();
        else
            OnClickClaimWordBtn();
    }

    void OnClickClaimWordBtn()
    {
        BIBoxChestClick("claim");
        GetReward();
    }

    void BIBoxChestClick(string button)
    {
        if (claim.Goal is { } goal)
            BIClientLog.BOX_CHEST_BUTTON_CLICK($"{type}", button, goal);
        else
            BIClientLog.BOX_CHEST_BUTTON_CLICK($"{type}", button);
    }

    void OnClickCloseBtn()
    {
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(Placement, "close");
        GetReward();
    }

    void OnPlayAd()
    {
        if (phase != Phase.Choosing)
            return;
        this.PlayRewardedOnTap(Placement, OnPlayAdSuccess, OnPlayAdFail, $"open_chest_window_ClickAD_{type}");
    }

    void OnPlayAdSuccess()
    {
        if (phase != Phase.Choosing)
            return;
        isDoubledByAd = true;
        BIClientLog.PLAY_AD_SUCCESS(Placement, null);
        claim.Multiply(plus);
        GetReward();
        BIClientLog.PLAY_REWARD_RECEIVED(Placement, "");
    }

    void OnPlayAdFail()
    {
        WindowAds.ShowFailure();
        BIClientLog.PLAY_AD_FAIL(Placement);
    }

    void GetReward()
    {
        if (phase != Phase.Choosing)
            return;
        phase = Phase.Claimed;
        foreach (var control in (Node[])[btnClaimNode, closeObj])
            control.ScaleTo(0, ShrinkSeconds);
        title.ScaleTo(0, type == PROP_FROM.TEAM_CHEST ? TitleSeconds : ShrinkSeconds);
        After(ShrinkSeconds, OnOpen);
    }

    void OnOpen()
    {
        FadeBackdrop();
        if (!claim.IsPayable)
        {
            Log.Warning("The star chest was claimed short of its goal, and pays nothing.");
            Close();
            return;
        }
        // The ad is counted with the prize that it doubled, so that a kill can't keep the one without the other.
        UserInfoModel.Instance.PayTogether(() =>
        {
            if (isDoubledByAd)
                AdsConfigModel.Instance.AddUseTime(ADBtnPos.MainChestDouble);
            claim.Credit();
        });
        var rate = UserInfoModel.Instance.Game.EnsureObject("guideRate");
        var mayAskForRating =
            type == PROP_FROM.LEVEL_CHEST && LayerConfigModel.Instance.RateOpen == 1 && !rate.GetBool("state");
        if (!mayAskForRating && type != PROP_FROM.TEAM_CHEST)
        {
            Leave();
            return;
        }
        ClearStage();
        After(
            LingerSeconds,
            () =>
            {
                if (mayAskForRating)
                    TryRatePrompt(rate);
                Leave();
            }
        );
    }

    void Leave()
    {
        var starts = claim.Rewards.Zip(propList, (reward, card) => (reward, card.NodeProp)).ToDictionary();
        Close();
        PropHelper.ShowCliamRewardAni(starts);
    }
}
