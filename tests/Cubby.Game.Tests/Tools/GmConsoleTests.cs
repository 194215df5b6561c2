/*
 * Drives the developer console, and two smaller debugging tools, inside a running headless game. A
 * test opens its own game, sends lines through Console.Run or by taps and typing, then lets frames
 * pass until the models, the console's Result, the log or the open windows show the effect. Most
 * of the work is in tables whose rows share one game and run in order, so a row may build on what
 * an earlier one left. Some lines are carried out at once by the console, others are answered
 * later by the server, which is why checks poll instead of looking once.
 */
namespace Cubby.Game.Tests;

public sealed class GmConsoleTests
{
    /// <summary>
    /// The Result text after a line that the console has accepted. The tests also write it on
    /// purpose, by running changeShopTest, to have a known text in place before the line under
    /// test.
    /// </summary>
    const string Accepted = "设置完成";

    // A valid number of the ID card's form, the check digit included.
    const string ValidId = "11010519491231002X";

    static GameHouseModel Home => GameHouseModel.Instance;
    static UserInfoModel Player => UserInfoModel.Instance;
    static JigsawModel Jigsaw => JigsawModel.Instance;
    /// <summary>
    /// Looked up in the current stage at each use, and it throws if there is no GmTool there.
    /// Inside this class the name hides System.Console.
    /// </summary>
    static GmTool Console => Stage.Current.Find<GmTool>() ?? throw new InvalidOperationException("No console.");
    /// <summary>
    /// The game's own clock in milliseconds, so that it can be set against end times such as
    /// DailyChallenge.EndTime.
    /// </summary>
    static long Now => CountDownTimer.CurrentTimeMillis();

    /// <summary>
    /// The server flag set here decides whether the player is a debug user. ClearLobby comes last
    /// so that windows which open on arrival do not cover what a test wants to tap.
    /// </summary>
    static TestGame InLobby(bool isDebug, int level = 30) =>
        TestGame
            .InLobby(
                level,
                options: new() { Online = true, ServerSettings = server => server with { EveryoneIsDebug = isDebug } }
            )
            .Wait(3)
            .ClearLobby();

    [Fact]
    public void Only_a_debug_user_gets_the_console_and_a_row_waits_for_its_argument()
    {
        // The braceless using statement disposes this game before the next one opens. The models
        // are reached through static instances, so two games at once would get in each other's
        // way.
        using (var plain = InLobby(isDebug: false))
            Assert.False(plain.CanTap("gm_show"));

        // Early on, when no invitation to a team can slide over the list.
        using var game = InLobby(isDebug: true, level: 3);
        // Read before the command, since the test checks the rise by 12 and not a fixed sum.
        var coins = Home.SideCoin;
        // The rows share one name, so the row is picked by place: the one with the greatest screen
        // Y. It has to be the row that adds side coins, as the last assertion shows, so a change
        // in the list's order can break this test. The tap alone sends nothing; the row waits for
        // the typed 12 and for gm_send.
        game.Tap("gm_show").Wait(0.5).Tap(game.NodesNamed("gm_row").MaxBy(row => row.ScreenPosition.Y)!.Children[0]);
        game.Wait(0.2).Type("12").Tap("gm_send");
        Assert.Equal((coins + 12, Accepted), (Home.SideCoin, Console.Result));
    }

    [Fact]
    public void The_back_key_folds_the_console_away_before_it_asks_to_quit()
    {
        using var game = InLobby(isDebug: true, level: 3);
        game.Tap("gm_show").Wait(0.5).Back().Wait(0.5);
        // Both halves must be false: the send button is gone, and the first press was used up by
        // the console and did not reach the quit window. Only the second press opens that window.
        Assert.False(game.CanTap("gm_send") || game.IsOpen<GameQuitWindow>());
        game.Back().WaitFor<GameQuitWindow>();
    }

