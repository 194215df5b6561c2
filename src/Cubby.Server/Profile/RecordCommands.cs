/*
 * Hands the stored record to the game and takes in the game's own. A sync passes the record's
 * levels to CatchUp even when Store kept the stored record because that one has a higher level.
 */
namespace Cubby.Server;

/// <summary>Keeps the player's record in step between the game and the server.</summary>
sealed class RecordCommands(LevelResults results) : IService
{
    [Command("profile_get_game_info")]
    static JsonObject GetGameInfo(Call call) => new() { ["info"] = Records.Read(call.Db, call.UserId) };

    [Command("profile_sync")]
    JsonObject Sync(Call call)
    {
        var record = call.Args.Object("server");
        var level = record.Int("currentLevel", 1, LevelResults.MaxLevel);
        var isStored = Records.Store(call.Db, call.UserId, level, record.Tree);
        results.CatchUp(call, record.Tree["levels"] as JsonObject ?? [], level);
        return new() { ["is_stored"] = isStored };
    }
}
