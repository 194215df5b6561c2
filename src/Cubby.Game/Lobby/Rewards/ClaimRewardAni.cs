namespace Cubby.Lobby;

/// <summary>Flies claimed rewards to their counters.</summary>
sealed class ClaimRewardAni : BaseWindow
{
    // TODO(lobby): the flight.
    protected override void OnShow(object?[] args) => Close();
}
