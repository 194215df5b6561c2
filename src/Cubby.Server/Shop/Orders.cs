using System.Text.Json.Serialization;

namespace Cubby.Server;

/// <summary>Orders: opened by the game, paid through a store, and listed until the game acknowledges their delivery.</summary>
sealed class Orders(Catalogue catalogue, IPushes pushes) : IBindListener
{
    // Well beyond the time for which the game waits for the store.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    public static bool HasBought(Transaction db, long userId, string productId) =>
        db.First<bool>(
            "SELECT 1 FROM orders WHERE user_id = @userId AND product_id = @productId",
            new { userId, productId }
        );

    public void OnBind(Call call, User user, JsonObject reply) =>
        reply["product_total"] = Undelivered(call.Db, user.Id).Count;

    /// <summary>
    /// Takes a store's word that a user has paid, for a product that was on offer to the user. Reporting the same payment
    /// again changes nothing.
    /// </summary>
    public void Pay(Transaction db, long userId, string sn, string productId)
    {
        var order =
            db.First<Order>("SELECT * FROM orders WHERE sn = @sn AND user_id = @userId", new { sn, userId })
            ?? throw new Refusal(Code.NotFound, "No such order.");
        if (order.ProductId == productId)
            return;
        if (order.ProductId is not null)
            throw new Refusal(Code.Conflict, "The order was paid for another product.");
        var charge = catalogue.PriceOnOffer(db, userId, productId, order.CreatedAt);
        db.Execute(
            "UPDATE orders SET product_id = @productId, charge = @charge, paid_at = @Seconds WHERE sn = @sn",
            new
            {
                sn,
                productId,
                charge,
                db.Seconds,
            }
        );
        pushes.Push(db, userId, "profile_new_order_notice");
    }

    static List<Order> Undelivered(Transaction db, long userId) =>
        db.All<Order>(
            "SELECT * FROM orders WHERE user_id = @userId AND paid_at IS NOT NULL AND delivered_at IS NULL ORDER BY paid_at",
            new { userId }
        );

    static bool IsPaying(Transaction db, long userId) =>
        db.First<bool>(
            "SELECT 1 FROM orders WHERE user_id = @userId AND paid_at IS NULL AND created_at > @since",
            new { userId, since = (db.Now - Patience).ToUnixTimeSeconds() }
        );

    [Command("shop_make_order")]
    static JsonObject Make(Call call)
    {
        var (db, sn) = (call.Db, Guid.NewGuid().ToString("N"));
        // A user pays for one thing at a time, so an order that is still open has been given up.
        db.Execute("DELETE FROM orders WHERE user_id = @UserId AND paid_at IS NULL", new { call.UserId });
        db.Execute(
            "INSERT INTO orders (sn, user_id, type, created_at) VALUES (@sn, @UserId, @type, @Seconds)",
            new
            {
                sn,
                call.UserId,
                type = call.Args.Text("type", fallback: ""),
                db.Seconds,
            }
        );
        return new() { ["order_sn"] = sn };
    }

    [Command("profile_fetch_product")]
    static JsonObject Fetch(Call call)
    {
        var paid = Undelivered(call.Db, call.UserId);
        // An empty list would end the game's wait for the store.
        return paid.Count == 0 && IsPaying(call.Db, call.UserId) ? [] : new() { ["list"] = Wire.Tree(paid) };
    }

    [Command("profile_fetch_product_success")]
    static void Acknowledge(Call call) =>
        call.Db.Execute(
            """
            UPDATE orders SET delivered_at = @Seconds
            WHERE sn = @sn AND user_id = @UserId AND paid_at IS NOT NULL AND delivered_at IS NULL
            """,
            new
            {
                sn = call.Args.Text("sn"),
                call.UserId,
                call.Db.Seconds,
            }
        );

    /// <summary>An order as the game is sent it, each property a key of the reply, in the order of the game's record.</summary>
    sealed record Order
    {
        public string? ProductId { get; init; }
        public double? Charge { get; init; }
        public string Sn { get; init; } = "";

        [JsonIgnore]
        public long CreatedAt { get; init; }
    }
}