    /// <summary>
    /// Runs the rows in two passes: local lines are judged by the state they change, server lines
    /// by the text that comes back. The closing check ties both passes to the list the console
    /// offers, so a new command there needs a row here.
    /// </summary>
    [Fact]
    public void Every_row_of_the_list_does_what_it_says_on_the_live_game()
    {
        using var game = InLobby(isDebug: true);
        // Starting values, taken before any row runs. Rows compare with them by difference, such
        // as diamonds + 70, so a new row that changes the same value ahead of an existing one
        // would upset that one's check.
        var (sideCoins, diamonds, brushes, piggy) = (
            Home.SideCoin,
            Home.DiamondCount,
            Jigsaw.BrushCount,
            PiggyBank.Instance.Coins
        );
        // Not constant: the lambdas below share this variable, and the getChestReward row takes it
        // anew in its arrange step, because changeself has added two props by then. Text is
        // compared, so a later change to the live items cannot alter the snapshot.
        var items = Player.Items.ToJson();
        var (props, tasksDone) = (Player.Items.GetInt("3"), TasksDone());
        var sound = Audio.Names.First();
        var sideRoom = Home.GetSideRoomId(Home.SideRoomId);
        // Serves a pack with one level, locked with the password the game unpacks with. The
        // download row must leave 0031.txt in the debug folder, and the "del" row after it must
        // remove that same file, so those two rows have to keep their order.
        using var web = new FileServer();
        web.Files["levels.zip"] = Util_Zip.CreateZip([("0031.txt", "a level"u8.ToArray())], VkConst.PackPassword);
        var debugLevel = Path.Combine(VkConst.DebugServerLevelDataDir, "0031.txt");
        List<SDKNotification> heard = [];
        // The list is both the listener's key and the place where notifications are collected. It
        // is registered before the rows run, so that the one sent by setUserCertification is not
        // missed.
        SDKNotificationCenter.DefaultCenter.AddEventLisener(SDKEventType.SURVEY_BEAN_SUCCESS, heard, heard.Add);

        (string Line, Action Arrange, Func<bool> Holds)[] home =
        [
            ("add_sidecoin 12", () => { }, () => Home.SideCoin == sideCoins + 12),
            ("add_diamond 70", () => { }, () => Home.DiamondCount == diamonds + 70),
            (
                "subtract_4h",
                () => (Home.Data.SideEndTimeDict ??= new Json())[sideRoom!] = Now + 5 * Hour,
                () => Home.MillisLeft(sideRoom) is > Hour - Second and <= Hour
            ),
            ("goto_room 2", () => { }, () => Home.RoomID == 1),
            (
                "finish_house",
                () => game.Tap("gm_show"),
                () => Home.IsFinishRoom(Home.CurrentRoom) && !game.Shows("edit")
            ),
            ("reset_house", () => { }, () => Home.RoomID == 0 && !Home.IsFinishRoom(Home.CurrentRoom)),
        ];
        (string Line, Action Arrange, Func<bool> Holds)[] record =
        [
            ("changeShopTest", () => { }, () => Player.Items.ToJson() == items),
            (
                "changeself 3 2",
                () => { },
                () => game.IsOpen<ClaimRewardWindow>() && Player.Items.GetInt("3") == props + 2
            ),
            (
                "get_tag",
                () => game.Tap("gm_show"),
                () => game.Texts().Any(text => text.StartsWith("tag::\n", StringComparison.Ordinal))
            ),
            ("clearliveList", () => Player.LiveList.Add(new Json()), () => Player.LiveList.Count == 0),
            (
                "getChestReward star 10",
                () => items = Player.Items.ToJson(),
                () => Console.Result.Contains(" : ") && Player.Items.ToJson() == items
            ),
            ("playAudio " + sound, () => { }, () => Audio.Heard.Contains(sound)),
            ("switch 4", () => { }, () => Console.Result == "命令错误！！"),
            ("changeCrownLevel 9", () => { }, () => Player.CrownLevel == 3),
            ("taskOnceFinish", () => { }, () => TasksDone() == tasksDone + 1),
            (
                "debug_level " + web.Url("levels.zip"),
                () => { },
                () => File.Exists(debugLevel) && game.Texts().Contains("Download Debug Level Success.")
            ),
            (
                "debug_level del",
                () => { },
                () => !File.Exists(debugLevel) && game.Texts().Contains("Debug level clear finish.")
            ),
        ];
        (string Line, Action Arrange, Func<bool> Holds)[] events =
        [
            ("AddCoinToPiggyBank 50", () => { }, () => PiggyBank.Instance.Coins == piggy + 50),
            ("closeDaily_challenge 60", () => { }, () => DailyChallenge.EndTime - Now is > 55_000 and <= 60_000),
            (
                "resetDaily_challenge 2 9",
                () => { },
                () => Player.Server.GetInt("dailyCollectData", "maxCollectNum") == 9
            ),
            ("play_side_level", () => { }, () => MonthActivityHelper.isGm),
            ("addJigsawBrush 3", () => { }, () => Jigsaw.BrushCount == brushes + 3),
            ("addJigsawPuzzle 2", () => { }, () => Jigsaw.IsPlaced(1) && !Jigsaw.IsPlaced(2)),
            (
                "JigsawResetDaily",
                () => Player.Server["jigsaw"]!["daily_login"] = false,
                () => Player.Server.GetBool("jigsaw", "daily_login")
            ),
            ("JigsawResetAll", () => { }, () => !Jigsaw.CheckCanShowJigsaw() && Jigsaw.CurrentSn == ""),
        ];
        (string Line, Action Arrange, Func<bool> Holds)[] device =
        [
            ("load_nativefeed_ad 360 640 600 300", () => { }, () => game.Shows("feed_ad")),
            ("hide_nativefeed_ad", () => { }, () => !game.Shows("feed_ad")),
            ("show_nativefeed_ad 360 400", () => { }, () => game.Shows("feed_ad")),
            ("load_banner_ad 1", () => { }, () => Logged(game, "LoadBanner 1,")),
            ("show_banner_ad bottom", () => { }, () => game.Shows("banner_ad")),
            ("hide_banner_ad", () => { }, () => !game.Shows("banner_ad")),
            (
                $"setUserCertification {ValidId} Lin",
                () => { },
                () => heard.Any(sent => sent.Message == SDKEventType.SURVEY_BEAN_SUCCESS)
            ),
            ("resetUserCertification a b", () => { }, () => Logged(game, "resetUserCertification!")),
            ("getUserCertification", () => { }, () => Logged(game, "getUserCertificationInfo!")),
            ("updateUserCertification", () => { }, () => Logged(game, "updateUserCertificationInfo!")),
            (
                "testAntiAddiction 0 0 120",
                () => { },
                () =>
                    ShellFacade.Instance.AntiAddictionData is { IsLimited: false, IsAdult: false } info
                    && info.Data.GetInt("remainTime") == 120
            ),
            ("idlescene", () => { }, () => Console.Result == Accepted),
            ("TryJavaCrash", () => { }, () => Crashes(game).Contains("TryJavaCrash")),
            ("TryANRCrash", () => { }, () => Crashes(game).Contains("TryANRCrash")),
            ("TryNativeCrash", () => { }, () => Crashes(game).Contains("TryNativeCrash")),
            ("fishborn", () => { }, () => Console.Result == Accepted),
        ];
        (string Line, Action Arrange, Func<bool> Holds)[] local = [.. home, .. record, .. events, .. device];
        // Order matters within the groups. "goto_room 2" leads to RoomID 1, as the command counts
        // from one and the model from zero; finish_house then completes that room, and reset_house
        // goes back to RoomID 0. In the same way an advert is loaded before it is hidden.
        foreach (var (line, arrange, holds) in local)
        {
            // Run just before its line, so that values built on the clock are fresh. For
            // subtract_4h the end is set to five hours from now; four are taken off, and what is
            // left must lie within the last second below one hour.
            arrange();
            Console.Run(line);
            // The effect may need more frames, so the check is repeated until it holds or the
            // limit is reached, and the line is the message on failure. Time runs on meanwhile,
            // hence ranges for clocks: "closeDaily_challenge 60" may have between 55,000 and
            // 60,000 ms left.
            Assert.True(game.Step(2).TryRunUntil(holds, limitSeconds: 5), line);
            // What the next row shows is not to hide behind a window of this one.
            game.WaitForLobby().ClearLobby();
        }

        // Founded before the server rows, which need its number both in their lines and in the
        // expected answers.
        var team = FoundTeam(game);
        // Filled by the adduser row with the numbers of the new users, parted by commas. Rows that
        // name TESTER or TESTERS must therefore stand after it.
        var testers = "";
        (string Line, Func<string> Answer)[] server =
        [
            ("show user", () => $"{Player.UserId} "),
            ("show team", () => $"{team} "),
            ("show team 999999", () => "错误!!"),
            ("show server", () => $"{game.Server.Address}"),
            ("adduser 3 10 30", () => ","),
            ("search user tester", () => "Tester 3, level 30"),
            ("search team Hedge", () => $"{team} Hedgehogs"),
            ("addteam [TESTERS] TEAM", () => "4 members"),
            ("changeuser TESTER currentLevel 40", () => "设置成功"),
            ("show user TESTER", () => "level 40"),
            ("match close league 60", () => "league ends at"),
            ("match reset league 2030-03-05 20:15", () => "league starts at 2030-03-05 20:15"),
            ("match close team_star", () => "team_star ends at"),
            ("match reset team_star 2030-03-05 20:15", () => "team_star starts at"),
            // This game has no personal star match, so its calendar has no row to change.
            ("match close personal_star 30", () => "错误!!"),
            ("match reset personal_star", () => "错误!!"),
            ("event close treasure_hunt 60", () => "treasure_hunt ends at"),
            ("event reset treasure_hunt 2030-03-01 20:15", () => "treasure_hunt starts at 2030-03-01 20:15"),
            ("event close team_chest", () => "team_chest ends at"),
            ("event reset team_chest", () => "team_chest starts at"),
            ("testBIButtonShowAddiction", () => "1000 tracking events in"),
            ("no_such_thing", () => "错误!!"),
            ("reset", () => "设置成功"),
        ];
        foreach (var (written, answer) in server)
        {
            // TESTERS has to be replaced before TESTER, or the longer word would be left as a
            // number with an S behind it. With testers "7,8,9" and team 5, "addteam [TESTERS]
            // TEAM" becomes "addteam [7,8,9] 5" and "show user TESTER" becomes "show user 7". Case
            // counts, so the lower-case "team" and "tester" of the commands stay.
            var line = written
                .Replace("TESTERS", testers)
                .Replace("TESTER", testers.Split(',')[0])
                .Replace("TEAM", $"{team}");
            // A line that does nothing but show its acceptance, so that an answer is never the one before.
            Console.Run("changeShopTest");
            Console.Run(line);
            // The expected text is a function, so that it is worked out while waiting and not when
            // the table is built. Only a part has to match: "4 members", for one, is the founder
            // and the three users added.
            game.RunUntil(() => Console.Result.Contains(answer()), what: $"'{answer()}' after '{line}'");
            if (written.StartsWith("adduser", StringComparison.Ordinal))
                testers = Console.Result;
        }
        // The player came in at level 30, so level 1 shows that the closing "reset" row took
        // effect. It stands last because it undoes the player's progress.
        Assert.Equal(1, Player.CurrentLevel);

        string[] tried = [.. local.Select(row => row.Line), .. server.Select(row => row.Line)];
        // Each command on the console's list must be the beginning of some line tried above.
        // Blanks at a command's end are cut first, so that one which takes an argument is also met
        // by a line without it.
        Assert.All(
            GmToolConfig.toolsText,
            command => Assert.Contains(tried, line => line.StartsWith(command.TrimEnd(), StringComparison.Ordinal))
        );
    }

