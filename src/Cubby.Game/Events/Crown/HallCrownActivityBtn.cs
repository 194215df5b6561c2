namespace Cubby.Events;

/// <summary>The crown streak, in the lobby and over the start window.</summary>
// TODO(events): the crown.
sealed class HallCrownActivityBtn : ViewComponent
{
    public void SetShowData() { }
}
