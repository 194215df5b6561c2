/*
 * Keeps the messages between players and support in one table, which both sides write through
 * Store and read through Conversation. The player's side comes in by two commands: Fetch hands
 * over the conversation and marks it as fetched, which settles HasUnread, and Add stores a message
 * within a daily limit. The operator's side is Run, which lists the players waiting for an answer,
 * or shows one conversation, after storing the answer if one is given.
 */
namespace Cubby.Server;

/// <summary>Each player's conversation with customer support, whose side is the operator's command line.</summary>
sealed class SupportChat(IPushes pushes) : IOperatorVerb
{
    const int FromPlayer = 1;
    const int FromSupport = 2;
    const int LongestMessage = 1000;
    const int MostPerDay = 50;
    /// <summary>
    /// Also caps what Add can count, so it must not fall below MostPerDay, or the daily limit would
    /// never be reached.
    /// </summary>
    const int MostShown = 200;

    public string Usage => "support [USER [ANSWER...]]";

    public static bool HasMessages(Transaction db, long userId) => Conversation(db, userId).Count > 0;

    public static bool HasUnread(Transaction db, long userId) =>
        db.First<bool>(
            "SELECT 1 FROM support_messages WHERE user_id = @userId AND type = @FromSupport AND NOT is_fetched",
            new { userId, FromSupport }
        );

    public string Run(Transaction db, string[] words)
    {
        if (words is not [var account, .. var answer])
            return Unanswered(db);
        var userId = Accounts.UserOf(db, account);
        if (answer.Length > 0)
        {
            Store(db, userId, FromSupport, string.Join(' ', answer));
            pushes.Push(db, userId, "gmcs_new_message_notice");
        }
        // Read after Store, so that a new answer is shown too. Conversation gives the newest
        // first; the reversal below puts it last.
        var lines = Conversation(db, userId)
            .Select(message =>
                Line(message.AddedAt, message.Type == FromPlayer ? account : "support", message.Content)
            );
        return string.Join('\n', lines.Reverse());
    }

    [Command("gmcs_get_message")]
    static JsonObject Fetch(Call call)
    {
        // Marks the user's older rows too, even those past the MostShown that are returned.
        call.Db.Execute("UPDATE support_messages SET is_fetched = 1 WHERE user_id = @UserId", new { call.UserId });
        var player = call.User();
        var records = Conversation(call.Db, call.UserId)
            .Select(message => new JsonObject
            {
                ["type"] = message.Type,
                ["content"] = message.Content,
                ["add_time"] = message.AddedAt,
                ["message_id"] = message.Id,
                ["user_info"] = (message.Type == FromPlayer ? player : new User { Name = "Support" }).Info(),
            });
        return new() { ["message_list"] = new JsonArray([.. records]) };
    }

    [Command("gmcs_add_message")]
    static void Add(Call call)
    {
        var dayAgo = call.Db.Now.AddDays(-1).ToUnixTimeSeconds();
        // The day is the last 24 hours, not a calendar day: a message exactly that old no longer
        // counts.
        if (Conversation(call.Db, call.UserId).Count(message => message.AddedAt > dayAgo) >= MostPerDay)
            throw new Refusal(Code.TooFast, "Too many messages today.");
        if (call.Args.Line("content", LongestMessage) is not { Length: > 0 } content)
            throw Args.Wrong("content");
        Store(call.Db, call.UserId, FromPlayer, content);
    }

    /// <summary>
    /// Columns fill the tuple by position, not by name, so the SELECT must keep the tuple's order.
    /// </summary>
    static List<(long Id, int Type, string Content, long AddedAt)> Conversation(Transaction db, long userId) =>
        db.All<(long, int, string, long)>(
            "SELECT id, type, content, added_at FROM support_messages WHERE user_id = @userId ORDER BY id DESC LIMIT @MostShown",
            new { userId, MostShown }
        );

    static void Store(Transaction db, long userId, int type, string content) =>
        db.Execute(
            "INSERT INTO support_messages (user_id, type, content, added_at) VALUES (@userId, @type, @content, @Seconds)",
            new
            {
                userId,
                type,
                content,
                db.Seconds,
            }
        );

    static string Unanswered(Transaction db)
    {
        // The highest id of each user is the last message, and the user is listed if a player
        // wrote it: after player 5 and support 6 they are absent, and a later player's 8 lists
        // them again, with that message alone.
        var lastWords = db.All<(long Account, long AddedAt, string Content)>(
            """
            SELECT accounts.id, added_at, content FROM support_messages JOIN accounts USING (user_id)
            WHERE type = @FromPlayer AND support_messages.id IN (SELECT MAX(id) FROM support_messages GROUP BY user_id)
            ORDER BY support_messages.id
            """,
            new { FromPlayer }
        );
        return string.Join('\n', lastWords.Select(row => Line(row.AddedAt, $"{row.Account}", row.Content)));
    }

    static string Line(long seconds, string author, string content) =>
        $"{DateTimeOffset.FromUnixTimeSeconds(seconds):u} {author}: {content}";
}