    const int LoginEvent = 204680012;
    /// <summary>
    /// In milliseconds, the unit of Now.
    /// </summary>
    const long Second = 1000;
    const long Hour = 3600 * Second;

    static int TasksDone() => HallTaskModel.Instance.CurrentTaskTypes.Count(HallTaskModel.Instance.CheckIsSuccess);

    /// <summary>
    /// Compares only the end of a line, so whatever the log puts in front does not matter. It
    /// searches the whole log of this game, so the text must be one that no earlier row has logged.
    /// </summary>
    static bool Logged(TestGame game, string text) =>
        game.LogLines.Any(line => line.EndsWith(text, StringComparison.Ordinal));

    /// <summary>
    /// A missing file counts as no crashes, since the rows start polling before the first report
    /// may be written. Reports add up in one file, so each row looks for its own command's name.
    /// </summary>
    static string Crashes(TestGame game) =>
        File.Exists(Path.Combine(game.DataFolder, "logs", "crashes.jsonl"))
            ? File.ReadAllText(Path.Combine(game.DataFolder, "logs", "crashes.jsonl"))
            : "";

    // The player's own team, for the rows that look at teams.
    static long FoundTeam(TestGame game)
    {
        // Stays null until the callback runs, which happens only while frames are being played;
        // the wait below depends on that.
        Json? reply = null;
        NetworkManager.Instance.Request(
            "team_create",
            new Json
            {
                ["name"] = "Hedgehogs",
                ["badge"] = "Leaf",
                ["summary"] = "",
                ["join_type"] = "free",
                ["level_limit"] = 0,
            },
            answer => reply = answer
        );
        game.RunUntil(() => reply is not null, limitSeconds: 5);
        // An id above zero means that the team exists. Anything else, such as a refusal, throws
        // with the whole reply as its message, so the cause is seen here and not in a later row.
        return reply!.GetInt64("team_info", "id") is > 0 and var id
            ? id
            : throw new InvalidOperationException(reply?.ToJson());
    }

