namespace Cubby.Shop;

/// <summary>The ad placements, their rewards and their counts.</summary>
sealed class AdsConfigModel() : BaseModel<AdsConfigModel>("ads_config")
{
    // TODO(shop): defaults, rules and counting.
    public string AD_SN => GetString("ad_sn");

    public void Save() => Store();

    public void AddUseTime(string placement) { }
}
