namespace Cubby.Server.Tests;

/// <summary>Short ways to read replies, and the commands that many tests send.</summary>
static class Replies
{
    public static Code Outcome(this JsonNode reply) => (Code)(int)reply.At("code");

    /// <summary>The node at a path such as "list/0/id", which must exist.</summary>
    public static JsonNode At(this JsonNode tree, string path) =>
        path.Split('/')
            .Aggregate(
                tree,
                (node, key) =>
                    (node is JsonArray ? node[int.Parse(key)] : node[key])
                    ?? throw new KeyNotFoundException($"No {path} in {tree.ToJsonString()}")
            );

    public static async Task<JsonNode> At(this Task<JsonNode> reply, string path) => (await reply).At(path);

    public static async Task Gives(this Task<JsonNode> reply, Code code) => Assert.Equal(code, (await reply).Outcome());

    public static Task Sync(this WireClient client, int level) =>
        client.Call("profile_sync", new { server = new { currentLevel = level } }).Gives(Code.Success);

    /// <summary>The level of the server's copy of the record; null without one.</summary>
    public static async Task<int?> StoredLevel(this WireClient client) =>
        (int?)(await client.Call("profile_get_game_info").At("info"))["currentLevel"];

    /// <summary>Founds a team that anyone may join, and gives its id.</summary>
    public static async Task<long?> Found(WireClient leader, string name = "Hedgehogs")
    {
        var settings = new
        {
            name,
            badge = "Leaf",
            summary = "",
            join_type = Team.Free,
            level_limit = 0,
        };
        return (long?)(await leader.Call("team_create", settings))["team_info"]?["id"];
    }
}
