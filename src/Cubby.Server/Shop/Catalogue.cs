namespace Cubby.Server;

/// <summary>A sale, which each user can buy once. It starts when the user is first shown it.</summary>
/// <param name="PauseDays">After an end without a purchase, until it comes back.</param>
sealed record SaleRule(string Product, int FromLevel, int Days, int PauseDays);

/// <summary>What is sold, as server/shop.json has it, and what a user is offered of it.</summary>
sealed class Catalogue(DataFiles files) : IService
{
    readonly Stock stock = files.Read<Stock>("server/shop.json");

    public double PriceOf(string productId) =>
        stock.Prices.TryGetValue(productId, out var price)
            ? price
            : throw new Refusal(Code.NotFound, "No such product.");

    /// <summary>
    /// The price of a product that was on offer to a user when the order was opened. Refuses one that the shop doesn't
    /// list and the game's own windows don't offer, a sale that the user was not shown then, and one bought already.
    /// </summary>
    public double PriceOnOffer(Transaction db, long userId, string productId, long orderedAt)
    {
        var price = PriceOf(productId);
        if (stock.Listed.Contains(productId) || stock.InPlay?.Contains(productId) == true)
            return price;
        var sale =
            stock.Sales.FirstOrDefault(sale => sale.Product == productId)
            ?? throw new Refusal(Code.Forbidden, "That product is not on offer.");
        if (Orders.HasBought(db, userId, productId))
            throw new Refusal(Code.Conflict, "That sale has been bought.");
        // A sale that ended while the store took the payment was still on offer.
        var end = EndOf(db, userId, sale);
        if (end is null || end < orderedAt || end - sale.Days * TimeSpan.SecondsPerDay > orderedAt)
            throw new Refusal(Code.Forbidden, "That sale is not on offer.");
        return price;
    }

    static JsonObject Entry(string productId) => new() { ["productId"] = productId };

    static long? EndOf(Transaction db, long userId, SaleRule sale) =>
        db.First<long?>(
            "SELECT ends_at FROM sales WHERE user_id = @userId AND product_id = @Product",
            new { userId, sale.Product }
        );

    static long Start(Transaction db, long userId, SaleRule sale)
    {
        var end = db.Now.AddDays(sale.Days).ToUnixTimeSeconds();
        db.Execute(
            "REPLACE INTO sales (user_id, product_id, ends_at) VALUES (@userId, @Product, @end)",
            new
            {
                userId,
                sale.Product,
                end,
            }
        );
        return end;
    }

    [Command("shop_products")]
    JsonObject List(Call call)
    {
        JsonArray products = [.. stock.Listed.Select(Entry)];
        if (CurrentSale(call.Db, call.User()) is var (productId, end))
            products.Insert(0, new JsonObject { ["productId"] = productId, ["endTime"] = end });
        return new() { ["products"] = products };
    }

    /// <summary>The sale that is running, or else the first that may start now. A user has one at a time.</summary>
    (string ProductId, long End)? CurrentSale(Transaction db, User user)
    {
        var sales = stock
            .Sales.Where(sale => user.Level >= sale.FromLevel && !Orders.HasBought(db, user.Id, sale.Product))
            .Select(sale => (Rule: sale, End: EndOf(db, user.Id, sale) ?? 0))
            .ToList();
        foreach (var (rule, end) in sales.Where(sale => sale.End > db.Seconds))
            return (rule.Product, end);
        foreach (var (rule, end) in sales)
            if (end + rule.PauseDays * TimeSpan.SecondsPerDay <= db.Seconds)
                return (rule.Product, Start(db, user.Id, rule));
        return null;
    }

    /// <param name="Prices">Of everything that can be paid for, in US dollars.</param>
    /// <param name="Listed">What the shop always offers.</param>
    /// <param name="InPlay">What the game's own windows offer as often as it likes, such as when the moves run out.</param>
    sealed record Stock(Dictionary<string, double> Prices, string[] Listed, SaleRule[] Sales, string[]? InPlay = null);
}
