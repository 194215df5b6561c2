/*
 * Offers coins for an ad through three buttons, of which InitCoinAdBtn shows exactly one: watch,
 * wait, or none left. Show must come before a tap, because it sets the amount and what the watch
 * button does. A watched ad pays the coins and stores the end of the wait in the player's record,
 * from which the buttons are then chosen again. The same choice is made on each Show, when the
 * countdown ends and when the user changes.
 */
namespace Cubby.Shop;

/// <summary>What the shop shows while it sells nothing: coins for an ad, with a wait between two ads.</summary>
sealed class FreeCoinPage : ViewComponent
{
    const string WindowName = "dailycoinpage";
    const string EndTimeKey = "dailyCoinAdEndTime";

    Node CoinAdBtn_free = null!;
    Node CoinAdBtn_time = null!;
    Node noAdBtn = null!;
    Label coinText = null!;
    CountDownTimer CoinAdBtnTimer = null!;
    /// <summary>
    /// The button is built before the shop and its callback are known, so it calls through this
    /// field, which Show sets anew each time.
    /// </summary>
    Action? watch;
    int coinCount;

    static UserInfoModel Player => UserInfoModel.Instance;
    static long EndTime => Player.Game.GetInt64(EndTimeKey);
    static long MillisLeft => EndTime - CountDownTimer.CurrentTimeMillis();

    public void Show(BaseWindow shop, Action earned)
    {
        Node.SetActive(true);
        BIClientLog.REWARD_AD_BUTTON_SHOW("noshop");
        watch = () => OnClickCoinAdBtn(shop, earned);
        // Kept from here until the ad ends, so that the player is paid the amount the page
        // displayed.
        coinCount = FreeCoins.Amount;
        coinText.Text = $"+{coinCount}";
        InitCoinAdBtn();
    }

    protected override Node Layout()
    {
        var clock = Kit.Countdown(260, 56).Named("CoinAdBtnTimer").Bind(out CoinAdBtnTimer);
        // At the end of the countdown the buttons are chosen again, which turns waiting into
        // watching.
        CoinAdBtnTimer.FinishCallback = InitCoinAdBtn;
        return Kit.Dialog(
            "free_coins",
            onClose: null,
            ShopKit.CoinHeap(out coinText),
            Kit.Body("free_coins_text"),
            Kit.AdButton("watch_ad", () => watch?.Invoke(), 440).Named("CoinAdBtn_free").Bind(out CoinAdBtn_free),
            Kit.Button(ButtonColour.Grey, OnClickWaitingBtn, 440, 104, clock)
                .Named("CoinAdBtn_time")
                .Bind(out CoinAdBtn_time),
            Kit.Button("free_coins_none", ButtonColour.Grey, OnClickNoadBtn, 440).Named("noAdBtn").Bind(out noAdBtn)
        );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The end of the wait belongs to the player's record, so another user may need another
        // button.
        Listen(VkConst.Event.NOTICE_CHANGE_USER, InitCoinAdBtn);
    }

    static void OnClickWaitingBtn()
    {
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(WindowName, "countdown");
        // Whole minutes plus one: 90 seconds left reads as 2 and 30 seconds as 1, so the tip
        // doesn't say 0 while the wait runs.
        HallTipWindow.ShowText(Word.Format("Store_tips", MillisLeft / TimeSpan.MillisecondsPerMinute + 1));
    }

    static void OnClickNoadBtn()
    {
        HallTipWindow.ShowWord("nochance");
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(WindowName, "NoChance");
    }

    static void OnPlayAdFail()
    {
        WindowAds.ShowFailure();
        BIClientLog.PLAY_AD_FAIL(WindowName);
    }

    void InitCoinAdBtn()
    {
        // Having no ad to offer outranks the wait: the "none" button shows even if an end time is
        // still ahead.
        var (isAllowed, isWaiting) = (FreeCoins.CanOffer, MillisLeft > 0);
        noAdBtn.SetActive(!isAllowed);
        CoinAdBtn_free.SetActive(isAllowed && !isWaiting);
        CoinAdBtn_time.SetActive(isAllowed && isWaiting);
        if (CoinAdBtn_time.ActiveSelf)
            CoinAdBtnTimer.SetEndTime(EndTime);
    }

    void OnClickCoinAdBtn(BaseWindow shop, Action earned)
    {
        BIClientLog.REWARD_AD_BUTTON_CLICK(WindowName, shop.OpenTime);
        // The joined callbacks run in this order, so the coins are paid before the shop refreshes
        // its count.
        if (!shop.PlayRewarded(WindowName, OnPlayAdSuccess + earned, OnPlayAdFail))
            BIClientLog.PLAY_AD_FAIL(WindowName);
    }

    void OnPlayAdSuccess()
    {
        // Grant pays without a notice. With a null callback the reward window announces the coins
        // itself when it closes.
        ViewFactory.Instance.PopupWindow<ADRewardCoinWindow>(null, coinCount);
        FreeCoins.Grant(coinCount, WindowName);
        ChangeCoinAdBtnState(canClick: false);
    }

    /// <summary>Readies the ad button, or has it wait before the next ad while today's ads last.</summary>
    void ChangeCoinAdBtnState(bool canClick)
    {
        if (canClick)
        {
            CoinAdBtn_free.SetActive(true);
            CoinAdBtn_time.SetActive(false);
            return;
        }
        // Asked after Grant has counted this ad. If no further ad can be offered, no wait is
        // stored and the refresh below shows the "none" button.
        if (FreeCoins.CanOffer)
        {
            // A setting of 5 minutes adds 300,000 ms to the current time.
            var wait = LayerConfigModel.Instance.ShopRetimeMinutes * TimeSpan.MillisecondsPerMinute;
            // Kept as a floating-point number, as the record has always held it.
            Player.Game[EndTimeKey] = (double)(GlobalFuncTime.CurrentTimeMillis() + wait);
            Player.Save();
        }
        InitCoinAdBtn();
    }
}
