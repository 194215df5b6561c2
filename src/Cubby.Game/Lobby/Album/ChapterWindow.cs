/*
 * Lists the chapters in UserInfoModel as cards. Layout builds the list and hands the window's
 * Close to each card, and OnShow then fills it with the rows.
 */
namespace Cubby.Lobby;

/// <summary>The album of the player's jigsaw pictures, a card for each chapter.</summary>
sealed class ChapterWindow : BaseWindow
{
    RecyclingList chapters = null!;

    public ChapterWindow()
    {
        ViewName = "hall_map_episode";
        WindowAnimation = WindowAnimation.Fade;
    }

    protected override Node Layout() =>
        Kit.Page(
            "album_title",
            onClose: Close,
            Kit.List(
                    Screen.Width,
                    Screen.Height - Kit.PageBarHeight,
                    () => ChapterActiveWindow.Create(Close),
                    spacing: 24
                )
                .Named("infinityScrollView")
                .Bind(out chapters)
        );

    protected override void OnShow(object?[] args) => chapters.Setup(UserInfoModel.Instance.ChapterData.Items);

    /// <summary>
    /// Runs also when a card closes the album after opening its puzzle, so the lobby's next task is
    /// asked for then too.
    /// </summary>
    protected override void OnClose() => HallFacade.Instance.DoNextTask(false);
}