    /// <summary>
    /// Compares the state before and after each line, in three tables: lines that show a tip, lines
    /// that pass without a word, and lines that get an answer but change nothing else.
    /// </summary>
    [Fact]
    public void A_bad_argument_stops_its_command_silently_and_an_unknown_one_is_answered_by_the_server()
    {
        using var game = InLobby(isDebug: true);
        // Only an empty address is said, by a tip.
        string[] toasted = ["debug_level "];
        // Lines that stop at a word that is missing or no number, and change nothing.
        string[] stopped =
        [
            "add_diamond x",
            "add_diamond",
            "add_sidecoin 1.5",
            "goto_room two",
            "AddCoinToPiggyBank lots",
            "playAudio",
            "debug_level",
            "popwindow",
            "getChestReward star many",
            "changeCrownLevel high",
            "closeDaily_challenge soon",
            "resetDaily_challenge 2",
            "resetDaily_challenge a b",
            "changeself 3 2 later",
        ];
        // With those, lines that the console takes as they come, and that change nothing.
        string[] ignored =
        [
            .. stopped,
            "goto_room 0",
            "goto_room 99",
            "changeself x 2",
            "getChestReward star",
            "subtract_4h",
        ];
        (string Line, string Message)[] answered =
        [
            ("switch", "命令错误！！"),
            ("switch 4 staging", "命令错误！！"),
            ("Add_diamond 5", "错误!!"),
            ("", "错误!!"),
            ("  ", "错误!!"),
            ("show user abc", "错误!!"),
            ("adduser 999 1 2", "错误!!"),
            ("changeuser 1 currentLevel -5", "错误!!"),
            ("match reset league tomorrow", "错误!!"),
        ];
        foreach (var line in toasted)
        {
            // Puts the accepted text in Result before the snapshot. A line that stops silently
            // leaves it, and a line that is accepted writes the same text again, so both kinds can
            // be held to an unchanged state.
            Console.Run("changeShopTest");
            var before = State();
            Console.Run(line);
            game.Step(2);
            Assert.Equal((before, true), (State(), game.IsOpen<HallTipWindow>()));
            game.ClearLobby();
        }
        foreach (var line in ignored)
        {
            Console.Run("changeShopTest");
            var before = State();
            Console.Run(line);
            game.Step(2);
            // The false is part of the rule: unlike the lines above, these must not open a tip
            // window either.
            Assert.Equal((before, false), (State(), game.IsOpen<HallTipWindow>()));
        }
        // The texts must match exactly. The console's own refusal of "switch" ends in full-width
        // marks, the other answer in plain ones. "Add_diamond" is in this table because command
        // names are case-sensitive, so the capital makes it an unknown command.
        foreach (var (line, message) in answered)
        {
            Console.Run("changeShopTest");
            var before = State();
            Console.Run(line);
            game.RunUntil(() => Console.Result == message, what: $"'{message}' after '{line}'");
            // Nothing but Result may differ from the snapshot.
            Assert.Equal(before with { Result = message }, State());
        }

        // Turns the models into text, so that a snapshot does not follow later changes to the live
        // objects. Result is included, which makes a stray message count as a change.
        static (string Player, string Home, string Result) State() =>
            (Player.Data.ToJson(), Home.Data.ToJson().ToJson(), Console.Result);
    }

