namespace Cubby.Shop;

// Which products are offered where, and what they cost.
sealed partial class ChargeHelper
{
    public const string GameSaleMovesProductsID = "VK20468P000016";

    public static readonly IReadOnlyList<string> HallSaleProductsID = ["VK20468P000007", "VK20468P000011"];
    public static readonly IReadOnlyList<string> PiggyBankProductsID = ["VK20468P000017", "VK20468P000018"];

    /// <summary>The shop's sales and bundles, in the order in which it prefers them.</summary>
    public static readonly IReadOnlyList<string> ShopSaleId = [.. HallSaleProductsID, .. Ids('P', 1, 2, 3, 4, 5, 6)];
    public static readonly IReadOnlyList<string> ShopCoinId = [.. Ids('C', 1, 2, 3, 4, 5, 6)];

    /// <summary>All of the shop's products, as the business log numbers them.</summary>
    public static readonly IReadOnlyList<string> ShopProductsId = [.. Ids('P', 7, 1, 11, 2, 3, 4, 5, 6), .. ShopCoinId];

    /// <summary>What each product grants, prop by prop in the order in which it is granted.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<(int PropId, int Count)>> shopItems =
        Products.All.ToDictionary(product => product.Id, product => product.Rewards);

    /// <summary>The share of its usual price that each product on sale costs, in the order in which the shop walks them.</summary>
    public static readonly IReadOnlyList<(string ProductId, float Discount)> shopDiscountItems =
    [
        .. Products
            .All.Where(product => product.Discount is not null)
            .Select(product => (product.Id, product.Discount!.Value)),
    ];

    readonly Dictionary<string, ChargeDetails> shopItemsDetails = Products.All.ToDictionary(
        product => product.Id,
        product => new ChargeDetails(product)
    );

    /// <summary>The price, with its currency in a smaller size.</summary>
    public string? GetProductCost(string productId, int currencySize) => DetailsOf(productId)?.Cost(currencySize);

    /// <summary>The price to cross out; null without a discount.</summary>
    public string? GetProductDiscountCost(string productId, int currencySize) =>
        shopDiscountItems
            .Where(item => item.ProductId == productId)
            .Select(item => (float?)item.Discount)
            .FirstOrDefault()
            is { } discount
            ? DetailsOf(productId)?.CostBefore(discount, currencySize)
            : null;

    public string? GetProductCostCount(string productId) => DetailsOf(productId)?.TruePrice;

    static IEnumerable<string> Ids(char kind, params int[] numbers) =>
        numbers.Select(number => $"VK20468{kind}{number:000000}");

    ChargeDetails? DetailsOf(string productId) => shopItemsDetails.GetValueOrDefault(productId);

    void GetInofListCall(SDKNotification notification)
    {
        if (notification.Payload?["info"] is not { IsArray: true } list)
            return;
        var currency = "";
        foreach (var entry in list.Items)
        {
            if (DetailsOf(entry.GetString("ourProductId")) is not { } details)
                continue;
            details.Update(entry);
            currency = currency.Or(entry.GetString("price_currency_code"));
        }
        Log.Info($"The store lists {list.Count} products, in {currency}.");
        if (currency != "")
            BIClientLog.GetShopInfoList(currency);
    }
}
