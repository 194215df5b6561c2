/*
 * Keeps each user's ticket count in ticket_wallets and turns a wish to exchange tickets into a row
 * of ticket_exchanges. Exchange finds the number asked for in the segment's table, checks the
 * balance, takes the tickets off through Add and writes the row. Log reads those rows back as Wish
 * records and shapes them for the game.
 */
using System.Globalization;

namespace Cubby.Server;

/// <summary>The tickets that users have won, and their wishes to exchange them. Those are only recorded: no money moves.</summary>
sealed class TicketWallets(RuleBook rules) : IService
{
    public const string RuleGroup = "ticket_match_config";

    const int Recorded = 0;
    const int LongestLog = 100;

    public static int Balance(Call call) =>
        call.Db.First<int>("SELECT tickets FROM ticket_wallets WHERE user_id = @UserId", new { call.UserId });

    /// <summary>
    /// Adds to what is stored, so a negative number takes tickets away: 50 stored and -20 given
    /// leave 30. A caller that takes tickets must check Balance first, as Exchange does.
    /// </summary>
    public static void Add(Call call, int tickets) =>
        call.Db.Execute(
            """
            INSERT INTO ticket_wallets (user_id, tickets) VALUES (@UserId, @tickets)
            ON CONFLICT (user_id) DO UPDATE SET tickets = ticket_wallets.tickets + @tickets
            """,
            new { call.UserId, tickets }
        );

    /// <summary>The exchange table of the caller's segment.</summary>
    public JsonArray Steps(Call call) =>
        rules.Group(call, RuleGroup)?["exchange_config"]?.DeepClone() as JsonArray ?? [];

    [Command("match_ticket_exchange")]
    void Exchange(Call call)
    {
        var (tickets, email) = (call.Args.Int("ticket_num", min: 1), call.Args.Text("email").Trim());
        // The number must equal a step's exactly: with steps of 10 and 50, a wish for 20 is
        // refused.
        var step =
            Steps(call).FirstOrDefault(each => (int?)each?["ticket_num"] == tickets) ?? throw Args.Wrong("ticket_num");
        if (!email.Contains('@'))
            throw Args.Wrong("email");
        if (Balance(call) < tickets)
            throw new Refusal(Code.Forbidden, "You have too few tickets.");
        Add(call, -tickets);
        // The step's reward is copied into the row, so a later change of the rules leaves recorded
        // wishes as they were.
        call.Db.Execute(
            "INSERT INTO ticket_exchanges (user_id, tickets, money, email, asked_at) VALUES (@UserId, @tickets, @money, @email, @Seconds)",
            new
            {
                call.UserId,
                tickets,
                money = (string?)step["qqq"] ?? "",
                email,
                call.Db.Seconds,
            }
        );
    }

    [Command("match_ticket_exchange_log")]
    static JsonObject Log(Call call)
    {
        var wishes = call.Db.All<Wish>(
            "SELECT * FROM ticket_exchanges WHERE user_id = @UserId ORDER BY asked_at DESC LIMIT @LongestLog",
            new { call.UserId, LongestLog }
        );
        return new() { ["list"] = new JsonArray([.. wishes.Select(wish => wish.Entry())]) };
    }

    sealed record Wish
    {
        public string Money { get; init; } = "";
        public string Email { get; init; } = "";
        public long AskedAt { get; init; }

        public JsonObject Entry() =>
            new()
            {
                ["email"] = Email,
                ["date"] = Asked("yyyy-MM-dd"),
                ["time"] = Asked("HH:mm"),
                ["status"] = Recorded,
                ["money"] = Money,
            };

        /// <summary>
        /// The time is in UTC: an AskedAt of 90000 gives "1970-01-02" and "01:00".
        /// </summary>
        string Asked(string format) =>
            DateTimeOffset.FromUnixTimeSeconds(AskedAt).ToString(format, CultureInfo.InvariantCulture);
    }
}
