namespace Cubby.Server;

/// <summary>An entry of a team's chat.</summary>
sealed record TeamMessage
{
    public const string Text = "text";
    public const string Help = "help";
    public const string JoinRequest = "request_join_team";

    public long Id { get; init; }
    public long TeamId { get; init; }
    public long UserId { get; init; }
    public string Type { get; init; } = "";
    public string Content { get; init; } = "";
    public long AddedAt { get; init; }
}

/// <summary>The table of the teams' chats.</summary>
static class TeamMessages
{
    const int MostShown = 100;

    public static void Add(Transaction db, long teamId, long userId, string type, string content = "") =>
        db.Execute(
            """
            INSERT INTO team_messages (team_id, user_id, type, content, added_at)
            VALUES (@teamId, @userId, @type, @content, @Seconds)
            """,
            new
            {
                teamId,
                userId,
                type,
                content,
                db.Seconds,
            }
        );

    /// <summary>Deletes a team's texts but the latest ones, so that no team's chat grows without end.</summary>
    public static void DropOldTexts(Transaction db, long teamId, int kept) =>
        db.Execute(
            """
            DELETE FROM team_messages WHERE team_id = @teamId AND type = @Text AND id <= (
                SELECT id FROM team_messages WHERE team_id = @teamId AND type = @Text ORDER BY id DESC LIMIT 1 OFFSET @kept)
            """,
            new
            {
                teamId,
                TeamMessage.Text,
                kept,
            }
        );

    /// <summary>The latest open ones of a type, newest first.</summary>
    public static List<TeamMessage> Open(Transaction db, long teamId, string type) =>
        db.All<TeamMessage>(
            """
            SELECT * FROM team_messages WHERE team_id = @teamId AND type = @type AND NOT is_closed
            ORDER BY id DESC LIMIT @MostShown
            """,
            new
            {
                teamId,
                type,
                MostShown,
            }
        );

    /// <summary>One that must be open, of that type and in that team.</summary>
    public static TeamMessage Get(Transaction db, long teamId, string type, long id) =>
        db.First<TeamMessage>(
            "SELECT * FROM team_messages WHERE id = @id AND team_id = @teamId AND type = @type AND NOT is_closed",
            new
            {
                id,
                teamId,
                type,
            }
        ) ?? throw new Refusal(Code.NotFound, "No such message.");

    public static void Close(Transaction db, long id) =>
        db.Execute("UPDATE team_messages SET is_closed = 1, content = '' WHERE id = @id", new { id });

    /// <summary>Closes a user's requests of a type, in whichever team.</summary>
    public static void Withdraw(Transaction db, long userId, string type) =>
        db.Execute(
            "UPDATE team_messages SET is_closed = 1 WHERE user_id = @userId AND type = @type",
            new { userId, type }
        );

    /// <summary>The teams whose leaders have yet to answer a user.</summary>
    public static List<long> AwaitedTeams(Transaction db, long userId) =>
        db.All<long>(
            "SELECT team_id FROM team_messages WHERE user_id = @userId AND type = @JoinRequest AND NOT is_closed",
            new { userId, TeamMessage.JoinRequest }
        );
}
