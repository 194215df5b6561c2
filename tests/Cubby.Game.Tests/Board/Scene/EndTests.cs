/*
 * Plays levels to their end, won or lost, and checks what follows: leftover moves turned into
 * bombs and points, the result that is booked, lives, revives, the sale offered when moves run
 * out, and boards that cannot be played. A test starts a game on a level given as text, taps cells
 * or posts notices, runs frames until a window or state appears, and then reads the scene, the
 * models or the notices heard. Two of the online tests change shared protocol settings and must
 * put them back before they end.
 */
namespace Cubby.Game.Tests;

public class EndTests
{
    /// <summary>
    /// Tapping the red pair at (0, 0) meets the whole goal, so one tap wins. The number of moves is
    /// left out for each test to put in front.
    /// </summary>
    const string Easy =
        "colours yellow blue green; goals red 2; | . . . . . .; | . . . . . .; | . . . . . .; | r r p o p o";
    /// <summary>
    /// The red pair at (0, 0) can be cleared, but that spends the only move without winning.
    /// </summary>
    const string OneMove = SceneTestEx.Endless + "moves 1; | o o o o o o o; | o o o o o o o; | r r b g b g b";

    static Json Continue =>
        new()
        {
            ["count"] = 1,
            ["isReactivation"] = true,
            ["needAddBooster"] = true,
        };

    [Fact]
    public void A_last_move_wins_while_its_pieces_are_still_flying()
    {
        using var game = TestGame.InLevel("moves 1; " + Easy);
        var lost = SceneTestEx.Heard(Const.Event.NOTICE_GAME_NOMOVE);
        // The two extra seconds give a late out-of-moves notice time to show up.
        game.TapCell(0, 0).WaitFor<GameSuccessDanceWindow>().Wait(2);
        Assert.Empty(lost);
    }

    [Fact]
    public void Moves_left_become_bombs_and_are_remembered_through_later_falls()
    {
        using var game = TestGame.InLevel("moves 6; " + Easy);
        game.TapCell(0, 0).RunUntil(() => game.Scene.IsFinish).Wait(1.7);
        // One of the 6 moves is spent, so five bombs appear. They pay 2000 each and the two reds
        // 10 each, which makes 10,020.
        Assert.Equal((5, 10_020f, "0"), (game.Count("*"), game.Scene.CurrentScore, game.Scene.MoveText.Text));
        Assert.DoesNotContain(GameFacade.InstanceScene!.BallRoot.GetAllInChildren<ComboItem>(), bomb => bomb.IsBooster);
        game.WaitFor<GameSuccessDanceWindow>();
        // End runs here after the falls that the bombs caused, and the five moves must still be
        // known although the count on show is long at 0.
        game.Scene.EndBonus.End();
        Assert.Equal(5, game.Scene.LastStepCount);
    }

    [Fact]
    public void Moves_that_find_no_cube_are_paid_in_points()
    {
        using var game = TestGame.InLevel("moves 5; colours blue; goals red 2; | r r");
        var scored = SceneTestEx.Heard(Const.Event.NOTICE_ADD_SCORE);
        game.TapCell(0, 0).WaitFor<GameSuccessDanceWindow>();
        // Four moves are left for two cells: two moves become bombs at 2000 each, and the two that
        // find no cube are paid together as 4000. The filter drops the small scores of the cubes.
        Assert.Equal([2000, 2000, 4000], scored.Cast<int>().Where(points => points >= 2000));
    }

    [Fact]
    public void The_last_five_moves_warn_and_the_win_chimes()
    {
        using (var game = TestGame.InLevel(SceneTestEx.Endless + "moves 7; | o o o o o o o; | r r b g b g b"))
        {
            // The count goes from 7 to 6, which is silent, and then to 5, the first that warns.
            game.Scene.UpdateMoves(1);
            Assert.DoesNotContain("UI_last_5_moves", Audio.Heard);
            game.Scene.UpdateMoves(1);
            Assert.Contains("UI_last_5_moves", Audio.Heard);
        }
        using var won = TestGame.InLevel("moves 5; colours blue; goals red 2; | r r");
        won.TapCell(0, 0).WaitFor<GameSuccessDanceWindow>();
        Assert.Contains("stg_pop_game_logo", Audio.Heard);
    }

