/*
 * Sells a continue for 100 coins or as a store product. The coin button pays at once or, when
 * coins are short and there is a shop, leaves and opens it, with BuyWithNewCoins or Reopen as the
 * way back. The offer button only sends the order: the window stays until OnChargeConfirm hears of
 * the purchase. IsLeaving and TryLeave keep two ways out from both going through. Closing first
 * warns of what is at stake, if anything, and then gives the level up.
 */
namespace Cubby.Screens;

/// <summary>The out-of-moves window when the server has granted a sale: play on for coins, or with a special offer.</summary>
sealed class GameSaleMovesWindow : OutOfMovesOffer
{
    const string WindowName = "pupop_moves_sale";
    const int CoinNum = 100;
    const int CurrencySize = 24;

    // The pink panel waits above the goals, out of sight, and drops over them with the warning.
    const float PinkBgHiddenY = 650;
    /// <summary>
    /// Counted from the middle of the clip, whose top edge is at 480 / 2 = 240, so the panel's
    /// origin comes to rest 88 below that edge.
    /// </summary>
    const float PinkBgShownY = 152;
    const float PinkBgSeconds = 0.5f;
    const float PinkBgClipHeight = 480;

    /// <summary>
    /// Whether the offer was the last of the two buying buttons to be tapped. The charge event does
    /// not say what was bought, so OnChargeConfirm relies on this.
    /// </summary>
    bool isOffer;
    Node pinkBg = null!;
    Image[] boosterImages = [];

    public GameSaleMovesWindow() => (BackKeyButton, ViewName) = ((BackKeyOrder.NoMoves, OnClickCloseBtn), WindowName);

    protected override string WarningName => "CollectAndCrownObj";
    protected override StakeNames TipNames => StakeNames.Sale;

    static ChargeHelper Store => ChargeHelper.Instance;
    static string Product => ChargeHelper.GameSaleMovesProductsID;

    protected override Node Layout()
    {
        var coinBtn = Kit.PriceButton("play_on", out var price, OnClickPlayOnBtn, 420, 104);
        // The price is a constant here and does not rise with the revives, so it can be written
        // once, at layout.
        price.Text = $"{CoinNum}";
        return Frame(OnClickCloseBtn, Kit.Row(10, MovesBadge(104), coinBtn), SpecialOffer());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var coins = UserInfoModel.Instance.Coins;
        // Listening starts before the first request, so an event that the request itself raises is
        // not missed. The balance read above goes with each request.
        Listen(VkConst.Event.NOTICE_SDK_WAITTING_BACK, RequestProducts);
        RequestProducts();
        Listen<bool>(VkConst.Event.NOTICE_CHAGRE_RESULT_CONFIRM, OnChargeConfirm);

        void RequestProducts() => ChargeHelper.RequestProducts(coins);
    }

    protected override void MoveFromLeft() => DoAppearAni(SlideSeconds, Ease.InBack);

    protected override void OnShow(object?[] args)
    {
        base.OnShow(args);
        // A drop still running from an earlier warning would pull the panel down again after it
        // has been put back.
        pinkBg.KillTweens();
        pinkBg.At(0, PinkBgHiddenY);
        SetBoosterImages();
    }

    void SetBoosterImages() => PropHelper.SetBoosterImages(boosterImages);

    // The clip's top is the goals' top, so that the panel comes to rest over them.
    protected override Node Head(Node goals, Node warning) =>
        Kit.Area(Kit.ContentWidth, HeadHeight)
            .With(
                goals,
                Kit.Area(Kit.ContentWidth, PinkBgClipHeight)
                    .At(0, (HeadHeight - PinkBgClipHeight) / 2)
                    .With(new RectMask())
                    .With(new Node("pinkBg").With(warning).Bind(out pinkBg))
            );

    /// <summary>
    /// The warning is a child of the pink panel, so moving the panel brings it into view. The goals
    /// stay active and are merely covered.
    /// </summary>
    protected override void RaiseWarning(Node warning, Node goals) => pinkBg.MoveYTo(PinkBgShownY, PinkBgSeconds);

    static void Continue(params object?[] grant)
    {
        GameAddMovesAniWindow.PlayAcceptedSounds();
        ViewFactory.Instance.PopupWindow<GameAddMovesAniWindow>(grant);
    }

    static void Reopen() => ViewFactory.Instance.PopupWindow<GameSaleMovesWindow>();

    /// <summary>
    /// Takes and logs the coins but leaves the flight to its callers: OnClickPlayOnBtn has to let
    /// the window disappear first, while BuyWithNewCoins can open it straight away.
    /// </summary>
    static bool TryPay()
    {
        if (!CoinSources.TryPay(CoinNum))
            return false;
        BIClientLog.LIVE_COIN_DETAIL("cons_coins", "buy_moves", CoinNum);
        BIClientLog.LEVEL_OUTOFMOVES_RETRY_SUCCESS("coinBtn_hasBundle");
        AddOtherCount(VkConst.OtherCountType.BugMoveByCoin);
        return true;
    }

