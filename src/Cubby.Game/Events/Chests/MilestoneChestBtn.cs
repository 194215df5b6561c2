namespace Cubby.Events;

/// <summary>The level chest, in the lobby and over the start window.</summary>
// TODO(events): the chest.
sealed class MilestoneChestBtn : ViewComponent
{
    public void SetShowData() { }
}
