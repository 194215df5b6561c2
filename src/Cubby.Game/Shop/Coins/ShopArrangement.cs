namespace Cubby.Shop;

/// <summary>The products of the shop's page from the top down, and which of them wait behind "more offers".</summary>
/// <param name="Sales">The sales that the segment puts in the sale box; none unless it places the cells itself.</param>
/// <param name="Bundles">The bundles, or in the default order the sales and bundles together.</param>
/// <param name="CoinPacks">The coin packs.</param>
sealed record ShopArrangement(
    IReadOnlyList<string> Sales,
    IReadOnlyList<string> Bundles,
    IReadOnlyList<string> CoinPacks
)
{
    const int BundlesAtFirst = 2;
    const int CoinPacksAtFirst = 3;

    /// <summary>Whether the segment has placed the cells in its own order, box by box.</summary>
    public bool IsPlaced { get; init; }

    IEnumerable<string> Offers => Sales.Concat(Bundles);
    public IEnumerable<string> All => Offers.Concat(CoinPacks);
    public IEnumerable<string> Shown => Offers.Take(BundlesAtFirst).Concat(CoinPacks.Take(CoinPacksAtFirst));
    public IEnumerable<string> Hidden => All.Except(Shown);

    /// <param name="offered">The ids that the server lists.</param>
    /// <param name="leastCoins">Products with fewer coins are left out.</param>
    /// <param name="slots">The segment's own order, if it has one. What that doesn't name is left out.</param>
    public static ShopArrangement Of(IEnumerable<string> offered, int leastCoins, Json? slots)
    {
        var candidates = ChargeHelper
            .ShopProductsId.Intersect(offered)
            .Where(id => Products.Get(id).Coins >= leastCoins)
            .ToList();
        return slots is { Count: > 0 }
            ? new(Offered(Named("SO")), Offered(Named("BD")), Offered(Named("COIN"))) { IsPlaced = true }
            : new([], Offered(ChargeHelper.ShopSaleId), Offered(ChargeHelper.ShopCoinId));

        IEnumerable<string> Named(string slot) => slots.GetList(slot).Select(id => id.GetString());

        List<string> Offered(IEnumerable<string> ids) => [.. ids.Intersect(candidates)];
    }
}
