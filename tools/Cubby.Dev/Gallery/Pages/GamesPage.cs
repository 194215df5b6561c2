/*
 * Plays the quiz, a whole jigsaw and the lucky spin in one game and takes pictures on the way. The
 * steps share that game, and most taps name a node that an earlier tap brought up, so a tap that
 * is dropped or moved breaks the ones after it. DrawSpin ends inside a level; DrawNextJigsaws then
 * restarts the game twice to reach the lobby on later dates.
 */
namespace Cubby.Dev;

/// <summary>The quiz, the jigsaw and the lucky spin, as the built-in server offers them.</summary>
sealed class GamesPage : IGalleryPage
{
    const int Level = 36;

    public void Draw(Gallery gallery)
    {
        using var game = TestGame.WithAds(Level, "no_shop", options: gallery.Options);
        DrawQuiz(gallery, game);
        DrawJigsaw(gallery, game);
        DrawSpin(gallery, game);
        // Comes last because it moves the game's date on by 56 days in all, and its first restart
        // also leaves the level where the spin ended.
        DrawNextJigsaws(gallery, game);
    }

    static void DrawQuiz(Gallery gallery, TestGame game)
    {
        ViewComponent.SendNotification(VkConst.Event.NOTICE_ACTIVITY_INFO_CHANGE, false);
        gallery.Shot(game.Wait(0.5), "quiz-button");
        gallery.Shot(game.Tap("quiz").Wait(0.5), "quiz-start");
        gallery.Shot(game.Tap("Quiz_start").Tap("answer1").Wait(0.5), "quiz-choice");
        // Leaves the first question and answers two more, so the next picture shows what follows
        // the third answer.
        game.Tap("continue").Tap("answer0").Tap("continue").Tap("answer0").Tap("continue");
        gallery.Shot(game.Wait(0.2), "quiz-text");
        gallery.Shot(game.Tap("continue").Wait(0.5), "quiz-finish");
        game.Tap("claim").Wait(3);
    }

    static void DrawJigsaw(Gallery gallery, TestGame game)
    {
        var jigsaw = JigsawModel.Instance;
        gallery.Shot(game.OpenJigsaw().Wait(0.5), "jigsaw-empty");
        gallery.Shot(game.Tap("help").Wait(0.5), "jigsaw-help");
        gallery.Shot(game.Tap("ok").Tap("jigsaw_picture").Wait(0.5), "jigsaw-preview");
        gallery.Shot(game.Back().Tap("free").Wait(0.5), "jigsaw-daily");
        gallery.Shot(game.Tap("claim").WaitFor<JigsawRewardWindow>().Wait(0.5), "jigsaw-piece");
        // The first piece is still in its reward window here. The brushes pay for more, and each
        // claim brings up the next: the loop claims pieces one to four and leaves the fifth on
        // show, whose claim is pictured in flight.
        jigsaw.BrushCount = 45;
        for (var piece = 0; piece < 4; piece++)
            game.Tap("claim").WaitFor<JigsawRewardWindow>();
        gallery.Shot(game.Tap("claim").Wait(1.2), "jigsaw-flight");
        // Claims pieces six to nine, which completes the puzzle, so the reward window after them
        // holds the whole picture. This loop waits before it taps, because the fifth piece has
        // just been claimed and no new window is up yet.
        jigsaw.BrushCount = 78;
        for (var piece = 0; piece < 4; piece++)
            game.WaitFor<JigsawRewardWindow>().Tap("claim");
        gallery.Shot(game.WaitFor<JigsawRewardWindow>().Wait(0.5), "jigsaw-picture");
        gallery.Shot(game.Tap("claim").Wait(2.5), "jigsaw-unlocked");
        game.Tap("continue").Wait(0.5).Back();
    }

    // The calendar's next runs bring the woods and then the snow, each with the album as it has grown.
    static void DrawNextJigsaws(Gallery gallery, TestGame game)
    {
        var jigsaw = JigsawModel.Instance;
        game.Restart(after: TimeSpan.FromDays(28)).WaitForLobby().PassWindows();
        // Set before the jigsaw opens, because the pieces start to come on opening, without a tap.
        // Four are claimed, so the woods are pictured unfinished.
        jigsaw.BrushCount = 30;
        game.OpenJigsaw();
        for (var piece = 0; piece < 4; piece++)
            game.WaitFor<JigsawRewardWindow>().Tap("claim");
        gallery.Shot(game.Wait(2), "jigsaw-woods");
        gallery.Shot(game.Tap("jigsaw_picture").Wait(0.5), "jigsaw-woods-preview");
        game.Back().Tap("close").Wait(0.5);
        game.Open<ChapterWindow>();
        gallery.Shot(game.Wait(0.5), "jigsaw-album-woods");
        game.Back().Wait(0.5);

        game.Restart(after: TimeSpan.FromDays(28)).WaitForLobby().PassWindows();
        jigsaw.BrushCount = 200;
        game.OpenJigsaw();
        // Nine claims complete the snow in one go, and the tenth reward window holds its picture.
        for (var piece = 0; piece < 9; piece++)
            game.WaitFor<JigsawRewardWindow>().Tap("claim");
        gallery.Shot(game.WaitFor<JigsawRewardWindow>().Wait(0.5), "jigsaw-snow-picture");
        gallery.Shot(game.Tap("claim").Wait(2.5), "jigsaw-snow-unlocked");
        game.Tap("continue").WaitFor<ChapterWindow>();
        // Single throws unless the window has exactly one such list.
        game.Stage.Find<ChapterWindow>()!.Node.GetAllInChildren<RecyclingList>().Single().ScrollToCell(2);
        gallery.Shot(game.Wait(0.5), "jigsaw-album-snow");
        game.Back();

        // The photos that the pictures win are at the end of the list.
        var photos = game.Open<PersonalInfoWindow>().Node.GetAllInChildren<ScrollView>().First();
        photos.ScrollTo(photos.MaxOffset, speed: 4000);
        gallery.Shot(game.Wait(0.5), "jigsaw-photos");
        game.Back();
    }

    static void DrawSpin(Gallery gallery, TestGame game)
    {
        // The offer of moves for an ad, still up as the last move is made, leaves with it.
        Action lastMoves = () => ViewFactory.Instance.PopupWindow<GameLastFiveADMoves>(30, 2, 1);
        gallery.Shot(game.RunOutOfMoves(Level, lastMoves).Wait(2), "spin-entry");
        gallery.Shot(game.Tap("lucky_spin").Wait(1.2), "spin-ad");
        // Back turns down the spin for an ad, and the spin for coins takes its place.
        gallery.Shot(game.Back().Wait(2.2), "spin-coin");
        // Waits for the prize to show and not for a set time, so the picture does not depend on
        // how long the wheel turns.
        gallery.Shot(game.Tap("coin_btn").RunUntil(() => game.Shows("rewardNode")).Wait(0.6), "spin-prize");
    }
}