    [Fact]
    public void Switch_logs_in_again_at_the_test_server_and_back()
    {
        using var game = InLobby(isDebug: true);
        Console.Run("showServer");
        // Fixes the starting point, so that the first row really is a change of server and the
        // second the way back.
        Assert.Equal("Server : OnLine", Console.Result);
        (string Line, string Server)[] table =
        [
            ("switch - test", "Server : Test"),
            ("switch - online", "Server : OnLine"),
        ];
        foreach (var (line, server) in table)
        {
            // Taken before the switch, because a new login can only be told by comparison: one
            // more login event and another session id.
            var (logins, session) = (game.BiEvents(LoginEvent).Count, Player.SessionId);
            Console.Run(line);
            // Checked with no frame in between, so the console must set this text within Run. The
            // login itself needs frames, and the wait below plays them.
            Assert.Equal("准备重新登录...", Console.Result);
            game.RunUntil(() => game.BiEvents(LoginEvent).Count > logins && Player.SessionId != session, what: line);
            Console.Run("showServer");
            Assert.Equal(server, Console.Result);
        }
        // The test server's hello is a path on the server this game already talks to, so the
        // switch works without a second server.
        Assert.Equal(GameSettings.Current.ServerAddress("/test/game_info"), GameSettings.Current.TestHello);
    }

