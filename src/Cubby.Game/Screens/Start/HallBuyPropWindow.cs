/*
 * Takes coins for three pieces of one prop and reports the outcome to the caller through the
 * Success and Fail callbacks. OnShow stores the prop id and the callbacks, which the later steps
 * rely on. With enough coins, OnClickBuyProp pays and Deliver hands the pieces to the reward
 * window. With too few, SeekCoins opens a source of coins, whose success leads to BuyWithNewCoins
 * and whose failure opens this window again with the same parameters.
 */
using static Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Screens;

/// <summary>Sells three of a booster or prop for coins. Its parameters are the prop id, and the caller's <see cref="CallbackData"/>.</summary>
sealed class HallBuyPropWindow : BaseWindow
{
    const int Pieces = 3;
    const float CloseDelay = 0.1f;
    const string WindowName = "pupop_buyprop";

    /// <summary>
    /// Coins for the three pieces together, not for one: HAMMER takes 200 once and yields 3. Price
    /// indexes this table directly, so an id without an entry throws KeyNotFoundException when the
    /// window is shown.
    /// </summary>
    static readonly Dictionary<int, int> Prices = new()
    {
        [ROCKET] = 100,
        [BOMB] = 150,
        [DISCO] = 200,
        [HAMMER] = 200,
        [GLOVE] = 400,
        [ANVIL] = 400,
        [SHUFFLE] = 100,
    };

    Label textPropName = null!;
    Label textPropPrice = null!;
    Label textTip = null!;
    Node propParent = null!;
    CallbackData? callbackData;
    int propId;

    public HallBuyPropWindow() => BackKeyButton = (BackKeyOrder.BuyProp, OnClickCloseBtn);

    int Price => Prices[propId];

    protected override Node Layout()
    {
        var buy = Kit.PriceButton("buy", out textPropPrice, OnClickBuyProp);
        textPropPrice.Node.Named("textPropPrice");
        return Kit.Dialog(
            Kit.Title().Named("textPropName").Bind(out textPropName),
            OnClickCloseBtn,
            Kit.Well(Kit.ContentWidth, 280)
                .With(Kit.Rays(276), Kit.Area(200, 200).Named("propParent").Bobbing(6).Bind(out propParent)),
            Kit.Label(Styles.Body, Kit.ContentWidth).Named("textTip").Bind(out textTip),
            buy
        );
    }

    protected override void OnShow(object?[] args)
    {
        (propId, callbackData) = (args.Required<int>(0), args.At<CallbackData>(1));
        textPropName.Text = Word.GetWord(PropHelper.GetPropName(propId));
        textTip.Text = Word.Format("BuyProp_stn", textPropName.Text);
        textPropPrice.Text = $"{Price}";
        PropHelper.AddPropToBlockNode(propParent, propId, Pieces);
    }

    void OnClickCloseBtn()
    {
        if (!TryLeave())
            return;
        SendNotification(VkConst.Event.NOTICE_CANCEL_BUY_PROP, propId);
        Close();
        // Fail comes after Close, so that a window which the caller opens in it follows this one's
        // closing.
        callbackData?.Fail?.Invoke();
    }

    void OnClickBuyProp()
    {
        // Read before TryPay, since the purchase logs report the balance from before the payment.
        // Exactly 100 coins buy a ROCKET; 99 lead to SeekCoins.
        var coins = UserInfoModel.Instance.Coins;
        if (coins < Price)
            SeekCoins();
        else if (TryLeave() && CoinSources.TryPay(Price))
            Deliver(coins);
    }

    void Deliver(int coinsBefore)
    {
        BIClientLog.LIVE_COIN_DETAIL("cons_coins", $"buy_prop_{propId}", Price);
        PropHelper.ShowRewardWindow([PropHelper.CreatePropInfo(propId, Pieces)], callbackData?.Success);
        BIClientLog.LIVE_COIN_DETAIL("pro_prop", $"buy_{propId}", Pieces);
        SendNotification(VkConst.Event.NOTICE_BUY_PROP, propId);
        if (GameRunningData.Instance.IsGaming)
            BIClientLog.LEVEL_BUY_BOOSTER_INLEVEL_SUCCESS(LevelLoss.GoalsLeft, Price, coinsBefore, propId);
        else
            BIClientLog.LEVEL_BUY_BOOSTER_OUTLEVEL_SUCCESS(Price, coinsBefore, propId);
        After(CloseDelay, Close);
    }

    void SeekCoins()
    {
        if (IsLeaving)
            return;
        var then = new CallbackData(
            BuyWithNewCoins,
            () => ViewFactory.Instance.PopupWindow<HallBuyPropWindow>(propId, callbackData)
        );
        CoinSources.Open(WindowName, Price, then, GameRunningData.Instance.IsGaming ? VkConst.TO_SHOP.BUY_PROP : null);
        if (CoinSources.HasShop)
            Close();
    }

    void BuyWithNewCoins()
    {
        // Without a shop, SeekCoins has left the window open, so it is closed here.
        Close();
        if (!CoinSources.TryPay(Price))
        {
            callbackData?.Fail?.Invoke();
            return;
        }
        // The count is changed directly, without the reward window to which Deliver passes
        // Success, so Success is invoked here.
        PropHelper.ChangePropCount(propId, Pieces);
        SendNotification(VkConst.Event.NOTICE_BUY_PROP, propId);
        callbackData?.Success?.Invoke();
    }
}
