/*
 * Runs a wheel spin as a sequence of phases. Offer draws the slots, fixes the prize and enters
 * Ready; a watched ad or a coin payment then leads to Spin, and the wheel's end event calls
 * ShowReward, which enters Won. The prize is handed over only on the claim, which goes on to
 * Revive when there are moves and to GoBack otherwise. GoBack may call Offer again in the same
 * window, so Offer has to reset whatever the last spin changed. The tap handlers check the phase
 * first, so a tap outside its own phase does nothing.
 */
using Kind = Cubby.Frame.VkConst.LuckySpinType;

namespace Cubby.Events;

/// <summary>
/// A spin of the wheel, for an ad or for coins, as its parameter says. Moves revive the level; without them the player
/// goes on to the spin for coins, or back to the offer to play on.
/// </summary>
sealed partial class OpenLuckySpinMovesWindow : BaseWindow
{
    const string WindowName = "luckyspinMovesWindow";
    const string PrizeSource = "luck_spin";
    const int PrizeEvent = 204682037;
    const int CoinShownEvent = 204682038;
    const int CoinClickedEvent = 204682039;
    const int CoinPrizeShownEvent = 204682040;
    const int CoinClaimedEvent = 204682041;
    const int ClosedEvent = 204682042;
    const float StartSpeed = 0.5f;
    const float MaxSpeed = 1;
    const float SpeedChangeTime = 2;
    const float Duration = 2;
    const float LightChangeTime = 1.5f;

    // The rim's lights blink in two phases: every other light of each run of seven, then the others.
    const int LightRun = 7;

    Kind type;
    Phase phase;
    /// <summary>
    /// The first slot of the drawn list. The wheel comes to rest on that slot, so what it shows and
    /// what the claim grants agree.
    /// </summary>
    PropInfo? targetProp;
    bool lightsBlink;
    bool isSingleLight;
    float lightDelta;

    public OpenLuckySpinMovesWindow() =>
        (WindowAnimation, CanCloseBySys, ViewName) = (WindowAnimation.None, false, "open_luckyspin_window");

    enum Phase
    {
        Ready,
        Spinning,
        Won,
        Leaving,
    }

    static LuckySpinMovesModel Model => LuckySpinMovesModel.Instance;
    static string RewardLog => Model.BIRewardLog;
    static int Revives => GameFacade.InstanceScene?.ResurgentCount ?? 0;

    public override void OnClickReturnBtn()
    {
        // A won prize is claimed rather than dropped. In other phases the close handler decides,
        // and it ignores the request unless the phase is Ready, so a running spin cannot be left.
        if (phase == Phase.Won)
            OnClickClaimBtn();
        else
            OnClickCloseBtn();
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // Assigned rather than added, so another Init replaces the handler and one stop still
        // gives one ShowReward.
        wheel.OnAnimationIntEvent = OnRotateAniFinish;
    }

    protected override void OnShow(object?[] args) => Offer(args.Required<Kind>(0));

    protected override void OnUpdate() => BlinkLights();

    protected override void OnClose()
    {
        base.OnClose();
        lightsBlink = false;
    }

    void StartLights()
    {
        (lightDelta, isSingleLight, lightsBlink) = (0, true, true);
        SetLightShowAndHide(isSingleLight);
    }

    void BlinkLights()
    {
        if (!lightsBlink)
            return;
        lightDelta += Clock.Delta;
        if (lightDelta < LightChangeTime)
            return;
        // Starts again from zero and drops the excess, so a long frame causes one change of phase
        // and not several.
        lightDelta = 0;
        isSingleLight = !isSingleLight;
        SetLightShowAndHide(isSingleLight);
    }

    void SetLightShowAndHide(bool isSingle)
    {
        // With isSingle the places 1, 3 and 5 of each run are lit, otherwise 0, 2, 4 and 6. Lights
        // 6 and 7 are both even places of their runs, so these neighbours blink together.
        foreach (var (i, light) in wheel.Lights.Index())
            light.Alpha = (i % LightRun % 2 == 1) == isSingle ? 1 : 0;
    }

    static void OnPlayAdFail()
    {
        WindowAds.ShowFailure();
        BIClientLog.PLAY_AD_FAIL(WindowName, RewardLog);
    }

    void Offer(Kind kind)
    {
        type = kind;
        var slots = Model.GetRewardList(kind, Revives);
        targetProp = slots.FirstOrDefault();
        ShowOffer(slots, Model.GetDefaultReward(kind, Revives));
        StartLights();
        wheel.Speed = StartSpeed;
        // Play puts the wheel back in its idle state and kills the tweens of an earlier stop; the
        // -1 then clears the old stop variant. A second offer in this window relies on both.
        wheel.Play(PrizeWheel.IdleState);
        wheel.SetInteger(PrizeWheel.EndIndex, -1);
        Enter(Phase.Ready);
        SlideIn();
        if (kind == Kind.ad)
            BIClientLog.REWARD_AD_BUTTON_SHOW(WindowName, RewardLog);
        else
            BIClientLog.BI_COMMON(CoinShownEvent, RewardLog);
    }

    void OnClickAdBtn()
    {
        if (phase != Phase.Ready)
            return;
        this.PlayRewardedOnTap(WindowName, OnPlayAdSuccess, OnPlayAdFail, count: RewardLog);
    }

    void OnClickCoinBtn()
    {
        if (phase != Phase.Ready)
            return;
        BIClientLog.BI_COMMON(CoinClickedEvent, RewardLog);
        // With too few coins the payment is handed on as a callback where there is a shop, so the
        // spin can still start from there.
        if (UserInfoModel.Instance.Coins >= Model.CoinCost)
            PayAndSpin();
        else
            CoinSources.Open(
                "luckySpin",
                Model.CoinCost,
                new(CoinSources.HasShop ? PayAndSpin : null, null),
                VkConst.TO_SHOP.OUTOFMOVE
            );
    }

