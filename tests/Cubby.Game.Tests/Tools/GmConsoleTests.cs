namespace Cubby.Game.Tests;

public sealed class GmConsoleTests
{
    static GameHouseModel Home => GameHouseModel.Instance;
    static UserInfoModel Player => UserInfoModel.Instance;
    static GmTool Console => Stage.Current.Find<GmTool>() ?? throw new InvalidOperationException("No console.");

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
        using (var plain = InLobby(isDebug: false))
            Assert.False(plain.CanTap("gm_show"));

        // Early on, when no invitation to a team can slide over the list.
        using var game = InLobby(isDebug: true, level: 3);
        var coins = Home.SideCoin;
        game.Tap("gm_show").Wait(0.5).Tap(game.NodesNamed("gm_row").MaxBy(row => row.ScreenPosition.Y)!.Children[0]);
        game.Wait(0.2).Type("12").Tap("gm_send");
        Assert.Equal((coins + 12, "设置完成"), (Home.SideCoin, Console.Result));
    }

    [Fact]
    public void Local_commands_act_and_a_bad_argument_changes_nothing()
    {
        using var game = InLobby(isDebug: true);
        var diamonds = Home.DiamondCount;
        (string Line, Func<bool> Holds)[] table =
        [
            (
                "add_diamond x",
                () => Home.DiamondCount == diamonds && Console.Result == "" && game.IsOpen<HallTipWindow>()
            ),
            ("add_diamond 70", () => Home.DiamondCount == diamonds + 70),
            ("changeCrownLevel 9", () => Player.CrownLevel == 3),
            ("play_side_level", () => MonthActivityHelper.IsGm),
            ("resetDaily_challenge 2 9", () => Player.Server.GetInt("dailyCollectData", "maxCollectNum") == 9),
            (
                "taskOnceFinish",
                () => HallTaskModel.Instance.CurrentTaskTypes.Any(HallTaskModel.Instance.CheckIsSuccess)
            ),
            ("getChestReward star 10", () => Console.Result.Contains(" : ")),
            ("addJigsawPuzzle 2", () => JigsawModel.Instance.IsPlaced(1) && !JigsawModel.Instance.IsPlaced(2)),
            ("JigsawResetAll", () => !JigsawModel.Instance.CheckCanShowJigsaw()),
            ("switch 4", () => Console.Result == "命令错误！！"),
            ("showServer", () => Console.Result == "Server : OnLine"),
            ("popwindow Cubby.Home.HallNewTipWindow", game.IsOpen<HallNewTipWindow>),
            ("changeself 3 2", game.IsOpen<ClaimRewardWindow>),
            ("goto_room 99", () => Home.RoomID == 0),
            ("goto_room 2", () => Home.RoomID == 1),
        ];
        foreach (var (line, holds) in table)
        {
            Console.Run(line);
            game.Step(2);
            Assert.True(holds(), line);
        }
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
        foreach (var (line, answer) in table)
        {
            Console.Run(line);
            game.RunUntil(() => Console.Result.Contains(answer), what: $"'{answer}' after '{line}'");
        }
        Assert.Equal(1, Player.CurrentLevel);
    }

    [Theory]
    [InlineData("9.5", 9.5f, false)]
    [InlineData("fast", 6, true)]
    public void The_tuning_tool_applies_numbers_and_stays_open_on_anything_else(string typed, float speed, bool isOpen)
    {
        using var game = TestGame.OnWallpaper();
        game.Open<AniAdjustTool>();
        game.Wait(1).NodesNamed("category").Single().Require<DropDown>().Value = 1;
        game.Tap("SPEED").Type(typed).Tap("gm_set").Wait(1);
        Assert.Equal((speed, isOpen), (Const.CollectAniConfig.FALL_DOWN_CONFIG["SPEED"], game.IsOpen<AniAdjustTool>()));
    }

    [Fact]
    public void The_probes_log_touches_and_feed_text()
    {
        using var game = TestGame.OnWallpaper();
        var feed = new TestRichTextFeed();
        ViewFactory.Instance.UICanvas?.Add(
            new Node("probes").With(feed).With(new TapListener { WaitFirstUntap = true })
        );
        game.Step().Tap(new Vector2(5, 6)).Tap(new Vector2(7, 8));
        Assert.Equal(
            [1, 2],
            ((string[])["(5.0, 6.0)", "(7.0, 8.0)"]).Select(place => game.LogLines.Count(line => line.Contains(place)))
        );

        game.Tap("rate").Type("70").Tap("feed").Wait(1.5);
        Assert.Equal(140, feed.Shown.Length);
        game.Wait(5);
        Assert.Equal(300, feed.Shown.Length);
    }
}
