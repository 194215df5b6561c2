namespace Cubby.Screens;

/// <summary>The bar that boosters charge for the fireworks.</summary>
// TODO(screens): the bar.
sealed class FireWorksCollect : Component
{
    public int CollectEnergySum => 0;

    public void Init() { }
}
