namespace Cubby.Server;

/// <summary>Someone who plays. Its id is the "user_id" of every reply.</summary>
sealed record User
{
    public long Id { get; init; }
    public string Name { get; init; } = "";
    public int AvatarIndex { get; init; }
    public int AvatarFrameIndex { get; init; }

    /// <summary>The next main level to play.</summary>
    public int Level { get; init; }

    /// <summary>The segment that an operator has put this user into, if any.</summary>
    public string? Segment { get; init; }

    /// <summary>The serial of the A/B assignment that was last handed out.</summary>
    public string? AbSn { get; init; }
    public string ClientVersion { get; init; } = "";

    /// <summary>The country that the user's device names, as two capital letters; empty while unknown.</summary>
    public string Location { get; init; } = "";
    public long CreatedAt { get; init; }
    public long SeenAt { get; init; }

    /// <summary>What other players may see: the "user_info" of replies.</summary>
    public JsonObject Info() =>
        new()
        {
            ["user_id"] = Id,
            ["name"] = Name,
            ["avatar_index"] = AvatarIndex,
            ["avatar_frame_index"] = AvatarFrameIndex,
            ["location_name"] = Location,
        };
}

/// <summary>The table of users.</summary>
static class Users
{
    /// <summary>The game shows this name in the player's own language.</summary>
    public const string DefaultName = "Player";

    public static User? Find(Transaction db, long id) =>
        db.First<User>("SELECT * FROM users WHERE id = @id", new { id });

    public static User Get(Transaction db, long id) =>
        Find(db, id) ?? throw new Refusal(Code.NotFound, "No such user.");

    /// <summary>The user who sent a command.</summary>
    public static User User(this Call call) => Get(call.Db, call.UserId);

    public static User Create(Transaction db, string name = DefaultName) =>
        db.One<User>(
            "INSERT INTO users (name, created_at, seen_at) VALUES (@name, @Seconds, @Seconds) RETURNING *",
            new { name, db.Seconds }
        );

    /// <summary>Notes that a user is playing, and has come at least as far as a level.</summary>
    public static void Reach(Transaction db, long id, int level) =>
        db.Execute(
            "UPDATE users SET level = CASE WHEN level < @level THEN @level ELSE level END, seen_at = @Seconds WHERE id = @id",
            new
            {
                id,
                level,
                db.Seconds,
            }
        );

    /// <summary>Gives a new session id, which ends the one before.</summary>
    public static string OpenSession(Transaction db, long id, string clientVersion)
    {
        var sessionId = Secrets.New();
        db.Execute(
            "UPDATE users SET session_hash = @hash, client_version = @clientVersion, seen_at = @Seconds WHERE id = @id",
            new
            {
                id,
                hash = Secrets.Hash(sessionId),
                clientVersion,
                db.Seconds,
            }
        );
        return sessionId;
    }

    public static bool HasSession(Transaction db, long id, string sessionId) =>
        db.First<bool>(
            "SELECT 1 FROM users WHERE id = @id AND session_hash = @hash",
            new { id, hash = Secrets.Hash(sessionId) }
        );
}
