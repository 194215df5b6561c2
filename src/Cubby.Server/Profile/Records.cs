namespace Cubby.Server;

/// <summary>The server's copies of the players' records. They are the game's to shape, and are kept whole.</summary>
static class Records
{
    /// <summary>Empty before the user's first sync.</summary>
    public static JsonObject Read(Transaction db, long userId) =>
        db.First<string>("SELECT json FROM records WHERE user_id = @userId", new { userId }) is { } json
        && JsonNode.Parse(json) is JsonObject record
            ? record
            : [];

    /// <summary>
    /// Stores a record, unless the stored one is further along. The game pushes its own as soon as it is connected,
    /// which may be before it has seen what another device has won.
    /// </summary>
    public static bool Store(Transaction db, long userId, int level, JsonObject record) =>
        db.Execute(
            """
            INSERT INTO records (user_id, level, json) VALUES (@userId, @level, @json)
            ON CONFLICT (user_id) DO UPDATE SET level = @level, json = @json WHERE records.level <= @level
            """,
            new
            {
                userId,
                level,
                json = Wire.Text(record),
            }
        ) > 0;

    /// <summary>Forgets a user's progress, so that the next record is stored whatever its level.</summary>
    public static void Reset(Transaction db, long userId) =>
        db.Execute(
            """
            DELETE FROM records WHERE user_id = @userId;
            DELETE FROM level_results WHERE user_id = @userId;
            DELETE FROM reported_wins WHERE user_id = @userId;
            UPDATE users SET level = 1, claimed_level = 1 WHERE id = @userId
            """,
            new { userId }
        );
}