    void PayAndSpin()
    {
        // The phase is checked again because this also runs as a callback, later than the tap. A
        // failed payment leaves the window in Ready, with nothing logged.
        if (phase != Phase.Ready || !CoinSources.TryPay(Model.CoinCost))
            return;
        BIClientLog.LIVE_COIN_DETAIL("cons_coins", "buy_luck_spin", Model.CoinCost);
        Spin();
    }

    void OnPlayAdSuccess()
    {
        Spin();
        BIClientLog.PLAY_AD_SUCCESS(WindowName, null, RewardLog);
    }

    void Spin()
    {
        Enter(Phase.Spinning);
        PlaySpinRotateAni();
    }

    // The wheel speeds up, turns at its top speed, and then stops by one of its variants on the prize, which was drawn before.
    void PlaySpinRotateAni()
    {
        wheel.Spin(SpeedChangeTime);
        // Wheel.Spin has already changed the state, so this speed scales the fast turn: from 0.5
        // to 1 it goes from 360 to 720 degrees a second.
        Tween.Number(wheel.Speed, MaxSpeed, SpeedChangeTime, speed => wheel.Speed = speed).SetTarget(Node);
        After(
            SpeedChangeTime + Duration,
            () =>
            {
                var variant = Rng.Cosmetic.Range(0, PrizeWheel.StopVariants);
                GameSetting.PlayEffect(
                    variant == PrizeWheel.StopVariants - 1 ? "luckyspin_low_speed1" : "luckyspin_low_speed2"
                );
                // Setting a variant of 0 or more is what makes the spinning wheel stop. It comes 4
                // seconds after the start, 2 for speeding up and 2 at full speed, and changes only
                // how the wheel settles, not the prize.
                wheel.SetInteger(PrizeWheel.EndIndex, variant);
            }
        );
    }

    void OnRotateAniFinish(int variant) => ShowReward();

    /// <summary>
    /// Only reveals and logs the prize; the inventory stays as it is until the claim.
    /// </summary>
    void ShowReward()
    {
        Enter(Phase.Won);
        RevealPrize();
        if (type == Kind.coin)
        {
            BIClientLog.BI_COMMON(CoinPrizeShownEvent, RewardLog);
            return;
        }
        BIClientLog.REWARD_WINDOW_SHOW("luckyspin_reward", RewardLog);
        BIClientLog.PLAY_REWARD_RECEIVED(WindowName, RewardLog);
    }

    void OnClickClaimBtn()
    {
        if (phase != Phase.Won || targetProp is not { } prize)
            return;
        Grant(prize);
        if (type == Kind.ad)
            Model.hasShowAd = true;
        else
            Model.hasShowCoin = true;
        Model.AddUseTimes(type);
        Model.AddDefaultReward(type, Revives);
        if (type == Kind.ad)
            BIClientLog.REWARD_NOAD_BUTTON_CLICK(WindowName, "claim_btn", RewardLog);
        else
            BIClientLog.BI_COMMON(CoinClaimedEvent, RewardLog);

        // Won moves and sure moves are added up: a prize of 3 with 2 in the dictionary revives
        // with 5. A booster prize counts as 0, yet sure moves alone still revive.
        var wonMoves = prize.PropId == VkConst.PROP_ID.MOVES ? prize.Count : 0;
        var moves = wonMoves + Model.defaultRewardDic.GetValueOrDefault(VkConst.PROP_ID.MOVES);
        SlideOut(moves > 0 ? () => Revive(moves) : GoBack);
    }

    // Moves go straight to the level, and not into the inventory.
    void Grant(PropInfo prize)
    {
        BIClientLog.BI_COMMON(
            PrizeEvent,
            prize.PropId,
            prize.Count,
            prize.Seconds,
            LuckySpinMovesModel.NameOf(type),
            RewardLog
        );
        if (prize.PropId == VkConst.PROP_ID.MOVES)
        {
            OutOfMovesOffer.AddOtherCount(
                type == Kind.coin ? VkConst.OtherCountType.BugMoveByCoin : VkConst.OtherCountType.BugMoveByAd
            );
            return;
        }
        PropHelper.ChangePropCount(prize.PropId, prize.Count, VkConst.PROP_FROM.LUCKYSPIN, prize.Seconds, prize.ImgId);
        PropHelper.LogReward(prize, PrizeSource);
    }

    void OnClickCloseBtn()
    {
        if (phase != Phase.Ready)
            return;
        BIClientLog.BI_COMMON(ClosedEvent, RewardLog);
        SlideOut(GoBack);
    }

    void Revive(int moves)
    {
        // Clears the flags that a claim sets, so after a revive neither kind counts as shown.
        Model.hasShowAd = Model.hasShowCoin = false;
        GameAddMovesAniWindow.PlayAcceptedSounds();
        ViewFactory.Instance.PopupWindow<GameAddMovesAniWindow>(moves, false)?.SetAddBoosterState(true, addSpin: true);
        Close();
    }

    void GoBack()
    {
        // Only an ad spin can lead to the coin offer. Offer changes the type to coin, so the next
        // GoBack closes the window and this cannot loop.
        if (type == Kind.ad && Model.CheckCanShowBtnByTimes(Kind.coin))
        {
            Offer(Kind.coin);
            return;
        }
        Close();
        ViewFactory.Instance.PopupWindow<GameNoMovesWindow>(Revives);
    }
}
