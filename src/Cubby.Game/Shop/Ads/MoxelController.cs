namespace Cubby.Shop;

/// <summary>Loads and plays ads.</summary>
sealed class MoxelController : Singleton<MoxelController>
{
    // TODO(shop): listen here to the MOXEL_ events of the device's callback bus.
    public void MoxelRegister() { }

    public void LoadAd() { }
}
