namespace Cubby.Home;

/// <summary>Puts the side room's coins on a level's cubes, and collects them.</summary>
// TODO(home): the coins.
sealed class HomeCoinManager : Singleton<HomeCoinManager>
{
    public void Init() { }

    public void Clear() { }
}
