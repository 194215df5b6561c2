namespace Cubby.Lobby;

/// <summary>Drops gained props onto their places in the lobby. Its parameters are the props, the places and the source.</summary>
sealed class CollectPropWindow : BaseWindow
{
    // TODO(lobby): the window.
    protected override void OnShow(object?[] args) => Close();
}
