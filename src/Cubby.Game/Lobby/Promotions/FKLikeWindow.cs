namespace Cubby.Lobby;

/// <summary>Asks the player to like the game. Its parameters are the room's index and where it was opened from.</summary>
sealed class FKLikeWindow : BaseWindow
{
    // TODO(lobby): the offer and its reward.
    protected override void OnShow(object?[] args) => Close();
}
