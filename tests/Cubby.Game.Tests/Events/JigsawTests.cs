/*
 * Drives the jigsaw event end to end through a simulated game: brushes are earned or set by hand,
 * pieces are claimed in reward windows, and the record, the album, the portraits and the lobby
 * queue are checked afterwards. Some tests play through the lobby and its windows, while others
 * feed JigsawModel server data directly. Those about the queue set the brush count first and then
 * call QueueAfterJigsaw, which runs the two jigsaw steps and returns a list that later steps fill
 * in. Restarts and clock moves stand for later logins, days and runs.
 */
using static Cubby.Game.Tests.EventPlay;

namespace Cubby.Game.Tests;

public class JigsawTests
{
    const int Level = 34;

    /// <summary>
    /// Looked up at each use and not held in a variable, so that lines after a Restart read the
    /// model that is current then.
    /// </summary>
    static JigsawModel Jigsaw => JigsawModel.Instance;

    [Fact]
    public void Daily_brushes_earn_pieces_and_come_again_the_next_day()
    {
        using var game = TestGame.WithAds(Level);
        var coins = UserInfoModel.Instance.Coins;
        // Claiming the free brushes is enough to bring up a piece's reward. The first Back leaves
        // that reward, the second the jigsaw, and the (1, 2) below is one piece placed with two
        // brushes over.
        game.OpenJigsaw().Tap("free").Tap("claim").WaitFor<JigsawRewardWindow>().Back().Back();
        Assert.Equal((1, 2, coins + 20), (Jigsaw.PuzzleCount, Jigsaw.BrushCount, UserInfoModel.Instance.Coins));
        Assert.True(game.Wait(2).IsOpen<JigsawPuzzleWindow>());
        Assert.False(game.Shows("free"));

        game.Back().MoveClock(TimeSpan.FromDays(1));
        // The test runs the day check itself once the clock has moved, before the lobby is given
        // time and the jigsaw is opened again. The ad then brings the count to 12, ten more than
        // the two left over from the day before.
        UserInfoModel.Instance.CheckDayChange();
        game.Wait(3).OpenJigsaw().Tap("free").Tap("watch_ad").WatchAd();
        Assert.Equal(12, Jigsaw.BrushCount);
        Assert.Null(Stake.Brushes);
    }

    [Fact]
    public void Nine_pieces_unlock_the_chapter_no_tenth_is_paid_and_the_queue_moves_on_once()
    {
        using var game = TestGame.InLobby(Level, options: new() { Online = false }).RunUntilIdle(2);
        // Must come before the queue starts, because its opening step shows the jigsaw only if a
        // piece is due.
        Jigsaw.BrushCount = 200;
        var steps = QueueAfterJigsaw(game);
        HashSet<string> lights = [];
        for (var piece = 0; piece < 9; piece++)
        {
            // After each claim thirty frames are stepped one by one and the clip names gathered in
            // a set, so a light that plays for only part of that time is still caught, and one
            // seen in many frames counts once.
            game.WaitFor<JigsawRewardWindow>().Tap("claim");
            for (var frame = 0; frame < 30; frame++)
                lights.UnionWith(
                    game.Step().Stage.Root.GetAllInChildren<ClipPlayer>().Select(clips => clips.Current ?? "")
                );
        }
        // Each flying piece carries the light of its place.
        Assert.Equal(
            9,
            lights.Count(name => name.StartsWith("UIeffect_jigsaw_piclight_light_0", StringComparison.Ordinal))
        );
        // This tenth claim is for the whole picture, not for a piece. The queue must still be
        // waiting after it, since the chapter's window has yet to be closed.
        game.Wait(3).Tap("claim").Tap("continue");
        Assert.Empty(steps);
        Assert.Contains("stg_celebration", Audio.Heard);

        game.WaitFor<ChapterWindow>().Back().Wait(1);
        // Two marker steps are queued, so a queue moved on twice would give [1, 2] here.
        Assert.Equal([1], steps);
        // Nine pieces cost 116 brushes, about 13 each on average, and 84 remain. A tenth piece is
        // therefore not held back by a want of brushes but by the picture being whole.
        Assert.Equal((9, 200 - 116, true), (game.BiEvents(204681116).Count, Jigsaw.BrushCount, Jigsaw.IsFinish));
        Assert.Equal(10, game.BiEvents(204681120).Count);
        Assert.False(PersonalInfoModel.Instance.IsLocked(11, isFrame: false));
    }

