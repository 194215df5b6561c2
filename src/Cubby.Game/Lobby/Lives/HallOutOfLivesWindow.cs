/*
 * Decides which offers the out-of-lives dialog makes and what each tap does. OnShow keeps the
 * opener's callbacks and draws the inbox, the ad offer and the lives. A tap that settles the
 * matter goes through Leave, which closes the window before it runs an answer. A refill that the
 * coins can't cover goes to SendForCoins instead, which opens the shop or an ad window with a way
 * back: RefillAfterDetour tries the purchase again, and Reopen shows this window with the same
 * callbacks.
 */
namespace Cubby.Lobby;

/// <summary>Offers more lives: from the inbox, for coins or for an ad. Its parameter, if any, is a <see cref="CallbackData"/>.</summary>
sealed partial class HallOutOfLivesWindow : BaseWindow
{
    const int RefillPrice = 100;
    const int InboxOpenedEvent = 204681130;
    const int ShopInLevel = 2;
    const string LogName = "pupop_outoflives";

    /// <summary>
    /// Null when the opener passed nothing, so each use allows for that.
    /// </summary>
    CallbackData? callbackData;

    public HallOutOfLivesWindow()
    {
        ViewName = "pupop_outoflives";
        // The back key runs the close button's handler, so the guards there hold for both.
        BackKeyButton = (BackKeyOrder.OutOfLives, OnClickCloseBtn);
    }

    static UserInfoModel Player => UserInfoModel.Instance;
    static bool IsInLevel => GameRunningData.Instance.IsGaming;
    static string Place => IsInLevel ? "Game" : "Hall";
    static string WindowName => BIClientLog.AdWindowNames.OutOfLives(IsInLevel);

    protected override void OnShow(object?[] args)
    {
        callbackData = args.At<CallbackData>(0);
        // Cleared before ShowLives below, which subtracts it from the lives it shows.
        livesInFlight = 0;
        title.Text = Word.GetWord(Player.Lives == 0 ? "OutLives_title" : "OutLives_title1");
        ShowInbox(Player.LiveList.Count);
        // Grey only in a level with an empty inbox, where a tap would take a life on the spot. In
        // the hall the button opens the inbox window, so it stays blue even at zero.
        var isGrey = IsInLevel && Player.LiveList.Count == 0;
        freeLives.SetActive(!isGrey);
        freeLivesGray.SetActive(isGrey);
        ShowAdOffer();
        ShowLives();
    }

    /// <summary>Fills the lives for their price, or for nothing when they are full. False when the coins are too few.</summary>
    static bool TryRefill()
    {
        // Lives may have come back during a detour, and then nothing is charged.
        if (HeartHelper.IsFull)
            return true;
        if (!PropHelper.CheckAndChangePropCount(VkConst.PROP_ID.COIN, -RefillPrice))
            return false;
        // Logged before the fill, so that it records the lives the player had left.
        BIClientLog.HALL_REFILL_CLICK(Place, Player.Lives);
        GameSetting.PlayEffect("ui_life_fill");
        HeartHelper.AddFullHeart();
        return true;
    }

    void ShowLives()
    {
        heartLabel.Text = $"{Player.Lives - livesInFlight}";
        // The stamp is -1 when the lives are full, which fails the test and leads to the "full"
        // text. While lives are unlimited it is the end of that time.
        if ((long)HeartHelper.GetNextRecoverTimeStamp() is > 0 and var end)
        {
            nextLife.SetEndTime(end);
            return;
        }
        nextLife.SetLabel(Word.GetWord("H_lives_full"));
        nextLife.Stop();
    }

    // In a level there is no top bar that would credit the life.
    void OnLifeDue()
    {
        // Lives come back only when this is asked, so it must run before ShowLives reads the count
        // and sets the next countdown.
        HeartHelper.ReCalculate();
        ShowLives();
    }

    /// <summary>Closes, and then lets the opener go on.</summary>
    void Leave(string button, Action? answer)
    {
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(WindowName, button);
        Close();
        answer?.Invoke();
    }

    void OnClickCloseBtn()
    {
        if (IsShow && !isAdPaying)
            Leave("close", callbackData?.Fail);
    }

    /// <summary>
    /// In the hall this opens the inbox and calls neither of the opener's callbacks. In a level it
    /// takes the inbox's first life and reports success, as it also does when the lives are already
    /// full.
    /// </summary>
    void OnClickFreeLivesBtn()
    {
        if (isAdPaying)
            return;
        if (!IsInLevel)
        {
            BIClientLog.BI_COMMON(
                InboxOpenedEvent,
                VkConst.LiveWindowFrom.AddLiveWindow,
                Player.LiveList.Count,
                Player.Lives
            );
            Leave(
                "freeLives",
                () => ViewFactory.Instance.PopupWindow<HallLivesWindow>(VkConst.LiveWindowFrom.AddLiveWindow)
            );
        }
        else if (InboxLife.Take(0, "_GameUnBox") || HeartHelper.IsFull)
            Leave("useInboxLife", callbackData?.Success);
    }

    static void OnClickFreeLivesGrayBtn() => HallTipWindow.ShowWord("Tips_nolives_inbox");

    void OnClickRefillBtn()
    {
        if (isAdPaying)
            return;
        // Full lives cost nothing and answer nothing: the window only says so and goes.
        if (HeartHelper.IsFull)
        {
            HallTipWindow.ShowWord("Tips_lives_full");
            Close();
            return;
        }
        if (TryRefill())
            Leave("refill", callbackData?.Success);
        else
            SendForCoins();
    }

    void SendForCoins()
    {
        // Either way back keeps callbackData, so the opener still gets its answer after the
        // detour.
        var detour = new CallbackData(RefillAfterDetour, Reopen);
        var hasShop = LayerConfigModel.Instance.ShopType;
        BIClientLog.READY_SHOW_SHOP(LogName, hasShop ? "1" : "0");
        if (hasShop)
        {
            VkConst.WindowNameForBi = LogName;
            // Only the shortfall: with 30 coins, the shop is told 70.
            var need = new ShopShowData(RefillPrice - Player.Coins);
            Leave(
                "refill",
                () =>
                    ViewFactory.Instance.PopupWindow<HallShopView>(
                        IsInLevel ? [need, detour, ShopInLevel] : [need, detour]
                    )
            );
        }
        else if (MoxelController.Instance.CheckCanShowAD(VkConst.ADBtnPos.MainDailyGift, AdType.Incentive))
        {
            // Unlike the shop, this opens without closing the window first, so RefillAfterDetour
            // calls Close itself.
            ViewFactory.Instance.PopupWindow<ADDailyCoinWindow>(detour);
        }
        else
        {
            HallTipWindow.ShowWord("Tips_coin_low");
        }
    }

    void RefillAfterDetour()
    {
        // Still too few coins brings the offers back instead of failing the opener.
        if (!TryRefill())
        {
            Reopen();
            return;
        }
        Close();
        callbackData?.Success?.Invoke();
    }

    void Reopen() => ViewFactory.Instance.PopupWindow<HallOutOfLivesWindow>(callbackData);
}
