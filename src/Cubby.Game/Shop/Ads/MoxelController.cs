namespace Cubby.Shop;

/// <summary>Loads and plays ads.</summary>
sealed class MoxelController : Singleton<MoxelController>
{
    // TODO(shop): listen here to the MOXEL_ events of the device's callback bus.
    public void MoxelRegister() { }

    public void LoadAd() { }

    // TODO(shop): the rules, and playing; 0 means that an ad has started.
    public bool CheckCanShowAD(string placement, AdType type) => false;

    public bool CheckCanShowADInSideLevel(string placement, AdType type) => false;

    public bool CheckCanShowADForInsert(string placement) => false;

    public bool CanPlayInfoAd(string placement, bool isSideLevel) => false;

    public int PlayReward(string placement) => 2;

    public int PlayInterstitial() => 2;

    public bool IsRewardAdLoadSuccess => false;

    public bool BannerIsShow => false;

    public void CheckAndShowBannerAd(string position, string placement) { }

    public void HideBannerAd() { }

    public void LoadNativeFeedAd(float x, float y, float width, float height) { }

    public void HideNativeFeedAd() { }
}
