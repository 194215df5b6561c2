/*
 * Pins fixed figures and texts of the console, the tuning tool and the robot tester in one table.
 * RowNames hands the table's keys to the theory, which looks the row up again, runs its read
 * function and compares the result with the expected value. Some rows only read constants, while
 * others start a game of their own and dispose of it before they return.
 */
namespace Cubby.Game.Tests;

/// <summary>The figures, texts and names of the console and the robot tester, one row each.</summary>
public sealed class ToolFigureTests
{
    /// <summary>
    /// The values are read through functions, so a game starts only when its own row is tested, not
    /// when the table is built. Results of several parts are tuples, compared member by member.
    /// </summary>
    static readonly Dictionary<string, (Func<object> Read, object Expected)> Rows = new()
    {
        ["console: sixty ready-made lines"] = (
            () => (GmToolConfig.toolsShow.Length, GmToolConfig.toolsText.Length),
            (60, 60)
        ),
        ["console: the first adds side coins"] = (
            () => Row(0),
            ("add_sidecoin ", "<color=#FF0000>增加支线货币 数量</color>")
        ),
        ["console: the seventh tests the shop"] = (
            () => Row(6),
            ("changeShopTest", "<color=#C1207E>changeShopTest</color>")
        ),
        ["console: the twelfth previews chests"] = (
            () => Row(11),
            (
                "getChestReward ",
                "<color=#C1207E>getChestReward</color> <color=#38BE0C>类型(star / milestone)</color> <color=#38BE0C>次数</color>"
            )
        ),
        ["console: the sixteenth resets the league"] = (
            () => Row(15),
            ("match reset league ", "match reset league <color=#38BE0C>[2019-06-15 20:15]</color>")
        ),
        ["console: the twenty-third switches servers"] = (
            () => Row(22),
            ("switch ", "switch <color=#38BE0C>id</color>")
        ),
        ["console: the forty-second asks the server for its name"] = (
            () => Row(41),
            ("show server", "<color=#C1207E>show server</color>")
        ),
        ["console: the last breeds fish"] = (() => Row(59), ("fishborn", "<color=#7A00F6>测试生成鱼</color>")),
        ["console: the made-up play-time limit is laid out a member a line"] = (
            MadeUpPlayTimeLimit,
            "{\n  \"onlineTime\" : \"1853\",\n  \"chargeLimitCode\" : \"30300\",|  \"isLimited\" : \"false\",\n  "
                + "\"responseCmd\" : \"antiaddiction_userinfo_change\",\n  \"isAdult\" : \"true\"\n}"
        ),
        ["console: its parts go by the names of their jobs"] = (
            () =>
            {
                using var game = TestGame.InLobby();
                var console = Assert.IsType<GmTool>(Stage.Current.Find<GmTool>()).Node;
                string[] parts = ["content", "edit", "lab", "cmdList", "otherShow", "otherText"];
                // The first member joins the names of the parts that were not found, so an empty
                // string means that all six exist, and a failure names the missing ones. The other
                // two check nesting: otherText within otherShow, and labelShow within gm_row.
                return (
                    string.Join(" ", parts.Where(part => console.FindDeep(part) is null)),
                    console.FindDeep("otherShow")?.FindDeep("otherText") is not null,
                    console.FindDeep("gm_row")?.FindDeep("labelShow") is not null
                );
            },
            ("", true, true)
        ),
        ["tuning: the rows stand 40 apart from 320 down"] = (RowsOfTuningTool, "320 280 240 200 160 120 80 40"),
        ["tuning: the rows stand in content, each with its key, its value and its field"] = (
            () =>
            {
                using var game = TestGame.OnWallpaper();
                game.Open<AniAdjustTool>();
                var row = game.Wait(1).NodesNamed("cell").First();
                // A missing parent, or an inputText without a text field, shows up as null or
                // false in the tuple, so the row fails by comparison and not by an exception.
                return (
                    row.Parent?.Name,
                    row.FindDeep("keyText") is not null,
                    row.FindDeep("defaultText") is not null,
                    row.FindDeep("inputText")?.Get<TextField>() is not null
                );
            },
            ("content", true, true, true)
        ),
        ["robot: twenty games a level"] = (() => RegularRobotTester.GamesPerLevel, 20),
        ["robot: at fifty times the speed"] = (() => Clock.MaxTimeScale, 50f),
    };

    /// <summary>
    /// Only names go to the theory, so a row added to the table becomes a test case without further
    /// work.
    /// </summary>
    public static TheoryData<string> RowNames => [.. Rows.Keys];

    /// <summary>
    /// The index counts from zero, so the seventh line is Row(6). The command text comes first and
    /// the shown text second, and trailing spaces count, as in "switch ".
    /// </summary>
    static (string, string) Row(int index) => (GmToolConfig.toolsText[index], GmToolConfig.toolsShow[index]);

    // The start and the end of the payload, which is all of one layout.
    static string MadeUpPlayTimeLimit()
    {
        using var game = TestGame.InLobby();
        var payload = "";
        // The listener has to be in place before the command runs, and the payload is read as soon
        // as Run returns, so the notification must arrive within that call. Without it the payload
        // stays one empty line, and the slices below throw.
        SDKNotificationCenter.DefaultCenter.AddEventLisener(
            SDKEventType.ANTIADDICTION_USERINFO_CHANGE,
            game,
            notification => payload = $"{notification.UserInfo}"
        );
        Assert.IsType<GmTool>(Stage.Current.Find<GmTool>()).Run("testAntiAddiction 0");
        var lines = payload.Split('\n');
        // The bar marks the cut between the first three lines and the last four, as in the
        // expected text, where it stands between chargeLimitCode and isLimited.
        return $"{string.Join('\n', lines[..3])}|{string.Join('\n', lines[^4..])}";
    }

    static string RowsOfTuningTool()
    {
        using var game = TestGame.OnWallpaper();
        game.Open<AniAdjustTool>();
        // Eight rows at a step of 40 run from 320 to 320 - 7 * 40 = 40. The text also pins the
        // order in which the rows are found.
        return string.Join(" ", game.Wait(1).NodesNamed("cell").Select(row => row.Y));
    }

    [Theory]
    [MemberData(nameof(RowNames))]
    public void A_tool_keeps_its_figure(string row)
    {
        var (read, expected) = Rows[row];
        Assert.Equal(expected, read());
    }
}