    [Fact]
    public void The_lines_beyond_the_list_and_the_editor_button_do_what_they_say()
    {
        using var game = InLobby(isDebug: true);
        // Written by the "test" line. The file must hold the packaged level with exactly one line
        // break at its end, and once that is trimmed it must decrypt to the plain level.
        var written = Path.Combine(game.DataFolder, GmDeviceCommands.EncipheredLevelFolder, "0501.txt");
        (string Line, Func<bool> Holds)[] table =
        [
            ("popwindow Cubby.Home.HallNewTipWindow", game.IsOpen<HallNewTipWindow>),
            ("popwindow Cubby.Nothing.Here", () => Console.Result == Accepted),
            ("showServer", () => Console.Result == "Server : OnLine"),
            (
                "test",
                () =>
                    File.ReadAllText(written)
                        == Content.ReadText(ResourceManager.PackagedLevelFolder + "0501.txt")!.TrimEnd() + "\n"
                    && AES.AESDecrypt(File.ReadAllText(written).TrimEnd())
                        == Content.ReadText(GmDeviceCommands.PlainLevelFolder + "0501.txt")
            ),
        ];
        foreach (var (line, holds) in table)
        {
            Console.Run(line);
            Assert.True(game.Step(2).TryRunUntil(holds, limitSeconds: 3), line);
            game.ClearLobby();
        }

        // The editor's scene is no part of the game, and its button says so.
        game.Tap("gm_show").Tap("gm_editor").Step(2);
        Assert.Contains("The editor is not part of the game.", game.Texts());
        game.ClearLobby();

        // With neither hello in use, the line stays as it was.
        SDKBaseInfo.SetServer(SDKBaseInfo.GetServer() + "/elsewhere");
        // Puts a known text in Result; had showServer written a server name, that text would be
        // gone.
        Console.Run("changeShopTest");
        Console.Run("showServer");
        Assert.Equal(Accepted, Console.Result);

        // A file where the folder should be: the failure is ignored.
        File.Delete(written);
        // This form of Delete removes only an empty folder, so the level file has to go first, and
        // "test" must not have written anything else there. The plain file then takes the folder's
        // path, and nothing can be written below it.
        Directory.Delete(Path.GetDirectoryName(written)!);
        File.WriteAllText(Path.GetDirectoryName(written)!, "");
        Console.Run("test");
        Assert.Equal(Accepted, Console.Result);
    }

    [Fact]
    public void Other_lines_are_answered_by_the_server()
    {
        using var game = InLobby(isDebug: true);
        (string Line, string Answer)[] table =
        [
            ("adduser 3 10 30", ","),
            ("search user tester", "Tester 3, level 30"),
            ("no_such_thing", "错误!!"),
            ("event reset treasure_hunt 2030-03-01 20:15", "starts at 2030-03-01 20:15"),
            ("event close nothing", "错误!!"),
            ("event close treasure_hunt 60", "ends at"),
            ("show team 999999", "错误!!"),
            ("reset", "设置成功"),
        ];
        // No neutral line is run between these rows, so neighbours must expect different texts.
        // Were two "错误!!" rows to follow each other, the second could be met by the answer to the
        // first.
        foreach (var (line, answer) in table)
        {
            Console.Run(line);
            game.RunUntil(() => Console.Result.Contains(answer), what: $"'{answer}' after '{line}'");
        }
        Assert.Equal(1, Player.CurrentLevel);
    }

