/*
 * Runs the out-of-moves offer from its opening to its end. OnShow settles num before it starts the
 * countdown and fills the offers, since the price, the ads and the spin all depend on it. Leave
 * lets one way out through and stops the countdown; after the disappearing animation, Continue
 * opens the flight of moves or ExitGame gives the level up. When an ad or a payment falls through,
 * Reopen shows the window afresh with the same num.
 */
namespace Cubby.Screens;

/// <summary>
/// Offers to play on when the moves are spent: for coins, an ad or a lucky spin. Its parameters are the revives so far,
/// and whether its jingle plays.
/// </summary>
sealed partial class GameNoMovesWindow : OutOfMovesOffer
{
    const string WindowName = "pupop_outofmove";
    const int LastOffer = 4;
    const int PriceStep = 100;
    const float SlideInSeconds = 1.6f;
    const float LuckySpinRestX = -90;
    const float HeartSeconds = 0.8f;
    const float RoleBoxSeconds = 0.3f;

    int num;

    public GameNoMovesWindow() =>
        (BackKeyButton, ViewName) = ((BackKeyOrder.NoMoves, OnClickExitBtn), "pupop_outofmove");

    static LayerConfigModel Config => LayerConfigModel.Instance;
    static bool IsSideLevel => MonthActivityHelper.IsInSideLevel;

    protected override string WarningName => "PanelCrownAndCollect";
    protected override StakeNames TipNames => StakeNames.NoMoves;

    /// <summary>
    /// Rises from 100 at num 0 to 500 at num 4, where LastOffer holds it.
    /// </summary>
    int Cost => PriceStep * (num + 1);
    bool IsLocked => IsLeaving || isAdPlaying;

    protected override void OnShow(object?[] args)
    {
        base.OnShow(args);
        // Both start from nothing, because RaiseWarning and BreakHeart grow them to full size.
        RoleBox.SetScale(0);
        heartObj.SetScale(0);
        if (GameSetting.IsEffect)
            GameSetting.FadeOutClip();
        var revives = args.Required<int>(0);
        // Revives beyond the cap are counted here, so that failTimes goes on rising while num
        // stands still: 4 revives give 4 + 0 + 1 = 5, and a fifth gives 4 + 1 + 1 = 6.
        if (revives > LastOffer)
            VkConst.OutOfMovesWindowNum++;
        if (args.At(1, true))
            GameSetting.PlayEffect("stg_pop_game_end_game_offer_intro");

        (num, isAdPlaying) = (Math.Min(revives, LastOffer), false);
        countDown.Start(failTimes: num + VkConst.OutOfMovesWindowNum + 1, OnTimeUp);
        ShowOffer();
        ShowAdButtons();
        ShowLuckySpin();
    }

    // With the lucky spin the panel comes to rest to the left, so that the spin's entry stands beside the dialog.
    protected override void MoveFromLeft()
    {
        var isLuckySpin = luckySpinBtn.ActiveSelf;
        dialog.SetScale(isLuckySpin ? DialogScaleBesideSpin : 1);
        DoAppearAni(SlideInSeconds, Ease.OutBack, isLuckySpin ? LuckySpinRestX : 0);
    }

    protected override void OnShowFinish()
    {
        if (IsShow)
            WindowAds.ShowBanner(VkConst.ADBtnPos.MainBannerMoves, VkConst.ADBtnPos.SideBannerMoves);
    }

    /// <summary>Opens the flight that adds the moves.</summary>
    static GameAddMovesAniWindow? Continue(params object?[] grant)
    {
        GameAddMovesAniWindow.PlayAcceptedSounds();
        ForgetSpinOffers();
        return ViewFactory.Instance.PopupWindow<GameAddMovesAniWindow>(grant);
    }

    static void ExitGame()
    {
        ForgetSpinOffers();
        // The counter is static and outlives the window; left as it is, it would raise failTimes
        // for the next level too.
        VkConst.OutOfMovesWindowNum = 0;
        LevelLoss.GiveUp();
    }

    /// <summary>
    /// Passes the capped num, so reopening after many revives does not raise OutOfMovesWindowNum
    /// again.
    /// </summary>
    void Reopen(bool withJingle = true) => ViewFactory.Instance.PopupWindow<GameNoMovesWindow>(num, withJingle);

