namespace Cubby.Lobby;

/// <summary>A button for the lobby that opens the album.</summary>
sealed class ChapterView : ViewComponent
{
    protected override Node Layout() =>
        Kit.Orb("props/photo").OnTap(() => ViewFactory.Instance.PopupWindow<ChapterWindow>());
}