    // The last piece pays coins, a photo and the royal frame, which starts locked and which the store of portraits keeps.
    // The game is killed once the record that owes the frame is written, before that store has been.
    [Fact]
    public void A_kill_before_the_last_piece_s_frame_is_stored_hands_it_over_at_the_next_start()
    {
        const int frame = 5;
        using var game = TestGame.InLobby(Level, options: new() { Online = false }).RunUntilIdle(2);
        Jigsaw.BrushCount = 200;
        QueueAfterJigsaw(game);
        // Eight rewards are claimed and the ninth is only waited for, so that the coins and the
        // portraits are noted just before the last claim.
        for (var piece = 0; piece < 8; piece++)
            game.WaitFor<JigsawRewardWindow>().Tap("claim");
        game.WaitFor<JigsawRewardWindow>();
        var (coins, portraits) = (Player.Coins, Prefs.GetString(PersonalInfoModel.Instance.PrefsKey));

        // Stops as soon as the saved record names the frame as owed. Putting the earlier portraits
        // back then gives the state of a game killed between the two writes.
        game.Tap("claim").RunUntil(() => Prefs.GetString(VkConst.KEY_GUEST_INFO).Contains($"portrait:frame:{frame}"));
        Prefs.SetString(PersonalInfoModel.Instance.PrefsKey, portraits);
        game.Restart(killed: true).WaitForLobby();
        // A function and not a value, so that each call reads the models after the restart before
        // it. Coins are counted from just before the last claim: 100 after both restarts means
        // that the second start did not pay again.
        var paid = () => (Jigsaw.PuzzleCount, Player.Coins - coins, PersonalInfoModel.Instance.IsLocked(frame, true));
        Assert.Equal((9, 100, false), paid());
        game.Restart().WaitForLobby();
        Assert.Equal((9, 100, false), paid());
    }

    // Once the piece's reward has closed there is no top window: the back key asks to quit over the jigsaw, a second
    // press answers the question, and the queue waits for a way out of the jigsaw itself.
    [Theory]
    [InlineData("close", 0)]
    [InlineData("passLevelObjGreen", 0)]
    [InlineData("close", 2)]
    public void Each_way_out_moves_the_queue_on_once(string way, int backsFirst)
    {
        using var game = TestGame.InLobby(Level).RunUntilIdle(2);
        Jigsaw.BrushCount = 4;
        var steps = QueueAfterJigsaw(game);
        game.WaitFor<JigsawRewardWindow>().Tap("claim").Wait(2);
        for (var back = 1; back <= backsFirst; back++)
        {
            game.Back().Wait(1);
            var shown = (game.IsOpen<GameQuitWindow>(), game.IsOpen<JigsawPuzzleWindow>(), steps.Count);
            // An odd press shows the question and an even one takes it away. With two presses the
            // loop expects (true, true, 0) and then (false, true, 0), so the jigsaw is still there
            // for the tap that follows.
            Assert.Equal((back % 2 == 1, true, 0), shown);
        }
        game.Tap(way).Wait(1);
        Assert.Equal([1], steps);
    }

