namespace Cubby.Shop;

/// <summary>The coins that are given for an ad, a few times a day, wherever they are offered.</summary>
static class FreeCoins
{
    const string Placement = VkConst.ADBtnPos.MainDailyGift;

    public static bool CanOffer => MoxelController.Instance.CheckCanShowAD(Placement, AdType.Incentive);

    public static int Amount => int.TryParse(AdsConfigModel.Instance.MainDailyGiftCoin, out var coins) ? coins : 0;

    /// <summary>Counts a watched ad, and pays for it.</summary>
    public static void Grant(int coins, string windowName)
    {
        UserInfoModel.Instance.PayTogether(() =>
        {
            AdsConfigModel.Instance.AddUseTime(Placement);
            PropHelper.ChangePropCountNoNotice(VkConst.PROP_ID.COIN, coins);
        });
        BIClientLog.LIVE_COIN_DETAIL("pro_coins", "main_daily_gift", coins);
        BIClientLog.PLAY_AD_SUCCESS(windowName, reward: null);
        BIClientLog.PLAY_REWARD_RECEIVED(windowName, "");
    }
}
