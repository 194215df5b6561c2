/*
 * Stores a player's reviews through a command and prints them for the operator, one entry each, in
 * the order of their ids. Both sides treat created_at as Unix seconds, which the daily limit also
 * compares against.
 */
namespace Cubby.Server;

/// <summary>Keeps what players write in the complaint window, and lists it for the operator.</summary>
sealed class Reviews : IOperatorVerb
{
    const int MaxLength = 2000;
    const int MaxPerDay = 10;

    public string Usage => "reviews";

    /// <summary>
    /// The join turns the user's id into the account's id for display, so a review whose user has
    /// no account row is not listed.
    /// </summary>
    public string Run(Transaction db, string[] words) =>
        string.Join(
            '\n',
            db.All<(long Account, long CreatedAt, string Content)>(
                    """
                    SELECT accounts.id, reviews.created_at, content FROM reviews
                    JOIN accounts ON accounts.user_id = reviews.user_id ORDER BY reviews.id
                    """
                )
                .Select(row => $"{DateTimeOffset.FromUnixTimeSeconds(row.CreatedAt):u} {row.Account}: {row.Content}")
        );

    [Command("tool_review")]
    static void Add(Call call)
    {
        // Control characters would reach the operator's terminal.
        var content = call.Args.Line("content", MaxLength);
        // The window is the last 24 hours, not a calendar day. With 9 reviews in it a tenth is
        // stored; with 10 the next is refused.
        var recent = call.Db.One<int>(
            "SELECT COUNT(*) FROM reviews WHERE user_id = @UserId AND created_at > @since",
            new { call.UserId, since = call.Db.Now.AddDays(-1).ToUnixTimeSeconds() }
        );
        if (recent >= MaxPerDay)
            throw new Refusal(Code.TooFast, "Too many reviews today.");
        call.Db.Execute(
            "INSERT INTO reviews (user_id, content, created_at) VALUES (@UserId, @content, @Seconds)",
            new
            {
                call.UserId,
                content,
                call.Db.Seconds,
            }
        );
    }
}
