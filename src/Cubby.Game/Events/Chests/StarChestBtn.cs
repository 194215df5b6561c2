namespace Cubby.Events;

/// <summary>The star chest, in the lobby and over the start window.</summary>
// TODO(events): the chest.
sealed class StarChestBtn : ViewComponent
{
    public void UpdateStarUi(bool isInWindow) { }
}