    [Fact]
    public void Skipping_books_an_estimate_and_finishes_the_level_once()
    {
        using var game = TestGame.InLevel("moves 16; " + Easy);
        var finished = SceneTestEx.Heard(VkConst.Event.NOTICE_GAME_FINISH);
        UserInfoModel.Instance.Data.EnsureObject("server")["heart"] = 2;
        game.TapCell(0, 0).Tap("skip");
        // Finishing again after the skip must add no second notice and no second life: the 2 lives
        // become 3, not 4.
        game.Scene.GameFinish();

        var result = Assert.IsType<LastGameData>(Assert.Single(finished));
        Assert.Equal((TestGame.SourceLevel, 3, true), (result.Level, result.Star, result.WinFlag));
        // The estimate is checked as a range, 37,950 to 41,280, which gives the 15 moves left at
        // least 2530 points each.
        Assert.InRange(result.Score, 15 * 2530, 16 * 2580);
        Assert.Equal((15, 3), (game.Scene.LastStepCount, UserInfoModel.Instance.GetInt("server", "heart")));
        game.WaitFor<GameSuccessDanceWindow>();
    }

    [Fact]
    public void A_side_level_is_marked_as_won_and_returns_no_life()
    {
        using var game = TestGame.WithModels();
        (VkConst.isInSideLevel, VkConst.sideLevelIndex) = (true, 3);
        UserInfoModel.Instance.Data.EnsureObject("server")["heart"] = 2;
        // Easy is parted by semicolons, while InstallLevel is given one entry to a line. The side
        // level flags are set before level 30 is entered, so that the board of side level 3 is the
        // one played.
        game.InstallLevel(3, Easy.Replace("; ", "\n"), isSideLevel: true).EnterLevel(30).PassBanner();
        game.TapCell(0, 0).WaitFor<GameSuccessDanceWindow>().Scene.GameFinish();

        Assert.True(GameRunningData.Instance.LastGameData.NeedPlayKeyAni);
        // Side level 3 is element 2 of the array, which counts from zero. Neither the main level
        // number nor the two lives may change.
        Assert.Equal(1, UserInfoModel.Instance.Data.GetIntArray("server", "monthActivity", "hasWinArray")[2]);
        Assert.Equal((30, 2), (UserInfoModel.Instance.CurrentLevel, UserInfoModel.Instance.GetInt("server", "heart")));
    }

