/*
 * Holds the requests to be paid from the red envelopes and lets an operator settle them.
 * RedEnvelopes writes a request through Add and reads a user's requests through Of, both to work
 * out the balance and to tell whether the envelopes have ended. Run lists the unpaid requests or
 * marks one as paid, which changes the status that Entry reports.
 */
using System.Globalization;

namespace Cubby.Server;

/// <summary>A player's request to be paid from the red envelopes' balance.</summary>
sealed record Withdrawal
{
    public long Id { get; init; }
    public long UserId { get; init; }
    public int Cents { get; init; }
    public string AccountType { get; init; } = "";
    public string Email { get; init; } = "";
    public long AskedAt { get; init; }
    public bool IsPaid { get; init; }

    /// <summary>
    /// Cents become units with two decimals and a point in any culture: 1050 gives "10.50".
    /// </summary>
    public string Amount => RedEnvelopes.Money(Cents).ToString("0.00", CultureInfo.InvariantCulture);

    public JsonObject Entry()
    {
        var asked = DateTimeOffset.FromUnixTimeSeconds(AskedAt);
        return new()
        {
            ["account_type"] = AccountType,
            ["email"] = Email,
            ["date"] = asked.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            ["time"] = asked.ToString("HH:mm", CultureInfo.InvariantCulture),
            ["status"] = IsPaid,
            ["qqq"] = Amount,
        };
    }
}

/// <summary>The server moves no money: an operator lists the requests that wait, pays them, and marks them as paid.</summary>
sealed class Withdrawals : IOperatorVerb
{
    public string Usage => "withdrawals [paid ID]";

    /// <summary>
    /// Paid requests are included, and RedEnvelopes relies on that: without them, a payment would
    /// give the user the balance back and start the envelopes again.
    /// </summary>
    public static List<Withdrawal> Of(Call call) =>
        call.Db.All<Withdrawal>(
            "SELECT * FROM withdrawals WHERE user_id = @UserId ORDER BY id DESC",
            new { call.UserId }
        );

    public static void Add(Transaction db, Withdrawal request) =>
        db.Execute(
            """
            INSERT INTO withdrawals (user_id, cents, account_type, email, asked_at)
            VALUES (@UserId, @Cents, @AccountType, @Email, @AskedAt)
            """,
            request
        );

    /// <summary>
    /// No words list what waits, and "paid 7" marks request 7; anything else, such as "paid x", is
    /// refused with the usage.
    /// </summary>
    public string Run(Transaction db, string[] words) =>
        words switch
        {
            [] => string.Join('\n', db.All<Withdrawal>("SELECT * FROM withdrawals WHERE NOT is_paid").Select(Line)),
            ["paid", var text] when long.TryParse(text, out var id) => MarkPaid(db, id),
            _ => throw new Refusal(Code.BadRequest, Usage),
        };

    static string Line(Withdrawal each) =>
        $"{each.Id}: {each.Amount} for user {each.UserId} to {each.AccountType} {each.Email}";

    /// <summary>
    /// The update doesn't look at is_paid, so marking a request twice gives the same answer; only
    /// an unknown id changes no row and is refused.
    /// </summary>
    static string MarkPaid(Transaction db, long id) =>
        db.Execute("UPDATE withdrawals SET is_paid = 1 WHERE id = @id", new { id }) > 0
            ? $"Withdrawal {id} is marked as paid."
            : throw new Refusal(Code.NotFound, "No such withdrawal.");
}
