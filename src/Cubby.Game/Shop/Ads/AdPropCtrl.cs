namespace Cubby.Shop;

/// <summary>Flies a booster that an ad has won into its cell.</summary>
// TODO(shop): the flight.
sealed class AdPropCtrl : Component
{
    public void Init(int booster, Slot slot)
    {
        BoosterDrop.ChangeShape(slot, booster, animate: true);
        Node.Destroy();
    }
}
