namespace Cubby.Shop;

/// <summary>Opens the surprise box after a won level, and leads back to the lobby.</summary>
// TODO(shop): the box.
sealed class ADSurprisedBoxGameOverWindow : BaseWindow
{
    protected override void OnShow(object?[] args) => GameFacade.Instance.BackHall();
}
