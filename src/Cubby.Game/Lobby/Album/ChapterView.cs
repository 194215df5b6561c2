namespace Cubby.Lobby;

/// <summary>A button for the lobby that opens the album. No view carries it yet: the settings window has the album's button.</summary>
sealed class ChapterView : ViewComponent
{
    protected override Node Layout() =>
        Kit.Orb("props/photo").OnTap(() => ViewFactory.Instance.PopupWindow<ChapterWindow>());
}
