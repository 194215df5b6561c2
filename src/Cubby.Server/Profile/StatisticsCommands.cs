namespace Cubby.Server;

/// <summary>
/// Keeps what the game measures about how someone plays, and what they think of a room: of each user, the latest only,
/// so that no account fills the disk.
/// </summary>
sealed class StatisticsCommands(ServerSettings settings) : IService
{
    const int MaxDetailLength = 2000;
    const int MaxRoom = 1000;

    // A report saves no more levels than this, which bounds its work: the game keeps the others, and sends them again with
    // its next win. It seldom has more than one.
    const int MaxLevelsPerReport = 20;
    const string FirstDayCoins = "first_day_coins_used";
    const string MostRevives = "consecutive_fail_buy_steps_total";

    static readonly string[] PlayTimes = ["level_once_time", "level_sum_time", "house_once_time", "house_sum_time"];

    [Command("profile_user_type_tag")]
    static void SavePlayTimes(Call call)
    {
        foreach (var name in PlayTimes.Where(call.Args.Has))
            Set(call, name, call.Args.Int(name, int.MinValue));
    }

    /// <summary>Only a player's first day counts. The game stops reporting once "day0" is false.</summary>
    [Command("profile_day_coin_used_num")]
    static JsonObject CountCoins(Call call)
    {
        var isFirstDay = TimeSpan.FromSeconds(call.Db.Seconds - call.User().CreatedAt).TotalDays < 1;
        if (isFirstDay)
            Set(
                call,
                FirstDayCoins,
                Get(call, FirstDayCoins) + Math.Abs(call.Args.Long("coin", int.MinValue, int.MaxValue))
            );
        return new() { ["day0"] = isFirstDay };
    }

    /// <summary>The reply lists the levels that the game may now forget: those saved.</summary>
    [Command("level_level_pass_success")]
    JsonObject SaveLevels(Call call)
    {
        Set(call, MostRevives, call.Args.Int(MostRevives, fallback: 0));
        JsonArray saved = [];
        foreach (var (key, figures) in call.Args.Object("level_list").Tree)
        {
            if (!int.TryParse(key, out var level) || level is < 1 or > LevelResults.MaxLevel)
                continue;
            if (saved.Count == MaxLevelsPerReport)
                break;
            call.Db.Execute(
                """
                INSERT INTO level_statistics (user_id, level, json) VALUES (@UserId, @level, @json)
                ON CONFLICT (user_id, level) DO UPDATE SET json = @json
                """,
                new
                {
                    call.UserId,
                    level,
                    json = Detail(figures, "level_list"),
                }
            );
            saved.Add(level);
        }
        call.Db.Execute(
            """
            DELETE FROM level_statistics WHERE user_id = @UserId AND level <= (
                SELECT level FROM level_statistics WHERE user_id = @UserId ORDER BY level DESC LIMIT 1 OFFSET @kept)
            """,
            new { call.UserId, kept = settings.LevelStatisticsKept }
        );
        return new() { ["level_list"] = saved };
    }

    [Command("tool_submit_suggestion")]
    void SaveSuggestion(Call call)
    {
        call.Db.Execute(
            """
            INSERT INTO room_suggestions (user_id, room, content, json, saved_at)
            VALUES (@UserId, @room, @content, @json, @Seconds)
            ON CONFLICT (user_id, room) DO UPDATE SET content = @content, json = @json, saved_at = @Seconds
            """,
            new
            {
                call.UserId,
                room = call.Args.Int("level", 0, MaxRoom),
                content = call.Args.Text("content", MaxDetailLength, fallback: ""),
                json = Detail(call.Args.Tree["info"], "info"),
                call.Db.Seconds,
            }
        );
        call.Db.Execute(
            """
            DELETE FROM room_suggestions WHERE user_id = @UserId AND room IN (
                SELECT room FROM room_suggestions WHERE user_id = @UserId ORDER BY saved_at DESC, rowid DESC
                LIMIT -1 OFFSET @kept)
            """,
            new { call.UserId, kept = settings.SuggestionsKept }
        );
    }

    static string Detail(JsonNode? tree, string name) =>
        Wire.Text(tree ?? new JsonObject()) is { Length: <= MaxDetailLength } json ? json : throw Args.Wrong(name);

    static long Get(Call call, string name) =>
        call.Db.First<long>(
            "SELECT value FROM statistics WHERE user_id = @UserId AND name = @name",
            new { call.UserId, name }
        );

    static void Set(Call call, string name, long value) =>
        call.Db.Execute(
            """
            INSERT INTO statistics (user_id, name, value) VALUES (@UserId, @name, @value)
            ON CONFLICT (user_id, name) DO UPDATE SET value = @value
            """,
            new
            {
                call.UserId,
                name,
                value,
            }
        );
}