    static void BuyWithNewCoins()
    {
        if (TryPay())
            Continue();
        else
            Reopen();
    }

    Node SpecialOffer()
    {
        // Prices are read while the layout is built; where the store gives null, the label stays
        // empty.
        var price = Kit.Label(
            Kit.CaptionStyle(ButtonColour.Orange),
            260,
            70,
            Store.GetProductCost(Product, CurrencySize) ?? ""
        );
        price.Name = "priceText2";
        var former = ShopKit.FormerPrice(out var formerPrice, 170, 32);
        formerPrice.Text = Store.GetProductDiscountCost(Product, CurrencySize) ?? "";
        formerPrice.Node.Name = "priceText1";
        Node[] boosters = [.. PropHelper.BoosterId.Take(3).Select(id => BoosterIcon(id, 104))];
        // Kept so that SetBoosterImages can set them anew at each show. Every icon must carry an
        // Image for this.
        boosterImages = [.. boosters.Select(icon => icon.Require<Image>())];
        var goods = Kit.Row(10, [MovesBadge(130), .. boosters]);
        return Kit.Card(Kit.ContentWidth, 370, "yellow")
            .With(
                Kit.Rays(340, "white").At(0, 20),
                Kit.Text("special_offer", Styles.Rimmed("orange", 46), 480, 64).At(0, 136),
                goods.At(0, 28),
                Kit.Row(14, former, Kit.Button(ButtonColour.Orange, OnClickOfferBtn, 300, 104, price).Named("offer"))
                    .At(0, -108)
            );
    }

    void OnClickPlayOnBtn()
    {
        if (IsLeaving)
            return;
        isOffer = false;
        // TryLeave waits until the payment is settled or a shop is known to exist. With neither,
        // the window stays open with a tip, and the offer can still be taken.
        if (TryPay())
        {
            TryLeave();
            BIClientLog.LEVEL_OUTOFMOVES_SALE_CLICK("coinBtn");
            DoDisAppearAni(() => Continue());
        }
        else if (CoinSources.HasShop)
        {
            TryLeave();
            DoDisAppearAni(() =>
                CoinSources.Open(WindowName, CoinNum, new(BuyWithNewCoins, Reopen), VkConst.TO_SHOP.OUTOFMOVE)
            );
        }
        else
        {
            HallTipWindow.ShowWord("Tips_coin_low");
            BIClientLog.READY_SHOW_SHOP(WindowName, "0");
        }
    }

    void OnClickOfferBtn()
    {
        if (IsLeaving)
            return;
        Log.Info("购买礼包");
        isOffer = true;
        BIClientLog.LEVEL_OUTOFMOVES_SALE_CLICK("offerBtn");
        // The window has not left yet, so without a connection it stays and both buttons keep
        // working.
        if (!ChargeHelper.CheckConnection())
            return;
        var order = new Json
        {
            ["productId"] = Product,
            ["productName"] = "Special Offer",
            ["productPrice"] = Store.GetProductCostCount(Product),
        };
        ChargeHelper.Charge(order, this);
    }

    void OnChargeConfirm(bool isBought)
    {
        // TryLeave stands last because it succeeds only once: a purchase that failed, or one not
        // begun here, must not use it up and lock the window.
        if (!isOffer || !isBought || !TryLeave())
            return;
        // The last argument marks the moves as coming from the sale, so they are announced by the
        // sale's own event, which carries no count.
        DoDisAppearAni(() => Continue(GameAddMovesAniWindow.UsualMoves, true, true));
        BIClientLog.LEVEL_OUTOFMOVES_RETRY_SUCCESS("offerBtn_hasBundle");
    }

    void OnClickCloseBtn()
    {
        if (IsLeaving)
            return;
        // A warning keeps the window open, and the next tap, with IsWarn set, gives up. With
        // nothing at stake the first tap already does.
        if (!IsWarn && ShowWarnWindow())
            return;
        TryLeave();
        DoDisAppearAni(LevelLoss.GiveUp);
    }

    /// <summary>False when there is nothing to warn of.</summary>
    bool ShowWarnWindow()
    {
        CrownHelper.CrownLevelResume();
        // Four stakes count here; side coins and diamonds, which GameNoMovesWindow also passes,
        // raise no warning in this window.
        var isWarned = Warn(Stake.Challenge(TipNames), Stake.Crown(TipNames), Stake.Brushes, Stake.Medal);
        if (isWarned)
            BIClientLog.LEVEL_LOSE_CROWN_WINDOW_CLOSE(GoalsLeft, Stake.CrownLevel, CoinNum);
        else
            BIClientLog.LEVEL_OUT_OF_MOVES_WINDOW_CLOSE(GoalsLeft, CoinNum);
        BIClientLog.LEVEL_OUTOFMOVES_SALE_CLICK(isWarned ? "closeBtn_crown" : "closeBtn_moves");
        return isWarned;
    }
}
