namespace Cubby.Server;

/// <summary>Gifts that wait in the lobby. Each stays listed until the game confirms it.</summary>
sealed class Gifts(ReturningPlayers returning, RuleBook book) : IBindListener
{
    public const string Returning = "returning";
    public const string FromSupport = "cs";
    const string ForUpdating = "app_upgrade";
    const string UpdateRule = "update_reward";

    public static void Give(Transaction db, long userId, string type, JsonObject members) =>
        db.Execute(
            "INSERT INTO gifts (user_id, type, json, created_at) VALUES (@userId, @type, @json, @Seconds)",
            new
            {
                userId,
                type,
                json = Wire.Text(members),
                db.Seconds,
            }
        );

    public void OnBind(Call call, User user, JsonObject reply)
    {
        if (returning.GiftFor(call.Db, user) is { } sn)
            Give(call.Db, user.Id, Returning, new() { ["sn"] = sn });
        if (HasUpdated(call, user) && book.Group(call, UpdateRule) is { } config && OfferOf() is var offer)
            if (!AllOf(call).Exists(gift => gift.Type == ForUpdating && OfferOf(gift) == offer))
                Give(
                    call.Db,
                    user.Id,
                    ForUpdating,
                    new()
                    {
                        ["version"] = call.ClientVersion,
                        ["sn"] = offer,
                        ["config"] = config,
                    }
                );
        reply["gift_total"] = Waiting(call).Count;
    }

    [Command("profile_fetch_gift")]
    static JsonObject Fetch(Call call) => new() { ["list"] = new JsonArray([.. Waiting(call).Select(Describe)]) };

    /// <summary>The game repeats this until it hears the answer, so a second confirmation succeeds too.</summary>
    [Command("profile_fetch_gift_success")]
    static JsonObject Confirm(Call call)
    {
        var found = call.Db.Execute(
            "UPDATE gifts SET claimed_at = COALESCE(claimed_at, @Seconds) WHERE id = @id AND user_id = @UserId",
            new
            {
                id = call.Args.Long("id"),
                call.UserId,
                call.Db.Seconds,
            }
        );
        if (found == 0)
            throw new Refusal(Code.NotFound, "No such gift.");
        return new() { ["id"] = call.Args.Long("id") };
    }

    static bool HasUpdated(Call call, User user) =>
        Version.TryParse(user.ClientVersion, out var before)
        && Version.TryParse(call.ClientVersion, out var now)
        && now > before;

    /// <summary>
    /// The reward is given once for each offer, whatever the versions that come and go: an operator who rewards a later
    /// update too gives the rule a new "sn".
    /// </summary>
    string OfferOf() => book.Rules.GetValueOrDefault(RuleBook.Groups + UpdateRule)?.Sn ?? UpdateRule;

    static string OfferOf(Gift gift) => (string?)Wire.Parse(gift.Json)["sn"] ?? UpdateRule;

    // The game has room for one gift of each type, so the later ones wait their turn.
    static List<Gift> Waiting(Call call) =>
        [.. AllOf(call).Where(gift => gift.ClaimedAt is null).DistinctBy(gift => gift.Type)];

    static List<Gift> AllOf(Call call) =>
        call.Db.All<Gift>("SELECT * FROM gifts WHERE user_id = @UserId ORDER BY id", new { call.UserId });

    static JsonObject Describe(Gift gift)
    {
        var members = Wire.Parse(gift.Json);
        members["id"] = gift.Id;
        members["type"] = gift.Type;
        return members;
    }

    sealed record Gift
    {
        public long Id { get; init; }
        public string Type { get; init; } = "";
        public string Json { get; init; } = "";
        public long? ClaimedAt { get; init; }
    }
}
