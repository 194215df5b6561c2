using System.Text.RegularExpressions;

namespace Cubby.Server;

/// <summary>The name, avatar and frame that other players see, and the device's ids.</summary>
sealed partial class IdentityCommands(BannedWords bannedWords) : IService
{
    const int MaxNameLength = 20;
    const int MaxPictureIndex = 999;

    // The game reports a mark for each of its pictures and frames, some twenty: this bounds the work of one report.
    const int MaxReportedLocks = 64;

    // Only shown as a count-down in the name panel: the profile window renames without a limit.
    const int FreeNameChanges = 2;

    [Command("profile_change_name")]
    JsonObject ChangeName(Call call)
    {
        var name = bannedWords.Checked(call.Args, "nickname", MaxNameLength);
        if (name == "")
            throw Args.Wrong("nickname");
        var changes = call.Db.One<int>(
            "UPDATE users SET name = @name, name_changes = name_changes + 1 WHERE id = @UserId RETURNING name_changes",
            new { name, call.UserId }
        );
        return new() { ["nickname"] = name, ["re_name_chance"] = Math.Max(0, FreeNameChanges - changes) };
    }

    [Command("profile_change_avatar")]
    static JsonObject ChangeAvatar(Call call)
    {
        var avatar = call.Args.Int("avatar_index", 0, MaxPictureIndex);
        var frame = call.Args.Int("avatar_frame_index", 0, MaxPictureIndex);
        call.Db.Execute(
            "UPDATE users SET avatar_index = @avatar, avatar_frame_index = @frame WHERE id = @UserId",
            new
            {
                avatar,
                frame,
                call.UserId,
            }
        );
        return new() { ["avatar_index"] = avatar, ["avatar_frame_index"] = frame };
    }

    /// <summary>The game reports its lock marks again at every login, so what has been won stays unlocked.</summary>
    [Command("profile_avatar_config")]
    static JsonObject ReportLocks(Call call)
    {
        var reported = call.Args.Object("config");
        if (reported.Tree.Count > MaxReportedLocks)
            throw Args.Wrong("config");
        foreach (var (item, _) in reported.Tree)
        {
            if (!PictureKey().IsMatch(item))
                throw Args.Wrong("config");
            call.Db.Execute(
                """
                INSERT INTO avatar_locks (user_id, item, is_locked) VALUES (@UserId, @item, @isLocked)
                ON CONFLICT (user_id, item) DO UPDATE SET is_locked = avatar_locks.is_locked AND @isLocked
                """,
                new
                {
                    call.UserId,
                    item,
                    isLocked = reported.Bool(item),
                }
            );
        }
        var locks = call.Db.All<(string Item, bool IsLocked)>(
            "SELECT item, is_locked FROM avatar_locks WHERE user_id = @UserId",
            new { call.UserId }
        );
        return new() { ["config"] = Wire.Tree(locks.ToDictionary()) };
    }

    [Command("profile_save_uuid")]
    static void SaveDeviceIds(Call call) =>
        call.Db.Execute(
            """
            INSERT INTO devices (user_id, device_id, advertising_id) VALUES (@UserId, @device, @advertising)
            ON CONFLICT (user_id) DO UPDATE SET device_id = @device, advertising_id = @advertising
            """,
            new
            {
                call.UserId,
                device = call.Args.Text("deviceId", fallback: ""),
                advertising = call.Args.Text("googleId", fallback: ""),
            }
        );

    [GeneratedRegex(@"^[pf][0-9]{1,3}\z")]
    private static partial Regex PictureKey();
}
