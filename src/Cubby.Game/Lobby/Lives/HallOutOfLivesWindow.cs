namespace Cubby.Lobby;

/// <summary>Offers more lives.</summary>
sealed class HallOutOfLivesWindow : BaseWindow
{
    // TODO(lobby): the window.
    protected override void OnShow(object?[] args)
    {
        Close();
        args.At<CallbackData>(0)?.Fail?.Invoke();
    }
}
