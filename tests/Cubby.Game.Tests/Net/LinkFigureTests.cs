namespace Cubby.Game.Tests;

/// <summary>The figures, keys and names of the server link, one row each.</summary>
public sealed class LinkFigureTests
{
    static readonly Dictionary<string, (Func<object> Read, object Expected)> Rows = new()
    {
        ["skins: seven folders"] = (
            () => string.Join(" ", VkConst.Skin_),
            "Skin0/ Skin1/ Skin2/ Skin3/ Skin4/ Skin5/ Skin6/"
        ),
        ["socket: a minute to open, unless the link asks for less"] = (
            () => WebSocketLink.ConnectTimeout.TotalSeconds,
            60.0
        ),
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
        ["commands: a reply with an action is routed by both"] = (
            () =>
                NetworkManager.RoutingName(Json.Parse("""{ "cmd": "top", "result": { "action": "user_location" } }""")),
            "top_user_location"
        ),
    };

    public static TheoryData<string> RowNames => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(RowNames))]
    public void The_link_keeps_its_figure(string row)
    {
        var (read, expected) = Rows[row];
        Assert.Equal(expected, read());
    }
}
