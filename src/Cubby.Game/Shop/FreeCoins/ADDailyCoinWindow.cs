namespace Cubby.Shop;

/// <summary>
/// Offers coins for an ad. Its parameter, if any, is a <see cref="CallbackData"/>, whose Fail runs even after the coins
/// were given: they may still be too few.
/// </summary>
sealed class ADDailyCoinWindow : BaseWindow
{
    const string WindowName = "ad_daily_coin";

    Label coinText = null!;
    CallbackData? callback;
    int coinCount;
    bool isWatched;

    protected override Node Layout() =>
        Kit.Dialog(
            "free_coins",
            Close,
            ShopKit.CoinHeap(out coinText),
            Kit.Body("free_coins_text"),
            Kit.AdButton("watch_ad", OnClickClaimBtn, 440)
        );

    protected override void OnShow(object?[] args)
    {
        (callback, coinCount, isWatched) = (args.At<CallbackData>(0), FreeCoins.Amount, false);
        coinText.Text = $"+{coinCount}";
        BIClientLog.REWARD_AD_BUTTON_SHOW(WindowName);
    }

    protected override void OnClose()
    {
        if (isWatched)
            return;
        callback?.Fail?.Invoke();
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(WindowName, "close");
    }

    static void OnPlayAdFail()
    {
        WindowAds.ShowFailure();
        BIClientLog.PLAY_AD_FAIL("ad_reward_full");
    }

    void OnClickClaimBtn()
    {
        this.PlayRewardedOnTap(WindowName, OnPlayAdSuccess, OnPlayAdFail, "ad_daily_coin_ClickAD");
    }

    void OnPlayAdSuccess()
    {
        isWatched = true;
        ViewFactory.Instance.PopupWindow<ADRewardCoinWindow>(callback, coinCount);
        FreeCoins.Grant(coinCount, WindowName);
        Close();
    }
}
