/*
 * Holds the built-in catalogue from which ChargeHelper derives what is granted, the discounts and
 * the starting prices. Its tables are keyed by product id, so a repeated id would throw while they
 * are built. Find suits ids that come from outside, such as those in the server's paid orders, and
 * Get suits ids that the code itself names.
 */
using static Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Shop;

/// <summary>Something that is sold for money, and what it grants, in order.</summary>
/// <param name="Price">In US dollars.</param>
/// <param name="Discount">The share of the usual price that the player pays.</param>
/// <param name="PriceText">The built-in price text, where it is not the usual "$  " and the price.</param>
sealed record Product(
    string Id,
    string Title,
    string StoreSuffix,
    decimal Price,
    IReadOnlyList<(int PropId, int Count)> Rewards,
    float? Discount = null,
    string? PriceText = null
)
{
    /// <summary>
    /// Without a coin reward the default tuple is found, so this is 0, as for the Special Offer.
    /// </summary>
    public int Coins => Rewards.FirstOrDefault(reward => reward.PropId == COIN).Count;

    /// <summary>
    /// A discount of 0.1 gives 90 and one of 0.25 gives 75; no discount counts as 1 and gives 0.
    /// </summary>
    public int PercentOff => (int)MathF.Round(100 - 100 * (Discount ?? 1));

    /// <summary>Its name in the player's language.</summary>
    public string Name => Word.Find("product_" + Id) ?? Word.Format("product_coins", Coins);

    public List<PropInfo> RewardInfos() =>
        [.. Rewards.Select(reward => PropHelper.CreatePropInfo(reward.PropId, reward.Count))];
}

/// <summary>The built-in products. Their ids are agreed with the server, and are opaque: one has a digit more.</summary>
static class Products
{
    /// <summary>
    /// In seconds, the unit in which the entries below count HEART_TIME.
    /// </summary>
    const int Hour = 3600;

    /// <summary>
    /// The order matters: shopDiscountItems keeps it, and the shop walks the discounts in it. Each
    /// suffix completes a store id, so products at the same price still need different ones, as
    /// "_ap1_0.99" and "_ap2_0.99" have.
    /// </summary>
    public static readonly IReadOnlyList<Product> All =
    [
        new("VK20468P000001", "Starter's Bundle", "_ap1.99", 1.99m, Bundle(200, 1, Hour / 2)),
        new("VK20468P000002", "Dainty Bundle", "_ap6.99", 6.99m, Bundle(500, 1, Hour)),
        new("VK20468P000003", "Super Bundle", "_ap12.99", 12.99m, Bundle(1000, 3, 3 * Hour)),
        new("VK20468P000004", "Mega Bundle", "_ap24.99", 24.99m, Bundle(2000, 5, 6 * Hour)),
        new("VK20468P000005", "Lavish Bundle", "_ap49.99", 49.99m, Bundle(4000, 12, 12 * Hour)),
        new("VK20468P000006", "Divine Bundle", "_ap99.99", 99.99m, Bundle(8000, 25, 24 * Hour)),
        new("VK20468P000007", "Journey's Bundle", "_ap0.99", 0.99m, Bundle(500, 1, Hour), 0.1f),
        new("VK20468P000008", "Mascot Package", "_ap1.99", 1.99m, [(COIN, 600), .. Tools(1)]),
        new("VK20468P000009", "Rabbit Package", "_ap2.99", 2.99m, [(COIN, 600), (HAMMER, 3), (HEART_TIME, Hour)]),
        new("VK20468P0000010", "Fox Package", "_ap3.99", 3.99m, [(COIN, 750), (SHUFFLE, 5), (HEART_TIME, Hour)]),
        new("VK20468P000011", "New Friend Package", "_ap4.99", 4.99m, [(COIN, 1000), (HEART_TIME, 2 * Hour)], 0.5f),
        new("VK20468P000016", "Special Offer", "_ap1_0.99", 0.99m, [(ROCKET, 1), (BOMB, 1), (MOVES, 5)], 0.5f),
        new("VK20468P000017", "Luck Piggy Bank", "_ap2_0.99", 0.99m, [(COIN, 300)], 0.25f),
        new("VK20468P000018", "Luck Piggy Bank", "_ap2_1.99", 1.99m, [(COIN, 500)], 0.4f),
        new("VK20468C000001", "150 coins", "_ac1.99", 1.99m, [(COIN, 150)]),
        new("VK20468C000002", "500 coins", "_ac4.99", 4.99m, [(COIN, 500)], PriceText: "US$4.99"),
        new("VK20468C000003", "1000 coins", "_ac9.99", 9.99m, [(COIN, 1000)]),
        new("VK20468C000004", "2000 coins", "_ac19.99", 19.99m, [(COIN, 2000)]),
        new("VK20468C000005", "4000 coins", "_ac39.99", 39.99m, [(COIN, 4000)]),
        new("VK20468C000006", "8000 coins", "_ac79.99", 79.99m, [(COIN, 8000)]),
    ];

    /// <summary>
    /// Null for an unknown id, which lets Deliver leave such an order unacknowledged.
    /// </summary>
    public static Product? Find(string id) => All.FirstOrDefault(product => product.Id == id);

    /// <summary>
    /// SaleWindow calls this while it is constructed, so a wrong id fails there and not at the
    /// purchase.
    /// </summary>
    public static Product Get(string id) => Find(id) ?? throw new ArgumentException($"There is no product {id}.");

    static (int, int)[] Tools(int each) => [(HAMMER, each), (GLOVE, each), (ANVIL, each), (SHUFFLE, each)];

    /// <summary>
    /// Bundle(200, 1, 1800) yields 200 coins, one of each of seven boosters and 1800 seconds of
    /// HEART_TIME, granted in that order.
    /// </summary>
    static (int, int)[] Bundle(int coins, int each, int unlimitedSeconds) =>
        [(COIN, coins), .. Tools(each), (ROCKET, each), (BOMB, each), (DISCO, each), (HEART_TIME, unlimitedSeconds)];
}
