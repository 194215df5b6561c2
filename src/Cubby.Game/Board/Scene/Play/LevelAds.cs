namespace Cubby.Boards;

/// <summary>Asks about a rewarded ad by the rule of the kind of level that is being played.</summary>
static class LevelAds
{
    public static bool CanOffer(string placement) =>
        MonthActivityHelper.IsInSideLevel
            ? MoxelController.Instance.CheckCanShowADInSideLevel(placement, AdType.Incentive)
            : MoxelController.Instance.CheckCanShowAD(placement, AdType.Incentive);
}
