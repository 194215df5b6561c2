namespace Cubby.Lobby;

/// <summary>The settings.</summary>
sealed class HallSettingsWindow : BaseWindow
{
    // TODO(lobby): the window.
    protected override void OnShow(object?[] args) => Close();
}
