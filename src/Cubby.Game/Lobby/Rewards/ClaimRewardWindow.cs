namespace Cubby.Lobby;

/// <summary>Lists what the player receives, and grants it.</summary>
sealed class ClaimRewardWindow : BaseWindow
{
    // TODO(lobby): the list and the grant.
    protected override void OnShow(object?[] args) => Close();
}
