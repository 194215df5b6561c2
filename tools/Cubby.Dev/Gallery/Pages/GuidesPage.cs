namespace Cubby.Dev;

/// <summary>The events' first-time guides and the booster choice's, each over the button or window it is for.</summary>
sealed class GuidesPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        using (var game = TestGame.WithEvents(level: 60, options: gallery.Options))
            gallery.Shot(game.Tap("month_activity").WaitFor<HallGuideWindow>().Wait(1.5), "month-activity");
        using (var game = TestGame.WithEvents(level: 44, options: gallery.Options))
            gallery.Shot(game.WinLevelAndReturn().PassWindowsUntil<HallGuideWindow>().Wait(1.5), "daily-collect");
        using (var game = TestGame.WithEvents(level: 34, options: gallery.Options))
        {
            game.Open<JigsawPuzzleWindow>(true);
            gallery.Shot(game.WaitFor<HallGuideWindow>().Wait(1.5), "jigsaw");
        }
        using (var game = TestGame.InLobby(level: 7, options: gallery.Options))
            gallery.Shot(game.Tap("play_level").WaitFor<HallGuideWindow>().Wait(1.5), "select-boosters");
    }
}
