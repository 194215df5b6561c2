namespace Cubby.Lobby;

/// <summary>The daily tasks.</summary>
sealed class HallTaskView : BaseWindow
{
    // TODO(lobby): the window.
    protected override void OnShow(object?[] args) => Close();
}