    [Fact]
    public void A_run_of_the_servers_calendar_pays_its_picture_once_and_the_next_brings_another_picture()
    {
        // The test clock is a day into a run of the beach, which lasts 26 days; the woods follow two days later.
        using var game = TestGame.WithEvents(Level);
        var end = Jigsaw.EndTime;
        Assert.Equal(("Summer Beach", true), (Jigsaw.Sn, Jigsaw.CheckCanShowJigsaw()));
        game.OpenJigsaw().Tap("free").Tap("claim").WaitFor<JigsawRewardWindow>().Back().Wait(2).Tap("close");
        // Set by hand so that it can be looked for after the next run begins: pieces and brushes
        // go back to zero there, but this flag must stay.
        Jigsaw.HasGuide = true;
        game.StartMainLevel();
        Assert.True(Jigsaw.CheckCanShowBrush());
        game.Win().PassWindows();

        Jigsaw.BrushCount = 200;
        game.OpenJigsaw();
        // Eight rounds, since the free brushes have already placed the first of the nine pieces.
        for (var piece = 1; piece < 9; piece++)
            game.WaitFor<JigsawRewardWindow>().Tap("claim");
        game.Wait(3).Tap("claim").Tap("continue").WaitFor<ChapterWindow>().Back().Wait(1);
        Assert.Equal((true, false), (Jigsaw.IsFinish, Jigsaw.CheckCanShowJigsaw()));

        // A login later in the same run pays nothing again; after its end the record knows that it is over.
        game.Restart(after: TimeSpan.FromDays(25.5)).WaitForLobby().PassWindows();
        // One day in plus 25.5 makes 26.5, half a day past the end of the 26-day run. The woods
        // begin only at day 28, so the record still names the beach and keeps its end time.
        Assert.Equal(("Summer Beach", true, end), (Jigsaw.Sn, Jigsaw.IsFinish, Jigsaw.EndTime));
        Assert.True(end < GlobalFuncTime.CurrentTimeMillis());
        // The log carries on over restarts, so a prize paid again at the login would show as a
        // second entry.
        Assert.Single(game.BiEvents(204681120), log => log.ToString().Contains("reward_puzzle"));

        game.Restart(after: TimeSpan.FromDays(2)).WaitForLobby().PassWindows();
        // Two more days make 28.5, half a day into the woods.
        Assert.Equal(("Autumn Woods", 0, 0), (Jigsaw.Sn, Jigsaw.PuzzleCount, Jigsaw.BrushCount));
        Assert.Equal((false, true, true), (Jigsaw.IsFinish, Jigsaw.DailyLogin, Jigsaw.HasGuide));
        Assert.True(Jigsaw.CheckCanShowJigsaw() && Jigsaw.EndTime > end);
        var album = UserInfoModel.Instance.ChapterData;
        Assert.Equal(["Summer Beach", "Autumn Woods"], album.Keys);
        Assert.Equal((false, true), (album.GetBool("Summer Beach", "lock"), album.GetBool("Autumn Woods", "lock")));

        game.OpenJigsaw().Tap("free").Tap("claim").WaitFor<JigsawRewardWindow>().Back().Wait(2);
        // The new piece counts for the woods alone, and the beach keeps its full nine in the
        // album.
        Assert.Equal(
            (1, 1, 9),
            (Jigsaw.PuzzleCount, album.GetInt("Autumn Woods", "bar_count"), album.GetInt("Summer Beach", "bar_count"))
        );

        // The woods win their own photo.
        Jigsaw.BrushCount = 200;
        game.Back().Wait(1).OpenJigsaw();
        for (var piece = 1; piece < 9; piece++)
            game.WaitFor<JigsawRewardWindow>().Tap("claim");
        game.Wait(3).Tap("claim").Tap("continue").WaitFor<ChapterWindow>().Back().Wait(1);
        Assert.False(album.GetBool("Autumn Woods", "lock"));
        var photos = PersonalInfoModel.Instance;
        Assert.Equal(
            (true, false),
            (photos.Entries(isFrame: false).GetBool("12", "isNew"), photos.IsLocked(12, false))
        );
        // One prize for each of the two pictures, counted over the whole test.
        Assert.Equal(2, game.BiEvents(204681120).Count(log => log.ToString().Contains("reward_puzzle")));
    }

