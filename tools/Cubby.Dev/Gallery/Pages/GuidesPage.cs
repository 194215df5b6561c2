using Cubby.Server;

namespace Cubby.Dev;

/// <summary>The lobby's and the home's first-time guides and the booster choice's, each over what it is for.</summary>
sealed class GuidesPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        using (var game = TestGame.WithEvents(level: 60, options: gallery.Options))
            gallery.Shot(game.Tap("month_activity").WaitFor<HallGuideWindow>().Wait(1.5), "month-activity");
        using (var game = TestGame.WithEvents(level: 44, options: gallery.Options))
            gallery.Shot(game.WinLevelAndReturn().PassWindowsUntil<HallGuideWindow>().Wait(1.5), "daily-collect");
        using (var game = TestGame.WithEvents(level: 44, daysLater: 12, options: gallery.Options))
        {
            // With a team's invitation due, the queue still shows its guides first: the invitation slides in once the
            // guide's button has been tapped and its window closed.
            game.WinLevelAndReturn().PassWindowsUntil<HallGuideWindow>().Wait(1.5);
            game.Tap(nameof(HallDailyCollectBtn)).PassWindowsUntil(() => game.CanTap("Team_invite_later"));
            gallery.Shot(game.Wait(1.5), "daily-collect-invited");
        }
        using (var game = TestGame.WithEvents(level: 34, options: gallery.Options))
        {
            game.Open<JigsawPuzzleWindow>(true);
            gallery.Shot(game.WaitFor<HallGuideWindow>().Wait(1.5), "jigsaw");
        }
        using (var game = TestGame.InLobby(level: 7, options: gallery.Options))
            gallery.Shot(game.Tap("play_level").WaitFor<HallGuideWindow>().Wait(1.5), "select-boosters");
        using (var game = TestGame.WithStory(level: 22, options: gallery.Options))
            Guide(game, HallGuideWindow.Plot, "story");
        using (var game = TestGame.WithStory(level: 22, gallery.Options with { ServerSettings = WithFeedAds }))
        {
            game.InstallLevel(22, "moves 2\ngoals red 2\ncolours red blue\n| r r r\n| b b b");
            ResourceManager.LoadLevel(haveTo: true);
            game.Tap("play_level").Tap("play").RunUntil(() => GameFacade.InstanceScene is not null).PassBanner();
            gallery.Shot(game.Settle().TapCell(1, 1).WaitFor<HallGuideWindow>().Wait(1.5), "story-after-a-win");
        }
        using (var game = TestGame.WithEvents(level: 60, options: gallery.Options))
        {
            Guide(game, HallGuideWindow.TeamChest, "month_activity");
            Guide(game, HallGuideWindow.Milestone, "lives");
        }
        using (var game = TestGame.InLobby(level: 12, options: gallery.Options))
        {
            Notice(game, VkConst.Event.NOTICE_SHOW_ROOM_LIST_GUIDE, "room-list");
            Notice(game, VkConst.Event.NOTICE_SHOW_LEVEL_GUIDE, "level");
        }

        // The home's hints over the lobby, which the home's own guide posts.
        void Notice(TestGame game, string notice, string name)
        {
            ViewComponent.SendNotification(notice);
            gallery.Shot(game.Wait(1.5), name);
            HouseGuideMaskWindow.Dismiss();
            game.Step();
        }

        // The won window that carries a feed ad points at the story's button.
        static ServerSettings WithFeedAds(ServerSettings server) => server with { Segment = "more_ads" };

        // The kinds whose buttons a visit seldom shows, over buttons that stand where theirs would. Play shows them
        // after the win that brings them, before the queue's turn for a team's invitation.
        void Guide(TestGame game, string kind, string target)
        {
            game.PutOffInvitation();
            var guide = game.Open<HallGuideWindow>(kind, game.NodesNamed(target).First(node => node.IsActive));
            gallery.Shot(game.Wait(1.5), $"{kind}-{target}");
            guide.Close();
            game.Step();
        }
    }
}