    /// <summary>
    /// Level 5 returns the life even with the switch at 1; level 30 returns it only with the switch
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 3)]
    [InlineData(30, 0, 3)]
    [InlineData(30, 1, 2)]
    public void A_won_level_gives_its_life_back_early_on_or_while_the_segment_lets_it(
        int level,
        int lifeSwitch,
        int livesAfter
    )
    {
        using var game = TestGame.WithModels();
        LayerConfigModel.Instance.Data["heart"] = lifeSwitch;
        game.EnterLevel("moves 5; " + Easy, level).PassBanner();
        // The lives are set to 2 after the level is entered, so a 3 at the end can only mean that
        // one came back.
        UserInfoModel.Instance.Data.EnsureObject("server")["heart"] = 2;
        game.TapCell(0, 0).WaitFor<GameSuccessDanceWindow>().Scene.GameFinish();

        Assert.Equal(livesAfter, UserInfoModel.Instance.GetInt("server", "heart"));
    }

    [Fact]
    public void Each_revive_brings_more_boosters_up_to_the_fifth()
    {
        using var game = TestGame.InLevel(OneMove);
        List<int> brought = [];
        for (var revive = 0; revive < 6; revive++)
        {
            // Taking the last move away and announcing the end of a fall brings up the window
            // without a tap, so no cubes are cleared between the two counts.
            game.Scene.UpdateMoves(1);
            SceneTestEx.Post(Const.Event.NOTICE_FALL_FINISH);
            game.WaitFor<GameNoMovesWindow>();
            ViewFactory.Instance.GetWindow<GameNoMovesWindow>()?.Abandon();
            var before = game.Count("HV*@");
            SceneTestEx.Post(Const.Event.NOTICE_ADD_CHANGE, Continue);
            brought.Add(game.Settle().Count("HV*@") - before);
        }
        // The fifth and sixth revives both bring 6 boosters, as ResurgentCount stops at 5. The
        // single move left is the one that the last notice granted.
        Assert.Equal([0, 1, 2, 3, 6, 6], brought);
        Assert.Equal((5, 1, false), (game.Scene.ResurgentCount, game.Scene.MoveCount, game.Scene.IsFinish));
    }

    [Fact]
    public void Running_out_of_moves_online_asks_for_a_sale_and_leaves_other_listeners_alone()
    {
        using var game = TestGame.Start(new() { Online = true });
        game.Tap("policy_accept").RunUntil(TCP.IsConnected).RunUntilIdle().EnterLevel(OneMove).PassBanner();
        var rules = SceneTestEx.Heard(ProtocolConfig.Instance.Protocols.GetString("profile_rule", "notice"));
        game.TapCell(0, 0).RunUntil(() => game.Scene.IsFinish);
        Assert.StartsWith("success", Assert.Single(game.BiEvents(204682034)).GetString("result"));

        rules.Clear();
        // The listener was there before the sale asked for the same rule, so a fresh answer
        // reaching it shows that the sale took away only its own.
        NetworkManager.Instance.Request("profile_rule", LayerConfigModel.Instance.GetGroupParam("outofmoves"));
        game.RunUntil(() => rules.Count > 0, limitSeconds: 5);
    }

    // The record's own push crosses the one of running out: only the reply to the latter leads on to the sale's rule.
    [Theory]
    [InlineData(1, "fail")]
    [InlineData(2, "success_default")]
    public void Running_out_of_moves_asks_for_its_rule_on_the_reply_to_its_own_push_alone(int replies, string result)
    {
        using var game = TestGame.Start(new() { Online = true });
        game.Tap("policy_accept").RunUntil(TCP.IsConnected).RunUntilIdle().EnterLevel(OneMove).PassBanner();
        var push = ProtocolConfig.Instance.Protocols["profile_sync"]!;
        var command = push.GetString("cmd");
        // The server hears another command, so that the only answers to the pushes are these.
        push["cmd"] = "heart_beat";
        try
        {
            var failed = SceneTestEx.Heard(ProtocolConfig.NoticeOf("level_level_fail"));
            UserInfoModel.Instance.SyncLocalDataToServer();
            // Both pushes must be out before a reply is posted: the first reply belongs to the
            // record's push and the second to the one of running out. With one reply the latter
            // stays unanswered, and the result is fail.
            game.TapCell(0, 0).RunUntil(() => failed.Count > 0);
            for (var reply = 0; reply < replies; reply++)
                SceneTestEx.Post(ProtocolConfig.NoticeOf("profile_sync"), new Json { ["code"] = 0 });
            game.RunUntil(() => game.Scene.IsFinish);
        }
        finally
        {
            // The protocols belong to a shared instance, so the command is put back even when an
            // assertion or a wait fails; later tests would otherwise send the wrong one.
            push["cmd"] = command;
        }
        Assert.Equal(result, Assert.Single(game.BiEvents(204682034)).GetString("result"));
    }

    // The rule's answer grants the sale by its serial alone, as a flag or as 1, and carries no more than that.
    [Theory]
    [InlineData("""{"outofmoves_sale":true}""", true)]
    [InlineData("""{"outofmoves_sale":1}""", true)]
    [InlineData("""{"outofmoves_sale":false}""", false)]
    [InlineData("""{}""", false)]
    public void Running_out_of_moves_opens_the_sale_when_the_plain_answer_of_its_rule_grants_it(
        string ruleResult,
        bool isSale
    )
    {
        using var game = TestGame.Start(new() { Online = true });
        game.Tap("policy_accept").RunUntil(TCP.IsConnected).RunUntilIdle().EnterLevel(OneMove).PassBanner();
        LayerConfigModel.Instance.ShopType = true;
        var rule = ProtocolConfig.Instance.Protocols["profile_rule"]!;
        var command = rule.GetString("cmd");
        // The server hears another command, so that the only answer to the rule is this one.
        rule["cmd"] = "heart_beat";
        try
        {
            var synced = SceneTestEx.Heard(ProtocolConfig.NoticeOf("profile_sync"));
            // The sync goes to the server as usual here. Its reply is what leads to the rule being
            // asked for, so the rule's answer is posted only after it and one more frame.
            game.TapCell(0, 0).RunUntil(() => synced.Count > 0).Step();
            SceneTestEx.Post(
                ProtocolConfig.NoticeOf("profile_rule"),
                Json.Parse($$"""{"code":0,"group":"outofmoves","rule_config":{},"rule_result":{{ruleResult}}}""")
            );
            game.RunUntil(() => game.Scene.IsFinish);
        }
        finally
        {
            rule["cmd"] = command;
        }
        // Just one of the two windows may be open: the sale replaces the plain out-of-moves window
        // and does not join it.
        Assert.Equal((isSale, !isSale), (game.IsOpen<GameSaleMovesWindow>(), game.IsOpen<GameNoMovesWindow>()));
    }

    [Fact]
    public void The_next_level_starts_clean_after_one_left_in_mid_blast()
    {
        using var game = TestGame.InLevel(SceneTestEx.Endless + "| o o o o; | @ * o o");
        game.TapCell(0, 0).Wait(0.6).EnterLevel("moves 3; " + Easy, number: 6).PassBanner();
        // The blast is left after 0.6 seconds, and nothing of it may reach the new board: no empty
        // cell, no booster and no points.
        Assert.Equal((3, 0f, 0), (game.Scene.MoveCount, game.Scene.CurrentScore, game.Count("_HV*@")));
        game.TapCell(0, 0).WaitFor<GameSuccessDanceWindow>().Scene.GameFinish();

        game.EnterLevel(OneMove, number: 7).PassBanner().TapCell(0, 0).WaitFor<GameNoMovesWindow>();
        // The score is two cubes at 10 points each, with nothing carried over from the level won
        // before.
        Assert.Equal(20, game.Scene.CurrentScore);
    }

    /// <summary>
    /// With r and b parted by J, no two cubes are neighbours in whatever order they lie. Side by
    /// side they are enough to play on, and so is the booster H beside a lone cube.
    /// </summary>
    [Theory]
    [InlineData("| J J J; | r J b", false)]
    [InlineData("| J J J; | J J J; | J r J", false)]
    [InlineData("| J J J; | r b J", true)]
    [InlineData("| J J J; | r J H", true)]
    public void A_board_that_no_shuffle_can_mend_loses_the_level_at_once(string rows, bool canPlayOn)
    {
        using var game = TestGame.InLevel("moves 9; goals jelly 20; colours red blue; " + rows);
        game.Wait(3);

        // The loss comes with moves still in hand, so the window is GameFailedWindow and not the
        // one that offers more moves.
        Assert.Equal(!canPlayOn, game.IsOpen<GameFailedWindow>());
        Assert.False(game.IsOpen<GameNoMovesWindow>());
        Assert.True(canPlayOn || game.Scene.IsFinish);
    }

    [Fact]
    public void A_dead_board_waits_while_a_prop_in_hand_could_open_it()
    {
        const int PropsUnlocked = 24;
        using var game = TestGame.InLevel("moves 9; goals jelly 20; colours red blue; | J J J; | r J b", PropsUnlocked);
        game.Wait(3);
        Assert.False(game.IsOpen<GameFailedWindow>() || game.Scene.IsFinish);
        Assert.True(game.CanTap("hammer"));

        // The dice alone cannot help: no shuffle makes a pair here.
        foreach (var prop in LevelProp.All.Where(prop => prop.Name != "shuffle"))
            PropHelper.ChangePropCount(prop.Id, -PropHelper.GetPropCount(prop.Id));
        // The loop brought the other props to 0 by taking off their own counts, so now nothing in
        // hand can open the board.
        game.Wait(3);
        Assert.True(game.IsOpen<GameFailedWindow>());
    }

    [Fact]
    public void The_bot_opens_a_dead_board_with_a_prop_and_plays_on()
    {
        using var game = TestGame.WithModels();
        game.InstallLevel(24, "moves 9\ngoals jelly 20\ncolours red blue\n| J J J\n| r J b");
        var hammers = PropHelper.GetPropCount(VkConst.PROP_ID.HAMMER);
        new LevelBot(game).Play(24, seed: 1);
        // The board has no pair to tap, so a drop in hammers shows that the bot used one to get
        // going.
        Assert.True(PropHelper.GetPropCount(VkConst.PROP_ID.HAMMER) < hammers);
    }
}