    /// <summary>
    /// SPEED is 6 when untouched. "9.5" is stored and the tool closes; "fast" leaves the 6 and the
    /// tool stays open.
    /// </summary>
    [Theory]
    [InlineData("9.5", 9.5f, false)]
    [InlineData("fast", 6, true)]
    public void The_tuning_tool_applies_numbers_and_stays_open_on_anything_else(string typed, float speed, bool isOpen)
    {
        using var game = TestGame.OnWallpaper();
        game.Open<AniAdjustTool>();
        game.Wait(1).NodesNamed("aniTypeSelect_1").Single().Require<DropDown>().Value = 1;
        // The rows share the name "cell", so the wanted one is found by its key's text. Single
        // also fails the test if two rows carry that key.
        var speedRow = game.NodesNamed("cell").Single(row => row.FindDeep("keyText")?.Require<Label>().Text == "SPEED");
        game.Tap(speedRow.FindDeep("inputText")!).Type(typed).Tap("gm_set").Wait(1);
        Assert.Equal((speed, isOpen), (Const.CollectAniConfig.FALL_DOWN_CONFIG["SPEED"], game.IsOpen<AniAdjustTool>()));
    }

    [Fact]
    public void The_tuning_tool_shows_no_rows_for_the_penguin_and_sets_nothing()
    {
        using var game = TestGame.OnWallpaper();
        game.Open<AniAdjustTool>();
        // Counted while the tool still shows its first choice, which has eight fields. After the
        // change only running fields are counted, so rows may remain in the tree as long as they
        // are switched off.
        var fields = game.Stage.Root.GetAllInChildren<TextField>().Count();
        // Picked by its place in the tree, the second drop-down, so another one added before it
        // would shift this.
        game.Stage.Root.GetAllInChildren<DropDown>().ElementAt(1).Value = 3;
        game.Step();
        Assert.Equal((8, 0), (fields, game.Stage.Root.GetAllInChildren<TextField>().Count(field => field.IsRunning)));
        game.Tap("gm_set").Wait(1);
        Assert.False(game.IsOpen<AniAdjustTool>());
    }

    [Fact]
    public void The_probes_log_touches_and_feed_text()
    {
        using var game = TestGame.OnWallpaper();
        var feed = new TestRichTextFeed();
        ViewFactory.Instance.UICanvas?.Add(
            new Node("probes").With(feed).With(new TapListener { WaitFirstUntap = true })
        );
        // The step lets the new node start before the first touch reaches it.
        game.Step().Tap(new Vector2(5, 6)).Tap(new Vector2(7, 8));
        // With WaitFirstUntap set, the first tap leaves one log line with its place and the next
        // tap leaves two.
        Assert.Equal(
            [1, 2],
            ((string[])["(5.0, 6.0)", "(7.0, 8.0)"]).Select(place => game.LogLines.Count(line => line.Contains(place)))
        );

        // A drag is told as it moves, and at its end.
        game.Drag(new(100, 100), new(300, 100));
        // Halfway between 100 and 300, so this line can only come from the movement and not from
        // either end.
        Assert.Contains(game.LogLines, line => line.Contains("(200.0, 100.0)"));
        Assert.Contains(game.LogLines, line => line.Contains("(300.0, 100.0)"));

        game.Tap("inputField").Type("70").Tap("btn").Wait(1.5);
        // Two portions of the typed 70 characters have come by now.
        Assert.Equal(140, feed.Shown.Length);
        game.Wait(5);
        // 300 is no multiple of 70: four portions make 280, and the last is cut to the 20 that
        // remain. The length stops at the end of the text however long the wait.
        Assert.Equal(300, feed.Shown.Length);

        // A word stops the feed at the next press.
        game.Tap("inputField").Press(EditKey.SelectAll).Type("no").Tap("btn").Wait(2);
        Assert.Equal("", feed.Shown);
    }
}
