namespace Cubby.Shop;

/// <summary>Shows for a moment the coins that an ad has earned. Its parameters are a <see cref="CallbackData"/> or null, and the coins.</summary>
sealed class ADRewardCoinWindow : BaseWindow
{
    const float ShowSeconds = 1.5f;
    const float PopDelay = 0.1f;

    // The general reward title, then the daily coins' own: this window shows the second.
    readonly Node[] titleObjs = new Node[2];
    Node con = null!;
    Node coin = null!;
    Label coinText = null!;
    CallbackData? callback;
    int coinCount;

    public ADRewardCoinWindow() => (WindowAnimation, Mask) = (WindowAnimation.None, 0.8f);

    protected override Node Layout() =>
        Kit.Area(Screen.Width, Screen.Height)
            .Named("continue")
            .OnTap(Close)
            .With(
                Kit.Ribbon(Kit.Titles(titleObjs, "reward_title", "free_coins_earned"), "orange")
                    .Named("con")
                    .At(0, 260)
                    .Bind(out con),
                ShopKit.CoinHeap(out coinText).Named("coin").Bind(out coin)
            );

    protected override void OnShow(object?[] args)
    {
        titleObjs[0].SetActive(false);
        titleObjs[1].SetActive(true);
        (callback, coinCount) = (args.At<CallbackData>(0), args.At(1, FreeCoins.Amount));
        coinText.Text = $"+{coinCount}";
        BIClientLog.REWARD_WINDOW_SHOW("ad_dailycoin_reward");
        GameSetting.PlayEffect("ui_adreward");
        After(ShowSeconds, Close);
        con.PopIn().SetDelay(PopDelay);
        coin.PopIn().SetDelay(PopDelay);
    }

    protected override void OnClose()
    {
        if (callback is null)
        {
            PropHelper.SetPropChangeNotice(VkConst.PROP_ID.COIN, coinCount);
            return;
        }
        callback.Fail?.Invoke();
        SendNotification(VkConst.Event.NOTICE_CHANGE_COIN);
    }
}
