/*
 * Draws the events' windows from a single game that starts at level 64 on a day when the events
 * run. Lobby, Marks and Chests run in that order and the help windows follow. They share the
 * player's data: each picture shows the progress last written to UserInfoModel, so moving a step
 * changes what the later ones show.
 */
using static Cubby.Frame.VkConst;

namespace Cubby.Dev;

/// <summary>The chests, the crown, the treasure hunt, the month activity and the daily challenge.</summary>
sealed class EventsPage : IGalleryPage
{
    // A Saturday, when a hunt is on, in the month's second week.
    const int AllRunning = 12;

    static UserInfoModel Player => UserInfoModel.Instance;

    public void Draw(Gallery gallery)
    {
        using var game = TestGame.WithEvents(level: 64, AllRunning, gallery.Options);
        Lobby(gallery, game);
        Marks(gallery, game);
        Chests(gallery, game);
        gallery.Window<StarchestHelpWindow>(game, "star-chest-help");
        gallery.Window<MilestonechestHelpWindow>(game, "level-chest-help");
        gallery.Window<CrownHelpWindow>(game, "crown-help");
        gallery.Window<TreasurehuntHelpWindow>(game, "hunt-help");
        gallery.Window<MonthActivityHelpWindow>(game, "month-help");
        gallery.Window<DailyChallengeWindow>(game, "challenge-help");
        gallery.Window<LoseMedalWindow>(game, "crown-lose");
    }

    static void Lobby(Gallery gallery, TestGame game)
    {
        // This object is kept and written again below. Half the target shows the challenge under
        // way, the full target shows it met, and the 0 at the end clears it for the pictures that
        // follow.
        var challenge = Player.Server.EnsureObject("dailyCollectData");
        (Player.HallHuntData["huntCount"], challenge["hasCollectNum"]) = (6, DailyChallenge.Target / 2);
        // Ten of the twelve entries are 1, with gaps at the fourth and the ninth, so the month's
        // window has both kinds to show.
        Player.MonthActivity["hasWinArray"] = Json.ArrayOf([1, 1, 1, 0, 1, 1, 1, 1, 0, 1, 1, 1]);
        // The lobby was up before the progress was written, so its events are listed again first.
        gallery.Shot(game.RelistEvents().Wait(1), "lobby");
        ViewComponent.SendNotification(Event.NOTICE_TEAM_INVITE_GUIDE);
        gallery.Shot(game.Wait(1.5), "lobby-invite");
        // The invitation is put off only if its button can be tapped, as a tap needs it on the
        // screen. Left up, it would lie over the later pictures.
        if (game.CanTap("Team_invite_later"))
            game.Tap("Team_invite_later").Wait(1.5);
        gallery.Window<HallTreasureHuntWindow>(game, "hunt");
        gallery.Window<HallTreasureHuntLockWindow>(game, "hunt-locked");
        gallery.Window<MonthActivityWindow>(game, "month");
        gallery.Window<HallDailyCollectWindow>(game, "challenge");
        challenge["hasCollectNum"] = DailyChallenge.Target;
        gallery.Window<HallDailyCollectWindow>(game, "challenge-met");
        challenge["hasCollectNum"] = 0;
    }

    static void Marks(Gallery gallery, TestGame game)
    {
        (Player.StarChestStars, Player.CrownLevel) = (12, 2);
        StartWindow(gallery, game, "marks");
        gallery.Window<HallCrownActivityWindow>(game, "crown");
        gallery.Window<HallCrownActivityLockWindow>(game, "crown-locked");
        Player.LevelChestLevel = 70;
        gallery.Window<HallStarChestWindow>(game, "star-chest");
        gallery.Window<HallMilestoneChestWindow>(game, "level-chest");
        (Player.StarChestStars, Player.CurrentLevel) = (30, 40);
        // The second picture of the start window comes after the level drops from 64 to 40. The
        // level is not put back, so the chests and the help windows are drawn at 40 as well.
        StartWindow(gallery, game, "marks-locked");
    }

    // The start window shows a banner ad, which its close hides; the gallery abandons the window without closing it.
    static void StartWindow(Gallery gallery, TestGame game, string name)
    {
        gallery.Window<HallGameTipWindow>(game, name);
        WindowAds.HideBanner();
    }

    static void Chests(Gallery gallery, TestGame game)
    {
        // Opened by hand, since one chest gives three pictures: 0.5 seconds in, while it flies, 2
        // seconds in, while it waits for a tap, and 2.5 seconds after that tap.
        game.Open<OpenChestWindow>(PROP_FROM.STAR_CHEST);
        gallery.Shot(game.Wait(0.5), "chest-flying");
        gallery.Shot(game.Wait(1.5), "chest-waiting");
        gallery.Shot(game.Tap("btnOpen").Wait(2.5), "chest-open");
        // A chest has to be claimed, and its rewards given 3 seconds to play out, before the next
        // one opens. This one is claimed with claimWordBtn, the hunt's and the team's with
        // claimCommonBtn.
        game.Tap("claimWordBtn").Wait(3);
        game.Open<OpenChestWindow>(PROP_FROM.TREARSURE_HUNT);
        gallery.Shot(game.Wait(1.5), "chest-hunt-waiting");
        gallery.Shot(game.Tap("btnOpen").Wait(1.5), "chest-hunt");
        // PassWindows clears whatever the claim brings up, which would otherwise cover the next
        // window.
        game.Tap("claimCommonBtn").Wait(3).PassWindows();
        gallery.Window<UnlockAniWindow>(game, "chapter-unlocked", "Summer Beach");
        gallery.Window<JigsawResultWindow>(game, "jigsaw-result");
        game.Open<OpenChestWindow>(PROP_FROM.TEAM_CHEST);
        gallery.Shot(game.Wait(1.5), "chest-team");
        game.Tap("claimCommonBtn").Wait(3).PassWindows();
    }
}