    /// <summary>True for the first way out, which also stops the countdown.</summary>
    bool Leave()
    {
        countDown.Stop();
        return TryLeave();
    }

    void OnClickPlayOnBtn()
    {
        if (IsLocked)
            return;
        countDown.Report("PlayOnBtn");
        // With a shop the window leaves even when coins are short, as OnClickContinue can then
        // open it. Without one, an ad may be offered instead: the window has not left, so only the
        // countdown is stopped, and either outcome of the ad reopens it.
        if (CoinSources.HasShop || UserInfoModel.Instance.Coins >= Cost)
        {
            Leave();
            DoDisAppearAni(OnClickContinue);
        }
        else if (CoinSources.OfferAd(new(() => Reopen(), () => Reopen())))
        {
            countDown.Stop();
        }
    }

    void OnClickContinue()
    {
        var level = ResourceManager.Level;
        // The window has already left by now. If the payment fails and no source of coins opens
        // either, it must come back at once, or the player would be left without a choice.
        if (TryBuyMoves())
            BIClientLog.LEVEL_BUY_STEPS_SUCCESS(GoalsLeft, Cost, level.Name, level.Version);
        else if (!CoinSources.Open(WindowName, Cost, new(BuyWithNewCoins, ComeBack), VkConst.TO_SHOP.OUTOFMOVE))
            ComeBack();

        if (IsWarn)
            BIClientLog.LEVEL_LOSE_CROWN_WINDOW_CONTINUE(
                GoalsLeft,
                GameRunningData.Instance.LastGameData.CrownLevel,
                Cost
            );
        else
            BIClientLog.LEVEL_OUT_OF_MOVES_WINDOW_CONTINUE(GoalsLeft, Cost);

        void ComeBack() => Reopen(withJingle: false);

        void BuyWithNewCoins()
        {
            if (!TryBuyMoves())
                ComeBack();
        }
    }

    bool TryBuyMoves()
    {
        // Payment comes first, so the flight opens only for coins that were really taken.
        if (!CoinSources.TryPay(Cost))
            return false;
        BIClientLog.LIVE_COIN_DETAIL("cons_coins", "buy_moves", Cost);
        BIClientLog.LEVEL_OUTOFMOVES_RETRY_SUCCESS("coinBtn");
        Continue();
        AddOtherCount(VkConst.OtherCountType.BugMoveByCoin);
        return true;
    }

    void OnClickExitBtn()
    {
        if (IsLocked)
            return;
        // The first tap warns of what is at stake, or gives up at once if there is nothing; a tap
        // after the warning gives up.
        if (!IsWarn)
        {
            WarnOrGiveUp();
            return;
        }
        CrownHelper.CrownLevelResume();
        BreakHeart();
        if (countDown.IsOn)
            countDown.Report("CloseBtn");
    }

    void WarnOrGiveUp()
    {
        if (Stake.CrownLevel > 0)
            BIClientLog.LEVEL_LOSE_CROWN_WINDOW_SHOW(GoalsLeft, Stake.CrownLevel, Cost);
        if (
            Warn(
                Stake.Challenge(TipNames),
                Stake.Crown(TipNames),
                Stake.Brushes,
                Stake.Medal,
                Stake.SideCoins,
                Stake.Diamonds
            )
        )
        {
            BIClientLog.LEVEL_LOSE_CROWN_WINDOW_CLOSE(GoalsLeft, Stake.CrownLevel, Cost);
            return;
        }
        BreakHeart();
        BIClientLog.LEVEL_OUT_OF_MOVES_WINDOW_CLOSE(GoalsLeft, Cost);
    }

    protected override void RaiseWarning(Node warning, Node goals)
    {
        goals.SetActive(false);
        RoleBox.ScaleTo(1, RoleBoxSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Unlike the close button, the end of the countdown gives up without a warning.
    /// </summary>
    void OnTimeUp()
    {
        BreakHeart();
        countDown.Report("AutoClose");
    }

    void BreakHeart()
    {
        // A tap and the countdown can both lead here, and only the first may go on.
        if (!Leave())
            return;
        GameSetting.PlayEffect("ui_heart_break");
        heartAniObj.SetActive(true);
        heartObj.Hidden(false).ScaleTo(1, HeartSeconds).OnComplete(() => DoDisAppearAni(ExitGame));
    }
}
