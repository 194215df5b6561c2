/*
 * Checks constants, skin folders and command frames through one table, in which each row pairs a
 * reading function with the value it must give. The theory receives only a row's name, makes a
 * blank game, looks the pair up and then runs the function. That order lets a row write to Prefs
 * and the shared models before it reads. A new figure needs only a new row.
 */
namespace Cubby.Game.Tests;

/// <summary>The figures, keys and names of the server link, one row each.</summary>
public sealed class LinkFigureTests
{
    /// <summary>
    /// Rows hold functions because the table is built before any game exists, while several of them
    /// need one. Names must be unique: with this initializer a repeated name silently replaces the
    /// earlier row.
    /// </summary>
    static readonly Dictionary<string, (Func<object> Read, object Expected)> Rows = new()
    {
        ["skins: seven folders"] = (
            () => string.Join(" ", VkConst.Skin),
            "Skin0/ Skin1/ Skin2/ Skin3/ Skin4/ Skin5/ Skin6/"
        ),
        ["socket: five seconds to open"] = (() => WebSocketLink.ConnectTimeout.TotalSeconds, 5.0),
        ["A/B: 89 known versions"] = (() => VkConst.UseABVersion.Count, 89),
        ["A/B: from 11, without 10 and 12, to 100"] = (
            () =>
                $"{VkConst.UseABVersion[0]} {VkConst.UseABVersion[1]} {VkConst.UseABVersion[^2]} {VkConst.UseABVersion[^1]}",
            "11 13 99 100"
        ),
        ["commands: a frame is its cmd, the version and its params"] = (
            () => string.Join(" ", NetworkManager.CreateCmd(new() { ["cmd"] = "team" }, null).Keys),
            "cmd version params"
        ),
        ["commands: the params start with the game, the user and the client"] = (
            () =>
                string.Join(
                    " ",
                    NetworkManager.CreateCmd(new() { ["cmd"] = "team" }, new() { ["team_id"] = 4 })["params"]?.Keys
                        ?? []
                ),
            "gameId userId clientId team_id"
        ),
        ["binding: the account, its proof, the accounts before it and after, then the country"] = (
            () =>
            {
                // An earlier account, with its session and a stored sign-in, adds four keys
                // between authorCode and location, making nine. The guest rows pass 0 and an empty
                // session with nothing stored, and get five.
                Prefs.SetString(VkConst.KEY_SNS_ID, "sns-4");
                Prefs.SetString(VkConst.KEY_PLATFORM_TYPE, VkConst.PlatformType.FACEBOOK);
                return string.Join(" ", ShellFacade.BindParams(31, "s-31").Keys);
            },
            "userId gameId clientId authorCode old_user_id old_session_id snsId type location"
        ),
        ["binding: a guest names no account before it"] = (
            () => string.Join(" ", ShellFacade.BindParams(0, "").Keys),
            "userId gameId clientId authorCode location"
        ),
        ["binding: the frame puts the game before the user, and the client's text in place"] = (
            () =>
                NetworkManager.CreateCmd(new() { ["cmd"] = "bind_user" }, ShellFacade.BindParams(0, ""))["params"]
                    is var parameters
                    ? $"{string.Join(" ", parameters?.Keys ?? [])} {parameters?["gameId"]?.IsNumber} {parameters?["clientId"]?.IsString}"
                    : "",
            "gameId userId clientId authorCode location True True"
        ),
        ["skins: a lobby page's folder is the assignment's, not the lookup's of the ten kinds"] = (
            () =>
            {
                // Three different folders show which source answers. GetSkinLocation takes
                // hall_top from the player's own skin value, 2, and ViewSkin from the assignment,
                // 4, while GetSkinStr reads the assignment for hall_top, 3.
                ABStrategyModel.Instance.SetDataValue("hall_top", "Skin3/");
                ABStrategyModel.Instance.SetDataValue("ViewSkin", "Skin4/");
                UserInfoModel.Instance.SetDataValue("skin", 2);
                return string.Join(
                    " ",
                    ShellFacade.Instance.GetSkinLocation("hall_top"),
                    ShellFacade.Instance.GetSkinLocation("ViewSkin"),
                    ABStrategyModel.Instance.GetSkinStr("hall_top")
                );
            },
            "Skin2/ Skin4/ Skin3/"
        ),
        ["commands: a reply with an action is routed by both"] = (
            () =>
                NetworkManager.RoutingName(Json.Parse("""{ "cmd": "top", "result": { "action": "user_location" } }""")),
            "top_user_location"
        ),
    };

    /// <summary>
    /// Only the names become theory data; the functions stay in the table.
    /// </summary>
    public static TheoryData<string> RowNames => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(RowNames))]
    public void The_link_keeps_its_figure(string row)
    {
        using var game = TestGame.Blank();
        var (read, expected) = Rows[row];
        Assert.Equal(expected, read());
    }
}
