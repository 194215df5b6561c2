namespace Cubby.Shop;

/// <summary>When interstitials may show.</summary>
sealed class InsertAdConfigModel() : BaseModel<InsertAdConfigModel>("insertAd_config")
{
    // TODO(shop): defaults and the rules.

    public bool InsertPlayAfterSuccess => false;

    public void AfterPlayProcessData(string placement) { }

    public void Save() => Store();
}