    // The piece button wears its reached look only once the bar is full; a whole picture replaces bar and button.
    [Theory]
    [InlineData(1, 0, "CollectBrushImageToNotFinish NotFinishObjs")]
    [InlineData(200, 0, "CollectBrushImageToFinish NotFinishObjs")]
    [InlineData(0, 9, "CompleteObj")]
    public void The_puzzle_window_shows_the_look_of_its_brushes_and_pieces(int brushes, int pieces, string shown)
    {
        using var game = TestGame.WithEvents(Level);
        (Jigsaw.BrushCount, Jigsaw.BrushCountLast) = (brushes, brushes);
        // A whole picture whose prize has been taken keeps the window open.
        var record = UserInfoModel.Instance.Server["jigsaw"]!;
        (record["puzzle_count"], record["is_finish"]) = (pieces, pieces == JigsawModel.PUZZLEMAXCOUNT);
        game.Open<JigsawPuzzleWindow>();
        string[] looks = ["CollectBrushImageToFinish", "CollectBrushImageToNotFinish", "NotFinishObjs", "CompleteObj"];
        // The names are joined in the order of the array above, so the expected strings must list
        // them in that order too.
        Assert.Equal(shown, string.Join(' ', looks.Where(game.Shows)));
    }

    [Fact]
    public void A_new_serial_starts_afresh_the_same_keeps_the_pieces_and_a_won_picture_is_not_assembled_again()
    {
        using var game = TestGame.WithModels();
        var album = UserInfoModel.Instance.ChapterData;
        static Json Run(string chapter) => new() { ["sn"] = chapter, ["current_sn"] = chapter };
        (Jigsaw.BrushCount, Jigsaw.HasGuide) = (7, true);
        // Takes three of the seven brushes. The (1, 4) below shows that data for the same chapter
        // leaves both counts alone.
        Jigsaw.TakePiece();
        Jigsaw.SetServerData(Run("Summer Beach"));
        Assert.Equal((1, 4), (Jigsaw.PuzzleCount, Jigsaw.BrushCount));

        // Marks the beach as won in the album only. When its serial comes back after the snowy
        // hill, the jigsaw must count as finished on the strength of this entry, as no ninth piece
        // was ever placed.
        album["Summer Beach"]!["lock"] = false;
        Jigsaw.SetServerData(Run("Snowy Hill"));
        Assert.Equal((0, 0, true), (Jigsaw.PuzzleCount, Jigsaw.BrushCount, Jigsaw.HasGuide));
        Assert.Equal(("Skin2/images/ui/jigsaw/jigsaw_snow", false), (Jigsaw.Picture, Jigsaw.IsFinish));

        Jigsaw.SetServerData(Run("Summer Beach"));
        Assert.Equal(
            (true, false, false),
            (Jigsaw.IsFinish, album.GetBool("Summer Beach", "lock"), Jigsaw.CheckCanShowJigsaw())
        );

        // Announced before the call that logs it. A chapter that the album does not know must not
        // be added to it.
        game.ExpectError("The album has no chapter Nowhere");
        Jigsaw.SetServerData(Run("Nowhere"));
        Assert.Equal(["Summer Beach", "Snowy Hill"], album.Keys);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void The_album_opens_the_jigsaw_only_while_its_run_is_on(double daysLeft, bool opens)
    {
        using var game = TestGame.InLobby(Level, options: new() { Online = false }).RunUntilIdle(2);
        var end = GlobalFuncTime.CurrentTimeMillis() + daysLeft * TimeSpan.MillisecondsPerDay;
        // Only the end time is sent, a day ahead or a day past, and the record's other keys stay
        // as they were.
        Jigsaw.SetServerData(new Json { ["end_time"] = end });
        game.Open<ChapterWindow>();
        game.Wait(0.5).Tap(game.Controls().First(control => control.Parent?.Name == "chapter")).Wait(1);
        Assert.Equal(opens, game.IsOpen<JigsawPuzzleWindow>());
    }

    [Fact]
    public void The_server_changes_only_keys_that_the_record_has()
    {
        using var game = TestGame.WithModels();
        // The first key exists in the record and is taken over, and an empty list makes the price
        // of a piece read as 20. The second is unknown and must leave no trace. The tests of the
        // flight send the same empty list to get that price.
        Jigsaw.SetServerData(Json.Parse("""{"brush_count_max": [], "other": 1}"""));
        Assert.Equal(20, Jigsaw.BrushCountMax);
        Assert.Null(UserInfoModel.Instance.GetValue("server", "jigsaw", "other"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cheat_key_is_for_debug_users(bool isDebug)
    {
        using var game = TestGame.InLobby(Level).RunUntilIdle(2);
        ShellFacade.IsDebug = isDebug;
        game.Stage.Input.FeedShortcut('3');
        Assert.Equal(isDebug, game.Wait(2).IsOpen<JigsawPuzzleWindow>());
    }

    // When each part of the chapter's show has grown or been switched on, in seconds, and the title's height.
    [Theory]
    [InlineData("big_title", 0.4)]
    [InlineData("content", 0.4)]
    [InlineData("ButtonShowAni", 0.8)]
    [InlineData("title_lable", 0.9)]
    [InlineData("titleAni", 0.4)]
    [InlineData("mapAni", 0.4)]
    [InlineData("RibbonShowAni", 0.9)]
    [InlineData("mapTapeAni", 0.9)]
    public void A_chapter_unlocked_shows_its_parts_in_turn(string part, double shown)
    {
        using var game = TestGame.InLobby(Level).RunUntilIdle(2);
        var node = game.Open<UnlockAniWindow>("Summer Beach").Node.FindDeep(part)!;
        // Asks for both, as some parts are switched on and others grow to full size.
        bool IsShown() => node.ActiveSelf && Math.Abs(node.Scale.X - 1) < 0.001;
        // Looks a tenth of a second before the time and a twentieth after it: for 0.4, not yet at
        // 0.3 but shown by 0.45.
        game.Wait(shown - 0.1);
        Assert.False(IsShown());
        game.Wait(0.15);
        Assert.True(IsShown());
        Assert.Equal(290, game.Stage.Root.FindDeep("big_title")!.Y, 1);
    }

    // With twenty brushes to a piece, the brushes come up, squash, take off with a squash of their own and fly sideways through the control point at
    // the start's height; the icon then shows whether a piece is due, and the queue's next step opens the jigsaw if so.
    [Theory]
    [InlineData(17, 22, "+5", JigsawHallBtn.DueClip, true)]
    [InlineData(10, 20, "+10", JigsawHallBtn.DueClip, true)]
    [InlineData(8, 12, "+4", JigsawHallBtn.IdleClip, false)]
    public void New_brushes_fly_into_the_button_on_a_curve(int shown, int brushes, string text, string clip, bool opens)
    {
        using var game = TestGame.InLobby(Level).RunUntilIdle(2);
        // Makes a piece cost 20. The text is the difference of the two counts, 22 - 17 = 5, while
        // a piece is due by the total: 20 is just enough, 12 is not.
        Jigsaw.SetServerData(Json.Parse("""{"brush_count_max": []}"""));
        (Jigsaw.BrushCountLast, Jigsaw.BrushCount) = (shown, brushes);
        // Shown, as a lobby that offered it would, so that its icon plays.
        var button = game.Stage.Root.GetAllInChildren<JigsawHallBtn>().Single().Node;
        button.SetActive(true);
        var (group, start, control) = (Named("collectNode"), Named("startTrans").Position, Named("midTrans").Position);
        List<(Vector2 Position, Vector2 Scale)> flight = [];
        ViewComponent.SendNotification(VkConst.Event.NOTICE_TRY_COLLECT_JIGSAW);
        Assert.Equal(
            (text, start.Y - Screen.PixelsPerUnit, 0.5f),
            (Named("collect_text").Require<Label>().Text, group.Y, group.Scale.X)
        );
        // Records every frame until the group is switched off at the end of its flight. The first
        // test lets at least one step run.
        while (flight.Count == 0 || group.ActiveSelf)
        {
            game.Step();
            flight.Add((group.Position, group.Scale));
        }
        // The first frame that has moved sideways. Everything before it is the rise and the squash
        // in place.
        var takeOff = flight.FindIndex(step => step.Position.X != start.X);
        Assert.All(flight[takeOff..], step => Assert.Equal(start.Y, step.Position.Y));
        // The brushes must first swing away from the button. A quadratic curve that ended at the X
        // where it began would get exactly half way to its control point, which gives the lower
        // bound; a straight flight would fail the upper one.
        Assert.InRange(flight.Min(step => step.Position.X), (start.X + control.X) / 2 - 1, start.X - 1);
        Assert.Equal(0, flight[^1].Position.X, 0);
        // Starts one frame early, because the squash may be deepest just before the first sideways
        // move.
        Assert.Equal(0.7f, flight[(takeOff - 1)..].Min(step => step.Scale.Y), 2);
        Assert.Equal(0.7f, flight[^1].Scale.X, 2);

        var clips = button.GetAllInChildren<ClipPlayer>().First(player => player.Has(JigsawHallBtn.LandedClip));
        Assert.Equal(JigsawHallBtn.LandedClip, clips.Current);
        game.Wait(0.5);
        // Half a second later the landing clip has given way to the due or idle one, and the last
        // shown count has caught up, so the same brushes are not new a second time.
        Assert.Equal((clip, opens, brushes), (clips.Current, Named("redPoint").ActiveSelf, Jigsaw.BrushCountLast));
        ViewComponent.SendNotification(VkConst.Event.NOTICE_TRY_SHOW_JIGSAW_WINDOW);
        Assert.Equal(opens, game.Wait(1).IsOpen<JigsawPuzzleWindow>());

        Node Named(string name) => button.SelfAndDescendants().First(node => node.Name == name);
    }

    // A lobby entry, or a reset of the jigsaw, between a flight that completed a piece and the queue's opening step takes
    // the opening back.
    [Theory]
    [InlineData("lobby")]
    [InlineData("reset")]
    public void What_hides_the_button_after_a_flight_also_takes_back_the_jigsaw_s_opening(string way)
    {
        using var game = TestGame.InLobby(Level).RunUntilIdle(2);
        Jigsaw.SetServerData(Json.Parse("""{"brush_count_max": []}"""));
        (Jigsaw.BrushCountLast, Jigsaw.BrushCount) = (17, 22);
        ViewComponent.SendNotification(VkConst.Event.NOTICE_TRY_COLLECT_JIGSAW);
        // Lets the flight end, so that the opening is already due when it is taken back. The same
        // counts, 17 and 22, do open the jigsaw when nothing comes between.
        game.Wait(3);
        Assert.Same(game.Stage.Root.GetAllInChildren<JigsawHallBtn>().Single(), JigsawHallBtn.Instance);

        if (way == "lobby")
            ViewComponent.SendNotification(VkConst.Event.NOTICE_BACK_TO_HALL);
        else
            GmJigsawCommands.Table()["JigsawResetAll"](new GmArgs([]));
        ViewComponent.SendNotification(VkConst.Event.NOTICE_TRY_SHOW_JIGSAW_WINDOW);
        Assert.False(game.Wait(1).IsOpen<JigsawPuzzleWindow>());
    }

    // The jigsaw's two steps, then two that only note that their turn has come.
    static List<int> QueueAfterJigsaw(TestGame game)
    {
        List<int> steps = [];
        // Walks a copy, since abandoning a window can change the collection of open ones. Windows,
        // old tasks and the mask are cleared first, so that only the steps added below decide what
        // happens.
        foreach (var window in ViewFactory.Instance.OpenWindows.ToArray())
            window.Abandon();
        var hall = HallFacade.Instance;
        hall.ClearTodoTask();
        hall.InstanceScene?.MaskNodeObj.SetActive(false);
        hall.AddTask(() => ViewComponent.SendNotification(VkConst.Event.NOTICE_TRY_COLLECT_JIGSAW));
        hall.AddTask(() => ViewComponent.SendNotification(VkConst.Event.NOTICE_TRY_SHOW_JIGSAW_WINDOW));
        hall.AddTask(() => steps.Add(1));
        hall.AddTask(() => steps.Add(2));
        hall.DoNextTask();
        game.WaitFor<JigsawPuzzleWindow>();
        return steps;
    }
}
