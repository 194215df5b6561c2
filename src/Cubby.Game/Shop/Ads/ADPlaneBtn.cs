namespace Cubby.Shop;

/// <summary>The little plane that offers an ad during a level.</summary>
// TODO(shop): the plane.
sealed class ADPlaneBtn : ViewComponent
{
    public static ADPlaneBtn? Instance { get; private set; }

    public void StopSound() { }
}
